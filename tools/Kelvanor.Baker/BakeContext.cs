using System.Collections.Concurrent;

namespace Kelvanor.Baker;

/// <summary>Where a step reads its sources and writes its resources.</summary>
public sealed class BakeContext(string repository, string output)
{
    private readonly ConcurrentBag<string> written = [];

    public string Repository => repository;

    /// <summary>The resources written so far, relative to the output folder.</summary>
    public IEnumerable<string> Written => written;

    /// <summary>The files below a folder of content/, in a fixed order.</summary>
    public string[] Sources(string folder, string pattern)
    {
        string path = Path.Combine(repository, "content", folder);
        return Directory.Exists(path)
            ? [.. Directory.GetFiles(path, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];
    }

    /// <summary>A source's path below its folder of content/, without the extension: the path the game asks for.</summary>
    public string ResourcePath(string folder, string source) =>
        Path.ChangeExtension(Path.GetRelativePath(Path.Combine(repository, "content", folder), source), null).Replace('\\', '/');

    /// <summary>Bakes each source, several at a time; whatever goes wrong is blamed on the source at hand.</summary>
    public void ForEach(string folder, string pattern, Action<string> bake) =>
        Parallel.ForEach(Sources(folder, pattern), source => BakeException.Blame(source, () => bake(source)));

    public void Write(string resource, byte[] bytes)
    {
        string path = Path.Combine(output, resource);
        written.Add(resource);

        // An untouched file is not copied again to the programs that package it.
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
