using System.Text.Json.Serialization;

namespace Kelvanor.Game.Data;

/// <summary>Which of the two character tables this is.</summary>
public enum CharacterDataType
{
    cTypeCharacter = 1,
    cTypeMonster = 2,
}

/// <summary>A table of characters or monsters, with the merge chains that link their tiers.</summary>
public sealed class CharacterDatas : IJsonOnDeserialized
{
    /// <summary>The answer of a tier lookup that finds nothing.</summary>
    public const int NoCharacter = -1;

    private const int FirstTier = 1;

    public CharacterData[] characters = [];
    public CharacterDataType cType = CharacterDataType.cTypeMonster;

    private Dictionary<int, CharacterData>? basicList;
    private TwoLevelIndex<CharacterData>? detailList;
    private List<CharacterData>? collectionList;

    public CharacterData? GetCharacter(int characterIndex) => (basicList ??= IndexingData()).GetValueOrDefault(characterIndex);

    public int GetNextTierCharacterIndex(int characterIndex) => Relative(characterIndex, static tier => tier + 1);

    public int GetPrevTierCharacterIndex(int characterIndex) => Relative(characterIndex, static tier => tier - 1);

    public int GetFirstTierCharacterIndex(int characterIndex) => Relative(characterIndex, static _ => FirstTier);

    /// <summary>The first tier of every family, highest rarity first.</summary>
    public List<CharacterData> GetCollectionList() =>
        collectionList ??= [.. characters.Where(row => row.tier == FirstTier).OrderByDescending(row => row.rarity)];

    private int Relative(int characterIndex, Func<int, int> wantedTier) =>
        GetCharacter(characterIndex) is { } row
        && (detailList ??= IndexingDataDetail()).Find(row.unitGroup, wantedTier(row.tier)) is { } relative
            ? relative.characterIndex
            : NoCharacter;

    // The id index needs unique keys, and a table that breaks that is found as it is read, not at some later lookup.
    void IJsonOnDeserialized.OnDeserialized() =>
        RecordCheck.RequireUnique(characters, row => row.characterIndex, nameof(CharacterData.characterIndex));

    private Dictionary<int, CharacterData> IndexingData() => characters.ToDictionary(row => row.characterIndex);

    private TwoLevelIndex<CharacterData> IndexingDataDetail() => new(characters, row => (row.unitGroup, row.tier));
}
