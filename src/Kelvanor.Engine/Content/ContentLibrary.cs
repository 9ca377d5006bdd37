/*
 * Indexes a folder once per process and reads a file only when it is first asked for. The index
 * and what was read from it are shared by every library opened on the same folder string, while
 * registered objects belong to one library. Lookups try the registered objects first and then the
 * package.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Kelvanor.Engine;

/// <summary>Finds the files of the content folder and reads each by its extension.</summary>
internal sealed class ContentLibrary(string folder)
{
    // Packaged content never changes, so games that follow one another in a process share what has been read.
    private static readonly ConcurrentDictionary<string, Package> Packages = new();

    private readonly Package package = Packages.GetOrAdd(folder, path => new Package(path));
    private readonly Dictionary<string, object> registered = new(StringComparer.OrdinalIgnoreCase);

    public IEnumerable<string> Paths => package.Files.Keys.Union(registered.Keys, StringComparer.OrdinalIgnoreCase);

    public void Register(string path, object resource) => registered[path] = resource;

    /// <summary>
    /// A registered object of another type fails the cast and lets the packaged one through; a
    /// packaged file is read even if its type then proves wrong and gives null.
    /// </summary>
    public T? Load<T>(string path) where T : class =>
        registered.GetValueOrDefault(path) as T ?? package.Files.GetValueOrDefault(path)?.Value as T;

    private sealed class Package
    {
        private readonly Dictionary<string, Insets> slices = new(StringComparer.OrdinalIgnoreCase);

        public Package(string folder)
        {
            foreach (string file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [])
            {
                string path = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
                // Borders are read at once but pictures later, so a picture finds its borders
                // whichever file is listed first.
                if (Path.GetExtension(file) == ".slices")
                    ReadSlices(file);
                else
                    Files[path] = new Lazy<object>(() => Read(path, file));
            }
        }

        public Dictionary<string, Lazy<object>> Files { get; } = new(StringComparer.OrdinalIgnoreCase);

        /// <summary>
        /// A .wav that does not decode falls through to its raw bytes.
        /// </summary>
        private object Read(string path, string file) => Path.GetExtension(file) switch
        {
            ".png" => new Sprite(path, Texture.FromImageFile(file), slices.GetValueOrDefault(path)),
            ".model" => ModelFile.Read(File.OpenRead(file)),
            ".wav" when AudioClip.Decode(File.ReadAllBytes(file)) is { } clip => clip,
            _ => File.ReadAllBytes(file),
        };

        private void ReadSlices(string file)
        {
            foreach (string[] words in File.ReadLines(file).Select(line => line.Split(' ')))
            {
                // "ui/panel 4 4 6 6" stores sides 4, 4, 6, 6 under "ui/panel"; fewer than four
                // numbers throw.
                float[] sides = [.. words[1..].Select(word => float.Parse(word, CultureInfo.InvariantCulture))];
                slices[words[0]] = new Insets(sides[0], sides[1], sides[2], sides[3]);
            }
        }
    }
}
