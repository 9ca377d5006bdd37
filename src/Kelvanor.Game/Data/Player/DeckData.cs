namespace Kelvanor.Game.Data;

/// <summary>A unit of a line-up and its anchor cell.</summary>
public sealed class DeckData(int _armyIndex, int _characterIndex, int _posX, int _posY)
{
    public int armyIndex = _armyIndex;
    public int characterIndex = _characterIndex;
    public int posX = _posX;
    public int posY = _posY;

    public DeckData() : this(0, 0, 0, 0) { }
}

/// <summary>Where a unit stood in one line-up before it was merged.</summary>
public sealed class DeckPos(Deck _deck, int _posX, int _posY)
{
    public readonly Deck deck = _deck;
    public readonly int posX = _posX;
    public readonly int posY = _posY;
}
