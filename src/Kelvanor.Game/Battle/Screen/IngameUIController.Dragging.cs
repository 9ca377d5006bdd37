using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

public sealed partial class IngameUIController
{
    /// <summary>The seconds for which a card is held before it comes off the strip.</summary>
    public const float UnitPickDelayTime = 0.5f;

    private const float PointerImageScale = 0.8f;
    private const float LiftedCardOpacity = 0.4f;

    /// <summary>The unit that was last offered for sale.</summary>
    private ArmyData? unitOnSale;

    private float ClickTimeCount;

    /// <summary>A card is pressed, and may become a drag.</summary>
    public bool IsButtonClick
    {
        get;
        set => (field, ClickTimeCount) = (value, 0);
    }

    /// <summary>The card that was pressed last.</summary>
    public ArmyUIUnit? CurrentClickInvenData { get => field.OrNull(); set; }

    /// <summary>The card that stands in for the dragged unit while the pointer is over the strip.</summary>
    public ArmyUIUnit? MoveToPointerImage { get => field.OrNull(); private set; }

    /// <summary>The pointer is over the sell button.</summary>
    public bool ArmySellCheck { get; private set; }

    private bool IsPointerOverStrip => isOpenInventory && Input.PointerPosition.Y < IngameInventoryUI.Height;

    public void SellBtnMouseEnter() => ArmySellCheck = true;

    public void SellBtnMouseExit() => ArmySellCheck = false;

    public void ScrollDragSwitch(bool Switch) => ArmyController.Scroller.CanScroll = Switch;

    public void ExplainSelling() => MessageBox.Tell(TextId.SellHelp);

    /// <summary>Sells the unit that was dropped on the sell button.</summary>
    public void OnClickSellArmy()
    {
        switch (GameData.SellCharacterInArmy(unitOnSale?.armyIndex ?? Army.NoUnit))
        {
            case ArmySellErrorType.ArmyNotExist:
                MessageBox.Tell(TextId.SellUnitMissing);
                break;
            case ArmySellErrorType.ArmyInDeck:
                MessageBox.Tell(TextId.SellInLineup);
                break;
            case ArmySellErrorType.Success:
                RefillStrip();
                break;
        }
    }

    private void UpdateDrag()
    {
        tilemap.ptInScrollRect = IsPointerOverStrip;
        var heldCard = IsButtonClick && !tilemap.CheckAutoDeckProgress ? CurrentClickInvenData : null;
        if (heldCard is not null)
            Hold(heldCard);
        else if (Input.PointerReleased)
            Drop();

        holdMeter.Show(IsButtonClick ? heldCard : null, ClickTimeCount / UnitPickDelayTime);
    }

    private void Hold(ArmyUIUnit card)
    {
        // Half a step makes up for what the sum of the steps loses to rounding.
        ClickTimeCount += Time.Delta;
        if (ClickTimeCount < UnitPickDelayTime - Time.Delta / 2)
            return;

        IsButtonClick = false;
        (tilemap.isbuttonClick, tilemap.invenArmydata) = (true, card.Armydata);
        tilemap.CreateCharacter();
        ScrollDragSwitch(false);
        card.Root.Opacity = LiftedCardOpacity;
        if (Inventory.ScrollHandler.IsOnScrollPointer && card.Armydata is { } unit)
            MoveToPointerImage = CreatePointerImage(unit);
    }

    private void Drop()
    {
        var returned = IsPointerOverStrip ? MoveToPointerImage : null;
        if (returned is not null && tilemap.putArmyData is not null)
            tilemap.DeleteCharacter();

        tilemap.InvenMouseButtonUpEvent();
        ScrollDragSwitch(true);
        CurrentClickInvenData?.Root.Opacity = 1;
        if (returned is { cData: { } character } && ArmySellCheck)
        {
            unitOnSale = returned.Armydata;
            ShowConfrimPopup(LocalManager.Format(TextId.SellConfirm, character.Name, character.money), OnClickSellArmy, null);
        }
    }

    private void MovePointerImage()
    {
        if (tilemap.PutObject is not { } held || !IsPointerOverStrip)
        {
            MoveToPointerImage?.Owner.Destroy();
            return;
        }

        MoveToPointerImage ??= CreatePointerImage(held.CharacterArmyData);
        MoveToPointerImage.Root.ScreenPosition = Input.PointerPosition;
    }

    private ArmyUIUnit CreatePointerImage(ArmyData armydata)
    {
        var card = View.Spawn<ArmyUIUnit>(canvas);
        card.SetArmyUnit(armydata, ArmyUIType.InGameInventory, null);
        card.Root.Named("MousePointerImage").Scaled(PointerImageScale).IgnoresPointer = true;
        return card;
    }
}
