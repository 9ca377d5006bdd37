/*
 * Searches the source text of the game's folders for names from folders above them, which needs
 * the sources on disk where they were compiled.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Kelvanor.Game.Tests;

/// <summary>Project references keep the assemblies apart; nothing but this keeps the game's own folders in order.</summary>
public sealed class LayeringTests
{
    [Theory]
    [InlineData("Data", "Widgets|Battle|Lobby")]
    [InlineData("Net", "Widgets|Battle|Lobby")]
    [InlineData("Services", "Widgets|Battle|Lobby")]
    [InlineData("Widgets", "Battle|Lobby")]
    [InlineData("Battle", "Lobby")]
    public void Folder_never_uses_those_above_it(string folder, string above)
    {
        // Finds a full namespace, or a partial one such as Battle.Stage; the lookbehind passes
        // over MyBattle.Stage and quoted paths.
        var use = new Regex($@"(Kelvanor\.Game\.({above})\b)|((?<![\w.""/])({above})\.[A-Z])");
        string[] sources = Directory.GetFiles(Path.Combine(GameFolder(), folder), "*.cs", SearchOption.AllDirectories);

        Assert.NotEmpty(sources);
        Assert.DoesNotContain(sources, source => use.IsMatch(File.ReadAllText(source)));
    }

    /// <summary>
    /// The first ".." takes off the file name, the next two the test folders.
    /// </summary>
    private static string GameFolder([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(thisFile, "../../../src/Kelvanor.Game"));
}
