using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

public sealed partial class IngameUIController
{
    /// <summary>The seconds for which a card is held before it comes off the strip.</summary>
    public const float UnitPickDelayTime = 0.5f;

    private const float PointerImageScale = 0.8f;
    private const float LiftedCardOpacity = 0.4f;
    private const float SellTargetScale = 1.15f;

    /// <summary>Over the sell button the card lifts off the pointer, so that the button stays in sight.</summary>
    private static readonly Vector2 OnSaleImageOffset = new(-140, 220);

    /// <summary>Below this height the pointer is over the open strip.</summary>
    private const float ScrollRectHieht = IngameInventoryUI.Height;

    /// <summary>The unit of the card that was pressed last, or the one that has been dropped on the sell button since.</summary>
    private ArmyData? unitOnSale;

    private float ClickTimeCount;

    /// <summary>A card is pressed, and may become a drag.</summary>
    public bool IsButtonClick
    {
        get;
        set => (field, ClickTimeCount) = (value, 0);
    }

    /// <summary>The card that was pressed last.</summary>
    public ArmyUIUnit? CurrentClickInvenData
    {
        get => field.OrNull();
        set => (field, unitOnSale) = (value, value?.Armydata);
    }

    /// <summary>The card that stands in for the dragged unit while the pointer is over the strip.</summary>
    public ArmyUIUnit? MoveToPointerImage { get => field.OrNull(); private set; }

    /// <summary>The pointer is over the sell button.</summary>
    public bool ArmySellCheck { get; private set; }

    private bool IsPointerOverStrip => IsOpenInventory && Input.PointerPosition.Y < ScrollRectHieht;

    public void SellBtnMouseEnter() => ArmySellCheck = true;

    public void SellBtnMouseExit() => ArmySellCheck = false;

    public void ScrollDragSwitch(bool Switch) => Inventory.InventoryScroll.CanScroll = Switch;

    /// <summary>
    /// Ends a press that has not become a drag. Unless it scrolls the strip, the player has probably been too quick.
    /// </summary>
    public void CancelHold()
    {
        if (IsButtonClick && Inventory.InventoryScroll.Offset <= 0)
            Inventory.StressHoldHint();

        IsButtonClick = false;
    }

    public void ExplainSelling() => MessageBox.Tell(TextId.SellHelp);

    public void SellArmyConfirmed() => OnClickSellArmy();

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

    /// <summary>Makes the card that follows the pointer: a copy of the given card, or else one for the given unit.</summary>
    public void CreatePointerImage(ArmyUIUnit? ArmyUIData, ArmyData? armydata)
    {
        if ((ArmyUIData?.Armydata ?? armydata) is not { } unit)
            return;

        var card = MoveToPointerImage = View.Spawn<ArmyUIUnit>(canvas);
        card.SetArmyUnit(unit, ArmyUIType.InGameInventory, null);
        card.Root.Named("MousePointerImage").Scaled(PointerImageScale).IgnoresPointer = true;
    }

    public void DestroyPointerImage()
    {
        MoveToPointerImage?.Owner.Destroy();
        MoveToPointerImage = null;
    }

    private void UpdateDrag()
    {
        tilemap.PtInScrollRect = IsPointerOverStrip;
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
        (tilemap.IsButtonCLick, tilemap.CurrentUIArmydata) = (true, card.Armydata);
        tilemap.CreateCharacter();
        ScrollDragSwitch(false);
        card.Root.Opacity = LiftedCardOpacity;
        if (Inventory.ScrollHandler.IsOnScrollPointer)
            CreatePointerImage(card, null);
    }

    private void Drop()
    {
        var returned = IsPointerOverStrip ? MoveToPointerImage : null;
        if (returned is not null && tilemap.CurrentPutArmydata is not null)
            tilemap.DeleteCharacter();

        tilemap.InvenMouseButtonUpEvent();
        ScrollDragSwitch(true);
        CurrentClickInvenData?.Root.Opacity = 1;
        if (returned is { cData: { } character } && ArmySellCheck)
        {
            unitOnSale = returned.Armydata;
            ShowConfrimPopup(LocalManager.Format(TextId.SellConfirm, character.Name, character.money), SellArmyConfirmed, null);
        }
    }

    private void MovePointerImage()
    {
        bool isOnSale = ArmySellCheck && MoveToPointerImage is not null;
        Inventory.SellButton.Scaled(isOnSale ? SellTargetScale : 1);
        if (tilemap.PutObject is not { } held || !IsPointerOverStrip)
        {
            DestroyPointerImage();
            return;
        }

        if (MoveToPointerImage is null)
            CreatePointerImage(null, held.CharacterArmyData);

        MoveToPointerImage?.Root.ScreenPosition = Input.PointerPosition + (isOnSale ? OnSaleImageOffset : Vector2.Zero);
    }
}
