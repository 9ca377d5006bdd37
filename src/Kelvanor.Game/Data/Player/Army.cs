using System.Text.Json.Serialization;

namespace Kelvanor.Game.Data;

/// <summary>The units that the player owns, oldest first, and the families they have ever owned.</summary>
public sealed class Army : IJsonOnDeserialized
{
    /// <summary>The army index that names no unit.</summary>
    public const int NoUnit = -1;

    [JsonRequired]
    public ArmyData[] armyDatas = [];

    public ArmyCollectionData[] collectionDatas = [];

    private Dictionary<int, ArmyData>? armyList;
    private Dictionary<int, ArmyCollectionData>? collectionList;

    public void SetEmptyArmy()
    {
        (armyDatas, armyList) = ([], null);
        (collectionDatas, collectionList) = ([], null);
    }

    public ArmyData? GetCharacter(int armyIndex) => IndexingArmyData().GetValueOrDefault(armyIndex);

    /// <summary>The character of a unit that is known to exist.</summary>
    public int GetCharacterIndex(int armyIndex) => IndexingArmyData()[armyIndex].characterIndex;

    public int GetMaxNo() => armyDatas.Length == 0 ? NoUnit : armyDatas.Max(unit => unit.armyIndex);

    public bool IsPossibleAddCharacter(int characterCountToAdd) =>
        armyDatas.Length + characterCountToAdd <= GameData.MAX_ARMY_COUNT;

    /// <summary>Adds a unit whatever the size of the army, and returns its army index.</summary>
    public int AddNewCharacter(int _characterIndex)
    {
        var unit = new ArmyData(GetMaxNo() + 1, _characterIndex);
        IndexingArmyData().Add(unit.armyIndex, unit);
        armyDatas = [.. armyDatas, unit];
        AddCollection(_characterIndex);
        return unit.armyIndex;
    }

    public bool DeleteCharacter(int armyIndex) => Delete(armyIndex);

    /// <summary>Deletes both units or, when either is missing, neither.</summary>
    public bool DeleteTwoCharacter(int armyIndex1, int armyIndex2) => Delete(armyIndex1, armyIndex2);

    /// <summary>A new list of the army's own records, newest first where the order leaves a tie.</summary>
    public List<ArmyData> GetArmyDeckData(ArmyListType aType, ArmyListSortType sortOrder, int deckIndex)
    {
        var units = Enumerable.Reverse(armyDatas).Where(unit => aType switch
        {
            ArmyListType.OnlyNotTargetDeck => !unit.GetIsDeck(deckIndex),
            ArmyListType.OnlyNotAllDeck => !unit.GetIsAnyDeck(),
            ArmyListType.OnlyInDeck => unit.GetIsDeck(deckIndex),
            _ => true,
        });
        return ArmyOrder.Sort(units, sortOrder);
    }

    public void AddCollection(int characterIndex)
    {
        var entry = new ArmyCollectionData(GameData.characterData.GetFirstTierCharacterIndex(characterIndex));
        if (entry.characterIndex != CharacterDatas.NoCharacter && IndexingCollectionData().TryAdd(entry.characterIndex, entry))
            collectionDatas = [.. collectionDatas, entry];
    }

    /// <summary>Whether the player has ever owned any tier of the character's family.</summary>
    public bool IsInCollection(int characterIndex) =>
        IndexingCollectionData().ContainsKey(GameData.characterData.GetFirstTierCharacterIndex(characterIndex));

    void IJsonOnDeserialized.OnDeserialized()
    {
        RecordCheck.RequireUnique(armyDatas, unit => unit.armyIndex, nameof(ArmyData.armyIndex));
        RecordCheck.RequireUnique(collectionDatas, entry => entry.characterIndex, nameof(ArmyCollectionData.characterIndex));
        RecordCheck.Require(armyDatas.All(unit => unit.armyIndex >= 0), "A negative index would read as a free or covered cell.");
    }

    private bool Delete(params int[] armyIndexes)
    {
        if (!armyIndexes.All(IndexingArmyData().ContainsKey))
            return false;

        foreach (int armyIndex in armyIndexes)
            GameData.myDecks.DeleteFromAllDecks(GetCharacter(armyIndex));
        armyDatas = Array.FindAll(armyDatas, unit => !armyIndexes.Contains(unit.armyIndex));
        armyList = null;
        return true;
    }

    private Dictionary<int, ArmyData> IndexingArmyData() => armyList ??= armyDatas.ToDictionary(unit => unit.armyIndex);

    private Dictionary<int, ArmyCollectionData> IndexingCollectionData() =>
        collectionList ??= collectionDatas.ToDictionary(entry => entry.characterIndex);
}
