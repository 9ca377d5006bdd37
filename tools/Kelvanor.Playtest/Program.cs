using Kelvanor.Playtest.Shots;

namespace Kelvanor.Playtest;

/// <summary>Drives the real game by pointer.</summary>
internal static class Program
{
    private const string Usage = """
        Usage: Kelvanor.Playtest VERB
          shots DIR [SERIES]    write a picture of every screen, in both languages
        """;

    private static int Main(string[] args)
    {
        switch (args)
        {
            case ["shots", string folder, .. { Length: <= 1 } rest]:
                return ShotsCommand.Run(folder, rest.FirstOrDefault() ?? "");
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }
}
