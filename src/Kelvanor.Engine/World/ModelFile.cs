using System.Runtime.InteropServices;

namespace Kelvanor.Engine;

/// <summary>The packaged form of a <see cref="Model"/>: its arrays as they lie in memory.</summary>
public static class ModelFile
{
    public static byte[] Write(Model model)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        WriteArray(writer, model.Mesh.Vertices);
        WriteArray(writer, model.Mesh.Indices);
        WriteArray(writer, model.Bones);
        writer.Write(model.Clips.Length);
        foreach (var clip in model.Clips)
        {
            writer.Write(clip.Name);
            writer.Write(clip.Length);
            writer.Write(clip.Loops);
            foreach (var track in clip.Tracks)
                WriteArray(writer, track);
        }

        return bytes.ToArray();
    }

    public static Model Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var mesh = new Mesh(ReadArray<Vertex>(reader), ReadArray<int>(reader));
        var bones = ReadArray<Bone>(reader);
        var clips = new AnimationClip[reader.ReadInt32()];
        for (int i = 0; i < clips.Length; i++)
            clips[i] = new(reader.ReadString(), reader.ReadSingle(), reader.ReadBoolean(), [.. bones.Select(_ => ReadArray<BonePose>(reader))]);

        return new Model(mesh, bones, clips);
    }

    private static void WriteArray<T>(BinaryWriter writer, T[] items) where T : struct
    {
        writer.Write(items.Length);
        writer.Write(MemoryMarshal.AsBytes(items.AsSpan()));
    }

    private static T[] ReadArray<T>(BinaryReader reader) where T : struct
    {
        var items = new T[reader.ReadInt32()];
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(items.AsSpan()));
        return items;
    }
}
