/*
 * Turns a model into bytes and back, with Write and Read as mirror images that must change
 * together. Nothing in the data names a field or a version, so order alone gives each value its
 * meaning. Arrays pass through WriteArray and ReadArray as raw memory, so a new layout of Vertex,
 * Bone or BonePose no longer matches data stored before.
 */
using System.Runtime.InteropServices;

namespace Kelvanor.Engine;

/// <summary>The packaged form of a <see cref="Model"/>: its arrays as they lie in memory.</summary>
public static class ModelFile
{
    public static byte[] Write(Model model)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        WriteMesh(writer, model.Mesh);
        writer.Write(model.CrowdMesh is not null);
        if (model.CrowdMesh is not null)
            WriteMesh(writer, model.CrowdMesh);

        WriteArray(writer, model.Bones);
        writer.Write(model.Clips.Length);
        foreach (var clip in model.Clips)
        {
            writer.Write(clip.Name);
            writer.Write(clip.Length);
            writer.Write(clip.Loops);
            // No track count is stored. Read takes one track per bone, so a clip with more or
            // fewer would shift everything after it.
            foreach (var track in clip.Tracks)
                WriteArray(writer, track);
        }

        return bytes.ToArray();
    }

    public static Model Read(Stream stream)
    {
        // Disposing the reader also closes the caller's stream.
        using var reader = new BinaryReader(stream);
        var mesh = ReadMesh(reader);
        var crowdMesh = reader.ReadBoolean() ? ReadMesh(reader) : null;
        var bones = ReadArray<Bone>(reader);
        var clips = new AnimationClip[reader.ReadInt32()];
        for (int i = 0; i < clips.Length; i++)
            clips[i] = ReadClip(reader, bones.Length);

        return new Model(mesh, bones, clips) { CrowdMesh = crowdMesh };
    }

    private static void WriteMesh(BinaryWriter writer, Mesh mesh)
    {
        WriteArray(writer, mesh.Vertices);
        WriteArray(writer, mesh.Indices);
    }

    private static Mesh ReadMesh(BinaryReader reader) => new(ReadArray<Vertex>(reader), ReadArray<int>(reader));

    /// <summary>
    /// The arguments are evaluated in the order written here, which must match Write, and the
    /// spread runs the lazy Select at once.
    /// </summary>
    private static AnimationClip ReadClip(BinaryReader reader, int bones) => new(
        Name: reader.ReadString(),
        Length: reader.ReadSingle(),
        Loops: reader.ReadBoolean(),
        Tracks: [.. Enumerable.Range(0, bones).Select(_ => ReadArray<BonePose>(reader))]);

    private static void WriteArray<T>(BinaryWriter writer, T[] items) where T : struct
    {
        // Counts items, not bytes: 3 bones store a 3 and then 48 bytes.
        writer.Write(items.Length);
        writer.Write(MemoryMarshal.AsBytes(items.AsSpan()));
    }

    private static T[] ReadArray<T>(BinaryReader reader) where T : struct
    {
        var items = new T[reader.ReadInt32()];
        // A stream that ends early throws here instead of leaving the tail zeroed.
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(items.AsSpan()));
        return items;
    }
}
