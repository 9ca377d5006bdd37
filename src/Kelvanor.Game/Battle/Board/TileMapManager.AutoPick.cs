using Kelvanor.Game.Battle.TileObject;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Battle;

public sealed partial class TileMapManager
{
    private const float AutoPickInterval = 0.05f;

    private Action? autoPickFinished;

    /// <summary>Auto-placement is running, and the board takes no input.</summary>
    public bool CheckAutoDeckProgress { get; set; }

    /// <summary>Recalls the line-up and fills the board again from the front, the strongest units first.</summary>
    public void AutoPickTile(Action? AutoPickFinishedCallback)
    {
        var army = GameData.myArmy;
        if (CheckAutoDeckProgress
            || army.GetArmyDeckData(ArmyListType.OnlyNotTargetDeck, ArmyListSortType.DefaultRecent, currentsceletdeck).Count == 0)
        {
            return;
        }

        ResetDeck();
        (CheckAutoDeckProgress, autoPickFinished) = (true, AutoPickFinishedCallback);
        var strongestFirst = army.GetArmyDeckData(ArmyListType.All, ArmyListSortType.HighCombatPower, currentsceletdeck);
        CurrentStage.TilemapAutoPickRoutine = StartRoutine(AutoDeckRoutine(strongestFirst, AutoPickFinishedCallback));
    }

    /// <summary>Places the units one after another, each on the first free tile from the front right on which it fits.</summary>
    public IEnumerator<Wait> AutoDeckRoutine(List<ArmyData> listarmy, Action? AutoPickFinishedCallback)
    {
        foreach (var (place, record) in listarmy.Take(TileCount).Index())
        {
            if (CurrentStage.IsStageStart || AllTileCheck())
                break;

            if (place > 0)
                yield return Wait.Seconds(AutoPickInterval);

            if (!record.IsDead && GameData.characterData.GetCharacter(record.characterIndex) is { } row)
                PlaceOnFirstFreeTile(row, record);
        }

        FinishAutoPick(AutoPickFinishedCallback);
    }

    /// <summary>The model of a unit over a tile that it does not hold yet; none when the model is missing.</summary>
    public Character? CreateAutoPickCharacter(CharacterData ChData, Tile onTile, ArmyData armydata)
    {
        if (CreateFriend(ChData, armydata) is not { } unit)
            return null;

        (unit.Position, unit.IsSolid) = (onTile.GetTilePosition(), false);
        return unit;
    }

    /// <summary>Ends a running auto-placement with the units placed so far, just as if it had finished.</summary>
    public void StopAutoPick()
    {
        if (!CheckAutoDeckProgress)
            return;

        CurrentStage.TilemapAutoPickRoutine?.Stop();
        FinishAutoPick(autoPickFinished);
    }

    // Leaving in the middle of auto-placement must not leave the server with the emptied line-up.
    protected override void OnDestroy()
    {
        if (CheckAutoDeckProgress)
            GameData.UpdateDeckToServer();
    }

    private void FinishAutoPick(Action? finished)
    {
        CheckAutoDeckProgress = false;
        finished?.Invoke();
    }

    private void PlaceOnFirstFreeTile(CharacterData row, ArmyData record)
    {
        charsize = (Character.CharacterSizeType)row.size;
        if (PlayerTileMap.FindLast(CheckCharSizeToTile) is not { } tile)
            return;
        if (CreateAutoPickCharacter(row, tile, record) is not { } unit)
            return;

        SetTileInObject(tile, unit, Tile.TileType.Player);
        AddDeck(record.armyIndex, tile.Index, currentsceletdeck, unit, false);
        UIController?.ArmyController.DeleteInvenItem(record);
        RefreshScreen();
    }
}
