/*
 * Checks what the battle manager reports as a battle moves on: requests to the server, mission
 * progress and the controllers it hands out. The request tests set the map and wave directly on
 * Manager, change the challenge state and read what was sent, without fighting. The mission test
 * plays real battles in each mode, and the last test leaves a battle to see that its controllers
 * can be collected.
 */
using System.Runtime.CompilerServices;
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using static Kelvanor.Game.Battle.StageManager;
using static Kelvanor.Game.Tests.Support.SampleTables;

namespace Kelvanor.Game.Tests.Battle;

public sealed class StageManagerTests : BattleTest
{
    private const string Leaderboard = "tcgb-leaderboard";
    /// <summary>
    /// Mission 5 counts wins and 12 counts plays, as the final comparison of the mission test
    /// shows.
    /// </summary>
    private const int WinMission = 5, PlayMission = 12;

    [Fact]
    public void Cleared_wave_is_recorded_once_until_the_next_wave_is_loaded()
    {
        (Manager.CurrentWaveMapID, Manager.CurrentWaveID) = (StageManager.EasyWaveMap, 2);

        Manager.ChangeChallengeModeState(ChallengeModeState.WaveClear);
        Manager.ChangeChallengeModeState(ChallengeModeState.WaveClear);
        Assert.Single(SentPaths(), path => path.StartsWith("users/updateWave/easy/"));

        // Loading the next wave means a higher id and a return to BattleWait, after which a clear
        // is recorded again. The id is now 3 and the body must hold a 4, one more than the id.
        Manager.CurrentWaveID++;
        Manager.ChangeChallengeModeState(ChallengeModeState.BattleWait);
        Manager.ChangeChallengeModeState(ChallengeModeState.WaveClear);
        Assert.Single(Settle(), request => request.Path.StartsWith("users/updateWave/easy/") && request.Body.Contains('4'));
    }

    /// <summary>
    /// The rows fit 2 points a wave on map 0 and 4 on map 1, with a victory counting one wave more
    /// than CurrentWaveID: 5 gives (5 + 1) * 2 = 12, while a defeat at 3 gives 3 * 2 = 6.
    /// </summary>
    [Theory]
    [InlineData(0, ChallengeModeState.Victory, 5, 12)]
    [InlineData(1, ChallengeModeState.Victory, 5, 24)]
    [InlineData(0, ChallengeModeState.Defeated, 3, 6)]
    [InlineData(1, ChallengeModeState.Defeated, 3, 12)]
    [InlineData(1, ChallengeModeState.Defeated, 0, 0)]
    public void End_of_a_run_submits_what_its_waves_are_worth(int waveMap, ChallengeModeState end, int waves, int points)
    {
        (Manager.CurrentWaveMapID, Manager.CurrentWaveID) = (waveMap, waves);

        Manager.ChangeChallengeModeState(end);

        // Accepts the score with or without quotes, and the word boundary keeps 12 from matching
        // 120.
        Assert.Matches($"\"score\":\"?{points}\\b", Assert.Single(Settle(), request => request.Path.Contains(Leaderboard)).Body);
    }

    [Theory]
    [InlineData(ChallengeModeState.WaveClear)]
    [InlineData(ChallengeModeState.Victory)]
    [InlineData(ChallengeModeState.Defeated)]
    public void Unknown_wave_map_only_changes_the_state(ChallengeModeState state)
    {
        (Manager.CurrentWaveMapID, Manager.CurrentWaveID) = (2, 3);

        // No wave map has id 2, so the state must still change, but without an exception or a
        // request.
        Manager.ChangeChallengeModeState(state);

        Assert.Equal((state, state), (Manager.CurrentChallengestate, Manager.PreChallengestate));
        Assert.Empty(Sent());
    }

    /// <summary>
    /// The challenge row has two waves and so counts two plays, but its victory is no story win;
    /// neither is the arena's.
    /// </summary>
    [Theory]
    [InlineData(StageModeType.Normal, Gnat, StageResult.Victory, 1, 1)]
    [InlineData(StageModeType.Normal, Ogre, StageResult.Defeated, 1, 0)]
    [InlineData(StageModeType.Arena, Fox1, StageResult.Victory, 1, 0)]
    [InlineData(StageModeType.Challenge, Gnat, StageResult.Victory, 2, 0)]
    public void Every_play_counts_and_only_a_story_victory_counts_as_a_win(
        StageModeType mode, int enemy, StageResult result, int plays, int wins)
    {
        LineUp(mode == StageModeType.Challenge ? AllDecks.ChallengeDeck : 0, (Fox3, 95));
        if (mode == StageModeType.Challenge)
            EnterChallenge(1, [Monster(enemy, 55)], [Monster(enemy, 55)]);
        else if (mode == StageModeType.Arena)
            EnterArena(new DeckData(1, enemy, 5, 5));
        else
            EnterStage(Monster(enemy, 55));

        // Replaces any existing entry with a fresh one before the first start, so that counting
        // begins at zero. The limit of 10 leaves room for the two plays of the challenge row.
        foreach (int mission in new[] { PlayMission, WinMission })
        {
            var row = GameData.missionData.GetMission(mission)!;
            GameData.myMissions.GetMissionProcessList(row.objGroup)?.RemoveAll(entry => entry.missionIndex == mission);
            GameData.myMissions.GetMissionProcessList(row.objGroup)?.Insert(0, new MissionProcess(row) { maxProgress = 10 });
        }

        // A challenge goes back to BattleWait between waves with its result still open, so each
        // wave is started by another pass. The other modes finish in the first.
        do
        {
            Stage.StartStage();
            StepUntil(() => Manager.Result != StageResult.InProgress
                || Manager.CurrentChallengestate == ChallengeModeState.BattleWait);
        }
        while (Manager.Result == StageResult.InProgress);

        Assert.Equal(result, Manager.Result);
        Assert.Equal((plays, wins), (Mission(PlayMission).currentProgress, Mission(WinMission).currentProgress));
    }

    [Fact]
    public void Battle_controllers_are_found_afresh_in_each_battle_and_not_kept_alive_after_it()
    {
        LineUp(0, (Fox1, 95));
        var first = EnterAndRemember();

        Scenes.Load(SceneName.MainLobby);
        Wait(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection picks up objects that became unreachable only when finalizers ran.
        GC.Collect();
        Assert.All(first, reference => Assert.False(reference.TryGetTarget(out _)));

        EnterStage(Monster(Post, 55));
        // Same compares identity, so a controller remembered from the first battle would fail
        // here.
        Assert.Same(Stage, Manager.GetPlayStage());
        Assert.Same(Board, Manager.GetTileMap());
    }

    // Kept out of the test's own frame, so that no temporary of it holds the first battle.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<object>[] EnterAndRemember()
    {
        EnterStage(Monster(Post, 55));
        object?[] controllers = [Manager.GetPlayStage(), Manager.GetTileMap()];
        // A null controller has to throw, because a weak reference to null has no target either
        // and would pass the test above without proving anything.
        return [.. controllers.Select(controller => new WeakReference<object>(controller ?? throw new InvalidOperationException()))];
    }
}
