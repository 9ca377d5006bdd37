namespace Kelvanor.Game.Battle;

public sealed partial class PlayStage
{
    /// <summary>The kills and damage of the player's units by name, in the order in which the names first struck.</summary>
    public OrderedDictionary<string, CombatResult> CombatResultGroup { get; } = [];

    /// <summary>A debug text of what every unit has done so far. It is kept up to date only while it is shown.</summary>
    public Label? battleStat { get; set; }

    /// <summary>A debug text of every unit's numbers.</summary>
    public Label? playerStat { get; set; }

    public static string AddCharacterStat(Character _character) =>
        $"{_character.GetNameIndex()},{_character.GetAttackType()},Rnk({_character.GetRank()})HP({_character.GetMaxHP()})"
        + $"Atk({_character.GetAttack()})) Move({_character.GetMovement()})ASpeed({_character.GetAttackSpeed()})";

    public static string AddCharacterBattleStat(Character _character) =>
        $"HP({_character.GetHP()}) Damage({_character.GetDamageSum()}) Finish({_character.GetFinishCount()})";

    public void SetCharacterCombatResultGroup(string CharacterName, int kill, int damage)
    {
        if (!CombatResultGroup.TryGetValue(CharacterName, out var result))
            CombatResultGroup[CharacterName] = result = new CombatResult();

        result.AddCount(kill, damage);
    }

    public void ResetCombatResultGroup() => CombatResultGroup.Clear();

    public void UpdateCharacterInfo() => playerStat?.Text =
        "[Players]\n" + Lines("F", FriendCharacterList, AddCharacterStat) + Lines("E", EnemyCharacterList, AddCharacterStat);

    public void UpdateBattleStat()
    {
        battleStat?.Text = $"[통계]\nFriends({CountLiving(FriendCharacterList)}) VS Enemies({CountLiving(EnemyCharacterList)})\n"
            + Lines("Friend", FriendCharacterList, AddCharacterBattleStat)
            + Lines("Enemy", EnemyCharacterList, AddCharacterBattleStat);

        static int CountLiving(List<Character> units) => units.Count(unit => unit.GetStatus() != CharacterStatus.Dead);
    }

    private static string Lines(string side, List<Character> units, Func<Character, string> describe) =>
        string.Concat(units.Select((unit, place) => $"{side}{place}:{describe(unit)}\n"));

    /// <summary>Whether any of the units was hit since this was last asked.</summary>
    private static bool TakeHitFlags(List<Character> units)
    {
        bool wasHit = false;
        foreach (var unit in units)
        {
            wasHit |= unit.needUpdateBattle;
            unit.needUpdateBattle = false;
        }

        return wasHit;
    }
}
