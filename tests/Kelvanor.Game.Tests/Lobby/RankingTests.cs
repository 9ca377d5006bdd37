/*
 * Checks rankings and season rewards from the player's side, covering claims, failed or late
 * requests, tabs, the row list and the help page. Scores are set and the clock is moved on to end
 * a season, after which the last season tabs offer the reward. Requests stay unanswered until the
 * pilot settles, so tests that call popup methods directly can close or leave a view before its
 * answer arrives. VisitBothLastSeasons runs the same look at the arena and the skirmish ranking,
 * and CanClaim reads whichever reward button is on show.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Net;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;
using Kelvanor.Playtest.Monkeying;

namespace Kelvanor.Game.Tests.Lobby;

public sealed class RankingTests : PilotTest
{
    private const int WinningScore = 50_000;

    public RankingTests() => pilot.EnterLobby();

    /// <summary>
    /// A reward button must be on show when this is read. It counts as claimable if some button in
    /// its tree is both active and interactable, so a greyed out button gives false.
    /// </summary>
    private bool CanClaim =>
        pilot.Find<SeasonRewardButton>().Root.SelfAndDescendants()
            .Any(item => item is Button { Active: true, Interactable: true });

    [Fact]
    public void Both_season_rewards_can_be_claimed_after_monday_and_only_once()
    {
        pilot.UnlockArena();
        pilot.Score(waves: WinningScore, arena: WinningScore);
        // The scores belong to the season still running, so there is nothing to claim for the last
        // one yet.
        VisitBothLastSeasons(() => Assert.False(CanClaim));
        var (gold, crystals, mails) = (GameData.coin, GameData.cash, GameData.mailCount);
        // These are the reward rows for rank 1 in every season type. Each row arrives as a mail of
        // its own, which is why the mail count must rise by the number of rows.
        var rewards = Enum.GetValues<SeasonType>().SelectMany(season => GameData.seasonRewardData.GetReward(1, season)!).ToList();

        pilot.Clock.Advance(TimeSpan.FromDays(5));
        VisitBothLastSeasons(() =>
        {
            pilot.ClickText(TextId.Claim);
            Assert.True(pilot.Sees(TextId.SeasonRewardSent));
            pilot.ClickText(TextId.Ok);
            Assert.False(CanClaim);
        });
        Assert.Equal(mails + rewards.Count, GameData.mailCount);

        // After a restart the claim must still be known, so the tabs show it as claimed and offer
        // no button.
        pilot.Restart();
        pilot.EnterLobby();
        VisitBothLastSeasons(() => Assert.True(pilot.Sees(TextId.Claimed) && !CanClaim));
        pilot.OpenMail();
        pilot.ClaimAllMail();
        Assert.Equal((gold + Total(GameData.ITEMINDEX_COIN), crystals + Total(GameData.ITEMINDEX_CASH)),
            (GameData.coin, GameData.cash));
        Assert.Empty(Invariants.OfServer(pilot));

        // Adds up one item over both seasons' rows, so gold and crystals can be compared
        // separately.
        int Total(int item) => rewards.Where(reward => reward.rewardItem == item).Sum(reward => reward.amount);
    }

    [Fact]
    public void Failed_claim_names_its_error_and_the_next_one_reaches_the_mail_badge_though_the_popup_has_closed()
    {
        pilot.Score(waves: WinningScore, arena: 0);
        pilot.Clock.Advance(TimeSpan.FromDays(5));
        int mails = GameData.mailCount;
        var popup = pilot.OpenRanking();
        pilot.ClickText(TextId.LastSeasonTab);
        // The failure is set after the tab has loaded, so it strikes the claim and not the ranking
        // itself.
        pilot.FailRequests(Mishap.Unreachable);
        pilot.ClickText(TextId.Claim);
        Assert.Contains($"{LocalManager.GetStr(TextId.SeasonRewardFailed)}\nConnection refused", pilot.Texts);

        pilot.MendLine();
        pilot.ClickText(TextId.Ok);
        Assert.True(CanClaim);
        // The handler is called directly and the popup closed before settling, so the answer finds
        // no popup. The mail count and the message must come through all the same.
        popup.OnRewardReceiveClick();
        popup.ClosePopup();
        pilot.Settle();
        Assert.True(GameData.mailCount > mails);
        Assert.True(pilot.Sees(TextId.SeasonRewardSent));
    }

    [Fact]
    public void Failed_ranking_says_so_and_lets_the_skirmish_go_on()
    {
        pilot.FailRequests(Mishap.Refused, containing: "leaderboard");
        pilot.ClickText(TextId.Ranking);

        Assert.True(pilot.Sees(TextId.RankingFailed));
        // A popup flag left set after the failure would keep the skirmish held up.
        Assert.False(pilot.Find<LobbyCharacterManager>().showPopup);
    }

    [Fact]
    public void Tab_that_fails_to_load_leaves_the_shown_one_and_loaded_tabs_need_no_request()
    {
        var board = pilot.OpenRanking().board;
        string leader = board.Rows.First().TotalText.Text;
        pilot.ClickText(TextId.AllTimeRanking);
        pilot.FailRequests(Mishap.Unreachable);
        // The weekly list came with the opening of the popup, so going back to it succeeds
        // although requests now fail. Last season was not loaded, so it has to ask and fails.
        pilot.ClickText(TextId.WeeklyRankingTab);
        Assert.False(pilot.Sees(TextId.RankingFailed));

        pilot.ClickText(TextId.LastSeasonTab);
        Assert.True(pilot.Sees(TextId.RankingFailed));
        // The top row must still show the weekly leader's total, as the failed tab may not replace
        // the list.
        Assert.Equal(leader, board.Rows.First().TotalText.Text);
    }

    [Fact]
    public void Late_answers_open_nothing_on_another_tab_and_touch_no_closed_popup()
    {
        var popup = pilot.OpenRanking();
        pilot.FailRequests(Mishap.Refused, containing: "getRank");
        // Both tab requests are still open when the popup closes, so their refusals arrive late
        // and must raise no message.
        popup.ChangeTabAll();
        popup.ChangeTabWeeklyReward();
        popup.ClosePopup();
        pilot.Settle();
        Assert.Empty(pilot.Shown<PopupSimple>());

        // Here the answer would succeed, but the player has moved to the army tab before it
        // arrives, so no rank rows may appear.
        pilot.Home.ShowRank();
        pilot.Find<MainLobbyUIController>().ChangeMenuArmy();
        pilot.Settle();
        Assert.Empty(pilot.Shown<RankUIUnit>());
    }

    [Fact]
    public void List_scrolls_through_a_hundred_rows_with_plain_names_and_their_changes_of_rank()
    {
        // A name carrying colour markup must be shown letter by letter and not be rendered as a
        // colour.
        const string Name = "<color=#FF0000>Sly</color>";
        var popup = pilot.OpenRanking();
        List<RankingGamebase> entries =
            [.. Enumerable.Range(1, 150).Select(rank => new RankingGamebase { rank = rank, extra = Name })];
        (entries[3].preRank, entries[8].preRank, entries[5].preRank) = (9, 4, 6);
        popup.InitRankPopUIGamebase(pilot.Home, RankUITab.WeeklyRankGamebase, entries, entries[0]);
        var rows = popup.board.Rows.ToList();

        // 150 entries go in, and the list stops at 100 rows.
        Assert.Equal(100, rows.Count);
        // The change is the previous rank less the present one. Rank 4 after 9 gives ▲5, rank 9
        // after 4 gives ▼5, and an unchanged rank 6 shows no arrow. The first entry has no
        // previous rank set, so it shows a dash.
        Assert.Equal(
            ["- ", "9 ▲5", "6 ", "4 ▼5"],
            new[] { rows[0], rows[3], rows[5], rows[8] }
                .Select(row => $"{row.LastRankGamebase.Text} {row.RankChangeGamebase.Text}"));
        Assert.True(rows[0].UserNameText is { Text: Name, IsPlain: true });

        // The pointer has to be over the list for the wheel to scroll it.
        pilot.MoveTo(rows[3].Root.ScreenPosition);
        pilot.TurnWheel(-100);
        pilot.Wait(1);
        Assert.True(Pilot.CanReach(rows[^1].Root) && !Pilot.CanReach(rows[0].Root));
    }

    [Fact]
    public void Help_stands_in_for_the_lists_until_pressed_again_and_each_opening_starts_on_the_lists()
    {
        var popup = pilot.OpenRanking();
        pilot.ClickIcon(Icons.Help);
        Assert.True(pilot.Sees(TextId.RankHelpTitle));
        Assert.Empty(pilot.Shown<RankUIUnit>());

        pilot.ClickIcon(Icons.Help);
        Assert.False(pilot.Sees(TextId.RankHelpTitle));
        Assert.True(Pilot.CanReach(popup.board.Rows.First().Root));

        // The popup is closed with help still open, to show that the next opening starts on the
        // lists regardless.
        pilot.ClickIcon(Icons.Help);
        pilot.ClickIcon(Icons.Close);
        Assert.True(pilot.OpenRanking().ShowMain);
        Assert.False(pilot.Sees(TextId.RankHelpTitle));
    }

    /// <summary>
    /// Starts and ends in the lobby with both views closed, so it can be called repeatedly. The
    /// arena must be unlocked beforehand, and the action runs twice, once for each view.
    /// </summary>
    private void VisitBothLastSeasons(Action look)
    {
        pilot.OpenArena();
        pilot.ClickText(TextId.ArenaLastSeasonTab);
        look();
        pilot.ClickIcon(Icons.Home);
        pilot.OpenRanking();
        pilot.ClickText(TextId.LastSeasonTab);
        look();
        pilot.ClickIcon(Icons.Close);
    }
}
