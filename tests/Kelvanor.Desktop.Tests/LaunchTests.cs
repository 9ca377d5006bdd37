/*
 * Starts the game as a process where it cannot run, and checks that it ends with exit code 2 and
 * one plain sentence instead of a crash. The cases are a missing display, an old driver and a data
 * folder already in use; the latter two run on a virtual screen. Mistyped arguments are checked
 * without a process, by calling the parser directly.
 */
using System.Diagnostics;
using Kelvanor.Desktop.Tests.Support;

namespace Kelvanor.Desktop.Tests;

public sealed class LaunchTests
{
    [Fact]
    public void Without_a_display_the_game_says_so_in_one_sentence()
    {
        using var game = new GameProcess(display: null);

        // The whole output is compared, so a stack trace or a warning beside the sentence would
        // fail too.
        Assert.Equal((2, "Kelvanor needs a graphical display, and none was found.\n"), game.WaitForExit());
    }

    [Fact]
    public void With_too_old_a_driver_the_game_says_so_in_one_sentence()
    {
        using var screen = new VirtualScreen();
        // Mesa reports the version named in this variable, here 2.1, which is below the 3.3 that
        // the game asks for.
        using var game = new GameProcess(screen.Display, environment: ("MESA_GL_VERSION_OVERRIDE", "2.1"));

        var (exitCode, errors) = game.WaitForExit();

        Assert.Equal(2, exitCode);
        // Trim takes off the final line break, which would otherwise split into a second, empty
        // line.
        Assert.StartsWith("Kelvanor needs OpenGL 3.3", Assert.Single(errors.Trim().Split('\n')));
    }

    [Fact]
    public void A_second_game_on_the_same_data_says_so_in_a_box_as_well()
    {
        using var screen = new VirtualScreen();
        FileStream? firstGame = null;
        // The callback runs before the game starts, so the lock is already held when the game
        // looks for it.
        using var game = new GameProcess(screen.Display, beforeStart: data =>
        {
            Directory.CreateDirectory(data);
            firstGame = new FileStream(Path.Combine(data, "game.lock"), FileMode.Create, FileAccess.ReadWrite, FileShare.None);
        });
        // Holds the lock until the game has ended; let go earlier, it would allow the game to
        // start normally.
        using (firstGame)
        {
            // Someone who started the game from a menu has no terminal, so the game waits for the box to be closed.
            string box = "";
            var waited = Stopwatch.StartNew();
            // The search prints nothing until a window with exactly this title shows. The loop
            // also gives up when the game ends or patience runs out, so it cannot hang.
            while ((box = screen.Xdotool("search", "--onlyvisible", "--name", "^Kelvanor$")).Length == 0)
            {
                Assert.False(game.HasExited, "The game ended without a box.");
                Assert.True(waited.Elapsed < GameProcess.Patience, "No box came.");
                Thread.Sleep(100);
            }

            // Waits for the focus before pressing Return, or the key could go elsewhere.
            screen.Xdotool("windowfocus", "--sync", box, "key", "Return");

            var (exitCode, errors) = game.WaitForExit();

            Assert.Equal(2, exitCode);
            Assert.StartsWith("Kelvanor is already running", Assert.Single(errors.Trim().Split('\n')));
        }
    }

    /// <summary>
    /// A flag without a value, one with an empty value, and a misspelt flag.
    /// </summary>
    [Theory]
    [InlineData("--data")]
    [InlineData("--data", "")]
    [InlineData("--date", "saves")]
    public void Mistyped_arguments_do_not_fall_back_to_the_players_own_data(params string[] arguments) =>
        Assert.Throws<LaunchException>(() => LaunchOptions.Parse(arguments));
}
