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
}
