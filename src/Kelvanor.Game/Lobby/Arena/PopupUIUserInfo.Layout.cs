/*
 * Builds the window with an opponent's name, power, points, two ranks and units. The constructor
 * makes it hidden and leaves the values blank; the arena's ShowDetail calls InitUI with the chosen
 * opponent and only then makes it visible. One window serves all opponents, so each call has to
 * replace everything the last one showed.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class PopupUIUserInfo
{
    private readonly Label nickName, combatPower, rankPoint, waveRank, PvPRank;
    /// <summary>
    /// Both sit in the same well: the grid for the units and the notice for an opponent without
    /// any.
    /// </summary>
    private readonly Element vornBackground, noUnitsText;
    private readonly Picture avatarImage;

    public PopupUIUserInfo() => Layout(
        Popup(Heading().Localized(TextId.OpponentInfo), ClosePopup,
            Row(
                Picture(Theme.CardBlue, Sunburst(270), avatarImage = Icon(Icons.Guest, 250).At(Anchor.Center, y: 6)).Size(280),
                Column(
                    nickName = Caption().FontSize(TextSize.Subheading).AlignLeft().Plain(),
                    Fact(Icons.Power, Caption().Localized(TextId.Power), combatPower = Figure()),
                    Fact(Icons.Trophy, Caption().Localized(TextId.TotalPoints), rankPoint = Figure())).Gap(12).Grow()).Gap(28),
            Section(TextId.ArenaRank, Row(
                Fact(Icons.Challenge, waveRank = Caption()).Grow(),
                Fact(Icons.Arena, PvPRank = Caption()).Grow())),
            Section(TextId.OpponentUnits, Well(
                vornBackground = Grid(MostUnits, 166, 204, gap: 0).Height(204),
                noUnitsText = Row(Icon(Icons.NestEmpty, 190), Body().Localized(TextId.OpponentNoUnits))).Padding(16))).Hidden());

    /// <summary>
    /// Growing and aligning right pushes the number to the far end of its line, away from the
    /// caption.
    /// </summary>
    private static Label Figure() => Caption().Colored(Theme.Accent).AlignRight().Grow();

    /// <summary>
    /// Sets the small text size on every label it is given, overriding a size chosen by the caller.
    /// </summary>
    private static Picture Fact(string icon, params IEnumerable<Label> texts) =>
        Well(Row(Icon(icon, 72)).Containing(texts.Select(text => text.FontSize(TextSize.Small))).Gap(12)).Height(92).Padding(20, 0);

    private static Flow Section(string titleId, Element content) =>
        Column(Subheading(Label().Localized(titleId)), content).Gap(6);
}
