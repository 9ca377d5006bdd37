/*
 * Plays the game through a Pilot and reads back the attribution log that it leaves in the data
 * folder, where each line is parsed as one JSON object with an event name and a time. The log is a
 * current file and one older file, so the older is read first to get the events in order.
 */
using System.Text.Json;
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Platform;
using Kelvanor.Playtest;

namespace Kelvanor.Game.Tests.Online;

public sealed class AttributionLogTests : IDisposable
{
    private readonly Pilot pilot = new();

    private string LogPath => Path.Combine(pilot.DataFolder, AttributionLog.FileName);

    private string OlderPath => Path.Combine(pilot.DataFolder, AttributionLog.OlderFileName);

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void Each_event_is_a_line_with_its_time()
    {
        pilot.EnterLobby();
        pilot.Clock.Advance(TimeSpan.FromMinutes(5));
        // Read right before the spend, so the last event's time can be compared exactly, while the
        // first is given a second's leeway.
        var spentAt = pilot.Clock.GetLocalNow();
        GameData.SpendCash(10, SpendEvent.RefreshMission);

        var events = Lines(LogPath).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        Assert.Equal("Lobby_Enter", events[0].GetProperty("event").GetString());
        Assert.Equal(pilot.Options.StartTime, events[0].GetProperty("time").GetDateTimeOffset(), TimeSpan.FromSeconds(1));
        Assert.Equal("CashSpendRefreshMission", events[^1].GetProperty("event").GetString());
        Assert.Equal(spentAt, events[^1].GetProperty("time").GetDateTimeOffset());
    }

    [Fact]
    public void Full_log_is_set_aside_and_only_the_one_before_it_kept()
    {
        const int Events = 5000;
        for (int i = 0; i < Events; i++)
            PlatformServices.Attribution.SendEvent($"Event{i}");

        string[] kept = [.. Lines(OlderPath), .. Lines(LogPath)];
        Assert.All([LogPath, OlderPath], path => Assert.InRange(new FileInfo(path).Length, 1, AttributionLog.MaxBytes));
        Assert.Contains($"Event{Events - 1}", kept[^1]);
        // Of 5000 events the two files together must hold 1250 to 2500, so the oldest are gone.
        Assert.InRange(kept.Length, Events / 4, Events / 2);
        // No gap is allowed where the files change: if 2000 lines are kept, they must be Event3000
        // to Event4999 in order.
        Assert.Equal(
            Enumerable.Range(Events - kept.Length, kept.Length).Select(i => $"Event{i}"),
            kept.Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()));
    }

    [Fact]
    public void Log_that_cannot_be_written_does_not_stop_the_game()
    {
        // A directory under the log's name makes opening it as a file fail.
        File.Delete(LogPath);
        Directory.CreateDirectory(LogPath);
        pilot.Restart();
        pilot.EnterLobby();

        Assert.True(GameData.SpendCash(10, SpendEvent.RefreshMission));
        Assert.Empty(Directory.EnumerateFileSystemEntries(LogPath));
    }

    private static string[] Lines(string path) => File.ReadAllLines(path);
}
