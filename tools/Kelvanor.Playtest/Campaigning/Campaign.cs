using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;

namespace Kelvanor.Playtest.Campaigning;

/// <summary>What a campaign came to. Days count from 1, and are null for what was never reached.</summary>
/// <param name="LongestWallDays">The longest time from the first attempt at a stage to its fall.</param>
/// <param name="RefusedWrites">Writes of the game that the server refused, which honest play must never meet.</param>
public sealed record CampaignOutcome(
    int? ArenaDay,
    int? FinishDay,
    double LongestWallDays,
    double LossShare,
    double MedianBattleSeconds,
    bool FirstThreeAtFirstTry,
    bool MapOneInFirstVisit,
    bool WaveMapsCleared,
    int RefusedWrites);

/// <summary>Sends a <see cref="PlainPlayer"/> through the story, three visits a day, and measures the pace.</summary>
public static class Campaign
{
    private const int LastDay = 60;

    private static readonly int[] VisitHours = [9, 14, 20];

    /// <param name="log">Told where each visit has ended.</param>
    public static CampaignOutcome Run(int seed, TextWriter log)
    {
        using var pilot = new Pilot(new PilotOptions { Seed = seed });
        var player = new PlainPlayer(pilot);
        var firstMidnight = new DateTimeOffset(pilot.Options.StartTime.Date, TimeSpan.Zero);
        bool mapOneInFirstVisit = false;
        for (int visit = 0; visit < LastDay * VisitHours.Length && (visit == 0 || !PlainPlayer.HasFinishedStory); visit++)
        {
            var (day, slot) = Math.DivRem(visit, VisitHours.Length);
            if (visit > 0)
            {
                pilot.Clock.SetUtcNow(firstMidnight.AddDays(day).AddHours(VisitHours[slot]));
                pilot.Restart();
            }

            player.Visit();
            mapOneInFirstVisit |= visit == 0 && GameData.GetNextMap() > 1;
            log.WriteLine($"Day {day + 1}, {VisitHours[slot]}:00: {player.Battles[^1]}");
        }

        var battles = player.Battles;
        var walls = battles.GroupBy(battle => (battle.Map, battle.Stage)).Select(tries => tries.Last().Time - tries.First().Time);
        return new CampaignOutcome(
            ArenaDay: DayOfFall(ArenaUIController.UnlockMap, ArenaUIController.UnlockStage),
            FinishDay: PlainPlayer.HasFinishedStory ? DayOfFall(GameData.clearedMap, GameData.clearedStage) : null,
            LongestWallDays: Math.Round(walls.Max().TotalDays, 1),
            LossShare: Math.Round(battles.Average(battle => battle.IsWon ? 0.0 : 1), 3),
            MedianBattleSeconds: Math.Round(battles.Select(battle => battle.Seconds).Order().ElementAt(battles.Count / 2), 1),
            FirstThreeAtFirstTry: battles.Take(3).All(battle => battle.IsWon),
            mapOneInFirstVisit,
            WaveMapsCleared: Enumerable.Range(1, GameData.waveData.GetWaveMapCount()).All(player.RunChallenge),
            RefusedWrites: Refusals(pilot, log));

        static int Refusals(Pilot pilot, TextWriter log)
        {
            foreach (string refusal in pilot.Refusals)
                log.WriteLine($"Refused: {refusal}");
            return pilot.Refusals.Count;
        }

        int? DayOfFall(int map, int stage) =>
            (battles.Find(battle => battle.IsWon && (battle.Map, battle.Stage) == (map, stage))?.Time - firstMidnight)?.Days + 1;
    }
}
