namespace Kelvanor.Game.Data;

public static partial class GameData
{
    /// <summary>Merges unit 2 into unit 1, whose places in the line-ups the new unit takes wherever it fits.</summary>
    /// <returns>The new unit's army index, or <see cref="Army.NoUnit"/> when the two cannot merge.</returns>
    public static int MergeCharacter(int armyIndex1, int armyIndex2, bool isUploadServer)
    {
        if (armyIndex1 == armyIndex2 || myArmy.GetCharacter(armyIndex1) is not { } target
            || myArmy.GetCharacter(armyIndex2)?.characterIndex != target.characterIndex)
            return Army.NoUnit;

        int nextTier = characterData.GetNextTierCharacterIndex(target.characterIndex);
        if (nextTier == CharacterDatas.NoCharacter)
            return Army.NoUnit;

        DeckPos[] places = [.. PlacesOf(armyIndex1)];
        int merged = myArmy.AddNewCharacter(nextTier);
        myArmy.DeleteTwoCharacter(armyIndex1, armyIndex2);
        foreach (var place in places)
            place.deck.AddToDeck(merged, place.posX, place.posY, isMergerAction: true, isUpdateServer: false);

        if (isUploadServer)
        {
            UpdateArmyToServer(0, 0);
            UpdateDeckToServer();
        }
        return merged;
    }

    /// <summary>Merges the listed units two by two, newest first; what the pass makes is not merged again.</summary>
    public static void MergeAll(ArmyListType mergeTargetType, int deckNo)
    {
        var units = myArmy.GetArmyDeckData(mergeTargetType, ArmyListSortType.DefaultRecent, deckNo);
        var pairs = units
            .Where(unit => characterData.GetNextTierCharacterIndex(unit.characterIndex) != CharacterDatas.NoCharacter)
            .GroupBy(unit => unit.characterIndex)
            .SelectMany(alike => alike.Chunk(2))
            .Where(pair => pair.Length == 2)
            .OrderBy(pair => units.IndexOf(pair[0]))
            .ToList();
        foreach (var pair in pairs)
            MergeCharacter(pair[0].armyIndex, pair[1].armyIndex, isUploadServer: pair == pairs[^1]);
    }

    private static IEnumerable<DeckPos> PlacesOf(int armyIndex) =>
        from deck in myDecks.allDecks
        let entry = deck.GetCharacter(armyIndex)
        where entry is not null
        select new DeckPos(deck, entry.posX, entry.posY);
}
