namespace Kelvanor.Game.Data;

/// <summary>One line-up: the entries that are stored, and the grid of cells that they cover.</summary>
public sealed class Deck
{
    public const int MAXDECKLENGTH = 10;
    public const int DECKEMPTY = -2;
    public const int DECKOCCUPIED = -1;

    public DeckData[] deckDatas = [];

    private readonly int deckIndex;
    private readonly int[,] deckPos = new int[MAXDECKLENGTH, MAXDECKLENGTH];

    public Deck() : this(0) { }

    public Deck(int _deckIndex)
    {
        deckIndex = _deckIndex;
        ClearGrid();
    }

    public int DeckIndex => deckIndex;

    /// <summary>It holds a unit, or has held one since it was loaded.</summary>
    public bool HasHeldUnits { get => field || deckDatas.Length > 0; private set; }

    /// <summary><see cref="DECKEMPTY"/>, <see cref="DECKOCCUPIED"/>, or the army index of the unit anchored there.</summary>
    public int GetCell(int x, int y) => deckPos[x, y];

    public DeckData? GetCharacter(int armyIndex) => Array.Find(deckDatas, entry => entry.armyIndex == armyIndex);

    /// <param name="isMergerAction">A merge uploads once at its end, so its placements do not.</param>
    public bool AddToDeck(int armyIndex, int posX, int posY, bool isMergerAction, bool isUpdateServer)
    {
        if (GameData.myArmy.GetCharacter(armyIndex) is not { } unit || !AddToDeckPos(unit, posX, posY, isInitPhase: false))
            return false;

        deckDatas = [.. deckDatas, new DeckData(armyIndex, unit.characterIndex, posX, posY)];
        unit.SetIsDeck(DeckIndex, true);
        if (isUpdateServer && !isMergerAction)
            GameData.UpdateDeckToServer();
        return true;
    }

    public bool DeleteFromDeck(ArmyData _army, bool isUpdateServer) => DeleteFromDeck(_army.armyIndex, isUpdateServer);

    public bool DeleteFromDeck(int armyIndex, bool isUpdateServer)
    {
        if (GetCharacter(armyIndex) is not { } entry || !DeleteFromDeckPos(entry.posX, entry.posY))
            return false;

        deckDatas = Array.FindAll(deckDatas, other => other != entry);
        HasHeldUnits = true;
        GameData.myArmy.GetCharacter(armyIndex)?.SetIsDeck(DeckIndex, false);
        if (isUpdateServer)
            GameData.UpdateDeckToServer();
        return true;
    }

    public void DeleteAllArmies()
    {
        foreach (var entry in Enumerable.Reverse(deckDatas))
            DeleteFromDeck(entry.armyIndex, isUpdateServer: false);
    }

    /// <summary>Rebuilds the grid from the entries, dropping those whose unit is gone or no longer fits.</summary>
    public void InitDeckPos()
    {
        ClearGrid();
        deckDatas = [.. deckDatas.DistinctBy(entry => entry.armyIndex).Where(TryPlace)];

        // After a lost upload an entry may name a number that has since gone to another creature.
        bool TryPlace(DeckData entry) =>
            GameData.myArmy.GetCharacter(entry.armyIndex) is { } unit && unit.characterIndex == entry.characterIndex
            && AddToDeckPos(unit, entry.posX, entry.posY, isInitPhase: true);
    }

    /// <summary>Tells the army's units that they stand in this line-up.</summary>
    public void InitDeckArmy()
    {
        foreach (var entry in deckDatas)
            GameData.myArmy.GetCharacter(entry.armyIndex)?.SetIsDeck(DeckIndex, true);
    }

    /// <summary>The sum of the units' power ratings, each cut to a whole number first.</summary>
    public long GetDeckPowerRating() =>
        deckDatas.Sum(entry => (long)(GameData.characterData.GetCharacter(entry.characterIndex)?.powerRating ?? 0));

    /// <summary>Free-standing copies of the units, strongest first; works on another player's line-up too.</summary>
    public List<ArmyData> GetHighCPListFromDeck() =>
        ArmyOrder.Sort(
            deckDatas.Select(entry => new ArmyData(entry.armyIndex, entry.characterIndex)), ArmyListSortType.HighCombatPower);

    private bool AddToDeckPos(ArmyData targetCharacter, int posX, int posY, bool isInitPhase)
    {
        if ((!isInitPhase && GetCharacter(targetCharacter.armyIndex) is not null)
            || FootprintOf(targetCharacter) is not { } footprint
            || !footprint.CellsFrom(posX, posY).All(IsFree))
            return false;

        Fill(footprint, posX, posY, DECKOCCUPIED);
        deckPos[posX, posY] = targetCharacter.armyIndex;
        return true;
    }

    private bool DeleteFromDeckPos(int posX, int posY)
    {
        if (!IsInside(posX, posY) || GameData.myArmy.GetCharacter(deckPos[posX, posY]) is not { } unit
            || FootprintOf(unit) is not { } footprint)
            return false;

        Fill(footprint, posX, posY, DECKEMPTY);
        return true;
    }

    private static Footprint? FootprintOf(ArmyData unit) =>
        GameData.characterData.GetCharacter(unit.characterIndex) is { } character ? Footprint.Of(character.size) : null;

    private static bool IsInside(int x, int y) => x is >= 0 and < MAXDECKLENGTH && y is >= 0 and < MAXDECKLENGTH;

    private bool IsFree((int X, int Y) cell) => IsInside(cell.X, cell.Y) && deckPos[cell.X, cell.Y] == DECKEMPTY;

    private void ClearGrid() => Fill(new Footprint(MAXDECKLENGTH, MAXDECKLENGTH), 0, 0, DECKEMPTY);

    private void Fill(Footprint footprint, int posX, int posY, int value)
    {
        foreach (var (x, y) in footprint.CellsFrom(posX, posY))
            deckPos[x, y] = value;
    }
}
