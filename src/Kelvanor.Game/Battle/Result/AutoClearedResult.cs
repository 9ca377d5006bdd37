/*
 * Builds a popup with the number of waves swept and the gold, crystals and items they paid. The
 * constructor creates the labels and tiles, InitAutoClearedResult fills them from a reward row,
 * and the confirm button destroys the popup.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>Shows what a wave map that was swept without fighting has paid.</summary>
[ViewTemplate("prefab/Autocleared")]
public sealed class AutoClearedResult : View
{
    private readonly Label WaveCount, RewardGold, RewardCash;
    private readonly Element RewardCashUI;
    private readonly RewardTiles rewards;

    public AutoClearedResult() => Layout(
        Popup(Heading().Localized(TextId.AutoClearTitle), close: null,
            Showcase(Row(
                Icon(Icons.Challenge, 240),
                Column(
                    Label().Localized(TextId.AutoClearResult),
                    WaveCount = Heading().FontSize(TextSize.Headline).Colored(Theme.Gold)).Gap(0)), height: 340),
            rewards = new RewardTiles(
                RewardTile(Picture(Icons.Gold), RewardGold = Label()),
                RewardCashUI = RewardTile(Picture(Icons.Crystal), RewardCash = Label())),
            ConfirmButton(OnClickOkBtn)));

    /// <summary>
    /// A null row stands for no reward: gold and crystals both read 0 and no item is shown.
    /// </summary>
    public void InitAutoClearedResult(StageRewardData? RewardData, int ClaeredWave)
    {
        (RewardGold.Text, RewardCash.Text) =
            RewardData is null ? ("0", "0") : (Formats.Price(RewardData.gold), Formats.Price(RewardData.cash));
        // The crystal tile is hidden only when a row exists and pays no crystals. Without a row it
        // stays, showing its 0.
        RewardCashUI.Active = RewardData is null or { cash: > 0 };
        rewards.ShowItems(RewardData?.items ?? []);
        WaveCount.Text = $"[Wave : {ClaeredWave}]";
    }

    public void OnClickOkBtn() => Owner.Destroy();
}
