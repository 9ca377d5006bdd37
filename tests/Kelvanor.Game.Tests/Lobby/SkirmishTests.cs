/*
 * Plays the skirmish in the lobby through a pilot and checks who takes part in it and when its
 * units strike, stop and walk. The constructor enters the lobby, and xUnit makes a new instance
 * for each test, so none starts from the units of another. The tests read the live
 * LobbyCharacterManager, found afresh at each use. The two timing tests add one unit to each side,
 * move the pair away from the rest and advance the game in steps, so that swings are measured in
 * steps.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Playtest;

namespace Kelvanor.Game.Tests.Lobby;

public sealed class SkirmishTests : PilotTest
{
    public SkirmishTests() => pilot.EnterLobby();

    private LobbyCharacterManager Skirmish => pilot.Find<LobbyCharacterManager>();

    private static int Rarity(int character) => GameData.characterData.GetCharacter(character)!.rarity;

    [Fact]
    public void Players_side_is_drawn_from_the_eight_rarest_units_repeats_included()
    {
        // Three units of rarity 1, two of 2, three of 3 and two of 4. With the extra 4 recruited
        // below there are eleven, so the best eight are three 4s, three 3s and two 2s, and the 1s
        // stay out.
        int[] army = [.. new[] { 1, 4, 2, 3, 1, 3, 4, 2, 3, 1 }.Select(FirstOfRarity)];
        pilot.Recruit(army);
        pilot.Recruit(FirstOfRarity(4));
        pilot.ReloadLobby();

        Assert.Equal([4, 4, 4, 3, 3, 3, 2, 2], Skirmish.FriendCharacterDataList.Select(Rarity));
    }

    [Fact]
    public void Monsters_with_nobody_to_fight_stand_and_wait_and_outlive_their_time()
    {
        pilot.Home.HideAllPopup(isInitHomeUI: false);
        pilot.WaitUntil(() => Skirmish.LobbyEnemyCharacterList.Count == 4);
        var monsters = Skirmish.LobbyEnemyCharacterList.ToList();
        var places = monsters.Select(unit => unit.Owner.Position).ToList();

        pilot.Wait(12);

        Assert.Empty(Skirmish.LobbyFriendCharacterList);
        Assert.Equal(monsters, Skirmish.LobbyEnemyCharacterList);
        Assert.All(monsters, unit => Assert.Equal(LobbyCharacterStatus.Waiting, unit.GetStatus()));
        Assert.Equal(places, monsters.Select(unit => unit.Owner.Position));
    }

    [Fact]
    public void Blows_keep_their_pace_to_the_step_as_in_a_battle()
    {
        const int Mossbug = 101021, Gloop = 102001;
        pilot.Home.HideAllPopup(isInitHomeUI: false);
        Assert.Equal(1.2f, GameData.characterData.GetCharacter(Mossbug)!.attackSpeed);
        Skirmish.CreateLobbyCharacter(Mossbug);
        Skirmish.CreateLobbyMonster(Gloop);
        // New units join the end of their lists, so the last entries are the two just created,
        // whatever monsters were there before.
        LobbyCharacter[] pair = [Skirmish.LobbyFriendCharacterList[^1], Skirmish.LobbyEnemyCharacterList[^1]];

        // Far from the spawn points, where the other monsters take half a minute to arrive.
        var aside = new Vector3(40, pair[0].Owner.Position.Y, 40);
        (pair[0].Owner.Position, pair[1].Owner.Position) = (aside, aside + Vector3.UnitX * 0.9f);
        var blows = pair.Select(_ => new List<int>()).ToArray();
        // Ends once both units have struck twice. The limit of five seconds leaves room for two
        // blows at the slower pace of 2 s, and a unit that never strikes fails below instead of
        // hanging the test.
        for (int step = 0; step < 5 * Time.StepsPerSecond && blows.Any(times => times.Count < 2); step++)
        {
            pilot.Step();
            foreach (var (unit, times) in pair.Zip(blows))
            {
                // A blow is counted in each step where the flag is up, so the expected gaps hold
                // only if it is up for a single step per blow. Left up, it would give a gap of 1.
                if (unit.GetStatus() == LobbyCharacterStatus.MeleeAttacking && unit.ChangeStatusCheck)
                    times.Add(step);
            }
        }

        // Summed in steps of a sixtieth, 1.2 s and 2 s fall just short, and a timer without a tolerance ends a step late.
        Assert.Equal([72, 120], blows.Select(times => times[1] - times[0]));
    }

    [Fact]
    public void Unit_that_loses_its_target_mid_swing_stands_idle_and_walks_to_the_next_only_when_its_swing_is_over()
    {
        const int Mossbug = 101021, Gloop = 102001;
        pilot.Home.HideAllPopup(isInitHomeUI: false);
        Skirmish.CreateLobbyCharacter(Mossbug);
        Skirmish.CreateLobbyMonster(Gloop);
        var (unit, first) = (Skirmish.LobbyFriendCharacterList[^1], Skirmish.LobbyEnemyCharacterList[^1]);
        var animation = unit.Owner.Require<AnimationController>();
        var aside = new Vector3(40, unit.Owner.Position.Y, 40);
        (unit.Owner.Position, first.Owner.Position) = (aside, aside + Vector3.UnitX * 0.9f);
        // Waiting for the flag to be down and then up catches the very step of a blow, not a flag
        // that was already up.
        pilot.WaitUntil(() => unit.GetStatus() == LobbyCharacterStatus.MeleeAttacking && !unit.ChangeStatusCheck);
        pilot.WaitUntil(() => unit.ChangeStatusCheck);
        // Uses up 0.2 s of the 1.2 s swing and leaves the 1.0 s that is measured at the end.
        pilot.Wait(0.2f);

        first.ChangeState(LobbyCharacterStatus.Dead);
        pilot.Step();
        Assert.Equal(
            (LobbyCharacterStatus.Waiting, ClipName.Idle, false), (unit.GetStatus(), animation.CurClipName, unit.ChangeStatusCheck));

        // Standing without a target does not bring the end of the swing nearer, unlike in a battle.
        pilot.Wait(1.5f);
        Assert.False(unit.ChangeStatusCheck);
        Skirmish.CreateLobbyMonster(Gloop);
        // Far enough that the unit has to walk, where 0.9 was near enough to strike at once.
        Skirmish.LobbyEnemyCharacterList[^1].Owner.Position = aside + Vector3.UnitX * 4.5f;
        pilot.WaitUntil(() => unit.GetMoveTarget() is not null);
        int steps = 0;
        // The starting place is taken once, before the first step, and the count includes the step
        // in which the unit first moves.
        for (var place = unit.Owner.Position; unit.Owner.Position == place; steps++)
        {
            pilot.Step();
            if (unit.Owner.Position == place)
                Assert.Equal(ClipName.Idle, animation.CurClipName);
        }

        // The last 1.0 s of its 1.2 s swing, and the step that finds the monster in reach or not.
        Assert.InRange(steps, Time.StepsPerSecond - 1, Time.StepsPerSecond + 2);
        Assert.Equal((LobbyCharacterStatus.Moving, ClipName.Move), (unit.GetStatus(), animation.CurClipName));
    }

    private static int FirstOfRarity(int rarity) =>
        GameData.characterData.characters.First(character => character.tier == 1 && character.rarity == rarity).characterIndex;
}
