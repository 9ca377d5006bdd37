namespace Kelvanor.Server.Design;

/// <summary>A player's four line-ups as the client uploads them; the first is the one that others fight.</summary>
internal sealed record Lineups(Lineups.Lineup[] AllDecks)
{
    private const int Count = 4;

    public static Lineups WithMain(Placement[] main) => new([new(main), .. Enumerable.Repeat(new Lineup([]), Count - 1)]);

    // They are not held against the army, which arrives in a request of its own, sometimes after them.
    public bool IsValid() => AllDecks.Length == Count && AllDecks.All(lineup => lineup is not null && IsLegal(lineup.DeckDatas));

    public bool CanFight() => AllDecks[0].DeckDatas.Length > 0;

    private static bool IsLegal(Placement[] placements)
    {
        var grid = new Grid();
        var units = new HashSet<int>();
        return placements.All(placed =>
            placed is { ArmyIndex: >= 0 }
            && units.Add(placed.ArmyIndex)
            && Tables.Characters.TryGetValue(placed.CharacterIndex, out var character)
            && grid.TryOccupy(character.Size, placed.PosX, placed.PosY));
    }

    public sealed record Lineup(Placement[] DeckDatas);

    public sealed record Placement(int ArmyIndex, int CharacterIndex, int PosX, int PosY);
}
