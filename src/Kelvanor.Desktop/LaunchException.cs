namespace Kelvanor.Desktop;

/// <summary>The game cannot start on this machine or with these arguments; the message is one sentence for the player.</summary>
/// <param name="showInBox">
/// Whether the sentence also goes into a message box, for a player who started the game without a terminal. A wrong command
/// line was typed in one, and without a display or its OpenGL there is no box to speak of.
/// </param>
public sealed class LaunchException(string message, bool showInBox = true) : Exception(message)
{
    public bool ShowInBox { get; } = showInBox;
}
