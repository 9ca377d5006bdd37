using Kelvanor.Game.Widgets;

namespace Kelvanor.Platform.Accounts;

/// <summary>
/// Asks the player what to do when both copies of the device's key are damaged: put one back from a backup, or start a new
/// account knowingly. Nothing else would leave the player's progress reachable, so the card cannot be dismissed.
/// </summary>
public sealed partial class DamagedKeyCard : View
{
    private readonly string folder;
    private readonly Action<string> decided;

    private void TryAgain()
    {
        string? key;
        try
        {
            key = DeviceKey.Load(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            key = null;
        }

        if (key is null)
        {
            stillDamaged.Active = true;
            return;
        }

        Decide(key);
    }

    private void StartAfresh() => Decide(DeviceKey.Replace(folder, Clock.Now));

    private void Decide(string key)
    {
        Overlay.Close(this);
        decided(key);
    }
}
