/*
 * Runs the last-season tab of the rank popup and the claim of its reward. PrepareLastSeason keeps
 * the list it is given, sets up the board, and requests the player's entry and the claim status if
 * they are missing. Each answer has its own callback, which stores the result and redraws the part
 * it concerns. A claim goes from OnRewardReceiveClick through GameData to
 * ReceiveRankRewardCallback.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

// The reward goes by the previous rank on the player's entry of this week.
public sealed partial class PopupUIRank
{
    private SeasonRewardButton RewardButton => board.RewardButtonCanvas;

    public void OnRewardReceiveClick()
    {
        // A missing entry and a previous rank of 0 both fail the pattern, so no request goes out
        // without a rank.
        if (myRankingGamebase is not { preRank: not 0 and var rank })
        {
            homeuicontroller?.popup.Tell(TextId.SeasonRewardFailed);
            return;
        }

        GameData.RequestReceiveWaveRankReward(ReceiveRankRewardCallback, rank);
    }

    private void PrepareLastSeason(List<RankingGamebase> entries, RankingGamebase? own)
    {
        (AllrankingListGamebaseReward, myRankingGamebaseReward) = (entries, own);
        board.PrepareLastSeason(LastSeasonListHeight, SeasonType.seasonWave);
        if (own is null)
            GameData.GetMyRankInfoFromServerGamebase(GamebaseMyRankRewardCallback, GamebaseRankType.WavePast);
        // Asked only while the status is unknown, so a recorded answer serves later visits to the
        // tab.
        if (RewardButton.isRewardReceived == RankRewardReceivedType.Unknown)
            GameData.RequestGetIsWaveRankRewardReceived(GamebaseRankRewardReceivedCallback);
        UpdateRewardReceiveButtonUI();
    }

    private void UpdateRewardReceiveButtonUI()
    {
        if (this.Exists())
            RewardButton.Show(myRankingGamebase?.preRank);
    }

    private void RankCallbackGamebaseRewardTab(WebRequest request, bool isSuccess)
    {
        // The null passed on below makes PrepareLastSeason request the player's own entry
        // separately.
        if (AcceptList(isSuccess) && GameData.gameRankGamebaseWaveReward is { } page)
            InitRankPopUIGamebase(homeuicontroller, RankUITab.WeeklyRankReward, page.GetAllRanksForceReloadLocal(), null);
    }

    private void GamebaseMyRankRewardCallback(WebRequest request, bool isSuccess)
    {
        myRankingGamebaseReward = GameData.myRankGamebaseWaveReward;
        ShowMyRankGamebase();
    }

    private void GamebaseRankRewardReceivedCallback(WebRequest request, bool isSuccess, bool isReceived)
    {
        RewardButton.RecordStatus(isSuccess, isReceived);
        UpdateRewardReceiveButtonUI();
    }

    private void ReceiveRankRewardCallback(WebRequest request, bool isSuccess)
    {
        // Ends the claim on success and failure alike, before the button is redrawn, and supplies
        // the message for both.
        string message = RewardButton.EndClaim(request, isSuccess);
        if (isSuccess)
            homeuicontroller?.CheckMailCount();
        homeuicontroller?.popup.ShowMessageBoxOKButton(message);
        UpdateRewardReceiveButtonUI();
    }
}
