/*
 * Pictures the challenge tab, the arena and the ranking in one session. Play chains three lazy
 * sections, each starting only when the one before has been read to its end, and each relying on
 * the progress and scores that the earlier ones left. Scores, clock and failing requests are set
 * directly, so that rare states show without being played for.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Net;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest.Shots;

/// <summary>The challenge tab, the arena and the rank popup.</summary>
public sealed class ContestShots : IShotSeries
{
    /// <summary>Long enough for the banners that a skipped week brings to come and go.</summary>
    private const float NotificationSeconds = 25;

    /// <summary>
    /// Has no yield of its own, so entering the lobby happens at the call and not at the first
    /// picture.
    /// </summary>
    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.EnterLobby();
        return Challenge(pilot).Concat(Arena(pilot)).Concat(Ranking(pilot));
    }

    private static IEnumerable<string> Challenge(Pilot pilot)
    {
        pilot.ReachWaves(easy: 10, normal: 7);
        var cards = pilot.OpenChallenges();
        yield return "challenge";

        pilot.ClickIcon(Icons.Help);
        yield return "challenge-help";

        pilot.ClickIcon(Icons.Close);
        pilot.Click(cards[0].AutoClearedStart);
        yield return "challenge-auto-cleared";

        pilot.ClickText(TextId.Ok);
        // Uses up the auto-clears until the count reaches its maximum, so that the next click
        // brings the paid offer. It ends only because each auto-clear raises the count.
        while (GameData.waveAutoCount < GameData.MAX_WAVE_AUTOCOUNT)
            pilot.AutoClear(cards[1]);
        pilot.Click(cards[1].AutoClearedStart);
        yield return "challenge-paid-auto-clear";

        pilot.ClickText(TextId.No);
    }

    private static IEnumerable<string> Arena(Pilot pilot)
    {
        pilot.ClearStory(2, 4);
        // Leaderboard requests fail from here until MendLine, so the arena is pictured both locked
        // and unlocked without any ranking.
        pilot.FailRequests(Mishap.Unreachable, containing: "leaderboard");
        pilot.OpenArena();
        yield return "arena-locked";

        pilot.ClickText(TextId.HomeTab);
        pilot.UnlockArena();
        pilot.OpenArena();
        yield return "arena-empty";

        pilot.MendLine();
        pilot.Score(waves: 900, arena: 240);
        // Moves the clock a week without running steps, so 900 and 240 become last season's scores
        // and those set below count for the new week. The wait then lets the game notice the
        // change and its banners pass.
        pilot.Clock.Advance(TimeSpan.FromDays(7));
        pilot.Wait(NotificationSeconds);
        pilot.Score(waves: 610, arena: 96);
        pilot.ClickText(TextId.ArenaWeeklyTab);
        yield return "arena";

        pilot.ClickText(TextId.ArenaLastSeasonTab);
        yield return "arena-last-season";

        pilot.ClickIcon(Icons.Help);
        yield return "arena-help";

        pilot.ClickText(TextId.Details);
        yield return "arena-help-points";

        pilot.ClickIcon(Icons.Close);
        RequestRunner.DoRoutine(GameNetwork.UpdateDeckWithCP(null, 20_000));
        pilot.ClickText(TextId.ArenaPlay);
        // Takes the second opponent shown, and throws if there are fewer than two.
        pilot.Click(pilot.Shown<PvPUserUIUnit>().ElementAt(1).NicknameText);
        yield return "arena-opponents";

        pilot.ClickText(TextId.Details);
        yield return "arena-opponent";

        // Hands over a made-up player with a rating of -1 and no further data, to show the popup
        // for an opponent about whom nothing is known.
        pilot.Find<ArenaUIController>().ShowDetail(new PvPUser { usn = 42, mmr = -1 }, null, null);
        yield return "arena-opponent-unknown";

        pilot.ClickIcon(Icons.Close);
    }

    private static IEnumerable<string> Ranking(Pilot pilot)
    {
        pilot.ClickIcon(Icons.Home);
        pilot.OpenRanking();
        yield return "ranking-week";

        pilot.ClickText(TextId.LastSeasonTab);
        yield return "ranking-last-season";

        pilot.ClickText(TextId.AllTimeRanking);
        yield return "ranking-all-time";

        pilot.ClickIcon(Icons.Help);
        yield return "ranking-help";
    }
}
