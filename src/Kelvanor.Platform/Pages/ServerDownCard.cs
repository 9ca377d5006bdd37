using Kelvanor.Game.Widgets;

namespace Kelvanor.Platform.Pages;

/// <summary>
/// Says why the game's own server could not start and what the player can do about it. It cannot be dismissed, since
/// nothing can be loaded or saved until the server runs.
/// </summary>
public sealed partial class ServerDownCard : View
{
    private readonly Action tryAgain;

    private void TryAgain()
    {
        Overlay.Close(this);
        tryAgain();
    }
}
