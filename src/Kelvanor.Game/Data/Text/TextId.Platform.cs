namespace Kelvanor.Game.Data;

public static partial class TextId
{
    public const string AdLabel = "21601";
    public const string AdSkip = "21602";
    public const string AdSlogan = "21603";
    public const string AdCountdown = "21604";
    public const string SupportAdvice = "21605";
    public const string SupportPlayerId = "21606";
    public const string SupportDataFolder = "21607";
}
