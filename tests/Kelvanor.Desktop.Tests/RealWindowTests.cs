/*
 * Opens the game in a real window with a status that brings up a message box at the start, finds
 * its button by colour, clicks it and checks that the game then ends cleanly.
 */
using Kelvanor.Desktop.Tests.Support;
using Kelvanor.Game.Services;

namespace Kelvanor.Desktop.Tests;

public sealed class RealWindowTests
{
    private static readonly Color ButtonYellow = Color.Hex(0xFFC43A);
    private static readonly Rect LoginArea = new(140, 150, 800, 400);

    // Only the middle, since the creatures on either side wear yellow too.
    private static readonly Rect MessageBoxArea = new(400, 600, 280, 500);

    [Fact]
    public void Shortest_click_in_a_widened_window_closes_the_message_box_and_the_game_ends_cleanly()
    {
        var settings = GameProcess.ShippedSettings.With("Server:LaunchingStatus", (int)LaunchingStatus.RecommendUpdate);
        using var window = new RealWindow(settings);
        window.Place(width: 1000, height: 640);
        window.WaitFor(ButtonYellow, MessageBoxArea);
        // The login button must be out of sight while the box is up, or finding it after the click
        // would prove nothing.
        window.WaitUntil(() => window.Find(ButtonYellow, LoginArea) is null);

        window.Click(window.WaitFor(ButtonYellow, MessageBoxArea));

        window.WaitUntil(() => window.Find(ButtonYellow, MessageBoxArea) is null);
        window.WaitFor(ButtonYellow, LoginArea);
        window.Game.Terminate();
        Assert.Equal((0, ""), window.Game.WaitForExit());
    }
}
