/*
 * Lays out advice and two facts, the player's id and the data folder, in a popup that closes from
 * its corner or its confirm button. Both values come from the caller and are shown as given.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Platform.Pages;

/// <summary>The customer-service page of a build that names none: what anyone helping would need to know.</summary>
public sealed class SupportCard : View
{
    public SupportCard(string playerId, string dataFolder) => Layout(
        Popup(Heading().Localized(TextId.CustomerService), Close,
            Row(Icon(Icons.Support, 190).With(new Bob()), Body().Localized(TextId.SupportAdvice).AlignLeft().Grow()).Gap(28),
            Fact(Icons.Guest, TextId.SupportPlayerId, playerId),
            Fact(Icons.Bag, TextId.SupportDataFolder, dataFolder),
            ConfirmButton(Close)));

    /// <summary>
    /// Only the caption is looked up by its text id; the value goes in as it is, since an id or a
    /// path has no translation.
    /// </summary>
    private static Element Fact(string icon, string nameId, string value) =>
        Well(Row(
            Icon(icon, 104),
            Column(Caption().AlignLeft().Localized(nameId), Body(value).FontSize(TextSize.Label).Plain().AlignLeft()).Gap(4).Grow()));

    private void Close() => Overlay.Close(this);
}
