using System.Text.Json.Serialization;

namespace Kelvanor.Game.Data;

/// <summary>A player's four line-ups.</summary>
public sealed class AllDecks : IJsonOnDeserialized
{
    public const int MAXDECKCOUNT = 4;

    /// <summary>The line-up that story stages start with and that other players meet in the arena.</summary>
    public const int MainDeck = 0;

    public const int ChallengeDeck = 3;

    public Deck[] allDecks = [.. Enumerable.Range(0, MAXDECKCOUNT).Select(slot => new Deck(slot))];

    public Deck Main => allDecks[MainDeck];

    public Deck? GetDeck(int deckIndex) => deckIndex is >= 0 and < MAXDECKCOUNT ? allDecks[deckIndex] : null;

    public int GetDeckCount() => allDecks.Length;

    /// <summary>Takes the unit out of every line-up, with one upload for each that held it.</summary>
    public void DeleteFromAllDecks(ArmyData? army)
    {
        if (army is null)
            return;

        foreach (var deck in allDecks)
            deck.DeleteFromDeck(army, isUpdateServer: true);
    }

    public void InitDeckPos() => Array.ForEach(allDecks, deck => deck.InitDeckPos());

    public void InitDeckArmy() => Array.ForEach(allDecks, deck => deck.InitDeckArmy());

    // The text carries only the entries: each line-up learns its slot here, and slots that the text lacks are empty.
    void IJsonOnDeserialized.OnDeserialized()
    {
        var stored = allDecks;
        allDecks = new Deck[MAXDECKCOUNT];
        for (int slot = 0; slot < MAXDECKCOUNT; slot++)
        {
            allDecks[slot] = new Deck(slot) { deckDatas = stored.ElementAtOrDefault(slot)?.deckDatas ?? [] };
            RecordCheck.RequireRows(allDecks[slot].deckDatas);
        }
    }
}
