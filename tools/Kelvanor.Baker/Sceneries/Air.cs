using System.Text;
using Kelvanor.Baker.Models.Source;

namespace Kelvanor.Baker.Sceneries;

/// <summary>The haze, light and weather of a place.</summary>
/// <param name="Fog">The distances at which things begin to fade into the sky, and at which they are gone.</param>
public sealed record Air(Color Sky, Vector2 Fog, Color Sunlight, Color Shade, Motes[] Weather)
{
    /// <summary>How far beyond the stage, and how high above it, there is weather.</summary>
    private const float WeatherMargin = 4, WeatherHeight = 4;

    private static readonly Color DayShade = Color.Hex(0xC2BEE2);

    public static Air Clear { get; } = new(Atmosphere.ClearDay.Sky, new Vector2(38, 115), Color.White, DayShade, []);

    /// <summary>The same everywhere: from the front, since the battle's camera looks at the props' right sides.</summary>
    public static Vector3 TowardsSun { get; } = Vector3.Normalize(new Vector3(-0.24f, 0.8f, -0.55f));

    public Air WithLight(Arguments args) =>
        new(args.Paint().At(0), args.Pair("fog") ?? Fog, args.Tint("sun") ?? Sunlight, args.Tint("shade") ?? Shade, Weather);

    public Air WithWeather(Arguments args, Plot stage)
    {
        var reach = stage.Size / 2 + new Vector2(WeatherMargin);
        var motes = new Motes
        {
            texture = $"UITexture/Effect/{args.Subject("a sprite")}",
            color = (args.Tint("tint") ?? Color.White).Pack(),
            blend = args.Flag("glow") ? Blend.Additive : Blend.Alpha,
            count = args.Count("count", 1),
            size = args.Number("size", 1),
            least = (stage.Center - reach).AtHeight(0),
            most = (stage.Center + reach).AtHeight(args.Number("height", WeatherHeight)),
            drift = args.Vector("drift"),
            sway = args.Number("sway"),
            spin = args.Number("spin"),
        };
        return this with { Weather = [.. Weather, motes] };
    }

    public Color Fade(Color color, float depth) => Color.Lerp(color, Sky, Math.Clamp((depth - Fog.X) / (Fog.Y - Fog.X), 0, 1));

    public byte[] ToJson() => Encoding.UTF8.GetBytes(Json.Write(new SceneryAir
    {
        sky = Sky.Pack(),
        sunlight = Sunlight.Pack(),
        shade = Shade.Pack(),
        fogStart = Fog.X,
        fogEnd = Fog.Y,
        towardsSun = TowardsSun,
        weather = Weather,
    }));
}
