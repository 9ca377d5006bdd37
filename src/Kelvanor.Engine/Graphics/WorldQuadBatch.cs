using System.Runtime.InteropServices;

namespace Kelvanor.Engine;

/// <summary>A corner of a quad in the world.</summary>
/// <param name="Color">Premultiplied and packed; it multiplies the texel.</param>
public readonly record struct WorldVertex(Vector3 Position, Vector2 Uv, uint Color);

/// <summary>Translucent quads in the world, gathered by texture so that each texture takes one draw call.</summary>
public sealed class WorldQuadBatch
{
    private readonly List<Group> groups = [];

    public ReadOnlySpan<Group> Groups => CollectionsMarshal.AsSpan(groups);

    /// <param name="right">From the centre to the middle of the right edge.</param>
    /// <param name="up">From the centre to the middle of the top edge.</param>
    internal void Add(Texture texture, Vector3 center, Vector3 right, Vector3 up, Color premultiplied)
    {
        var vertices = GroupOf(texture).Corners;
        uint color = premultiplied.Pack();
        vertices.Add(new(center - right - up, new(0, 1), color));
        vertices.Add(new(center + right - up, new(1, 1), color));
        vertices.Add(new(center + right + up, new(1, 0), color));
        vertices.Add(new(center - right + up, new(0, 0), color));
    }

    // Groups outlast the frame: their order stays steady and their memory is used again.
    internal void Clear()
    {
        foreach (var group in groups)
            group.Corners.Clear();
    }

    private Group GroupOf(Texture texture)
    {
        foreach (var group in groups)
        {
            if (group.Texture == texture)
                return group;
        }

        groups.Add(new Group(texture));
        return groups[^1];
    }

    /// <summary>The quads of one texture, which may be none.</summary>
    public sealed class Group(Texture texture)
    {
        public Texture Texture => texture;

        /// <summary>Four to a quad, going round it.</summary>
        public ReadOnlySpan<WorldVertex> Vertices => CollectionsMarshal.AsSpan(Corners);

        internal List<WorldVertex> Corners { get; } = [];
    }
}
