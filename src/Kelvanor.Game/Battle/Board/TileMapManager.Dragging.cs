using Kelvanor.Game.Battle.TileObject;
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Battle;

public sealed partial class TileMapManager
{
    /// <summary>A press that stays within so many screen points is a tap, and moves no unit.</summary>
    private const float TapRadius = 14;

    /// <summary>The anchor tile from which the unit in hand was lifted.</summary>
    private Tile? PrePutTile;

    private Vector2 pressPosition;
    private bool hasLeftPress;

    /// <summary>The unit in hand.</summary>
    public Character? PutObject { get => field.OrNull(); private set; }

    /// <summary>The unit in hand came from the board.</summary>
    public bool isMoveCharacter { get; private set; }

    /// <summary>The record of the unit that was picked up from the board.</summary>
    public ArmyData? putArmyData { get; private set; }

    /// <summary>The unit in hand came from the strip. The screen sets it before <see cref="CreateCharacter"/>.</summary>
    public bool isbuttonClick { get; set; }

    /// <summary>The unit whose card is being dragged out of the strip.</summary>
    public ArmyData? invenArmydata { get; set; }

    /// <summary>The pointer is over the open strip. The screen keeps it up to date.</summary>
    public bool ptInScrollRect { get; set; }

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
        (isMoveCharacter, isbuttonClick) = (false, false);
    }

    /// <summary>The drop: places the unit in hand, merges it, or sends it back to where it came from.</summary>
    public void CheckPickingCharacter()
    {
        if (PutObject is not { } held)
            return;

        charsize = held.CharcterSizeType;
        var (tile, occupant) = hasLeftPress ? DropTarget() : default;
        if (tile is not null && CheckCharSizeToTile(tile))
        {
            Place(held, tile);
        }
        else if (occupant is null || !TryMerge(held, occupant))
        {
            if (isbuttonClick)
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

        if (isMoveCharacter)
            DeleteDeck(held.CharacterArmyData.armyIndex, currentsceletdeck);

        held.ChangeStatus(CharacterStatus.Dead);
    }

    /// <summary>Stands the unit in hand on the tiles from which it was lifted.</summary>
    public void SetOnTileCharacter()
    {
        SetTileInObject(PrePutTile, PutObject);
        isMoveCharacter = false;
    }

    protected override void Update()
    {
        if (CurrentStage.IsStageStart || CheckAutoDeckProgress)
        {
            // Its card has no place in the strip yet, which is closed or busy at this moment.
            Manager.IsInvenInit |= PutObject is not null && isMoveCharacter;
            DeleteCharacter();
            return;
        }

        if (Input.PointerPressed && !isbuttonClick && Canvas.PointerTarget is null && CollRayToCharacterObject() is { } unit)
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
        (isMoveCharacter, pressPosition, hasLeftPress) = (true, Input.PointerPosition, false);
        unit.IsSolid = false;
        Vacate(unit);
    }

    private void Place(Character held, Tile tile)
    {
        SetTileInObject(tile, held);
        if (isMoveCharacter)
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
