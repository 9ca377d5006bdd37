using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

public sealed partial class MergeTutorialPopup
{
    private const string FirstTier = "UITexture/Character/Fennik1400";
    private const string SecondTier = "UITexture/Character/Fennik2400";
    private const string ThirdTier = "UITexture/Character/Fennik3400";

    private readonly Element firstPage, secondPage;

    // Its shade has to cover the screen after the whole has been scaled down.
    public MergeTutorialPopup() => Layout(
        Modal(Panel(Heading().FontSize(68).Localized(TextId.MergeTutorialTitle), close: null,
                Body().FontSize(48).Localized(TextId.MergeTutorialHelp),
                Well(
                    firstPage = Page(Twin(FirstTier, 1), Twin(FirstTier, 1), Merged(SecondTier, 2, TextId.MergeTutorialResult)),
                    secondPage = Page(OnTile(SecondTier, 2), Dragged(SecondTier, 2), Merged(ThirdTier, 3, TextId.MergeTutorialSuccess))),
                Caption().FontSize(48).Colored(Theme.Accent).Localized(TextId.MergeTutorialContinue).With(new Pulse())).Width(1120))
            .Size(Screen.Width / Scale + 2, Screen.Height / Scale + 2));

    private static Element Page(Element left, Element right, Element result) =>
        Column(Row(left, Icon(Icons.Plus, 110), right).Height(490), Icon(Icons.Down, 100).With(new Bob(8, 1)), result)
            .Gap(4).With(new PopIn());

    private static Flow Twin(string portrait, int tier) =>
        Column(
            OnTile(portrait, tier),
            Caption().FontSize(42).Localized(TextId.MergeTutorialSameUnit),
            Caption().FontSize(42).Localized(TextId.MergeTutorialSameTier)).Gap(0).Width(380);

    private static Picture Dragged(string portrait, int tier) =>
        OnTile(portrait, tier).Containing(Icon(Icons.Hand, 170).At(Anchor.BottomRight, 30, -20)).With(new Bob(14, 1.4f));

    private static Flow Merged(string portrait, int tier, string textId) =>
        Column(Stack(Sunburst(700), OnTile(portrait, tier)), Heading().FontSize(68).Colored(Theme.Gold).Localized(textId)).Gap(8);

    private static Picture OnTile(string portrait, int tier)
    {
        var stars = Row().Gap(-6).At(Anchor.Bottom, y: -4);
        stars.ShowStars(tier, 88);
        return Picture($"UITexture/Ingame/Ingame_Tile_T{tier}", Picture(portrait).Margin(top: -10, bottom: 20), stars).Size(360);
    }
}
