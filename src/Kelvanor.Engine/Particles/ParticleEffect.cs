namespace Kelvanor.Engine;

/// <summary>The description of an effect: bursts of particles that all begin at once.</summary>
public sealed class ParticleEffect
{
    /// <summary>How much nearer to the camera it is drawn, so that the body it plays on does not swallow it.</summary>
    public float forward;

    public ParticleBurst[] bursts = [];

    public float Duration => field > 0 ? field : field = bursts.Select(burst => burst.life).DefaultIfEmpty().Max();
}

/// <summary>Particles of one look that fly apart from a point, quickly at first. Lengths are in world units.</summary>
public sealed class ParticleBurst
{
    /// <summary>The path of a sprite.</summary>
    public string texture = "";

    public string color = "#FFFFFF";
    public int count = 1;

    /// <summary>In seconds. A particle fades towards its end.</summary>
    public float life = 1;

    public float startSize;
    public float endSize;

    /// <summary>How far above the effect's place the particles start.</summary>
    public float height;

    /// <summary>How far from the middle they start.</summary>
    public float radius;

    /// <summary>How much further out they fly.</summary>
    public float spread;

    /// <summary>How far they are thrown up.</summary>
    public float rise;

    /// <summary>How far they have dropped again by their end.</summary>
    public float fall;

    /// <summary>The fastest turn, in radians a second.</summary>
    public float spin;

    public Texture Texture => field ??= Resources.TextureOrWhite(texture);

    public Color Tint => field != default ? field : field = Color.Parse(color);
}
