/*
 * Claims daily gifts in the attendance calendar, which is already open once the constructor has
 * logged in. What the tests compare is read off the cards on screen: DaysWhere turns the cards
 * that pass a check into day numbers, for the days that can be pressed and those ticked. A stalled
 * line holds back the server's answer, so that a test can act between a claim and its result.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;

namespace Kelvanor.Game.Tests.Lobby;

public sealed class AttendanceTests : PilotTest
{
    public AttendanceTests() => pilot.LogIn();

    /// <summary>
    /// Looked up anew at each use, so it also holds for a calendar that was closed and reopened.
    /// </summary>
    private List<AttendanceUIUnit> Cards => [.. pilot.Shown<AttendanceUIUnit>()];

    private IEnumerable<int> PressableDays => DaysWhere(card => card.Root is Button { Interactable: true });

    private IEnumerable<int> TickedDays =>
        DaysWhere(card => card.Root.SelfAndDescendants().Any(item => item is Picture { Active: true, Sprite.Path: Icons.Check }));

    [Fact]
    public void Todays_gift_is_claimed_once_and_counted_on_the_mail_badge()
    {
        // Two days are already claimed, so today is day 3, the card at position 2.
        pilot.Attend(days: 2);
        pilot.Restart();
        pilot.AwaitLobby();
        int before = GameData.mailCount;
        Assert.Equal([3], PressableDays);
        Assert.Equal([1, 2], TickedDays);

        pilot.Click(Cards[2]);
        Assert.True(pilot.Sees(TextId.AttendanceClaimed));
        Assert.Empty(PressableDays);
        Assert.Equal([1, 2, 3], TickedDays);

        pilot.ClickText(TextId.Ok);
        pilot.ClickText(TextId.Close);
        Assert.Contains($"{before + 1}", pilot.Texts);
    }

    [Fact]
    public void Failed_claim_leaves_the_day_open()
    {
        pilot.FailRequests(Mishap.Unreachable);
        pilot.Click(Cards[0]);
        Assert.True(pilot.Sees(TextId.AttendanceFailed));

        pilot.MendLine();
        pilot.ClickText(TextId.Ok);
        pilot.Click(Cards[0]);
        Assert.Equal([1], TickedDays);
    }

    [Fact]
    public void Second_press_before_the_answer_is_not_reported_as_a_failure()
    {
        // The second press comes while the first claim is still unanswered.
        pilot.IsLineStalled = true;
        pilot.Click(Cards[0]);
        pilot.Click(Cards[0]);
        pilot.IsLineStalled = false;
        pilot.Settle();

        Assert.True(pilot.Sees(TextId.AttendanceClaimed));
    }

    [Fact]
    public void Claim_answered_after_closing_is_confirmed_and_ticked_in_the_reopened_calendar()
    {
        pilot.IsLineStalled = true;
        pilot.Click(Cards[0]);
        // The card that made the claim is gone when the answer comes, so the tick must reach the
        // new calendar's card.
        pilot.ClickText(TextId.Close);
        pilot.ClickText(TextId.Attendance);
        pilot.IsLineStalled = false;
        pilot.Settle();

        Assert.True(pilot.Sees(TextId.AttendanceClaimed));
        Assert.Equal([1], TickedDays);
    }

    [Fact]
    public void Day_paid_since_the_calendar_came_is_ticked_without_a_claim_that_the_server_would_refuse()
    {
        // As from a clock that moved, or another device: the server has paid today while this calendar still offers it.
        GameData.ReceiveAttendanceRewardFromServer(null);
        pilot.Settle();
        // The calendar on screen has not heard of the payment, so day 1 can still be pressed.
        Assert.Equal([1], PressableDays);

        pilot.Click(Cards[0]);
        pilot.Settle();

        Assert.Empty(pilot.Refusals);
        Assert.False(pilot.Sees(TextId.AttendanceFailed));
        Assert.Equal([1], TickedDays);
    }

    /// <summary>
    /// Positions count from 0 and days from 1.
    /// </summary>
    private IEnumerable<int> DaysWhere(Func<AttendanceUIUnit, bool> holds) =>
        Cards.Index().Where(card => holds(card.Item)).Select(card => card.Index + 1);
}
