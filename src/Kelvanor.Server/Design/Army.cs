namespace Kelvanor.Server.Design;

/// <summary>A player's units and collection as the client uploads them.</summary>
internal sealed record Army(Army.Unit[] ArmyDatas, Army.Collected[]? CollectionDatas = null)
{
    public Collected[]? CollectionDatas { get; } = CollectionDatas ?? [];

    // Its size and worth are a limit of play, which Limits.ArmyLimit holds it to.
    public bool IsValid() =>
        ArmyDatas.All(unit => unit is { ArmyIndex: >= 0 and < int.MaxValue })
        && ArmyDatas.All(unit => Tables.Characters.ContainsKey(unit.CharacterIndex))
        && ArmyDatas.DistinctBy(unit => unit.ArmyIndex).Count() == ArmyDatas.Length
        && CollectionDatas is { } collection
        && collection.All(entry => entry is not null && Tables.Characters.ContainsKey(entry.CharacterIndex))
        && collection.Distinct().Count() == collection.Length;

    public sealed record Unit(int ArmyIndex, int CharacterIndex);

    public sealed record Collected(int CharacterIndex);
}
