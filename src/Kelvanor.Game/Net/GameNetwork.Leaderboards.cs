/*
 * Submits and reads weekly rankings through the platform's leaderboard service. A rank type stands
 * for a board and a week: FactorOf puts the board into the URL, and QueryEntries adds the week as
 * isPast. Requests go out through the shared Send and Read routines, and what is read lands in the
 * GameData field for that rank type. GameData.userId must be set before the player's own entry is
 * asked for or scored, as it is part of the URL. The opponents' entries are attached to
 * GameData.pvpList, so that list has to be loaded before their answer arrives.
 */
using System.Text.Json.Nodes;
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using static Kelvanor.Game.Net.GamebaseRankType;

namespace Kelvanor.Game.Net;

// The weekly leaderboards, which the platform keeps rather than the game server.
public static partial class GameNetwork
{
    /// <summary>
    /// The factor picks the board, in the URL of a query and in the body of UsersQuery. The current
    /// and the past week share one factor.
    /// </summary>
    private const int rankFactorIDWave = 2;
    private const int rankFactorIDPvP = 5;

    /// <summary>The game's application id on the platform.</summary>
    public static string gamebaseAppID => App.Settings["Platform:AppId"];

    /// <summary>
    /// An embedded server, when there is one, takes precedence over the configured host. Either
    /// must end in a slash, because LeaderboardUrl appends its path without adding one.
    /// </summary>
    public static string gamebaseServerURL => PlatformServices.EmbeddedServerUrl ?? App.Settings["Hosts:Platform"];

    private static string gamebaseSecretKey => App.Settings["Platform:SecretKey"];

    public static WebRequest GetWebRequestGetGamebase(string url) => PlatformRequest(HttpMethod.Get, url, null);

    public static WebRequest GetWebRequestPostGamebase(string url, string postData) =>
        PlatformRequest(HttpMethod.Post, url, postData);

    /// <summary>Submits the points of one result, which the platform adds to the week's total.</summary>
    public static IEnumerator<Wait> UpdateMyRankPointGamebase(
        Action<WebRequest>? callback, GamebaseRankType rankType, int score) =>
        Send(
            () => PlatformPost($"{EntriesUrl(rankType)}/{GameData.userId}/score-with-extra", new()
            {
                ["transactionId"] = ReadNumber(GameData.userId ?? "") ?? 0,
                ["score"] = score,
                ["extra"] = GameData.UserNick,
            }),
            callback);

    public static IEnumerator<Wait> RequestGetRankTop100Gamebase(Action<WebRequest, bool>? callback, GamebaseRankType rankType) =>
        Read(() => QueryEntries(rankType, "start=1&size=100"), callback, text =>
        {
            // Null when the answer holds no list; Store then keeps the page from before and
            // reports failure.
            var page = Json.Read<GameRankGamebaseResultRangeUsers>(text)?.userInfosByRange;
            // Each week of each board has its own field, so loading the past week for a reward
            // leaves the current ranking alone. A rank type without a field stores nothing and
            // only reports whether the page could be read.
            return rankType switch
            {
                WaveCurrent => Store(page, ref GameData.gameRankGamebaseWave),
                WavePast => Store(page, ref GameData.gameRankGamebaseWaveReward),
                PvPCurrent => Store(page, ref GameData.gameRankGamebasePvP),
                PvPPast => Store(page, ref GameData.gameRankGamebasePvPReward),
                _ => page is not null,
            };
        });

    /// <summary>An answer without an entry is a success that leaves the player without one.</summary>
    public static IEnumerator<Wait> RequestGetMyRankGamebase(Action<WebRequest, bool>? callback, GamebaseRankType rankType) =>
        Read(() => QueryEntries(rankType, $"userId={GameData.userId}"), callback, text =>
        {
            // The var pattern also matches null, so only an answer that could not be read fails
            // here. One that was read but has no userInfo goes on with a null entry.
            if (Json.Read<GameRankGamebaseResultSingleUser>(text) is not { userInfo: var entry })
                return false;

            StoreOwnEntry(rankType, entry);
            return true;
        });

    /// <summary>Fetches the opponents' entries on both leaderboards into the hub's opponent list.</summary>
    public static IEnumerator<Wait> RequestGetRankUsersGamebase(Action<WebRequest, bool>? callback, List<int> usns) =>
        Read(() => PlatformPost(LeaderboardUrl("get-users"), UsersQuery(usns)), callback, text =>
        {
            var factors = Json.Read<GameRankGamebaseResultMultiUsers>(text)?.userInfosWithFactor;
            // Only the first factor is checked for its users. Without a loaded opponent list there
            // is nowhere to put the entries, so that counts as a failure too.
            if (factors is not [{ userInfos: not null }, ..] || GameData.pvpList is not { } opponents)
                return false;

            opponents.userGamebaseRank = factors;
            return true;
        });

    /// <summary>
    /// Assigns directly rather than through Store, which would keep the old record on null. Here
    /// null has to overwrite it, or a player without an entry this week would still show an earlier
    /// rank.
    /// </summary>
    private static void StoreOwnEntry(GamebaseRankType rankType, RankingGamebase? entry)
    {
        switch (rankType)
        {
            case WaveCurrent:
                GameData.myRankGamebaseWave = entry;
                break;
            case WavePast:
                GameData.myRankGamebaseWaveReward = entry;
                break;
            case PvPCurrent:
                GameData.myRankGamebasePvP = entry;
                break;
            case PvPPast:
                GameData.myRankGamebasePvPReward = entry;
                break;
        }
    }

    /// <summary>
    /// Asks for the same users on both boards at once. An empty list sends 0 as the transactionId
    /// and two empty userIds arrays.
    /// </summary>
    private static JsonObject UsersQuery(List<int> usns)
    {
        return new()
        {
            ["transactionId"] = usns.FirstOrDefault(),
            ["isPast"] = false,
            ["isSort"] = false,
            ["userIDsWithFactor"] = new JsonArray(UsersOf(rankFactorIDWave), UsersOf(rankFactorIDPvP)),
        };

        // For users 7 and 9 and factor 2 this gives factor 2 with userIds "7" and "9", as text.
        // Each call builds its own nodes, since a JSON node can have only one parent.
        JsonObject UsersOf(int factor) =>
            new() { ["factor"] = factor, ["userIds"] = new JsonArray([.. usns.Select(usn => Digits(usn))]) };
    }

    /// <summary>
    /// The query comes without a leading question mark or a trailing ampersand, as both are added
    /// here. WavePast and WaveCurrent differ only in isPast, which is written as True or False.
    /// </summary>
    private static WebRequest QueryEntries(GamebaseRankType rankType, string query) =>
        GetWebRequestGetGamebase($"{EntriesUrl(rankType)}?{query}&isPast={rankType is WavePast or PvPPast}");

    /// <summary>
    /// BodyFormat leaves letters such as Hangul in a nickname unescaped, which is why
    /// PlatformRequest names UTF-8 as the charset.
    /// </summary>
    private static WebRequest PlatformPost(string url, JsonObject body) =>
        GetWebRequestPostGamebase(url, body.ToJsonString(BodyFormat));

    private static WebRequest PlatformRequest(HttpMethod method, string url, string? body) => new(method, url)
    {
        Body = body,
        Headers = { [ContentType] = "application/json; charset=UTF-8", ["X-Secret-Key"] = gamebaseSecretKey },
    };

    private static string LeaderboardUrl(string path) => $"{gamebaseServerURL}tcgb-leaderboard/v1.3/apps/{gamebaseAppID}/{path}";

    private static string EntriesUrl(GamebaseRankType rankType) => LeaderboardUrl($"factors/{FactorOf(rankType)}/users");

    /// <summary>
    /// A rank type outside the four gets factor 0, so its request goes to factors/0/users rather
    /// than throwing.
    /// </summary>
    private static int FactorOf(GamebaseRankType rankType) => rankType switch
    {
        WaveCurrent or WavePast => rankFactorIDWave,
        PvPCurrent or PvPPast => rankFactorIDPvP,
        _ => 0,
    };
}
