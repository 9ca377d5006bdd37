/*
 * Lays the ribbon out once, hidden, and reuses it for every message: Show sets the text, then
 * restarts the one fade kept in a field.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>A ribbon across the battle that fades in, stays a moment and fades out.</summary>
public sealed class WaveBanner : View
{
    private readonly FadeIn fade = new();
    private readonly Label waveCountText;

    public WaveBanner(string ribbon) => Layout(
        Ribbon(waveCountText = Heading().FontSize(TextSize.Banner), ribbon).Size(1000, 190).Padding(new Insets(150, 4, 150, 42))
            .At(Anchor.Top, y: -440).Hidden().With(fade, new FadeOut()));

    /// <summary>
    /// Puts the number between two localized texts, parted by spaces.
    /// </summary>
    public static string Cleared(int waves) =>
        $"{LocalManager.GetStr(TextId.Wave)} {waves} {LocalManager.GetStr(TextId.WaveCleared)}";

    public void Show(string message)
    {
        waveCountText.Text = message;
        fade.ResetAnim(waveCountText, autofadeout: true);
    }
}
