namespace Kelvanor.Engine;

/// <summary>A packaged picture. One with a <paramref name="Slice"/> keeps those borders as they are when it stretches.</summary>
public sealed record Sprite(string Path, Texture Texture, Insets Slice = default)
{
    /// <summary>Plain white that fills any rectangle.</summary>
    public static Sprite Solid { get; } = new("", Texture.White, 0.25f);

    public bool IsSliced => Slice != default;
}
