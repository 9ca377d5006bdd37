using Kelvanor.Game.Battle.TileObject;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Battle;

public sealed partial class TileMapManager
{
    /// <summary>A press that stays within so many screen points is a tap, and moves no unit.</summary>
    private const float TapRadius = 14;

    /// <summary>The anchor tile from which the unit in hand was lifted.</summary>
    private Tile? PrePutTile;

    private ArmyData? putArmyData;
    private ArmyData? invenArmydata;
    private Vector2 pressPosition;
    private bool hasLeftPress;

    /// <summary>The unit in hand.</summary>
    public Character? PutObject { get => field.OrNull(); private set; }

    /// <summary>The unit in hand came from the board.</summary>
    public bool IsMoveCharacter { get; private set; }

    /// <summary>The record of the unit that was picked up from the board.</summary>
    public ArmyData? CurrentPutArmydata => putArmyData;

    /// <summary>The unit in hand came from the strip. The screen sets it before <see cref="CreateCharacter"/>.</summary>
    public bool IsButtonCLick { get; set; }

    /// <summary>The unit whose card is being dragged out of the strip.</summary>
    public ArmyData? CurrentUIArmydata { get => invenArmydata; set => invenArmydata = value; }

    /// <summary>The pointer is over the open strip. The screen keeps it up to date.</summary>
    public bool PtInScrollRect { get; set; }

    /// <summary>Whether the unit that was dropped last fitted on the tile under the pointer.</summary>
    public bool CheckCharacterSize { get; private set; }

    /// <summary>Begins a drag from the strip, with the unit's model under the pointer.</summary>
    public void CreateCharacter()
    {
        if (invenArmydata is null || CreateFriend(invenArmydata) is not { } unit)
            return;

        (PutObject, hasLeftPress, unit.IsSolid) = (unit, true, false);
        unit.Position = RayHitPoint();
    }

    /// <summary>Drops the unit in hand, if there is one, and ends the drag.</summary>
    public void InvenMouseButtonUpEvent()
    {
        CheckPickingCharacter();
        (PutObject, PrePutTile, putArmyData) = (null, null, null);
        (IsMoveCharacter, IsButtonCLick) = (false, false);
    }

    /// <summary>The drop: places the unit in hand, merges it, or sends it back to where it came from.</summary>
    public void CheckPickingCharacter()
    {
        if (PutObject is not { } held)
            return;

        charsize = held.CharcterSizeType;
        var (tile, occupant) = hasLeftPress ? DropTarget() : default;
        CheckCharacterSize = CheckCharSizeToTile(tile);
        if (tile is not null && CheckCharacterSize)
        {
            Place(held, tile);
        }
        else if (occupant is null || !TryMerge(held, occupant))
        {
            if (IsButtonCLick)
                DeleteCharacter();
            else
                SetOnTileCharacter();
        }
    }

    /// <summary>Removes the model in hand. A unit from the board also leaves the line-up.</summary>
    public void DeleteCharacter()
    {
        if (PutObject is not { } held)
            return;

        if (IsMoveCharacter)
            DeleteDeck(held.CharacterArmyData.armyIndex, currentsceletdeck);

        held.ChangeStatus(CharacterStatus.Dead);
    }

    /// <summary>Stands the unit in hand on the tiles from which it was lifted.</summary>
    public void SetOnTileCharacter()
    {
        SetTileInObject(PrePutTile, PutObject, Tile.TileType.Player);
        IsMoveCharacter = false;
    }

    protected override void Update()
    {
        if (CurrentStage.IsStageStart || CheckAutoDeckProgress)
        {
            // Its card has no place in the strip yet, which is closed or busy at this moment.
            Manager.IsInvenInit |= PutObject is not null && IsMoveCharacter;
            DeleteCharacter();
            return;
        }

        if (Input.PointerPressed && !IsButtonCLick && Canvas.PointerTarget is null && CollRayToCharacterObject() is { } unit)
            PickUp(unit);

        if (PutObject is not { } held)
            return;

        // A wave that is set up during a drag has left the size of its last monster here.
        charsize = held.CharcterSizeType;
        hasLeftPress |= Vector2.Distance(Input.PointerPosition, pressPosition) > TapRadius;
        if (hasLeftPress)
            held.Position = RayHitPoint();
    }

    private void PickUp(Character unit)
    {
        (PutObject, PrePutTile, putArmyData) = (unit, unit.OnTileObject, unit.CharacterArmyData);
        (IsMoveCharacter, pressPosition, hasLeftPress) = (true, Input.PointerPosition, false);
        unit.IsSolid = false;
        Vacate(unit);
    }

    private void Place(Character held, Tile tile)
    {
        SetTileInObject(tile, held, Tile.TileType.Player);
        if (IsMoveCharacter)
            DeleteDeck(held.CharacterArmyData.armyIndex, currentsceletdeck);

        AddDeck(held.CharacterArmyData.armyIndex, tile.Index, currentsceletdeck, held, true);
    }

    private bool TryMerge(Character held, Character target)
    {
        if (target.OnTileObject is not { Index: var anchor })
            return false;

        int merged = MergeDeck(target.CharacterArmyData.armyIndex, held.CharacterArmyData.armyIndex);
        if (merged == Army.NoUnit)
            return false;

        MergeCreateCharacter(merged, anchor);
        if (OpenStrip is { } strip)
            strip.InitInventory(currentsceletdeck);
        else
            Manager.IsInvenInit = true;

        return true;
    }
}
