namespace Kelvanor.Engine;

/// <summary>A packaged picture. One with a <paramref name="Slice"/> keeps those borders as they are when it stretches.</summary>
public sealed record Sprite(string Path, Texture Texture, Insets Slice = default)
{
    public bool IsSliced => Slice != default;
}
