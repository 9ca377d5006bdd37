using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

public sealed partial class MergeTutorialPopup
{
    private const string FirstTier = "UITexture/Character/Fennik1400";
    private const string SecondTier = "UITexture/Character/Fennik2400";
    private const string ThirdTier = "UITexture/Character/Fennik3400";

    private readonly Label Title, MainHelp, CloseText;
    private readonly Label FirstLeftName, FirstLeftHelp, FirstRightName, FirstRightHelp, FirstResultText, SecondResultSucces;
    private readonly Element FirstTutorialLeftPatent, FirstTutorialRightPatent, FirstTutorialResultPatent;
    private readonly Element SecondTutorialLeftPatent, SecondTutorialRightParent, SecondTutorialResultParent;

    // Its shade has to cover the screen after the whole has been scaled down.
    public MergeTutorialPopup() => Layout(
        Modal(Panel(Title = Heading().FontSize(68), close: null,
                MainHelp = Body().FontSize(48),
                Picture(Theme.Bar, Column(
                    Row(FirstTutorialLeftPatent = Twin(FirstLeftName = Label(), FirstLeftHelp = Label()),
                        SecondTutorialLeftPatent = OnTile(SecondTier, 2).With(new PopIn()),
                        Icon(Icons.Plus, 110),
                        FirstTutorialRightPatent = Twin(FirstRightName = Label(), FirstRightHelp = Label()),
                        SecondTutorialRightParent = Dragged(SecondTier, 2)).Height(490),
                    Icon(Icons.Down, 100).With(new Bob(8, 1)),
                    FirstTutorialResultPatent = Merged(SecondTier, 2, FirstResultText = Heading()),
                    SecondTutorialResultParent = Merged(ThirdTier, 3, SecondResultSucces = Heading())).Gap(4)).Padding(new Insets(20, 28, 20, 36)),
                CloseText = Caption().FontSize(48).Colored(Theme.Accent).With(new Pulse())).Width(1120))
            .Size(Screen.Width / Scale + 2, Screen.Height / Scale + 2));

    private static Flow Twin(Label name, Label help) =>
        Column(OnTile(FirstTier, 1), name.FontSize(42), help.FontSize(42)).Gap(0).Width(380);

    private static Picture Dragged(string portrait, int tier) =>
        OnTile(portrait, tier).Containing(Icon(Icons.Hand, 170).At(Anchor.BottomRight, 30, -20)).With(new Bob(14, 1.4f));

    private static Flow Merged(string portrait, int tier, Label caption) =>
        Column(Stack(Sunburst(620), OnTile(portrait, tier)), caption.FontSize(68).Colored(Theme.Gold)).Gap(8).With(new PopIn());

    private static Picture OnTile(string portrait, int tier)
    {
        var stars = Row().Gap(-6).At(Anchor.Bottom, y: -4);
        stars.ShowStars(tier, 88);
        return Picture($"UITexture/Ingame/Ingame_Tile_T{tier}", Picture(portrait).Margin(top: -10, bottom: 20), stars).Size(360);
    }
}
