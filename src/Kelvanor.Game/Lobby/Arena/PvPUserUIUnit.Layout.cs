/*
 * Builds the opponent's row in the constructor and keeps the parts that InitUI and SetSelected
 * change later. The whole row is pressable and leads to OnUIUnitClick, while the details button
 * inside it has a handler of its own, DetailBtnClicked.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class PvPUserUIUnit
{
    public readonly Label NicknameText, WinPointText;

    private readonly Label CombatPowerText, RankPointText, LosePointText;
    private readonly Element selectedBackground, selectedMark;
    private readonly Picture avatarImage;

    /// <summary>
    /// The fields are assigned inside the argument list, while the tree is being built, so they are
    /// set before InitUI can run. The gold card has negative margins, which let it reach past the
    /// plain card as a frame.
    /// </summary>
    public PvPUserUIUnit() => Layout(
        Pressable(OnUIUnitClick,
            Picture(Theme.Card),
            selectedBackground = Picture(Theme.CardGold).Margin(-6, -4, -6, -4),
            Row(
                Picture(Theme.CardBlue,
                    avatarImage = Icon(Icons.Guest, 150).At(Anchor.Center, y: 6),
                    selectedMark = Icon(Icons.Check, 84).At(Anchor.TopLeft, -22, 18).With(new PopIn())).Size(156, 160),
                Column(
                    NicknameText = Caption().FontSize(TextSize.Name).AlignLeft().Plain(),
                    Row(Icon(Icons.Power, 58), CombatPowerText = Figure().Grow(3),
                        Icon(Icons.Trophy, 58), RankPointText = Figure().Grow(2)).Gap(6))
                    .Gap(12).Grow(),
                Column(
                    Stake(TextId.ArenaWin, WinPointText = Label().Colored(Theme.Lime)),
                    Stake(TextId.ArenaLoss, LosePointText = Label().Colored(Theme.Coral))).Gap(8).Width(190),
                Button(Theme.Secondary, DetailBtnClicked, Label().FontSize(TextSize.Note).Localized(TextId.Details)).Size(176, 112))
                .Gap(16).Padding(new Insets(22, 14, 22, 22))).Height(208));

    private static Label Figure() => Caption().FontSize(TextSize.Detail).AlignLeft();

    /// <summary>
    /// The caller makes the label, so that it can keep it in a field and choose its colour. Only
    /// the size and the place are set here, and the number grows to take the width that the caption
    /// leaves.
    /// </summary>
    private static Picture Stake(string textId, Label points) =>
        Picture(Theme.Pill, Row(Label().FontSize(TextSize.Fine).Localized(textId), points.FontSize(TextSize.Detail).AlignRight().Grow()).Gap(4))
            .Height(62).Padding(20, 0);
}
