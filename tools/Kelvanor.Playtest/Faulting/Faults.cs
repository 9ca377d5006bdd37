using Kelvanor.Game;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;
using Kelvanor.Platform.Accounts;
using Kelvanor.Playtest.Campaigning;
using LoginScreen = Kelvanor.Game.Lobby.Lobby;

namespace Kelvanor.Playtest.Faulting;

/// <summary>What a run of faults came to.</summary>
/// <param name="FaultsTried">Faults that befell the game.</param>
/// <param name="ProgressLost">
/// Stages, amounts of gold or crystals, and units that the player had and no longer had once the game was back. "Had" is
/// what the server had stored before the fault, and also what the game showed the player after answers that came late,
/// after the server was stopped or after a full disk had room again; for a damaged database only the writes after its last
/// copy may go, and since the server copies at every clean stop, that is nothing. A save file that is never written once
/// the disk has room counts as one.
/// </param>
/// <param name="StuckScreens">Screens that no input left within a minute.</param>
/// <param name="DamagedFilesKept">Damaged files that were moved aside rather than deleted.</param>
/// <param name="Failures">Exceptions that reached the player, with the fault they came in.</param>
public sealed record FaultsOutcome(
    int FaultsTried,
    int ProgressLost,
    int StuckScreens,
    int DamagedFilesKept,
    IReadOnlyList<string> Faults,
    IReadOnlyList<string> Findings,
    int Failures);

/// <summary>
/// Plays the real game while what it depends on goes wrong: its database and its key damaged between two runs, its server
/// stopped in the middle of a battle, answers held up for seconds, and a full disk.
/// </summary>
public sealed partial class Faults : IDisposable
{
    /// <summary>The longest that a screen may hold a player who does the obvious thing.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Pilot pilot;
    private readonly Random random;
    private readonly PlainPlayer player;
    private readonly List<string> tried = [], findings = [], notes = [];
    private readonly string backup = Directory.CreateTempSubdirectory("kelvanor-backup-").FullName;
    private int lost, stuck, kept, failures;

    private Faults(int seed)
    {
        random = new Random(seed);
        pilot = new Pilot(new PilotOptions { Seed = seed, Language = seed % 2 == 0 ? "ko" : "en" });
        player = new PlainPlayer(pilot);
    }

    private string DataFolder => pilot.DataFolder;

    /// <param name="log">Told of each fault as it befalls, and of what it was found to do.</param>
    public static FaultsOutcome Run(int seed, TextWriter log)
    {
        using var faults = new Faults(seed);
        faults.Play(log);
        return faults.Outcome();
    }

    public void Dispose()
    {
        pilot.Dispose();
        Directory.Delete(backup, recursive: true);
    }

    private FaultsOutcome Outcome() => new(tried.Count, lost, stuck, kept, tried, findings, failures);

    private void Play(TextWriter log)
    {
        Befall("answers held up across a change of scene", HoldUpAnswers, log);
        BackUpTheKey();
        Befall("server.db damaged between two runs", DamageDatabase, log);
        Befall("the server stopped in the middle of a battle", StopServerMidBattle, log);
        Befall("one copy of device.key damaged", () => DamageKeys(both: false), log);
        Befall("both copies of device.key damaged", () => DamageKeys(both: true), log);
        if (FullDisk.IsPossible)
        {
            Befall("a full disk while playing", FillDiskWhilePlaying, log);
            Befall("a logout and a login on a full disk", LogInOnFullDisk, log);
            Befall("a full disk at the start", FillDiskBeforeStart, log);
        }
    }

    /// <summary>Lets the fault befall, plays on a little, and starts afresh from the login if the game could not go on.</summary>
    private void Befall(string fault, Action play, TextWriter log)
    {
        tried.Add(fault);
        int findingsBefore = findings.Count;
        try
        {
            play();
            PlayOn();
        }
        catch (StuckScreenException screen)
        {
            stuck++;
            findings.Add($"{fault}: {screen.Message}");
            pilot.Restart();
        }
        catch (Exception failure)
        {
            failures++;
            findings.Add($"{fault}: {failure}");
            pilot.Restart();
        }

        log.WriteLine(findings.Count == findingsBefore
            ? string.Join("; ", [$"{fault}: nothing lost", .. notes])
            : string.Join("\n  ", [$"{fault}:", .. findings.Skip(findingsBefore), .. notes]));
        notes.Clear();
    }

    /// <summary>A round of ordinary play between two faults, so that each has fresh progress to lose.</summary>
    private void PlayOn()
    {
        ReachLobby();
        player.TakeGifts();
        player.Gather();
        for (int battle = 0; battle < 2 && !PlainPlayer.HasFinishedStory; battle++)
            player.FightNextStage();
        player.Gather();
    }

    /// <summary>Counts what the server lacks of what the player had.</summary>
    private void Compare(string fault, Progress had, Progress has)
    {
        var missing = has.Missing(had).ToList();
        lost += missing.Count;
        if (missing.Count > 0)
            findings.Add($"{fault} lost {string.Join(", ", missing)}");
    }

    /// <summary>The player copies the data folder's key somewhere safe, as the README advises.</summary>
    private void BackUpTheKey()
    {
        foreach (string name in new[] { DeviceKey.FileName, DeviceKey.CopyName })
            File.Copy(Path.Combine(DataFolder, name), Path.Combine(backup, name), overwrite: true);
    }

    /// <summary>
    /// Gets to the lobby from wherever the game is, as a player would: OK on any message, the guest button on the login
    /// screen, and waiting otherwise. A card that only the player can answer stays until the fault's own code answers it.
    /// </summary>
    private void ReachLobby() => Within(Patience, "the lobby", () =>
    {
        if (Scenes.Current == SceneName.MainLobby && !pilot.Shown<FadeOut>().Any())
            return true;

        if (!TryClick(TextId.Ok) && Scenes.Find<LoginScreen>() is { guestButton.Interactable: true })
            TryClick(TextId.GuestLogin);
        return false;
    });

    /// <summary>Waits for the condition, which may act, and throws when a minute of the game's time does not bring it.</summary>
    private void Within(TimeSpan time, string what, Func<bool> condition)
    {
        var end = pilot.Clock.GetUtcNow() + time;
        while (!condition())
        {
            if (pilot.Clock.GetUtcNow() > end)
            {
                var shown = pilot.Texts.Distinct().Take(30);
                throw new StuckScreenException($"{time.TotalSeconds:0} s did not bring {what}. {Scenes.Current} shows: {string.Join(" | ", shown)}");
            }

            pilot.Step();
        }

        pilot.Settle();
    }

    /// <summary>Clicks a button with that text if one is within reach, and says whether there was one.</summary>
    private bool TryClick(string textId)
    {
        string text = LocalManager.GetStr(textId);
        var button = pilot.Shown<Button>().LastOrDefault(button => Pilot.CanReach(button) && button.SelfAndDescendants()
            .Any(item => item is Label { IsActiveInHierarchy: true } label && label.Text == text));
        if (button is not null)
            pilot.Click(button.ScreenPosition);
        return button is not null;
    }

    private T Await<T>(string what) where T : class
    {
        T? found = null;
        Within(Patience, what, () => (found = pilot.Shown<T>().FirstOrDefault()) is not null);
        return found!;
    }

    /// <summary>A screen that the player could not leave.</summary>
    private sealed class StuckScreenException(string message) : Exception(message);
}
