using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>What a battle paid, as a row of tiles under its heading. It is hidden when there is nothing.</summary>
public sealed class RewardTiles : View
{
    /// <summary>Further items of a reward are paid but not shown.</summary>
    private const int ItemSlots = 2;

    private readonly Flow tiles;

    public RewardTiles() => Layout(
        Well(Column(Caption().FontSize(38).Colored(Theme.Accent).Localized(TextId.Reward), tiles = Row().Gap(16)).Gap(6))
            .Padding(new Insets(16, 12, 16, 16)));

    public void Show(int gold, int crystals, int rankPoints, IEnumerable<RewardItem> items)
    {
        tiles.DestroyChildren();
        if (gold > 0)
            Add(Picture(Icons.Gold), Formats.Number(gold));

        if (crystals > 0)
            Add(Picture(Icons.Crystal), Formats.Price(crystals));

        if (rankPoints != 0)
            Add(Picture(Icons.Trophy), Formats.Price(rankPoints));

        foreach (var item in items.Take(ItemSlots))
            Add(new Picture(GameData.LoadItemImage(GameData.itemData.GetItem(item.rewardItem))), $"{item.amount}");

        Visible = tiles.Children.Count > 0;
    }

    private void Add(Picture icon, string amount) => tiles.Containing(RewardTile(icon, Label(amount)));
}
