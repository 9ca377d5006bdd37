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

    // Deleting the damaged files must not open a new account by the back door.
    private void TryAgain()
    {
        confirmNewAccount.Active = false;
        Decide(() => DeviceKey.Load(folder, Clock.Now, mayCreate: false));
    }

    /// <summary>The first press only asks once more, so that a slip of the hand never leaves an account behind.</summary>
    private void StartAfresh()
    {
        if (!confirmNewAccount.Active)
        {
            (confirmNewAccount.Active, stillDamaged.Active, trouble.Active) = (true, false, false);
            return;
        }

        Decide(() => DeviceKey.Replace(folder, Clock.Now));
    }

    private void Decide(Func<string?> key)
    {
        string? chosen;
        try
        {
            chosen = key();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            (trouble.Text, trouble.Active) = (error.Message, true);
            stillDamaged.Active = false;
            return;
        }

        if (chosen is null)
        {
            (stillDamaged.Active, trouble.Active) = (true, false);
            return;
        }

        Decide(chosen);
    }

    private void Decide(string key)
    {
        Overlay.Close(this);
        decided(key);
    }
}
