/*
 * Cross-checks the same game state as it is held in several places, and yields a sentence for each
 * disagreement, so an empty sequence means that nothing was found. OfArmy holds the purse, army
 * and line-ups against each other, OfBoard holds the current line-up against the units, models and
 * tiles of the scene, and OfServer holds the client's data against the stored record. The checks
 * are lazy: they read the state while the caller enumerates, so results must be consumed before
 * the game moves on, and enumerating OfServer again sends another request.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Battle.TileObject;
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;

namespace Kelvanor.Playtest.Monkeying;

/// <summary>What has to hold whatever a player does. Each check lists what it finds wrong.</summary>
public static class Invariants
{
    /// <summary>
    /// The search for "{0" leaves out the closing brace, so an unfilled placeholder with a format,
    /// such as "{0:N0}", is found too.
    /// </summary>
    public static IEnumerable<string> OfTexts(Pilot pilot) => pilot.Labels
        .Where(label => !label.IsPlain && (label.Text.Contains(LocalManager.Missing) || label.Text.Contains("{0")))
        .Select(label => $"Unfinished text: {label.Text}");

    public static IEnumerable<string> OfArmy()
    {
        var army = GameData.myArmy;
        if (GameData.coin < 0 || GameData.cash < 0)
            yield return $"The purse holds {GameData.coin} gold and {GameData.cash} crystals.";

        if (army.armyDatas.DistinctBy(unit => unit.armyIndex).Count() != army.armyDatas.Length)
            yield return "Two units have one number.";

        foreach (var deck in GameData.myDecks.allDecks)
        {
            // Starts empty for each line-up, since one unit may stand in several line-ups but two
            // units may not share a cell within one.
            var covered = new HashSet<(int, int)>();
            foreach (var entry in deck.deckDatas)
            {
                var unit = army.GetCharacter(entry.armyIndex);
                if (unit is null || unit.characterIndex != entry.characterIndex || !unit.GetIsDeck(deck.DeckIndex))
                    yield return $"Line-up {deck.DeckIndex} holds unit {entry.armyIndex}, which the army knows otherwise.";

                var footprint = Footprint.Of(GameData.characterData.GetCharacter(entry.characterIndex)?.size ?? 0) ?? default;
                // Add returns false for a cell that an earlier entry has claimed, so the later of
                // two overlapping units is the one reported.
                bool standsAlone = footprint.CellsFrom(entry.posX, entry.posY).All(covered.Add);
                if (!standsAlone || deck.GetCell(entry.posX, entry.posY) != entry.armyIndex)
                    yield return $"Unit {entry.armyIndex} shares its cells in line-up {deck.DeckIndex}.";
            }

            // The loop above goes from entries to units only. The count catches the reverse, a
            // unit marked for this line-up without an entry: 6 marked units against 5 entries are
            // reported.
            if (army.armyDatas.Count(unit => unit.GetIsDeck(deck.DeckIndex)) != deck.deckDatas.Length)
                yield return $"The army marks other units as being in line-up {deck.DeckIndex} than it holds.";
        }
    }

    /// <summary>Checks the board, if a battle is being arranged and nothing is in hand.</summary>
    public static IEnumerable<string> OfRestingBoard() =>
        Scenes.Find<TileMapManager>() is
        { SetTile: true, PutObject: null, CheckAutoDeckProgress: false, CurrentStage.IsStageStart: false } board
            ? OfBoard(board)
            : [];

    /// <summary>The board shows exactly its line-up.</summary>
    public static IEnumerable<string> OfBoard(TileMapManager board)
    {
        var (deck, units) = (board.CurrentDeck, board.CurrentStage.FriendCharacterList);
        // Both sides are sorted, so the order of placing does not matter, while a missing or
        // doubled number still does.
        var placed = units.Select(unit => unit.CharacterArmyData.armyIndex).Order();
        if (!placed.SequenceEqual(deck.deckDatas.Select(entry => entry.armyIndex).Order()))
            yield return $"The board has {units.Count} units that are not the {deck.deckDatas.Length} of its line-up.";

        if (Scenes.Objects.Count(item => item.Tag == TileMapManager.PlayerTag) != units.Count)
            yield return "A model stands on the board that is no unit of the battle.";

        // Tiles count from 1, and the first index without a tile ends the loop.
        for (int index = 1; board.GetTileObject(Tile.TileType.Player, index) is { } tile; index++)
        {
            var unit = tile.OnTileCharacterObject;
            // A unit may cover several tiles but names one as its own. Unit 7 on two tiles should
            // read as 7 on its own tile and DECKOCCUPIED on the other, just as the line-up's cells
            // record it.
            int shown = unit is null ? Deck.DECKEMPTY
                : unit.OnTileObject == tile ? unit.CharacterArmyData.armyIndex
                : Deck.DECKOCCUPIED;
            if (shown != deck.GetCell(TileMapManager.CalcTileIndexToPosX(index), TileMapManager.CalcTileIndexToPosY(index)))
                yield return $"Tile {index} differs from its cell of the line-up.";
        }
    }

    /// <summary>Reads the player's record past the game, once everything outstanding has been answered.</summary>
    public static IEnumerable<string> OfServer(Pilot pilot)
    {
        pilot.Settle();
        var request = new WebRequest(HttpMethod.Get, $"{GameNetwork.GetServerURL()}users/getuser/{GameData.userId}");
        request.Headers["Authorization"] = $"Bearer {GameData.authToken}";
        // Taken before the request goes out, and the lists as text, so that nothing the step below
        // changes in the game can slip into the comparison.
        var client = (GameData.coin, GameData.cash, GameData.clearedMap, GameData.clearedStage, GameData.goldChestCount);
        string army = Json.Write(GameData.myArmy.armyDatas), deck = Json.Write(GameData.myDecks.Main.deckDatas);
        request.Send();
        pilot.Step();

        // Without exactly one record there is nothing to compare, so this throws instead of
        // yielding a finding.
        var record = Json.Read<UserInfo[]>(request.Text)?.Single() ?? throw new InvalidOperationException(request.Error);
        var server = (record.gold, (long)record.cash, Math.Max(1, record.cleared_map), record.cleared_stage, record.gold_chest);
        if (client != server)
            yield return $"Gold, crystals, map, stage and eggs are {client} here and {server} on the server.";

        // The stored text is read and written again by the same serializer, so formatting cannot
        // differ, but the order of the units counts.
        if (Json.Write(Stored<Army>(record.own).armyDatas) != army)
            yield return "The server has another army.";

        if (Json.Write(Stored<AllDecks>(record.deck).Main.deckDatas) != deck)
            yield return "The server has another first line-up.";

        // A missing or null column becomes a new T, so it is compared like any other value.
        static T Stored<T>(string? text) where T : class, new() =>
            Json.Read<T>(GameData.ReplaceServerJson(text ?? "")) ?? new T();
    }
}
