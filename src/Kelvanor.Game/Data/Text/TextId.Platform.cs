/*
 * Gives names to the string-table keys for ads, support, a damaged device key and a server that
 * did not start. They are looked up like the other keys of TextId.
 */
namespace Kelvanor.Game.Data;

public static partial class TextId
{
    public const string AdLabel = "21801";
    public const string AdSkip = "21802";
    public const string AdSlogan = "21803";
    public const string AdCountdown = "21804";
    public const string SupportAdvice = "21805";
    public const string SupportPlayerId = "21806";
    public const string SupportDataFolder = "21807";

    // Both copies of the device's key are damaged.
    public const string KeyDamagedTitle = "21808";
    public const string KeyDamagedAdvice = "21809";
    public const string TryAgain = "21810";
    public const string KeyNewAccountWarning = "21811";
    public const string KeyNewAccount = "21812";
    public const string KeyStillDamaged = "21813";
    /// <summary>
    /// This key lies outside the run above, since 21814 and 21815 belong to the server's texts;
    /// check both groups before taking a number.
    /// </summary>
    public const string KeyNewAccountConfirm = "21816";

    // The game's own server could not start.
    public const string ServerDownTitle = "21814";
    public const string ServerDownAdvice = "21815";
}
