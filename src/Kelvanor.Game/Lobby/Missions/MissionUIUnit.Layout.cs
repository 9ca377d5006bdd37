using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class MissionUIUnit
{
    private const string ClaimFace = "UITexture/public/Mission_Btn_b";
    private const string ClaimedFace = "UITexture/public/Lobby_Img_Bar";

    public readonly Button collectButton;

    private readonly Label missionText, pointAmount, coinAmount, cashAmount, stepText, collectButtonText;
    private readonly Slider stepFront;
    private readonly Picture card, claimedMark;

    public MissionUIUnit() => Layout(
        card = Card(Row(
            Points(pointAmount = Label()),
            Column(
                missionText = Caption().FontSize(38).AlignLeft().Height(48),
                stepFront = ProgressBar(Theme.FillGreen, stepText = Label().FontSize(32)).Size(471, 56).Align(Anchor.Left),
                Row(Icon(Icons.Gold, 52), coinAmount = Caption().FontSize(36).Margin(right: 24),
                    Icon(Icons.Crystal, 52), cashAmount = Caption().FontSize(36)).Gap(6).Pack(Anchor.Left)).Gap(2).Grow(),
            collectButton = Button(ClaimFace, ReceiveMissionReward, collectButtonText = Label().FontSize(38))
                .Size(216, 120).With(new Pulse())).Gap(12),
            claimedMark = Icon(Icons.Check, 84).At(Anchor.BottomLeft, 76, 28)));

    /// <summary>A star that bears a number of mission points.</summary>
    public static Picture Points(Label amount) => Picture(Icons.Star, amount.FontSize(38).Margin(top: 10)).Size(124);
}
