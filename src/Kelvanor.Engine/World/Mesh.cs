using System.Runtime.InteropServices;

namespace Kelvanor.Engine;

/// <summary>What a vertex is part of, which decides how each material colours it.</summary>
public enum Surface : byte
{
    /// <summary>Lit; violet on an enemy.</summary>
    Skin,

    /// <summary>Lit and glossy, such as metal, gems, claws and horns.</summary>
    Trim,

    /// <summary>Unlit, such as flames; keeps glowing on an enemy.</summary>
    Glow,

    /// <summary>An iris or pupil: unlit; red on an enemy.</summary>
    Eye,

    /// <summary>The white of an eye, its highlight, or a tooth: unlit and pale on everyone.</summary>
    EyeWhite,
}

/// <summary>A corner of a mesh, in the model's rest pose. It follows one bone.</summary>
/// <param name="Color">Packed by <see cref="Engine.Color.Pack"/>.</param>
/// <param name="Outline">How thick the outline is here: 0 for none, 255 for full.</param>
[StructLayout(LayoutKind.Sequential, Size = 32)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint Color, byte Bone, Surface Surface, byte Outline);

/// <summary>Triangles whose corners a, b, c go round so that Cross(b - a, c - a) points outwards.</summary>
public sealed class Mesh(Vertex[] vertices, int[] indices)
{
    public Vertex[] Vertices => vertices;

    public int[] Indices => indices;

    public int TriangleCount => indices.Length / 3;

    public Vector3 Min { get; } =
        vertices.Aggregate(new Vector3(float.MaxValue), (min, vertex) => Vector3.Min(min, vertex.Position));

    public Vector3 Max { get; } =
        vertices.Aggregate(new Vector3(float.MinValue), (max, vertex) => Vector3.Max(max, vertex.Position));
}
