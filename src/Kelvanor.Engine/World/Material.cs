namespace Kelvanor.Engine;

/// <summary>The ways in which a mesh can be coloured.</summary>
public enum Shading
{
    /// <summary>Its own colours in two bands of light, with an outline.</summary>
    Toon,

    /// <summary>Like <see cref="Toon"/>, but turned violet, with red eyes.</summary>
    Enemy,

    /// <summary>Unlit: the main texture, laid flat over the ground that the mesh covers.</summary>
    Flat,
}

/// <summary>
/// How a <see cref="MeshRenderer"/> looks. Renderers share one; <see cref="Copy"/> it to change just one of them.
/// </summary>
public sealed class Material(Shading shading)
{
    public Shading Shading => shading;

    /// <summary>Shown by <see cref="Shading.Flat"/> only; other meshes carry their colours in their vertices.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>Multiplies the colours. Only a flat material can be translucent.</summary>
    public Color Tint { get; set; } = Color.White;

    public Material Copy() => new(shading) { MainTexture = MainTexture, Tint = Tint };
}
