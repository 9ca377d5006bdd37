/*
 * Builds the popup's whole element tree once, in the constructor, with both tutorial pages side by
 * side in one row and one result column. The plus and the arrow serve both pages, while the
 * elements of a single page are kept in fields so that SetNextPageImage can switch them on and
 * off. Labels are created without text here and get it in Start.
 */
using Kelvanor.Game.Battle.TileObject;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

public sealed partial class MergeTutorialPopup
{
    /// <summary>
    /// The tier number is appended to this to name a portrait, so tier 2 asks for "Fennik2".
    /// </summary>
    private const string Family = "Fennik";

    private readonly Label Title, MainHelp, CloseText;
    private readonly Label FirstLeftName, FirstLeftHelp, FirstRightName, FirstRightHelp, FirstResultText, SecondResultSucces;
    /// <summary>
    /// The first page merges two tier 1 units into one of tier 2; the second drags a tier 2 unit
    /// onto another for tier 3.
    /// </summary>
    private readonly Element FirstTutorialLeftPatent, FirstTutorialRightPatent, FirstTutorialResultPatent;
    private readonly Element SecondTutorialLeftPatent, SecondTutorialRightParent, SecondTutorialResultParent;

    // Its shade has to cover the screen after the whole has been scaled down.
    public MergeTutorialPopup() => Layout(
        Modal(Panel(Title = Heading().FontSize(TextSize.Title), close: null,
                MainHelp = Body().FontSize(TextSize.Lead),
                Picture(Theme.Bar, Column(
                    Row(FirstTutorialLeftPatent = Twin(FirstLeftName = Label(), FirstLeftHelp = Label()),
                        SecondTutorialLeftPatent = OnTile(tier: 2).With(new PopIn()),
                        Icon(Icons.Plus, 110),
                        FirstTutorialRightPatent = Twin(FirstRightName = Label(), FirstRightHelp = Label()),
                        SecondTutorialRightParent = Dragged(tier: 2)).Height(490),
                    Icon(Icons.Down, 100).With(new Bob(8, 1)),
                    FirstTutorialResultPatent = Merged(tier: 2, FirstResultText = Heading()),
                    SecondTutorialResultParent = Merged(tier: 3, SecondResultSucces = Heading())).Gap(4))
                    .Padding(new Insets(20, 28, 20, 36)),
                CloseText = Caption().FontSize(TextSize.Lead).Colored(Theme.Accent).With(new Pulse())).Width(1120))
            .Size(Screen.Width / Scale + 2, Screen.Height / Scale + 2));

    private static Flow Twin(Label name, Label help) =>
        Column(OnTile(tier: 1), name.FontSize(TextSize.Name), help.FontSize(TextSize.Name)).Gap(0).Width(380);

    /// <summary>
    /// The hand is a child of the tile picture, so both bob as one.
    /// </summary>
    private static Picture Dragged(int tier) =>
        OnTile(tier).Containing(Icon(Icons.Hand, 170).At(Anchor.BottomRight, 30, -20)).With(new Bob(14, 1.4f));

    private static Flow Merged(int tier, Label caption) =>
        Column(Stack(Sunburst(620), OnTile(tier)), caption.FontSize(TextSize.Title).Colored(Theme.Gold)).Gap(8).With(new PopIn());

    /// <summary>
    /// Uses the one tier for the tile texture, the portrait and the number of stars, so the three
    /// agree. The stars come after the portrait to lie in front of it.
    /// </summary>
    private static Picture OnTile(int tier)
    {
        var stars = Row().Gap(-6).At(Anchor.Bottom, y: -4);
        stars.ShowStars(tier, 88);
        var portrait = Picture(CharacterArt.LargePortraitOf(Family + tier)).Margin(top: -10, bottom: 20);
        return Picture(Tile.TierTexture + tier, portrait, stars).Size(360);
    }
}
