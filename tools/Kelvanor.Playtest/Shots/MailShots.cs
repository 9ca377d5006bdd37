using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest.Shots;

/// <summary>The calendar on its first and last day, and the mailbox new, empty and full, and its badge when full.</summary>
public sealed class MailShots : IShotSeries
{
    /// <summary>Long enough for the notifications of the skipped weeks to come and go.</summary>
    private const float BannerSeconds = 20;

    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.LogIn();
        yield return "attendance-first";

        pilot.ClickText(TextId.Close);
        pilot.OpenMail();
        yield return "mail-welcome";

        pilot.ClickText(TextId.DeleteMail);
        pilot.ClaimAllMail();
        yield return "mail-empty";

        pilot.ClickIcon(Icons.Close);
        pilot.Attend(days: 6 * UserAttendance.DayCount - 1);
        pilot.Wait(BannerSeconds);
        pilot.ClickText(TextId.Attendance);
        yield return "attendance-last";

        pilot.ClickIcon(Icons.Hand);
        pilot.ClickText(TextId.Ok);
        pilot.ClickText(TextId.Close);
        pilot.OpenMail();
        yield return "mail-full";

        pilot.ClickIcon(Icons.Close);
        pilot.Step();
        yield return "home-mail-full";
    }
}
