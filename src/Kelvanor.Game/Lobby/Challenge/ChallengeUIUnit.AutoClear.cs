/*
 * Takes an auto-clear from the press to the booked play. The press passes through WhenPlayIsLeft
 * to OfferAutoClear, which goes on at once if it is free and asks first if it is paid.
 * AutoClearedCheck then grants the reward and raises the shared IsAutoClearing flag, and the
 * request callbacks lead to UpdateAllChallengeUI, which lowers it again.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Lobby;

// An auto-clear pays out at once; then it is reported, then its play is counted and its price taken. One runs at a time.
public sealed partial class ChallengeUIUnit
{
    private const int Price = GameData.PRICE_WAVE_AUTOPLAY_CASH;

    /// <summary>
    /// Decided when the offer is made and read after the first request has answered. Asking again
    /// at that point could charge for the last free auto-clear, since the count may have reached
    /// its maximum by then.
    /// </summary>
    private bool isPaidAutoClear;

    /// <summary>Whether the next auto-clear is a free one.</summary>
    private static bool SpendWaveAuto => GameData.waveAutoCount < GameData.MAX_WAVE_AUTOCOUNT;

    public void OnClickAutoCleared()
    {
        if (LastClearedWave == 0)
            ShowSimplePopup(LocalManager.GetStr(TextId.NoClearRecord));
        else if (!Challenges.IsAutoClearing)
            Challenges.WhenPlayIsLeft(OfferAutoClear);
    }

    /// <summary>
    /// With a maximum of 3 and 1 used, this reads "(2/3)"; once none is left, the price takes its
    /// place.
    /// </summary>
    private void ShowAutoClearCount() => AutoClearedCount.Text = SpendWaveAuto
        ? $"({GameData.MAX_WAVE_AUTOCOUNT - GameData.waveAutoCount}/{GameData.MAX_WAVE_AUTOCOUNT})"
        : $"({LocalManager.GetStr(TextId.Crystals)} {Price})";

    private void OfferAutoClear()
    {
        isPaidAutoClear = !GameData.SpendWaveAuto();
        if (!isPaidAutoClear)
            AutoClearedCheck();
        else if (GameData.cash < Price)
            ShowSimplePopup(LocalManager.GetStr(TextId.NotEnoughCrystals));
        else
            ShowConfrimPopup(PaidQuestion(), AutoClearedCheck, null);
    }

    private string PaidQuestion() =>
        LocalManager.GetStr(TextId.PaidAutoClearIntro)
        + LocalManager.Format(TextId.PaidAutoClearDetails, LastClearedWave, Price)
        + LocalManager.GetStr(TextId.PaidAutoClearQuestion);

    private void AutoClearedCheck()
    {
        var reward = GameData.waveRewardData.GetStage(ChallengeMapID, LastClearedWave);
        // A reward that is not received ends the attempt before the flag is raised or a request
        // sent, so neither a play nor the price is booked.
        if (!GameData.ReceiveStageRewards(reward, isWin: true, additionalGold: 0, isStageMode: false))
            return;

        // Raised before the request goes out, so that the callback that lowers it cannot come
        // first and leave it raised.
        Challenges.IsAutoClearing = true;
        mainlobbyui.IsNeedUpdateTopUI = true;
        Spawn<AutoClearedResult>(mainlobbyui.popupUICanvas).InitAutoClearedResult(reward, LastClearedWave);
        GameData.UpdateWaveAutoCount(UpdateAutoClearedCount, 1);
        StageManager.SubmitWavePoints(ChallengeMapID - 1, LastClearedWave);
    }

    private void UpdateAutoClearedCount(WebRequest request)
    {
        // The flag has to come down after a failure too, or further plays would wait without end.
        if (request.Failed)
        {
            UpdateAllChallengeUI();
            return;
        }

        GameData.UpdateModePlayCount(ModePlayCount.ChallengeMode, UpdateAllChallengeUICallback);
        if (isPaidAutoClear && GameData.SpendCash(Price, SpendEvent.WaveAuto))
            GameData.UpdateSpendCurrency(0, Price);
        mainlobbyui.IsNeedUpdateTopUI = true;
    }

    private void UpdateAllChallengeUICallback(WebRequest request) => UpdateAllChallengeUI();

    /// <summary>Ends the auto-clear and fetches the new counts, for which any further play has to wait.</summary>
    private void UpdateAllChallengeUI()
    {
        // Lowered before the counts are fetched, because their callback hands a waiting play back
        // to WhenPlayIsLeft, which would only store it again while the flag is up.
        Challenges.IsAutoClearing = false;
        Challenges.InitChallengeUI();
        Challenges.UpdatePlayCount();
    }
}
