using System.Runtime.CompilerServices;
using Kelvanor.Game.Battle;
using static Kelvanor.Game.Battle.StageManager;
using static Kelvanor.Game.Tests.Support.SampleTables;

namespace Kelvanor.Game.Tests.Battle;

public sealed class StageManagerTests : BattleTest
{
    private const string Leaderboard = "tcgb-leaderboard";

    [Fact]
    public void Cleared_wave_is_recorded_once_until_the_next_wave_is_loaded()
    {
        (Manager.CurrentWaveMapID, Manager.CurrentWaveID) = (StageManager.EasyWaveMap, 2);

        Manager.ChangeChallengeModeState(ChallengeModeState.WaveClear);
        Manager.ChangeChallengeModeState(ChallengeModeState.WaveClear);
        Assert.Single(SentPaths(), path => path.StartsWith("users/updateWave/easy/"));

        Manager.CurrentWaveID++;
        Manager.ChangeChallengeModeState(ChallengeModeState.BattleWait);
        Manager.ChangeChallengeModeState(ChallengeModeState.WaveClear);
        Assert.Single(Settle(), request => request.Path.StartsWith("users/updateWave/easy/") && request.Body.Contains('4'));
    }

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

        Assert.Matches($"\"score\":\"?{points}\\b", Assert.Single(Settle(), request => request.Path.Contains(Leaderboard)).Body);
    }

    [Theory]
    [InlineData(ChallengeModeState.WaveClear)]
    [InlineData(ChallengeModeState.Victory)]
    [InlineData(ChallengeModeState.Defeated)]
    public void Unknown_wave_map_only_changes_the_state(ChallengeModeState state)
    {
        (Manager.CurrentWaveMapID, Manager.CurrentWaveID) = (2, 3);

        Manager.ChangeChallengeModeState(state);

        Assert.Equal((state, state), (Manager.CurrentChallengestate, Manager.PreChallengestate));
        Assert.Empty(Sent());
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
        GC.Collect();
        Assert.All(first, reference => Assert.False(reference.TryGetTarget(out _)));

        EnterStage(Monster(Post, 55));
        Assert.Same(Stage, Manager.GetPlayStage());
        Assert.Same(Board, Manager.GetTileMap());
    }

    // Kept out of the test's own frame, so that no temporary of it holds the first battle.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<object>[] EnterAndRemember()
    {
        EnterStage(Monster(Post, 55));
        object?[] controllers = [Manager.GetPlayStage(), Manager.GetTileMap()];
        return [.. controllers.Select(controller => new WeakReference<object>(controller ?? throw new InvalidOperationException()))];
    }
}
