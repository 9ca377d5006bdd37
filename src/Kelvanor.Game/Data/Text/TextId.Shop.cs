namespace Kelvanor.Game.Data;

public static partial class TextId
{
    public const string FreeGifts = "21300";
    public const string MissionPoints = "21301";
    public const string CreditsMadeBy = "21302";
    public const string CreditsTeam = "21303";
    public const string CreditsBuiltWith = "21304";
    public const string CreditsThanks = "21305";
    public const string NicknameHint = "21306";
}
