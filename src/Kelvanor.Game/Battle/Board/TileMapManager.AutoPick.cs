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
        CurrentStage.TilemapAutoPickRoutine =
            StartRoutine(AutoDeckRoutine(
                army.GetArmyDeckData(ArmyListType.All, ArmyListSortType.HighCombatPower, currentsceletdeck)));
    }

    /// <summary>Ends a running auto-placement with the units placed so far, just as if it had finished.</summary>
    public void StopAutoPick()
    {
        if (!CheckAutoDeckProgress)
            return;

        CurrentStage.TilemapAutoPickRoutine?.Stop();
        CheckAutoDeckProgress = false;
        autoPickFinished?.Invoke();
    }

    // Leaving in the middle of auto-placement must not leave the server with the emptied line-up.
    protected override void OnDestroy()
    {
        if (CheckAutoDeckProgress)
            GameData.UpdateDeckToServer();
    }

    private IEnumerator<Wait> AutoDeckRoutine(List<ArmyData> listarmy)
    {
        foreach (var (place, record) in listarmy.Take(TileCount).Index())
        {
            if (CurrentStage.IsStageStart || AllTileCheck())
                break;

            if (place > 0)
                yield return Wait.Seconds(AutoPickInterval);

            if (!record.IsDead)
                PlaceOnFirstFreeTile(record);
        }

        StopAutoPick();
    }

    private void PlaceOnFirstFreeTile(ArmyData record)
    {
        charsize = (Character.CharacterSizeType)(GameData.characterData.GetCharacter(record.characterIndex)?.size ?? 0);
        if (PlayerTileMap.FindLast(CheckCharSizeToTile) is not { } tile || CreateAutoPickCharacter(tile, record) is not { } unit)
            return;

        SetTileInObject(tile, unit);
        AddDeck(record.armyIndex, tile.Index, currentsceletdeck, unit, false);
        UIController?.ArmyController.DeleteInvenItem(record);
        RefreshScreen();
    }

    private Character? CreateAutoPickCharacter(Tile onTile, ArmyData armydata)
    {
        var unit = CreateFriend(armydata);
        unit?.Position = onTile.GetTilePosition();
        return unit;
    }
}
