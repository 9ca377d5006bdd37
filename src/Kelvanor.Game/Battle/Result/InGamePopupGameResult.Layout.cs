/*
 * Lays out the battle result popup: a picture on top, a panel with the outcome, rewards and damage
 * table, and two buttons below. The constructor assigns the fields inside the layout expression,
 * and the other half of the class only fills or switches those elements. The whole popup starts
 * hidden and appears when the screen controller activates its owner.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

public sealed partial class InGamePopupGameResult
{
    public readonly Label titleText, resultText;
    public readonly RewardTiles Rewards;
    public readonly Button ADButton;

    /// <summary>
    /// The top and title pictures are created empty. The victory and defeat looks supply their
    /// sprites, and the rays are shown for a victory and hidden for a defeat.
    /// </summary>
    private readonly Picture topImage, titleImage, rays;
    /// <summary>
    /// The tiles are kept apart from their labels, so that a currency that paid nothing can be
    /// hidden as a whole.
    /// </summary>
    private readonly Element goldReward, cashReward, rankPointReward;
    private readonly Label goldRewardCount, cashRewardCount, rankPointRewardCount;
    private readonly TopFiveTable BattleTop5;

    /// <summary>
    /// RewardTiles receives the three currency tiles here and adds its own item tiles after them.
    /// The title picture is anchored to the top of the panel, whose large top padding keeps the
    /// text clear of it.
    /// </summary>
    public InGamePopupGameResult() => Layout(
        Modal(Column(
            Stack(rays = Sunburst(1300), topImage = Picture(null).With(new Bob(6))),
            Picture(Theme.Panel,
                    Column(
                        resultText = Body().FontSize(TextSize.Label),
                        Rewards = new RewardTiles(
                            goldReward = RewardTile(Picture(Icons.Gold), goldRewardCount = Label()),
                            cashReward = RewardTile(Picture(Icons.Crystal), cashRewardCount = Label()),
                            rankPointReward = RewardTile(Picture(Icons.Trophy), rankPointRewardCount = Label())),
                        BattleTop5 = new TopFiveTable()).Gap(18),
                    titleImage = Picture(null, titleText = Heading().FontSize(TextSize.Verdict)).Size(860, 200)
                        .Padding(new Insets(140, 10, 140, 54)).At(Anchor.Top, y: 96))
                .Width(980).Padding(new Insets(44, 104, 44, 52)).Margin(top: 24)).Margin(bottom: 260),

            // Pinned, so that they are in the same place after every battle, however long the table is.
            Row(ADButton = Button(Theme.Special, AdButtonClicked,
                    Icon(Icons.Ad, 84), Label().FontSize(TextSize.Body).Localized(TextId.ResultWatchAd))
                    .Size(500, 148),
                Button(Theme.Primary, OKButtonClicked, Heading().Localized(TextId.ResultContinue)).Size(450, 148))
                .At(Anchor.Bottom, y: 130))
            .Hidden());
}
