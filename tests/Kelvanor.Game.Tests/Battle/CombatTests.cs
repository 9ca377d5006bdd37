/*
 * Plays small fights and checks how units approach, strike, choose targets, fall and are counted.
 * A test lines up its own units, enters a stage or an arena with chosen enemies, calls StartStage,
 * and only then advances the simulation by steps or seconds and reads positions, hit points, clips
 * and counters. Sample rows from SampleTables keep the expected numbers small enough to work out
 * by hand. Fight is the exception: it rewrites those rows at random, plays a whole battle from one
 * seed and returns the outcome as text for comparison.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using static Kelvanor.Game.Battle.StageManager;
using static Kelvanor.Game.Tests.Support.SampleTables;

namespace Kelvanor.Game.Tests.Battle;

public sealed class CombatTests : BattleTest
{
    /// <summary>A movement of about one screen point in the battle's view.</summary>
    private const float Visible = 0.008f;

    private static int KillsCounted => Mission(KillMission).currentProgress;

    [Theory]
    [InlineData(Fox1, CharacterStatus.MeleeAttacking, 0.85f, 1f, 30)]
    [InlineData(Dragon1, CharacterStatus.RangeAttacking, 2.95f, 3f, 90)]
    public void Unit_closes_in_and_then_strikes_once_an_interval_in_step_with_its_clip(
        int character, CharacterStatus status, float nearest, float farthest, int interval)
    {
        LineUp(0, (character, 95));
        EnterStage(Monster(Post, 55));
        Stage.StartStage();
        var (unit, post) = (Friends[0], Enemies[0]);
        var animation = unit.Owner.Require<AnimationController>();

        StepUntil(() => unit.GetStatus() == status);
        Assert.InRange(Vector3.Distance(unit.Position, post.Position), nearest, farthest);
        // The first hit lands a full interval after the attack status appears, not at once. With
        // an interval of 30, hits land on steps 30, 60 and 90, and the target is then down by 10,
        // 20 and 30. One step before a hit the clip must be in its last twentieth, and on the hit
        // it must be back at frame 0, so clip and damage cannot drift apart.
        for (int hits = 1; hits <= 3; hits++)
        {
            Step(interval - 1);
            Assert.Equal(hits - 1, unit.GetDamageCount());
            Assert.InRange(animation.CurFrame / animation.MaxFrame, 0.95f, 1);
            Step();
            Assert.Equal((post.maxHP - 10 * hits, 0), (post.HP, animation.CurFrame));
        }
    }

    [Fact]
    public void Two_melee_units_of_the_largest_footprint_come_close_enough_to_strike_each_other()
    {
        // The row is changed before any unit is made, so that both dragons enter the fight as
        // melee units with a range of 1.
        var row = GameData.characterData.GetCharacter(Dragon3)!;
        (row.attackType, row.attackRange) = ((int)AttackType.Melee, 1);
        LineUp(0, (Dragon3, 55));
        EnterArena(new DeckData(1, Dragon3, 4, 4));
        Stage.StartStage();
        var (unit, enemy) = (Friends[0], Enemies[0]);

        // The range pins the bodies' size. The hits awaited next show that two bodies this wide do
        // not hold each other out of reach.
        Assert.All([unit, enemy], body => Assert.InRange(body.Owner.Require<Rigidbody>().Radius, 0.5f, 0.99f));
        StepUntil(() => unit.GetDamageCount() > 0 && enemy.GetDamageCount() > 0);
    }

    [Fact]
    public void Crowd_round_one_enemy_neither_collapses_nor_jitters()
    {
        // Thirty foxes fill tiles 71 to 100, three full rows, and converge on a single enemy.
        LineUp(0, [.. Enumerable.Range(71, 30).Select(tile => (Fox1, tile))]);
        EnterStage(Monster(Post, 35));
        Stage.StartStage();
        Wait(10);

        // Starts as zero vectors, so the first step's dot product is 0 and cannot count as a
        // reversal.
        var lastSteps = new Vector3[Friends.Count];
        int reversals = 0;
        for (int step = 0; step < Time.StepsPerSecond; step++)
        {
            var before = Friends.ConvertAll(unit => unit.Position);
            Step();
            Vector3[] steps = [.. Friends.Zip(before, (unit, place) => unit.Position - place)];
            // A negative dot product means that a unit moved against its previous step. The
            // threshold of minus Visible squared, -0.000064, leaves out turns too small to see.
            reversals += steps.Zip(lastSteps, Vector3.Dot).Count(agreement => agreement < -Visible * Visible);
            lastSteps = steps;
        }

        // Allows as many reversals in the whole second as there are units, about one apiece.
        Assert.InRange(reversals, 0, Friends.Count);
        // The search finds the unit itself at distance 0, so a single match means that no other
        // unit stands within 0.6 of it.
        Assert.All(Friends, unit => Assert.Single(Friends, other => Vector3.Distance(unit.Position, other.Position) < 0.6f));
    }

    [Fact]
    public void Debug_texts_list_every_units_numbers_and_deeds()
    {
        LineUp(0, (Fox1, 95));
        EnterStage(Monster(Post, 5));
        Stage.battleStat?.Active = true;
        Stage.StartStage();
        Stage.UpdateCharacterInfo();
        StepUntil(() => Friends[0].GetDamageCount() == 1);
        Step();

        Assert.StartsWith("[Players]\nF0:1,Melee,Rnk(1)HP(100)Atk(10)) Move(2)ASpeed(0.5)\nE0:", Stage.playerStat?.Text);
        Assert.Equal(
            "[통계]\nFriends(1) VS Enemies(1)\nFriend0:HP(100) Damage(10) Finish(0)\nEnemy0:HP(99990) Damage(0) Finish(0)\n",
            Stage.battleStat?.Text);
    }

    [Fact]
    public void Of_two_equally_near_enemies_the_later_one_becomes_the_target()
    {
        LineUp(0, (Fox1, 95));
        // Tiles 33 and 37 lie two columns to either side of tile 95's column, which makes the tie.
        // The third monster is far behind them and shows that being last in the list is not enough
        // to be chosen.
        EnterStage(Monster(Post, 33), Monster(Post, 37), Monster(Post, 95));
        Stage.StartStage();

        Step();

        Assert.Same(Enemies[1], Friends[0].GetMoveTarget());
    }

    [Fact]
    public void Swing_at_a_target_that_fell_to_another_does_not_land_across_the_field()
    {
        LineUp(0, (Crab1, 95));
        EnterStage(Monster(Post, 5), Monster(Post, 95));
        Stage.StartStage();
        var (crab, distant) = (Friends[0], Enemies[1]);
        StepUntil(() => crab.GetStatus() == CharacterStatus.MeleeAttacking);
        // Five steps put the crab inside its swing, before the blow has landed, when its target is
        // taken away.
        Step(5);

        Enemies[0].ChangeStatus(CharacterStatus.Dead);
        var place = crab.Position;
        Wait(0.8f);
        Assert.Equal(place, crab.Position);

        // Unlike the lobby's skirmish, a battle unit keeps its clip until its swing is over.
        Assert.Equal(ClipName.Attack, crab.Owner.Require<AnimationController>().CurClipName);
        Wait(1);

        // By now the interrupted swing is over. The distant enemy must be unhurt, and the crab
        // must be walking towards it instead of hitting it from afar.
        Assert.Equal(distant.maxHP, distant.HP);
        Assert.Equal(ClipName.Move, crab.Owner.Require<AnimationController>().CurClipName);
    }

    [Fact]
    public void Nothing_moves_or_is_hurt_during_a_pause_and_the_fight_goes_on_after_it()
    {
        LineUp(0, (Fox1, 95), (Fox1, 1));
        EnterStage(Monster(Post, 5));
        Stage.StartStage();
        StepUntil(() => Friends[0].GetDamageCount() == 1);

        Manager.IsInGamePause = true;
        // Covers movement, damage on both sides and the stage clock in one comparison. The second
        // fox starts in a corner, away from the first one's duel.
        var before = (Friends[1].Position, Friends[0].HP, Enemies[0].HP, Stage.StagePlayTime);
        Wait(3);
        Assert.Equal(before, (Friends[1].Position, Friends[0].HP, Enemies[0].HP, Stage.StagePlayTime));

        Manager.IsInGamePause = false;
        StepUntil(() => Friends[0].GetDamageCount() == 2, seconds: 2);
    }

    [Fact]
    public void Only_monsters_that_fell_in_the_fight_count_and_pay()
    {
        LineUp(0, (Fox1, 95));
        // The gnat is to fall and the ogre is to beat the fox, while the two posts are still
        // standing at the end.
        EnterStage(Monster(Gnat, 5), Monster(Ogre, 95), Monster(Post, 100), Monster(Post, 91));
        Stage.StartStage();

        StepUntil(() => Manager.Result == StageResult.Defeated);
        Assert.Equal(KillGold, Manager.StageNPCKillReward);
        // Clearing the field removes the surviving monsters too. The numbers checked next must not
        // rise because of that.
        Stage.CharacterObjectAllDestroy();

        Assert.Equal((1, KillGold), (KillsCounted, Manager.StageNPCKillReward));
        // A unit that fell in battle still keeps its place in the line-up.
        Assert.Single(GameData.myDecks.Main.deckDatas);
    }

    [Fact]
    public void Killing_blow_counts_only_the_hit_points_that_were_left()
    {
        LineUp(0, (Fox3, 95));
        EnterStage(Monster(Gnat, 5), Monster(Gnat, 25));
        Stage.StartStage();

        StepUntil(() => Manager.Result == StageResult.Victory);

        var (name, result) = Assert.Single(Stage.CombatResultGroup);
        // Two kills add up to a damage sum of 2, one point per gnat, however strong the blow was.
        Assert.Equal(("1", 2, 2), (name, result.KillCount, result.DamageSum));
    }

    [Fact]
    public void Arena_kills_count_for_nothing()
    {
        LineUp(0, (Fox3, 95));
        EnterArena(new DeckData(1, Fox1, 5, 0));
        Stage.StartStage();

        StepUntil(() => Manager.Result == StageResult.Victory);

        Assert.Equal((0, 0), (KillsCounted, Manager.StageNPCKillReward));
    }

    [Fact]
    public void Random_armies_of_all_footprints_fight_to_an_end_and_one_seed_gives_one_outcome()
    {
        string[] outcomes = [.. Enumerable.Range(1, 24).Select(Fight)];

        // Replays the first four seeds. The text holds the result, the step count and the units'
        // hit points and positions, so a small divergence also shows.
        Assert.Equal(outcomes[..4], Enumerable.Range(1, 4).Select(Fight));
        Assert.Contains(outcomes, outcome => outcome.StartsWith(nameof(StageResult.Victory)));
        Assert.Contains(outcomes, outcome => outcome.StartsWith(nameof(StageResult.Defeated)));
    }

    /// <summary>
    /// Starts from a fresh game, because the rows changed by an earlier call would otherwise leak
    /// into this one. Each random draw depends on those before it, so adding or reordering one
    /// changes the battle that a seed stands for.
    /// </summary>
    private string Fight(int seed)
    {
        Restart();
        SetUpGame();
        var random = new Random(seed);
        var rows = GameData.characterData.characters;
        // Upper bounds of Next are exclusive: attack type is 1 or 2, range 4 to 49 and attack 15
        // to 89.
        foreach (var row in rows)
        {
            (row.attackSpeed, row.movement) = (0.2f + random.NextSingle() * 2, 0.8f + random.NextSingle() * 3);
            (row.attackType, row.attackRange, row.attack) = (random.Next(1, 3), random.Next(4, 50), random.Next(15, 90));
        }

        // Integer division makes armies grow with the square of the seed: seed 1 gives 1 attempt,
        // seed 4 gives 2 and seed 24 gives 49.
        int count = 1 + seed * seed / 12;
        // Goes on past the count while the line-up is empty, because the enemy army is built from
        // its entries.
        for (int i = 0; i < count || GameData.myDecks.Main.deckDatas.Length == 0; i++)
            Place(Recruit(AnyCharacter())[0], random.Next(10), random.Next(10));

        // One enemy per unit in the line-up keeps the numbers even. Kinds and places are drawn
        // anew.
        EnterArena([.. GameData.myDecks.Main.deckDatas.Select(entry =>
            new DeckData(0, AnyCharacter(), random.Next(10), random.Next(10)))]);
        Stage.StartStage();
        // A fight that has not ended after 180 seconds of play counts as stuck.
        int steps = StepUntil(() => !Stage.IsStageStart, seconds: 180);
        var survivors = Friends.Concat(Enemies).Select(unit => (unit.HP, unit.Position));
        return $"{Manager.Result} after {steps}: {string.Join(' ', survivors)}";

        int AnyCharacter() => rows[random.Next(rows.Length)].characterIndex;
    }
}
