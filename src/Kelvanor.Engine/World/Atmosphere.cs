namespace Kelvanor.Engine;

/// <summary>The sky, haze and light of a place. Without one in the scene, it is a clear day.</summary>
public sealed class Atmosphere : Component
{
    public static Atmosphere ClearDay { get; } = new();

    /// <summary>What shows where nothing is drawn, and what distant things fade into.</summary>
    public Color Sky { get; init; } = Color.Hex(0xBFE8FF);

    /// <summary>The distance from the camera at which things begin to fade.</summary>
    public float FogStart { get; init; } = 40;

    /// <summary>The distance at which only the sky is left.</summary>
    public float FogEnd { get; init; } = 140;

    /// <summary>Multiplies what faces the sun.</summary>
    public Color Sunlight { get; init; } = Color.White;

    /// <summary>Multiplies what faces away from it.</summary>
    public Color Shade { get; init; } = Color.Hex(0xB2ADD9);

    public Vector3 TowardsSun { get; init; } = Vector3.Normalize(new(-0.42f, 0.84f, -0.34f));

    protected override void Draw(DrawList list) => list.World.Atmosphere = this;
}
