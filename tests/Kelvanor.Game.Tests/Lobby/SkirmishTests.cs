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

    private static int FirstOfRarity(int rarity) =>
        GameData.characterData.characters.First(character => character.tier == 1 && character.rarity == rarity).characterIndex;
}
