using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Limits;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>Platform accounts, and the exchange of one for a user number.</summary>
internal static class Accounts
{
    /// <summary>The length of the key that the game makes for a device, in hex digits.</summary>
    private const int DeviceKeyDigits = 64;

    private static readonly string[] Providers = ["guest", "google"];

    /// <param name="quota">Bounds the new accounts of one address; none bounds the game's own server.</param>
    public static object LogIn(Call call, AccountQuota? quota)
    {
        string provider = call.Form.Text("provider");
        if (!Providers.Contains(provider))
            throw Refusal.Invalid("provider");

        // The game writes its keys in small letters and also reads back one that a player restored in capitals. Each is
        // kept as it was sent, so the accounts of keys already in use stay where they are.
        string key = call.Form.Text("deviceKey", DeviceKeyDigits);
        if (key.Length != DeviceKeyDigits || !key.All(char.IsAsciiHexDigit))
            throw Refusal.Invalid("deviceKey");

        // A game that does not say which language it shows, or shows another, is not refused: its mail is in the default.
        string language = call.Form.Has("language") ? call.Form.Text("language") : "";
        language = Gifts.IsLanguage(language) ? language : "";
        string? account = call.Database.FindAccount(provider, key, language);
        if (account is null)
        {
            quota?.Take(call);
            account = call.Database.CreateAccount(provider, key, language);
        }

        return new { userId = account, accessToken = call.Database.IssueToken(account) };
    }

    public static object LogOut(Call call) =>
        call.Database.RevokeToken(call.AccessToken) ? Router.Yes : throw Refusal.Unauthorized("access token");

    /// <param name="mailLanguage">The language of the welcome for an account whose game has not said its own.</param>
    public static object EnterGame(Call call, string mailLanguage)
    {
        string account = call.Form.Text("userid"), token = call.Form.Text("authToken"), now = Calendar.Stamp(call.Now);
        if (call.Database.AccountOfToken(token) != account)
            throw Refusal.Unauthorized("access token");

        if (call.Database.PlayerOfToken(token) is { } player)
        {
            call.Database.Save(player with { LastLogin = now });
            return player.Usn;
        }

        int usn = call.Database.CreatePlayer(account, Gifts.StartingGold, Gifts.StartingCrystals, now);
        call.Database.AddToTally(usn, MissionLimit.FirstDay, call.Today);
        call.Database.SendGoods(usn, MailKind.Gift, Gifts.Starters);
        string language = call.Database.LanguageOf(account) is { Length: > 0 } known ? known : mailLanguage;
        call.Database.Send(new Mail { Usn = usn, Kind = MailKind.Gift, Message = Gifts.Greeting(language) });
        return usn;
    }
}
