namespace Kelvanor.Engine;

/// <summary>The packaged form of a place's haze, light and weather. Colours are packed by <see cref="Color.Pack"/>.</summary>
public sealed class SceneryAir
{
    public uint sky, sunlight, shade;
    public float fogStart, fogEnd;
    public Vector3 towardsSun;
    public Motes[] weather = [];

    public Atmosphere ToAtmosphere() => new()
    {
        Sky = Color.Unpack(sky),
        FogStart = fogStart,
        FogEnd = fogEnd,
        Sunlight = Color.Unpack(sunlight),
        Shade = Color.Unpack(shade),
        TowardsSun = towardsSun,
    };
}

/// <summary>Many small things of one look that drift through the air, such as petals, snow or sparks.</summary>
public sealed class Motes
{
    /// <summary>The path of a sprite.</summary>
    public string texture = "";

    public uint color;
    public Blend blend;
    public int count;
    public float size;

    /// <summary>Opposite corners of the box that they pass through.</summary>
    public Vector3 least, most;

    /// <summary>In units a second.</summary>
    public Vector3 drift;

    /// <summary>How far they swing about their course.</summary>
    public float sway;

    /// <summary>In degrees a second. What spins also flutters.</summary>
    public float spin;

    public Texture Texture => field ??= Resources.TextureOrWhite(texture);
}
