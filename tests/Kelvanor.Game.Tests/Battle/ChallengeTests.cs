/*
 * Plays challenge runs, in which several waves follow each other on one board and the player may
 * rearrange the line-up in between. ClearWave starts a wave and steps until the game waits for the
 * next one. The last wave of a run ends in a result instead, so tests wait for Manager.Result
 * there. The tests check what is carried from wave to wave: units, health, countdown, timed
 * monsters, score and the saved deck.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;
using static Kelvanor.Game.Battle.StageManager;
using static Kelvanor.Game.Tests.Support.SampleTables;

namespace Kelvanor.Game.Tests.Battle;

public sealed class ChallengeTests : BattleTest
{
    /// <summary>
    /// The challenge has a line-up of its own, apart from deck 0 that the stage tests fill.
    /// </summary>
    private const int Deck = AllDecks.ChallengeDeck;

    /// <summary>
    /// Builds a new array at each use, so no two waves share a monster's data.
    /// </summary>
    private static WaveMonsterData[] EasyWave => [Monster(Gnat, 55)];

    [Fact]
    public void Survivors_walk_back_healed_the_fallen_stay_out_and_the_next_wave_starts_by_itself()
    {
        LineUp(Deck, (Fox1, 95), (Dragon3, 55), (Crab2, 61));
        // With 150 the dragon kills the ogre in one hit, and with 5000 hp the crab outlives
        // several blows of 1000. The fox has neither and falls, which gives both fates in one
        // wave.
        GameData.characterData.GetCharacter(Dragon3)?.attack = 150;
        GameData.characterData.GetCharacter(Crab2)?.hp = 5000;
        EnterChallenge(1, [Monster(Ogre, 5), Monster(Gnat, 91)], EasyWave);
        // Longer than the 25 s of the later countdown, to show that the first wave waits for the
        // player.
        Wait(30);
        Assert.False(Stage.IsStageStart);

        ClearWave();

        Assert.Equal([true, false, false], GameData.myArmy.armyDatas.Select(unit => unit.IsDead));
        Assert.All(Friends, unit => Assert.Equal((unit.maxHP, true), (unit.HP, unit.IsSolid)));
        AssertBoardShowsItsLineUp();
        // The countdown between two waves takes 25 s, with some room for the steps around it.
        Assert.InRange(StepUntil(() => Stage.IsStageStart) * Time.Delta, 24.9f, 25.1f);
    }

    [Fact]
    public void Countdown_cut_short_in_mid_bounce_comes_back_at_its_normal_size()
    {
        LineUp(Deck, (Fox1, 95));
        EnterChallenge(1, EasyWave, EasyWave, EasyWave);
        ClearWave();
        // Stops while the label is blown up to more than three times its size, so the next wave
        // cuts the bounce off there.
        StepUntil(() => Stage.StartCount is { LocalScale.X: > 3 });

        ClearWave();

        Assert.Equal(Vector3.One, Stage.StartCount?.LocalScale);
    }

    [Fact]
    public void Between_waves_the_lineup_is_rearranged_by_pointer_and_the_next_wave_is_fought_with_it()
    {
        LineUp(Deck, (Fox1, 95), (Fox1, 93));
        Recruit(Crab1);
        EnterChallenge(1, EasyWave, EasyWave);
        ClearWave();

        // Merges the two foxes into a Fox2, after which the strip adds a crab: both ways of
        // changing a line-up between waves.
        Drag(Over(93, 0.5f), Over(95, 0.5f));
        Hud.OpenInventory();
        Wait(2);
        Press(Assert.Single(Hud.ArmyController.ArmyUIList).Root.ScreenPosition);
        Wait(0.6f);
        MoveTo(Over(55));
        Release();
        Assert.Equal([Fox2, Crab1], Friends.Select(unit => unit.CharacterIndex));
        Assert.Empty(Hud.ArmyController.ArmyUIList);
        AssertBoardShowsItsLineUp();

        Stage.StartStage();
        // Read before any step, so it shows the units as the wave finds them: unhurt and not yet
        // fighting.
        Assert.All(Friends, unit => Assert.Equal((CharacterStatus.Waiting, unit.maxHP), (unit.GetStatus(), unit.HP)));
        StepUntil(() => Manager.Result == StageResult.Victory);
        Assert.Equal([Fox2, Crab1], GameData.myDecks.GetDeck(Deck)!.deckDatas.Select(entry => entry.characterIndex));
    }

    [Fact]
    public void Countdown_before_a_later_wave_shows_its_seconds_and_turns_red_and_bounces_for_the_last_five()
    {
        LineUp(Deck, (Fox1, 95));
        EnterChallenge(1, EasyWave, EasyWave, EasyWave);
        var (panel, label) = (Stage.StartCountBack!, Stage.StartCount!);
        Assert.False(panel.Active);

        ClearWave();
        Step();
        // One step into the 25 s somewhat less than 25 is left, and the label cuts the fraction
        // off.
        Assert.Equal((true, $"{LocalManager.GetStr(TextId.NextWaveIn)} 24", Color.Black), (panel.Active, label.Text, label.Color));
        StepUntil(() => Stage.AutoStartTime <= 5);
        // Either is right, depending on whether the label was written just before or just after
        // the time passed 5.
        Assert.Contains(label.Text, new[] { "4", "5" });
        Assert.Equal((new Color(1, 0, 0), true), (label.Color, label.Require<BounceAnim>().GetProgress()));
        StepUntil(() => Stage.AutoStartTime < 1);
        Assert.Equal("0", label.Text);
        StepUntil(() => Stage.IsStageStart, seconds: 1);
        Assert.Equal((false, 25f), (panel.Active, Stage.AutoStartTime));

        StepUntil(() => Manager.CurrentChallengestate == ChallengeModeState.BattleWait);
        // Starts the wave by hand with time left on the clock, which must reset the countdown just
        // as its running out does.
        Wait(3);
        Stage.StartStage();
        Assert.Equal((false, 25f), (panel.Active, Stage.AutoStartTime));
    }

    /// <summary>
    /// A gnat at the end lets the fox clear all three waves, an ogre ends the run after two. On the
    /// easy map that scores 8 and 4, on the normal one twice as much.
    /// </summary>
    [Theory]
    [InlineData(1, Gnat, 8, 3)]
    [InlineData(2, Gnat, 16, 3)]
    [InlineData(1, Ogre, 4, 2)]
    [InlineData(2, Ogre, 8, 2)]
    public void Run_is_counted_once_and_scores_by_its_cleared_waves(int map, int lastMonster, int points, int bestWave)
    {
        LineUp(Deck, (Fox1, 95));
        EnterChallenge(map, EasyWave, EasyWave, [Monster(lastMonster, 55)]);
        ClearWave();
        ClearWave();

        // Not ClearWave, because after the last wave the game never waits for another.
        Stage.StartStage();
        StepUntil(() => Manager.Result != StageResult.InProgress);

        Assert.Equal(lastMonster == Gnat ? StageResult.Victory : StageResult.Defeated, Manager.Result);
        Assert.Equal(map == 1 ? (bestWave, 0) : (0, bestWave), (GameData.clearedWaveEasy, GameData.clearedWaveNormal));
        var requests = Settle();
        Assert.Single(requests, request => request.Path.StartsWith("users/updateMode/"));
        var submission = Assert.Single(requests, request => request.Path.Contains("leaderboard"));
        // Accepts the score as a number or as text. The word boundary keeps an expected 8 from
        // matching 80.
        Assert.Matches($"\"score\":\"?{points}\\b", submission.Body);
    }

    [Fact]
    public void Timed_monster_joins_at_its_time_or_waits_for_a_longer_wave()
    {
        LineUp(Deck, (Fox1, 95));
        // The first wave is over before its monster of second 10 is due, so that one is carried
        // into the second, where the post keeps the fight going.
        EnterChallenge(1, [Monster(Gnat, 5), Monster(Gnat, 100, spawnTime: 10)], [Monster(Post, 5)]);
        ClearWave();
        Assert.Single(Enemies);

        Stage.StartStage();

        Assert.InRange(StepUntil(() => Enemies.Count == 2) * Time.Delta, 9.95f, 10.05f);
        // Only the gnat has 1 hp, so the newcomer is the one left over from the first wave.
        Assert.Equal(1, Enemies[1].HP);
    }

    [Fact]
    public void Time_spent_paused_does_not_bring_a_timed_monster_sooner()
    {
        LineUp(Deck, (Fox1, 95));
        EnterChallenge(1, [Monster(Post, 5), Monster(Gnat, 100, spawnTime: 10)]);
        Stage.StartStage();
        Wait(4);

        Manager.IsInGamePause = true;
        Wait(8);
        Assert.Single(Enemies);
        Manager.IsInGamePause = false;

        // Four seconds were fought before the pause, so six of the ten remain, whatever the eight
        // paused ones were.
        Assert.InRange(StepUntil(() => Enemies.Count == 2) * Time.Delta, 5.95f, 6.05f);
    }

    [Fact]
    public void Play_ends_a_running_auto_placement_as_if_it_had_finished()
    {
        Recruit([.. Enumerable.Repeat(Fox1, 20)]);
        EnterChallenge(1, EasyWave, EasyWave);
        Hud.AutoPickTile();
        // Enough for three of the twenty foxes, so the wave starts in the middle of the placement.
        Step(7);

        ClearWave();

        // The units placed so far stay and the buttons work again. The single upload below is the
        // one a finished placement makes.
        Assert.Equal((3, false, false),
            (Friends.Count, Board.CheckAutoDeckProgress, Scenes.Find<IngameInventoryUI>()?.IsButtonBlocked));
        Assert.Single(SentPaths(), DeckUpload);
        AssertBoardShowsItsLineUp();
    }

    [Fact]
    public void Survivor_keeps_one_health_bar_through_the_waves_and_takes_it_along()
    {
        LineUp(Deck, (Fox1, 95));
        EnterChallenge(1, EasyWave, EasyWave, EasyWave);
        ClearWave();
        ClearWave();
        // Two waves were fought with the same unit. A bar made anew for each wave would show up
        // here as a second one.
        Assert.Single(Scenes.Objects, item => item.Get<HPSlider>() is not null);

        Board.ResetDeck();

        Assert.DoesNotContain(Scenes.Objects, item => item.Get<HPSlider>() is not null);
        Assert.Empty(Hud.CharacterHPSliderList);
    }

    [Fact]
    public void Unit_in_hand_when_the_wave_starts_leaves_the_board_and_the_lineup_alike()
    {
        LineUp(Deck, (Fox1, 95), (Crab1, 55));
        EnterChallenge(1, EasyWave, EasyWave);
        Press(Over(55, 0.5f));
        // The crab is still held over another tile when the wave starts, so it belongs to no tile
        // at that moment.
        MoveTo(Over(33));

        Stage.StartStage();
        Step();
        Release();
        StepUntil(() => Manager.CurrentChallengestate == ChallengeModeState.BattleWait);

        Assert.Equal(Fox1, Assert.Single(Friends).CharacterIndex);
        // Being taken off the board is not a death: the crab stays in the army as a living unit.
        Assert.DoesNotContain(GameData.myArmy.armyDatas, unit => unit.IsDead);
        AssertBoardShowsItsLineUp();
    }

    /// <summary>
    /// Needs a further wave to come, or the wait runs into its time limit. The condition is tested
    /// before the first step, so it relies on StartStage leaving BattleWait at once.
    /// </summary>
    private static void ClearWave()
    {
        Stage.StartStage();
        StepUntil(() => Manager.CurrentChallengestate == ChallengeModeState.BattleWait);
    }
}
