using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Kelvanor.Baker.Models.Pictures;

/// <summary>Draws meshes into a picture without a graphics card. Draw at twice the size and halve it for smooth edges.</summary>
/// <param name="camera">From the world to clip space: x and y from -1 to 1, y up, smaller z nearer.</param>
public sealed class Rasterizer(int width, int height, Matrix4x4 camera)
{
    /// <summary>Depths are kept as their distance before this one, so that a new buffer is an empty one.</summary>
    private const float Farthest = 2;

    private readonly float[] nearness = new float[width * height];

    public Picture Picture { get; } = new(width, height, new uint[width * height]);

    /// <param name="outline">The thickness of a full outline, in the world's units.</param>
    public void Draw(Mesh mesh, Matrix4x4 toWorld, Toon toon, float outline)
    {
        var body = new Corner[mesh.Vertices.Length];
        var hull = new Corner[body.Length];
        for (int index = 0; index < body.Length; index++)
        {
            var vertex = mesh.Vertices[index];
            var position = Vector3.Transform(vertex.Position, toWorld);
            var normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, toWorld));
            var color = toon.Base(vertex);
            body[index] = new Corner(Project(position), normal, color);
            var pushedOut = position + normal * (outline * vertex.Outline / byte.MaxValue);
            hull[index] = new Corner(Project(pushedOut), normal, Toon.Outline(color));
        }

        int[] indices = mesh.Indices;
        for (int at = 0; at < indices.Length; at += 3)
            Fill(body[indices[at]], body[indices[at + 1]], body[indices[at + 2]], toon, mesh.Vertices[indices[at]].Surface);

        for (int at = 0; outline > 0 && at < indices.Length; at += 3)
        {
            if (mesh.Vertices[indices[at]].Outline > 0)
                Fill(hull[indices[at]], hull[indices[at + 2]], hull[indices[at + 1]], toon, Surface.Glow);
        }
    }

    /// <summary>A point behind the camera comes out as NaN, which drops its triangles.</summary>
    private Vector3 Project(Vector3 point)
    {
        var clip = Vector4.Transform(point, camera);
        return clip.W > 0
            ? new Vector3((1 + clip.X / clip.W) * width / 2, (1 - clip.Y / clip.W) * height / 2, Farthest - clip.Z / clip.W)
            : Vector3.NaN;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill(in Corner a, in Corner b, in Corner c, Toon toon, Surface surface)
    {
        Vector3 origin = a.Screen, toB = b.Screen - origin, toC = c.Screen - origin;
        float area = toB.X * toC.Y - toB.Y * toC.X;
        if (area is not > 0)
            return;

        var least = Vector3.Min(origin, Vector3.Min(b.Screen, c.Screen));
        var most = Vector3.Max(origin, Vector3.Max(b.Screen, c.Screen));
        int left = (int)MathF.Max(0, least.X), right = (int)MathF.Min(width - 1, most.X);
        int top = (int)MathF.Max(0, least.Y), bottom = (int)MathF.Min(height - 1, most.Y);
        Vector2 perColumn = new Vector2(toC.Y, -toB.Y) / area, perRow = new Vector2(-toC.X, toB.X) / area;
        Vector3 normalByU = b.Normal - a.Normal, normalByV = c.Normal - a.Normal;
        Vector3 colorByU = b.Color - a.Color, colorByV = c.Color - a.Color;
        bool lit = Toon.TakesLight(surface);
        uint[] pixels = Picture.Pixels;
        for (int y = top; y <= bottom; y++)
        {
            var start = perColumn * (left + 0.5f - origin.X) + perRow * (y + 0.5f - origin.Y);
            float from = 0, to = right - left;
            KeepInside(start.X, perColumn.X, ref from, ref to);
            KeepInside(start.Y, perColumn.Y, ref from, ref to);
            KeepInside(1 - start.X - start.Y, -perColumn.X - perColumn.Y, ref from, ref to);
            for (int column = (int)MathF.Ceiling(from), last = (int)MathF.Floor(to); column <= last; column++)
            {
                int pixel = y * width + left + column;
                float u = start.X + column * perColumn.X, v = start.Y + column * perColumn.Y;
                float near = origin.Z + u * toB.Z + v * toC.Z;
                if (near <= nearness[pixel])
                    continue;

                var color = a.Color + u * colorByU + v * colorByV;
                if (lit)
                    color = toon.Lit(color, Vector3.Normalize(a.Normal + u * normalByU + v * normalByV), surface);

                nearness[pixel] = near;
                pixels[pixel] = Pack(color);
            }
        }
    }

    /// <summary>Narrows a run of columns to those in which a corner's weight is not negative.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void KeepInside(float weight, float perColumn, ref float from, ref float to)
    {
        // The slack closes the pinholes that rounding would leave along shared edges.
        const float Slack = 1e-4f;
        float edge = -(weight + Slack) / perColumn;
        if (perColumn > 0 && edge > from)
            from = edge;
        else if (perColumn < 0 && edge < to)
            to = edge;
        else if (perColumn == 0 && weight < -Slack)
            to = -1;
    }

    /// <summary>The same as <see cref="Color.Pack"/>, but all channels at once: it runs for every pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Pack(Vector3 color)
    {
        var channels = Vector4.ClampNative(new Vector4(color, 1), Vector4.Zero, Vector4.One) * 255.5f;
        var whole = Vector128.ConvertToInt32Native(channels.AsVector128()).AsByte();
        return Vector128.Shuffle(whole, Vector128.Create(0x0C080400).AsByte()).AsUInt32().ToScalar();
    }

    private readonly record struct Corner(Vector3 Screen, Vector3 Normal, Vector3 Color);
}
