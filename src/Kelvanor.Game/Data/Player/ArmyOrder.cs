namespace Kelvanor.Game.Data;

/// <summary>Which units a list holds.</summary>
public enum ArmyListType
{
    All,
    OnlyNotTargetDeck,
    OnlyNotAllDeck,
    OnlyInDeck,
}

/// <summary>What comes first in a list of units.</summary>
public enum ArmyListSortType
{
    DefaultRecent,
    HighTier,
    HighRarity,
    HighCombatPower,
}

/// <summary>Sorts units by their characters' rows.</summary>
internal static class ArmyOrder
{
    public static List<ArmyData> Sort(IEnumerable<ArmyData> units, ArmyListSortType order) =>
        [.. units.OrderByDescending(unit => Key(GameData.characterData.GetCharacter(unit.characterIndex), order))];

    // Equal keys keep the order in which the units came.
    private static (float, int, int) Key(CharacterData? row, ArmyListSortType order) => row is null ? default : order switch
    {
        ArmyListSortType.HighTier => (row.tier, row.rarity, row.characterIndex),
        ArmyListSortType.HighRarity => (row.rarity, row.tier, row.characterIndex),
        ArmyListSortType.HighCombatPower => (row.powerRating, row.rarity, row.characterIndex),
        _ => default,
    };
}
