using Kelvanor.Game.Battle.TileObject;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

public sealed partial class TileMapManager
{
    private int currentsceletdeck;

    /// <summary>The slot of the line-up that the board shows.</summary>
    public int CurrentSelectDeck { get => currentsceletdeck; set => currentsceletdeck = value; }

    public Deck CurrentDeck => LineUp(currentsceletdeck);

    private List<Character> Friends => CurrentStage.FriendCharacterList;

    /// <summary>The strip's list of cards while the strip is open.</summary>
    private ArmyUIController? OpenStrip =>
        UIController is { Enabled: true, IsOpenInventory: true } ? UIController.ArmyController : null;

    public void LoadDeck(int DeckIndex)
    {
        foreach (var entry in LineUp(DeckIndex).deckDatas)
            LoadCreateCharacter(entry, CalcTilePosToIndex(entry.posX, entry.posY));
    }

    public void LoadCreateCharacter(DeckData DeckData, int TileIndex) =>
        StandOnTile(new ArmyData(DeckData.armyIndex, DeckData.characterIndex), TileIndex);

    /// <summary>Clears the board for another line-up, leaving the one it showed as it is.</summary>
    public void ChangeDeck()
    {
        PlayerTileMap.ForEach(tile => tile.ResetTile());
        Character.RemoveAll(Friends);
    }

    /// <summary>Recalls every unit from the board and from its line-up.</summary>
    public void ResetDeck()
    {
        if (Friends.Count == 0)
            return;

        for (int i = Friends.Count - 1; i >= 0; i--)
            DeleteDeck(Friends[i].CharacterArmyData, currentsceletdeck, false);

        ChangeDeck();
        GameData.UpdateDeckToServer();
    }

    /// <summary>Records a unit that stands on a tile. If the line-up refuses it, its model is removed.</summary>
    public void AddDeck(int ArmyIndex, int TileIndex, int CurrentDeckSlot, Character? charobj, bool isUpdateServer)
    {
        if (charobj is null)
            return;

        var (posX, posY) = (CalcTileIndexToPosX(TileIndex), CalcTileIndexToPosY(TileIndex));
        if (LineUp(CurrentDeckSlot).AddToDeck(ArmyIndex, posX, posY, false, isUpdateServer))
        {
            if (IsButtonCLick)
                OpenStrip?.DeleteInvenItem(charobj.CharacterArmyData);

            charobj.IsSolid = true;
            charobj.SetCharacter(charobj.CharacterIndex, TeamType.Friend);
            Friends.Add(charobj);
        }
        else
        {
            charobj.ChangeStatus(CharacterStatus.Dead);
        }

        if (!CheckAutoDeckProgress)
            RefreshScreen();
    }

    /// <summary>Takes the unit in hand out of a line-up.</summary>
    public void DeleteDeck(int armyIndex, int CurrentDeckSlot)
    {
        if (PutObject is not { } held)
            return;

        if (LineUp(CurrentDeckSlot).DeleteFromDeck(armyIndex, true))
        {
            Friends.Remove(held);
            if (IsButtonCLick || PtInScrollRect)
                OpenStrip?.AddInvenItem(held.CharacterArmyData);
        }

        RefreshScreen();
    }

    public void DeleteDeck(ArmyData armydata, int CurrentDeckSlot, bool isUpdateServer)
    {
        if (LineUp(CurrentDeckSlot).DeleteFromDeck(armydata, isUpdateServer))
            OpenStrip?.AddInvenItem(armydata);

        RefreshScreen();
    }

    /// <summary>Merges the second unit into the first and removes both models. Answers the new unit, or -1.</summary>
    public int MergeDeck(int ArmyIndex1, int ArmyIndex2)
    {
        int merged = GameData.MergeCharacter(ArmyIndex1, ArmyIndex2, true);
        if (merged == Army.NoUnit)
            return merged;

        int[] sources = [ArmyIndex1, ArmyIndex2];
        Character.RemoveAll(Friends.FindAll(unit => sources.Contains(unit.CharacterArmyData.armyIndex)));
        RefreshScreen();
        return merged;
    }

    /// <summary>Puts a merged unit where its target stood. One that has outgrown the place stays in the inventory.</summary>
    public void MergeCreateCharacter(int ArmyIndex, int TileIndex)
    {
        PutObject?.ChangeStatus(CharacterStatus.Dead);
        if (GameData.myArmy.GetCharacter(ArmyIndex) is { } merged)
            StandOnTile(new ArmyData(ArmyIndex, merged.characterIndex), TileIndex);
    }

    /// <summary>Merges, in pairs, the units that stand in no line-up.</summary>
    public void MergeAll()
    {
        GameData.MergeAll(ArmyListType.OnlyNotAllDeck, currentsceletdeck);
        UIController?.ArmyController.InitInventory(currentsceletdeck);
        UIController?.UpdateInvenTitleUnitCount();
    }

    private static Deck LineUp(int slot) => GameData.myDecks.GetDeck(slot) ?? throw new ArgumentOutOfRangeException(nameof(slot));

    private void StandOnTile(ArmyData record, int tileIndex)
    {
        if (CreateFriend(record) is not { } unit)
            return;

        var tile = GetTileObject(Tile.TileType.Player, tileIndex);
        if (CheckCharSizeToTile(tile))
        {
            SetTileInObject(tile, unit, Tile.TileType.Player);
            Friends.Add(unit);
        }
        else
        {
            unit.Position = GetTilePosition(Tile.TileType.Player, tileIndex);
            unit.ChangeStatus(CharacterStatus.Dead);
        }
    }

    private void RefreshScreen()
    {
        UIController?.UpdateInvenTitleUnitCount();
        UIController?.RefreshDeckUI(currentsceletdeck);
    }
}
