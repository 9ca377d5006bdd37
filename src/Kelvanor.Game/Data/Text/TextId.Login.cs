/*
 * Gives names to the string-table keys of the login scene, the settings, the nickname change and
 * the coupons. Each constant is a key that still has to be looked up before it is shown. The class
 * is partial, so a name must be unique among all the constants of TextId, not just within its
 * group here.
 */
namespace Kelvanor.Game.Data;

public static partial class TextId
{
    // The login scene. A text that ends in a line break is followed by the error's own message.
    public const string GuestLogin = "20217";
    public const string AccountLogin = "21900";
    public const string Loading = "20218";
    /// <summary>
    /// Keys are strings even though they look like numbers, because the lookup takes a string and
    /// the constants can then stand wherever C# wants a compile-time value.
    /// </summary>
    public const string StillConnecting = "20005";
    public const string LoginNetworkError = "20006";
    public const string AccountBanned = "20007";
    public const string AccountRefused = "20008";
    public const string LoginFailed = "20009";
    public const string PlayerLoadFailed = "20010";
    public const string ServiceUnavailable = "20011";
    public const string UpdateAvailable = "20012";
    public const string LoggedOut = "20013";
    public const string LogoutFailed = "20014";

    // Settings.
    public const string Settings = "20096";
    public const string Music = "20097";
    public const string SoundEffects = "20098";
    public const string CustomerService = "20099";
    public const string Notifications = "20100";
    public const string Language = "20101";
    public const string CustomerServiceFailed = "20109";
    public const string Credits = "20110";
    public const string CreditsMadeBy = "21302";
    public const string CreditsTeam = "21303";
    public const string CreditsBuiltWith = "21304";
    public const string CreditsThanks = "21305";
    /// <summary>
    /// These two are keys as well, so the name shown for a language comes from the string table
    /// like any other text.
    /// </summary>
    public const string Korean = "20111";
    public const string English = "20112";
    public const string Logout = "20113";

    // Changing the nickname.
    public const string Nickname = "20102";
    public const string CurrentNickname = "20159";
    public const string NewNickname = "20160";
    public const string NicknameHint = "21306";
    public const string NicknamePrice = "20161";
    public const string NicknameConfirm = "20162";
    public const string NicknameRules = "20163";
    /// <summary>
    /// Each reason for refusing a nickname has a key of its own, apart from the general
    /// NicknameChangeFailed, so the player can be told what to change.
    /// </summary>
    public const string NicknameBadLength = "20164";
    public const string NicknameBadCharacter = "20165";
    public const string NicknameForbidden = "20166";
    public const string NicknameChanged = "20167";
    public const string NicknameChangeFailed = "20168";
    public const string ChangeNickname = "20169";
    public const string NicknameTaken = "20246";

    // Coupons.
    public const string Coupon = "20247";
    public const string CouponHint = "20248";
    public const string CouponPrompt = "20249";
    public const string CouponUnknown = "20250";
    public const string CouponRedeemed = "20251";
    public const string CouponFailed = "20252";
    public const string CouponAlreadyUsed = "20253";
    public const string CouponExpired = "20254";
    public const string CouponUnavailable = "20255";
}
