/*
 * Shows the remaining season time beside a clock, worked out only when Refresh is called, so the
 * owner has to call it once at the start and again as time passes.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The time left until both weekly leaderboards start anew.</summary>
public sealed class SeasonCountdown : View
{
    private readonly Label WeeklyRankTime;

    public SeasonCountdown() => Layout(
        Picture(Theme.Pill, WeeklyRankTime = Label().FontSize(TextSize.Note), Icon(Icons.Clock, 80).At(Anchor.Left, -24, 2))
            .Hug().Height(62).Padding(new Insets(66, 0, 30, 0)));

    public void Refresh()
    {
        // Anything below an hour is dropped: 2 days, 5 hours and 59 minutes reads as 2 days and 5
        // hours.
        var left = GameCalendar.UntilNextSeason;
        WeeklyRankTime.Text = $"{LocalManager.GetStr(TextId.SeasonCountdownStart)} : {Formats.Spaced(left.Days, TextId.Days)} "
            + $"{Formats.Spaced(left.Hours, TextId.Hours)} {LocalManager.GetStr(TextId.SeasonCountdownEnd)}";
    }
}
