/*
 * Uploads a mesh once and draws either of its layers from one shared index buffer. The constructor
 * has Cut sort each layer's triangles into cells of a grid over X and Z, and Append writes each
 * cell as one unbroken run of indices with a bounding sphere. Draw tests the spheres against the
 * view and issues one call for each run that passes.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kelvanor.Desktop.Rendering;

/// <summary>The two passes over a mesh.</summary>
internal enum MeshLayer
{
    Surface,

    /// <summary>Only the triangles that have an outline.</summary>
    Outline,
}

/// <summary>
/// The driver's copy of a mesh. One as large as a scenery is cut into chunks, and only those in view are drawn.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    private const float ChunkSize = 6;
    private const float LargestUncutSize = 20;

    private readonly VertexArray<Vertex> array;
    private readonly Chunk[][] layers;

    public GpuMesh(GL gl, DrawTally tally, Mesh mesh)
    {
        array = new(gl, tally, VertexField.Floats(3), VertexField.Floats(3), VertexField.PackedColor, VertexField.Bytes(3));
        array.SetVertices(mesh.Vertices, BufferUsageARB.StaticDraw);

        List<int> indices = [];
        // Draw indexes this array by the enum's value, so the order must match MeshLayer's.
        layers = [Cut(mesh, MeshLayer.Surface, indices), Cut(mesh, MeshLayer.Outline, indices)];
        array.SetIndices(CollectionsMarshal.AsSpan(indices));
    }

    /// <returns>The number of draw calls that it took.</returns>
    public int Draw(MeshLayer layer, in Viewpoint view, in Matrix4x4 placement)
    {
        array.Bind();
        var chunks = layers[(int)layer];
        // The first row's length stands for the whole scale, so the radius holds for placements
        // that scale evenly.
        float scale = Exact.Length(placement.X.AsVector3());
        int calls = 0;
        foreach (var chunk in chunks)
        {
            if (chunks.Length == 1 || view.Sees(Exact.Transform(chunk.Center, placement), chunk.Radius * scale))
            {
                array.Draw(chunk.First, chunk.Count);
                calls++;
            }
        }

        return calls;
    }

    public void Dispose() => array.Dispose();

    /// <summary>Appends the layer's triangles to <paramref name="indices"/>, chunk after chunk.</summary>
    private static Chunk[] Cut(Mesh mesh, MeshLayer layer, List<int> indices)
    {
        bool isLarge = Exact.Length(mesh.Max - mesh.Min) > LargestUncutSize;
        Dictionary<(int, int), List<int>> cells = [];
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var triangle = mesh.Indices.AsSpan(i, 3);
            var (a, b, c) = (mesh.Vertices[triangle[0]], mesh.Vertices[triangle[1]], mesh.Vertices[triangle[2]]);
            if (layer == MeshLayer.Outline && (a.Outline | b.Outline | c.Outline) == 0)
                continue;

            // A triangle goes whole to the cell of its centroid: X = 10 gives 10 / 6, rounded to
            // 2, the cell around 12. Its corners may reach past the cell, so Append measures the
            // real bounds.
            var cell = isLarge ? Vector3.Round((a.Position + b.Position + c.Position) / 3 / ChunkSize) : Vector3.Zero;
            (CollectionsMarshal.GetValueRefOrAddDefault(cells, ((int)cell.X, (int)cell.Z), out _) ??= []).AddRange(triangle);
        }

        return [.. cells.Values.Select(cell => Append(mesh, cell, indices))];
    }

    private static Chunk Append(Mesh mesh, List<int> cell, List<int> indices)
    {
        // Starts inside out, so that the first corner sets both ends.
        var (min, max) = (mesh.Max, mesh.Min);
        foreach (int index in cell)
            (min, max) = (Vector3.Min(min, mesh.Vertices[index].Position), Vector3.Max(max, mesh.Vertices[index].Position));

        indices.AddRange(cell);
        // The cell is already appended: with 18 indices before it and 12 of its own, First is 30 -
        // 12 = 18.
        return new Chunk(indices.Count - cell.Count, cell.Count, (min + max) / 2, (max - min).Length() / 2);
    }

    private readonly record struct Chunk(int First, int Count, Vector3 Center, float Radius);
}
