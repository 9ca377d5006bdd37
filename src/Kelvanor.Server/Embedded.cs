namespace Kelvanor.Server;

/// <summary>Reads the texts that are compiled into the server.</summary>
internal static class Embedded
{
    public static string Read(string name)
    {
        var stream = typeof(Embedded).Assembly.GetManifestResourceStream(name);
        using var reader = new StreamReader(stream ?? throw new FileNotFoundException($"{name} is not part of the server."));
        return reader.ReadToEnd();
    }
}
