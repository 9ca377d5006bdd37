/*
 * Streams quads through one vertex array: Load replaces the vertices and leaves the array bound,
 * and Draw then draws ranges of them through indices kept from load to load.
 */
using Silk.NET.OpenGL;

namespace Kelvanor.Desktop.Rendering;

/// <summary>Quads that are sent to the driver anew in every frame.</summary>
internal sealed class QuadStream<TVertex>(GL gl, DrawTally tally, params ReadOnlySpan<VertexField> fields)
    where TVertex : unmanaged
{
    private static readonly int[] Corners = [0, 1, 2, 0, 2, 3];

    private readonly VertexArray<TVertex> array = new(gl, tally, fields);
    private int capacity;

    /// <param name="vertices">Four to a quad, going round it.</param>
    public void Load(ReadOnlySpan<TVertex> vertices)
    {
        if (vertices.Length / 4 > capacity)
            Grow(vertices.Length / 4 * 2);

        array.Bind();
        array.SetVertices(vertices, BufferUsageARB.StreamDraw);
    }

    public void Draw(int firstQuad, int quadCount) => array.Draw(firstQuad * Corners.Length, quadCount * Corners.Length);

    private void Grow(int quads)
    {
        capacity = quads;
        // Quad 1 gets 4, 5, 6, 4, 6, 7: indices depend on the quad's number alone, so they are
        // rebuilt only when a load outgrows the capacity.
        array.SetIndices([.. Enumerable.Range(0, quads).SelectMany(_ => Corners, (quad, corner) => quad * 4 + corner)]);
    }
}
