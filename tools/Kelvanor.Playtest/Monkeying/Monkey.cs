using Kelvanor.Game;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest.Monkeying;

/// <summary>What a monkey's run came to. A step is one thing done, such as a click, a drag or a wait.</summary>
/// <param name="RefusedWrites">
/// Writes of the game that the server refused on a sound line, which honest play must never meet, whatever the clock does.
/// </param>
/// <param name="RefusedOnPoorLines">
/// The same on lines that lose requests and answers: the game neither repeats a lost write nor learns of one, so it can
/// ask for what the server, rightly, no longer grants.
/// </param>
public sealed record MonkeyOutcome(
    int Steps, int ScreensReached, int Failures, int RefusedWrites, int RefusedOnPoorLines, IReadOnlyCollection<string> Screens);

/// <summary>A player who does anything at all, on a line and under a clock that cannot be relied on.</summary>
public sealed partial class Monkey : IDisposable
{
    /// <summary>A new player takes over now and then, so that empty hands are met as often as full ones.</summary>
    private const int StepsPerPlayer = 4000;

    /// <summary>So many steps without a change of screen, on a sound line, mean that there is no way out.</summary>
    private const int Patience = 1500;

    private const int StepsBetweenAudits = 25;
    private const int TrailLength = 12;

    private readonly Pilot pilot;
    private readonly Random random;
    private readonly Queue<string> trail = [];

    /// <summary>Every other player has a line that never fails; only theirs must always agree with the server.</summary>
    private readonly bool hasSoundLine;

    private string lastScreens = "";
    private int stepsOnScreen;

    private Monkey(int seed)
    {
        random = new Random(seed);
        hasSoundLine = random.Next(2) == 0;
        pilot = new Pilot(new PilotOptions { Seed = seed, Language = random.Next(2) == 0 ? "en" : "ko" });
    }

    /// <param name="log">Told of each failure, with what was done before it.</param>
    public static MonkeyOutcome Run(int seed, int steps, TextWriter log)
    {
        var (screens, seeds) = (new SortedSet<string>(), new Random(seed));
        int taken = 0, failures = 0, refused = 0, refusedOnPoorLines = 0;
        while (taken < steps)
        {
            using var monkey = new Monkey(seeds.Next());
            try
            {
                for (int end = Math.Min(steps, taken + StepsPerPlayer); taken < end;)
                    monkey.TakeStep(++taken, screens);
            }
            catch (Exception failure)
            {
                failures++;
                log.WriteLine($"Step {taken}, after {string.Join("; ", monkey.trail)}:\n{failure}\n");
            }

            if (monkey.hasSoundLine)
                refused += monkey.pilot.Refusals.Count;
            else
                refusedOnPoorLines += monkey.pilot.Refusals.Count;
            foreach (string refusal in monkey.pilot.Refusals)
                log.WriteLine($"Refused, on a {(monkey.hasSoundLine ? "sound" : "poor")} line: {refusal}");
        }

        return new MonkeyOutcome(taken, screens.Count, failures, refused, refusedOnPoorLines, screens);
    }

    public void Dispose() => pilot.Dispose();

    private void TakeStep(int number, ISet<string> reached)
    {
        Act();
        string[] screens = [.. pilot.Shown<View>().Select(view => view.GetType().Name).Distinct()];
        reached.UnionWith(screens);
        WatchForDeadEnd(string.Join(' ', screens));

        var faults = Invariants.OfTexts(pilot).Concat(Invariants.OfArmy()).Concat(Invariants.OfRestingBoard());
        if (number % StepsBetweenAudits == 0 && hasSoundLine && Scenes.Current == SceneName.MainLobby)
            faults = faults.Concat(Invariants.OfServer(pilot));

        if (faults.FirstOrDefault() is { } fault)
            throw new InvalidOperationException(fault);
    }

    private void WatchForDeadEnd(string screens)
    {
        stepsOnScreen = screens == lastScreens ? stepsOnScreen + 1 : 0;
        lastScreens = screens;
        if (stepsOnScreen > Patience)
            throw new InvalidOperationException(
                $"No way out of {screens}: {string.Join(" | ", pilot.Texts.Distinct().Take(40))}");
    }

    private void Note(string deed)
    {
        trail.Enqueue(deed);
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>Moves the player on by short cuts, since luck alone would never open the later screens.</summary>
    private void Spoil()
    {
        if (Scenes.Current != SceneName.MainLobby || pilot.IsLineStalled)
            return;

        // Answers still on their way may change the screen, and with it what can be done.
        pilot.Settle();
        if (Scenes.Current != SceneName.MainLobby)
            return;

        Note("spoil");
        var characters = GameData.characterData.characters;
        int room = GameData.MAX_ARMY_COUNT - GameData.myArmy.armyDatas.Length;
        int recruits = Math.Clamp(Pick([3, 10, 30, GameData.MAX_ARMY_COUNT]), 0, Math.Max(0, room));
        pilot.Recruit(Enumerable.Range(0, recruits).Select(_ => Pick(characters).characterIndex));
        pilot.Grant(gold: random.Next(20_000), crystals: random.Next(1500));
        if (GameData.clearedMap + random.Next(1, 4) is var map && map <= GameData.stageData.GetMapCount())
            pilot.ClearStory(map, stage: random.Next(1, 11));

        pilot.GiveNest(Pick([GameData.CHESTBOX_NORMAL, GameData.CHESTBOX_SILVER]));
        pilot.ReloadLobby();
    }
}
