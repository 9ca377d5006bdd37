/*
 * Plays the arena through the pilot, which presses what is on screen, and compares the texts shown
 * with the game's data. The constructor brings the player into the lobby with the arena unlocked,
 * and tests that need opponents go on through FindOpponents. Failures are made by refusing
 * requests whose path holds a given text until MendLine lets them through again. A message on
 * screen has to be closed with Ok before the test presses on.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Net;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;
using Kelvanor.Playtest.Monkeying;

namespace Kelvanor.Game.Tests.Lobby;

public sealed class ArenaTests : PilotTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so a test may spoil the state set up here.
    /// </summary>
    public ArenaTests()
    {
        pilot.EnterLobby();
        pilot.UnlockArena();
    }

    [Fact]
    public void Win_adds_the_promised_points_and_uses_up_a_play()
    {
        pilot.Recruit(Journeys.EveryFamily(tier: 5));
        var opponent = FindOpponents()[^1];
        // Read now, because the battle leaves this screen. The text already carries its plus sign.
        string promised = opponent.WinPointText.Text;
        pilot.Click(opponent.NicknameText);
        pilot.ClickText(TextId.ArenaBattle);
        pilot.AwaitBattle();
        pilot.AutoPlace();
        pilot.PressPlay();
        pilot.AwaitResult();
        pilot.LeaveResult();
        Assert.Null(GameData.pvpList);

        var own = pilot.OpenArena().board.MyRankUnit;
        // The player has no arena points before this win, so the new total equals the points
        // promised.
        Assert.Equal((true, promised), (own.Visible, $"+{own.TotalText.Text}"));
        pilot.ClickText(TextId.ArenaPlay);
        Assert.Contains("Plays left (9/10)", pilot.Texts);
        Assert.Empty(Invariants.OfServer(pilot));
    }

    [Fact]
    public void Lock_takes_every_press_until_the_last_stage_of_the_fifth_map_is_cleared()
    {
        // The map is compared before the stage: stage 10 of map 4 does not open the arena, while
        // stage 1 of map 6 does.
        foreach (var (map, stage, isLocked) in new[] { (4, 10, true), (5, 9, true), (5, 10, false), (6, 1, false) })
        {
            (GameData.clearedMap, GameData.clearedStage) = (map, stage);
            var arena = pilot.OpenArena();
            // Buttons beneath the lock stay active, so it is the number within reach that tells
            // whether the arena is locked.
            var buttons = arena.Root.SelfAndDescendants().OfType<Button>().Where(button => button.IsActiveInHierarchy).ToList();

            // The lock's own button leads home.
            Assert.Equal(isLocked ? 1 : buttons.Count, buttons.Count(Pilot.CanReach));
            Assert.Equal(isLocked, pilot.Sees(TextId.ArenaLocked));
            pilot.ClickIcon(Icons.Home);
        }
    }

    [Fact]
    public void Battle_is_refused_for_each_thing_that_it_lacks()
    {
        // The obstacles pile up, as none is taken away again. Each refusal thus also shows which
        // reason comes first: with no plays left, that is what the player reads, although the
        // opponent is missing too.
        var rows = FindOpponents();
        AssertRefused(TextId.NoOpponentChosen);

        // A bare PvPUser has no deck. The row on screen stays, and just the data behind it
        // changes.
        GameData.pvpList!.userList[0] = new PvPUser();
        pilot.Click(rows[0].NicknameText);
        AssertRefused(TextId.OpponentHasNoLineup);

        GameData.pvpList.userGamebaseRank[1].userInfos = [];
        AssertRefused(TextId.OpponentMissing);

        GameData.PvPModePlayCount = GameData.MAX_PLAYCOUNT_PVP;
        AssertRefused(TextId.NoArenaPlaysLeft);

        void AssertRefused(string reason)
        {
            pilot.ClickText(TextId.ArenaBattle);
            Assert.True(pilot.Sees(reason));
            pilot.ClickText(TextId.Ok);
        }
    }

    /// <summary>
    /// Finding opponents takes both requests, so the failure of either one must end in the same
    /// message.
    /// </summary>
    [Theory]
    [InlineData("match/get")]
    [InlineData("get-users")]
    public void Opponents_that_failed_to_load_can_be_asked_for_again(string failing)
    {
        pilot.FailRequests(Mishap.Refused, containing: failing);
        pilot.OpenArena();
        pilot.ClickText(TextId.ArenaPlay);
        Assert.True(pilot.Sees(TextId.OpponentsFailed));

        pilot.MendLine();
        pilot.ClickText(TextId.Ok);
        pilot.ClickText(TextId.ArenaPlay);
        pilot.Click(pilot.Find<PvPUserUIUnit>().NicknameText);
        pilot.ClickText(TextId.ArenaBattle);
        Assert.Equal(SceneName.PlayStage, Scenes.Current);
    }

    /// <summary>
    /// The count is asked for when the arena opens. The first press after the failure still finds
    /// none, even though the line is mended, and the second one shows it.
    /// </summary>
    [Fact]
    public void Play_count_that_failed_to_load_is_there_at_the_second_try()
    {
        pilot.FailRequests(Mishap.Refused, containing: "getPVPCount");
        pilot.OpenArena();
        pilot.MendLine();
        pilot.ClickText(TextId.ArenaPlay);
        Assert.True(pilot.Sees(TextId.ArenaStillLoading));

        pilot.ClickText(TextId.Ok);
        pilot.ClickText(TextId.ArenaPlay);
        Assert.Contains("Plays left (10/10)", pilot.Texts);
    }

    [Fact]
    public void Details_show_what_there_is_of_an_opponent()
    {
        FindOpponents();
        pilot.ClickText(TextId.Details);
        Assert.InRange(pilot.Shown<ArmyUIUnit>().Count(), 1, 5);

        // No deck, a deck without creatures and text that cannot be parsed all have to leave the
        // popup standing, with no army in it. The points of -1 and the absent ranks show as a
        // dash.
        foreach (string? deck in new[] { null, "{DQallDecksDQ:[{DQdeckDatasDQ:[]}]}", "{broken" })
        {
            pilot.Find<ArenaUIController>().ShowDetail(new PvPUser { usn = 42, mmr = -1, deck = deck }, null, null);
            pilot.Settle();

            Assert.Empty(pilot.Shown<ArmyUIUnit>());
            Assert.Superset(new HashSet<string> { "U0042", "Unknown", "Challenge : -", "Arena : -" }, pilot.Texts.ToHashSet());
        }
    }

    [Fact]
    public void Leaderboard_that_never_loaded_shows_as_empty()
    {
        pilot.FailRequests(Mishap.Unreachable, containing: "leaderboard");

        Assert.Empty(pilot.OpenArena().board.Rows);
        Assert.True(pilot.Sees(TextId.NoRankData) && pilot.Sees(TextId.NotRanked));
    }

    [Fact]
    public void Countdown_runs_to_the_next_monday()
    {
        // An hour and a half before Monday begins in UTC. Two hours later it is Monday 00:30, and
        // the countdown has started over with 6 days and 23 hours.
        var sunday = new DateTimeOffset(2027, 3, 14, 22, 30, 0, TimeSpan.Zero);
        pilot.Clock.SetUtcNow(sunday);
        pilot.OpenArena();
        Assert.Contains(pilot.Texts, text => text.Contains(": 0 d 1 h "));

        pilot.Clock.SetUtcNow(sunday.AddHours(2));
        pilot.ClickText(TextId.ArenaLastSeasonTab);
        Assert.Contains(pilot.Texts, text => text.Contains(": 6 d 23 h "));
    }

    [Fact]
    public void Help_is_built_anew_at_each_opening_and_its_points_page_takes_the_place_of_the_first()
    {
        pilot.OpenArena();
        pilot.ClickIcon(Icons.Help);
        var help = pilot.Find<ArenaHelpPopup>();
        // Searched for within the popup, since the arena has a Details button of its own.
        pilot.ClickText(TextId.Details, within: help.Root);
        Assert.True(pilot.Sees(TextId.ArenaPointsTitle));
        Assert.False(pilot.Sees(TextId.ArenaHelpTitle));

        pilot.ClickIcon(Icons.Close, within: help.Root);
        Assert.True(help.IsDestroyed);
        Assert.Empty(pilot.Shown<ArenaHelpPopup>());

        // The second popup opens on the first page again, so the page turned to before is not
        // remembered.
        pilot.ClickIcon(Icons.Help);
        Assert.NotSame(help, pilot.Find<ArenaHelpPopup>());
        Assert.True(pilot.Sees(TextId.ArenaHelpTitle));
    }

    /// <summary>
    /// Needs an arena that is unlocked and has its play count loaded, or the press brings up a
    /// message instead of opponents.
    /// </summary>
    private List<PvPUserUIUnit> FindOpponents()
    {
        pilot.OpenArena();
        pilot.ClickText(TextId.ArenaPlay);
        return [.. pilot.Shown<PvPUserUIUnit>()];
    }
}
