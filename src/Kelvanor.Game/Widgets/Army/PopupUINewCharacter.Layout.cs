/*
 * Builds the stage of the reveal as layers over a dark backdrop that blocks input to what lies
 * below: glow, egg, hatched character, burst and button. The last three start hidden, and Pose
 * switches them by elapsed time. Their order matters, since the burst has to cover the character
 * as it appears.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

public sealed partial class PopupUINewCharacter
{
    /// <summary>
    /// The shell halves are drawn at 1.2 times this, 576, which is the size the egg has grown to
    /// when RockEgg ends, so the swap shows no jump.
    /// </summary>
    private const float EggSize = 480;
    /// <summary>
    /// Shared by the glow, egg, rays, portrait and burst, so that they stay centred on one point.
    /// </summary>
    private const float StageHeight = 110;
    /// <summary>
    /// Scatter spaces the sparks by the actual number of children, so this can change freely.
    /// </summary>
    private const int SparkCount = 14;

    public readonly Button OKButton;

    private readonly Picture egg, rays, glow, characterImage, newImage, flash, shellTop, shellBottom;
    private readonly Element hatchling, burst, sparks;
    private readonly Label characterText;
    private readonly RarityBadge rarityBadge;

    public PopupUINewCharacter() => Layout(
        Solid(Theme.Shade.WithAlpha(0.97f)).Blocking().Containing(
            glow = Icon(Theme.Glow, 1100).At(Anchor.Center, y: StageHeight).With(new Pulse(0.06f, 1.6f)),
            egg = Icon(Icons.Egg, EggSize).At(Anchor.Center, y: StageHeight),
            hatchling = Stack(
                rays = Sunburst(1500).At(Anchor.Center, y: StageHeight),
                Twinkle(-380, 360, 90, 1.1f), Twinkle(400, -40, 110, 1.5f),
                Twinkle(-340, -120, 64, 0.8f), Twinkle(190, 480, 56, 1.3f),
                characterImage = Icon(null, 680).At(Anchor.Center, y: StageHeight).With(new Bob()),
                newImage = Icon(Icons.New, 220).At(Anchor.Center, 320, 370).With(new Pulse(0.1f, 0.8f)),
                Ribbon(Heading().FontSize(TextSize.Headline).Localized(TextId.NewUnitTitle)).Size(900, 170).At(Anchor.Center, y: 640),
                Column(characterText = Heading().FontSize(TextSize.Reveal), rarityBadge = new RarityBadge())
                    .Width(960).At(Anchor.Center, y: -370))
                .With(new PopIn()).Hidden(),
            burst = Stack(
                flash = Icon(Theme.Glow, 900),
                shellBottom = Icon("UITexture/Icon/ShellBottom", EggSize * 1.2f),
                shellTop = Icon("UITexture/Icon/ShellTop", EggSize * 1.2f),
                sparks = Stack(Enumerable.Range(0, SparkCount).Select(_ => Icon(Theme.Sparkle, 110).Tinted(Theme.Gold))))
                .At(Anchor.Center, y: StageHeight).Hidden(),
            OKButton = Button(Theme.Primary, OKButtonClicked, Heading().Localized(TextId.Ok))
                .Size(480, 148).At(Anchor.Bottom, y: 220)
                .With(new PopIn()).Hidden()));

    /// <summary>
    /// Each caller gives its own duration, so the sparkles pulse out of step.
    /// </summary>
    private static Picture Twinkle(float x, float y, float size, float seconds) =>
        Icon(Theme.Sparkle, size).At(Anchor.Center, x, y).With(new Pulse(0.4f, seconds));
}
