namespace Kelvanor.Desktop;

/// <summary>The game cannot start on this machine or with these arguments; the message is one sentence for the player.</summary>
public sealed class LaunchException(string message) : Exception(message);
