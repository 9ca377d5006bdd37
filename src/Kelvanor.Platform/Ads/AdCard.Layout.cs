/*
 * Builds the ad card's whole element tree once, in the constructor, and hands it to Layout. The
 * four fields hold the parts that change while the ad runs: Redraw, in the other half of the
 * class, turns and swaps the egg, shows the hatchling, fills the bar and writes the countdown. The
 * rest is left to its own effects, such as Bob, Pulse and PopIn. Skipping and the end of the ad
 * both report through the callback stored here.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Platform.Ads;

public sealed partial class AdCard
{
    private readonly Picture egg;
    private readonly Element hatchling;
    private readonly Slider progress;
    private readonly Label countdown;

    /// <param name="star">The creature that hatches; without one it is the game's mascot.</param>
    public AdCard(CharacterData? star, Action<AdResult> ended)
    {
        this.ended = ended;
        var portrait = Icon(Icons.Army, 700);
        portrait.Show(CharacterArt.LargePortraitOf(star?.thumbnail));

        // The fields egg, hatchling, countdown and progress are assigned inside this argument, so
        // they are set before Layout runs; Redraw needs all four. Egg and hatchling share the
        // centre because only one is active at a time.
        Layout(Backdrop(Theme.Backdrop,
            Sunburst(1500),
            Icon(Theme.Glow, 1000).At(Anchor.Center),
            Row(Icon(Icons.Ad, 96), Label().Localized(TextId.AdLabel)).Gap(12).At(Anchor.TopLeft, 44, -52),
            Button(Theme.Secondary, Skip, Label().Localized(TextId.AdSkip), Icon(Icons.Next, 52))
                .Size(330, 116).At(Anchor.TopRight, -40, -44),
            Picture(LocalManager.IsKorean ? "UITexture/Lobby/Title_Kr" : "UITexture/Lobby/Title_En")
                .Size(850, 380).At(Anchor.Top, y: -190),
            egg = Icon(Icons.Egg, 520).At(Anchor.Center),
            hatchling = Stack(
                portrait.With(new Bob(16)),
                Twinkle(130, 0.9f).At(Anchor.TopLeft, -50, -40),
                Twinkle(100, 0.7f).At(Anchor.TopRight, 50, -130),
                Twinkle(80, 1.1f).At(Anchor.BottomLeft, -20, 110)).Size(700).At(Anchor.Center).With(new PopIn()),
            Ribbon(Heading().FontSize(TextSize.Subheading).Localized(TextId.AdSlogan)).Size(960, 150).At(Anchor.Bottom, y: 400),
            Picture(Theme.Bar,
                Row(Icon(Icons.Gift, 150).With(new Pulse(0.08f)),
                    Column(countdown = Label(), progress = ProgressBar(Theme.FillYellow)).Gap(14).Grow()).Gap(28))
                .Size(960, 230).Padding(new Insets(40, 24, 56, 36)).At(Anchor.Bottom, y: 90)));
    }

    private static Picture Twinkle(float size, float seconds) => Icon(Theme.Sparkle, size).With(new Pulse(0.35f, seconds));
}
