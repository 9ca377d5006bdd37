/*
 * Lays out a mission row as a card: the points star, then the task above its progress bar and its
 * gold and crystals, then the claim button. SetData fills in the texts and picks the faces, and
 * the button calls ReceiveMissionReward. The mission popup uses Points as well, for its mileage
 * total.
 */
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class MissionUIUnit
{
    private const string ClaimFace = "UITexture/public/Mission_Btn_b";
    /// <summary>
    /// Shown once the reward is received; an unfinished mission keeps ClaimFace on a disabled
    /// button.
    /// </summary>
    private const string ClaimedFace = "UITexture/public/Lobby_Img_Bar";

    public readonly Button collectButton;

    private readonly Label missionText, pointAmount, coinAmount, cashAmount, stepText, collectButtonText;
    private readonly Slider stepFront;
    /// <summary>
    /// claimedMark has its own anchor on the card and takes no column in the row.
    /// </summary>
    private readonly Picture card, claimedMark;

    public MissionUIUnit() => Layout(
        card = Card(Row(
            Points(pointAmount = Label()),
            Column(
                missionText = Caption().FontSize(TextSize.Small).AlignLeft().Height(48),
                stepFront = ProgressBar(Theme.FillGreen, stepText = Label().FontSize(TextSize.Caption)).Size(471, 56).Align(Anchor.Left),
                Row(Icon(Icons.Gold, 52), coinAmount = Caption().FontSize(TextSize.Detail).Margin(right: 24),
                    Icon(Icons.Crystal, 52), cashAmount = Caption().FontSize(TextSize.Detail)).Gap(6).Pack(Anchor.Left)).Gap(2).Grow(),
            collectButton = Button(ClaimFace, ReceiveMissionReward, collectButtonText = Label().FontSize(TextSize.Small))
                .Size(216, 120).With(new Pulse())).Gap(12),
            claimedMark = Icon(Icons.Check, 84).At(Anchor.BottomLeft, 76, 28)));

    /// <summary>A star that bears a number of mission points.</summary>
    public static Picture Points(Label amount) => Picture(Icons.Star, amount.FontSize(TextSize.Small).Margin(top: 10)).Size(124);
}
