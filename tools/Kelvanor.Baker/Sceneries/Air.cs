using System.Text.Json;
using Kelvanor.Baker.Models.Source;

namespace Kelvanor.Baker.Sceneries;

/// <summary>The haze and light of a place.</summary>
/// <param name="Fog">The distances at which things begin to fade into the sky, and at which they are gone.</param>
public sealed record Air(Color Sky, Vector2 Fog, Color Sunlight, Color Shade)
{
    public static Air Clear { get; } = new(Day.Sky, new Vector2(Day.FogStart, Day.FogEnd), Day.Sunlight, Day.Shade);

    /// <summary>The same everywhere, since the shadows are baked.</summary>
    public static Vector3 TowardsSun => Day.TowardsSun;

    private static Atmosphere Day => Atmosphere.ClearDay;

    public static Air Read(Arguments args) => new(
        args.Paint().At(0), args.Pair("fog") ?? Clear.Fog, args.Tint("sun") ?? Clear.Sunlight, args.Tint("shade") ?? Clear.Shade);

    public Color Fade(Color colour, float depth) => Color.Lerp(colour, Sky, Math.Clamp((depth - Fog.X) / (Fog.Y - Fog.X), 0, 1));

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(
        new { sky = Sky.Pack(), fogStart = Fog.X, fogEnd = Fog.Y, sunlight = Sunlight.Pack(), shade = Shade.Pack() });
}
