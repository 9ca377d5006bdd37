using Kelvanor.Server.Http;
using Kelvanor.Server.Limits;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>The platform's leaderboard service.</summary>
internal static class Leaderboards
{
    private const int LargestScore = 100_000;
    private const int LongestName = 32;
    private const int LargestPage = 100;
    private const int MostFactors = 2;

    public static object Submit(Call call, Player player)
    {
        int points = call.Json.Int("score", -LargestScore, LargestScore);
        var board = Leaderboard.Of(call.Path.Int("factor"));
        BoardLimit.JudgeScore(call, player, board, points);

        // The name that is sent must be well-formed, but the player's own is shown, or anyone could appear as anyone.
        call.Json.Text("extra", LongestName);
        var change = new Score(player.Usn, points, player.DisplayName, Calendar.Stamp(call.Now));
        call.Database.AddScore(board.Factor, call.Season, change);
        return new { resultCode = 0 };
    }

    /// <summary>The player's own entry, or a page of the standings.</summary>
    public static object Read(Call call, Player player)
    {
        var season = new SeasonView(call, Leaderboard.Of(call.Path.Int("factor")), call.Query.Flag("isPast"));
        if (call.Query.Has("userId"))
        {
            return call.Query.Int("userId") == player.Usn
                ? new { userInfo = season.EntryOf(player.Usn) }
                : throw Refusal.NotYours("number");
        }

        var page = season.Page(call.Query.Int("start", min: 1), call.Query.Int("size", 1, LargestPage));
        return new { userInfosByRange = new { userInfos = page } };
    }

    /// <summary>One entry for each user asked, in the order asked, since the client lines them up with its opponents.</summary>
    public static object ReadUsers(Call call, Player player)
    {
        var asked = call.Body<UsersRequest>();
        if (asked.UserIDsWithFactor is not { Length: > 0 and <= MostFactors } groups
            || !groups.All(group => group is { UserIds.Length: <= LargestPage }))
            throw Refusal.Invalid("userIDsWithFactor");

        return new { userInfosWithFactor = Array.ConvertAll(groups, EntriesOf) };

        object EntriesOf(FactorUsers group)
        {
            var season = new SeasonView(call, Leaderboard.Of(group.Factor), asked.IsPast);
            var entries = Array.ConvertAll(group.UserIds, id => season.EntryOf(new Fields(_ => id).Int("userIds", min: 1)));
            return new { resultCode = 0, factor = group.Factor, userInfos = entries };
        }
    }

    private sealed record UsersRequest(FactorUsers[] UserIDsWithFactor, bool IsPast = false);

    private sealed record FactorUsers(int Factor, string[] UserIds);
}
