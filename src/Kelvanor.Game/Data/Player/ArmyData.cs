namespace Kelvanor.Game.Data;

/// <summary>One unit that the player owns.</summary>
public sealed class ArmyData(int _no, int _characterNo)
{
    public int armyIndex = _no;
    public int characterIndex = _characterNo;

    private bool[]? isDeck;
    private bool isDead;

    public ArmyData() : this(0, 0) { }

    /// <summary>The unit fell in the challenge run that is under way.</summary>
    public bool IsDead { get => isDead; set => isDead = value; }

    public bool GetIsDeck(int deckIndex) => IndexIsDeck()[deckIndex];

    public void SetIsDeck(int deckIndex, bool _isDeck) => IndexIsDeck()[deckIndex] = _isDeck;

    public bool GetIsAnyDeck() => IndexIsDeck().Contains(true);

    private bool[] IndexIsDeck() => isDeck ??= new bool[AllDecks.MAXDECKCOUNT];
}

/// <summary>A family that the player has owned, named by its first tier.</summary>
public sealed class ArmyCollectionData(int _characterIndex)
{
    public int characterIndex = _characterIndex;

    public ArmyCollectionData() : this(0) { }
}
