using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>What a battle paid, as a row of tiles under its heading: the owner's tiles of currencies, then the items.</summary>
public sealed class RewardTiles : View
{
    /// <summary>Further items of a reward are paid but not shown.</summary>
    private const int ItemSlots = 2;

    private readonly (Picture Tile, Picture Icon, Label Amount)[] ItemRewardParent =
        [.. Enumerable.Range(0, ItemSlots).Select(_ => Slot())];
    private readonly Flow tiles;

    public RewardTiles(params Element[] currencies) => Layout(
        Window(raysSize: 1000, Column(
                    Label().FontSize(TextSize.Body).Colored(Theme.Gold).Localized(TextId.Reward),
                    tiles = Row([.. currencies, .. ItemRewardParent.Select(slot => slot.Tile)]).Gap(16)).Gap(4)
                .Padding(new Insets(16, 14, 16, 24))).Showing(Theme.CardPurple));

    public bool IsEmpty => !tiles.Children.Any(tile => tile.Active);

    public void ShowItems(IEnumerable<RewardItem> items)
    {
        foreach (var (slot, item) in ItemRewardParent.Zip(items))
        {
            slot.Tile.Active = true;
            slot.Icon.Sprite = GameData.LoadItemImage(GameData.itemData.GetItem(item.rewardItem));
            slot.Amount.Text = $"{item.amount}";
        }
    }

    private static (Picture, Picture, Label) Slot()
    {
        var (icon, amount) = (Picture(null), Label());
        return (RewardTile(icon, amount).Hidden(), icon, amount);
    }
}
