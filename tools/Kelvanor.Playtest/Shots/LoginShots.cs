using Kelvanor.Game.Data;

namespace Kelvanor.Playtest.Shots;

/// <summary>The first thing a player sees, a login under way and one that failed, a start without the server and one whose own server cannot start.</summary>
public sealed class LoginShots : IShotSeries
{
    public IEnumerable<string> Play(Pilot pilot)
    {
        pilot.Settle();
        yield return "login";

        pilot.IsLineStalled = true;
        pilot.ClickText(TextId.GuestLogin);

        // The platform's answer gets through, and the game server's that follows is held up, with the bar part way.
        pilot.IsLineStalled = false;
        pilot.IsLineStalled = true;
        pilot.Step(2);
        yield return "login-loading";

        pilot.FailRequests(Mishap.Unreachable);
        pilot.IsLineStalled = false;
        pilot.Settle();
        yield return "login-failed";

        pilot.FailRequests(Mishap.Unreachable, "/platform/launching");
        pilot.Restart();
        pilot.Settle();
        yield return "login-offline";

        pilot.MendLine();
        pilot.Restart(folder =>
        {
            File.Delete(Path.Combine(folder, "server.db"));
            Directory.CreateDirectory(Path.Combine(folder, "server.db"));
        });
        pilot.Settle();
        yield return "login-server-down";
    }
}
