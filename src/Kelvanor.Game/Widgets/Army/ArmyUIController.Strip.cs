using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

public sealed partial class ArmyUIController
{
    private const float StripCardScale = 0.82f;

    /// <summary>Makes a new card of the strip ready to be picked up. The lobby's list has none.</summary>
    private readonly Action<ArmyUIUnit>? stripCardAdded;

    /// <summary>Lists the units that could still join a line-up, strongest first.</summary>
    public void InitInventory(int DeckIndex)
    {
        ClearCards();
        var units = GameData.myArmy.GetArmyDeckData(ArmyListType.OnlyNotTargetDeck, ArmyListSortType.HighCombatPower, DeckIndex);
        foreach (var unit in units.Where(unit => !unit.IsDead))
            AddInvenItem(unit);
    }

    public void AddInvenItem(ArmyData armydata)
    {
        var card = AddCard(lobbyArmyCanvasDefault);
        card.SetArmyUnit(armydata, ArmyUIType.InGameInventory, null);
        card.Root.LocalScale = new Vector3(StripCardScale, StripCardScale, 1);
        stripCardAdded?.Invoke(card);
    }

    public void DeleteInvenItem(ArmyData armydata)
    {
        foreach (var card in armyUIList.FindAll(card => card.Armydata?.armyIndex == armydata.armyIndex))
        {
            armyUIList.Remove(card);
            card.Owner.Destroy();
        }
    }
}
