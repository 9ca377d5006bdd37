using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

/// <summary>One reward and its amount.</summary>
[ViewTemplate("prefab/LobbyUI/UIUnit/StageRewardUIUnit")]
public sealed class StageRewardUIUnit : View
{
    /// <summary>Below this scale the amount would be wider than the tile, which is then left out.</summary>
    private const float SmallestTile = 0.6f;

    private readonly Picture tile, itemImage, amountPlate;
    private readonly Label itemAmount;

    public StageRewardUIUnit() =>
        Layout(tile = RewardTile(itemImage = Picture(Icons.Gift), amountPlate = AmountPlate(itemAmount = Label())));

    public void InitUI(RewardItem reward, float scale)
    {
        itemImage.Sprite = GameData.LoadItemImage(GameData.itemData.GetItem(reward.rewardItem));
        itemAmount.Text = $"X{Formats.Price(reward.amount)}";
        Root.LocalScale = new Vector3(scale, scale, 1);
        tile.Color = amountPlate.Color = Color.White.WithAlpha(scale < SmallestTile ? 0 : 1);

        // On a small tile the amount shrinks less than the picture, to stay legible.
        itemAmount.Scaled(Math.Max(1, Theme.SmallestText / (itemAmount.Style.Size * scale)));
    }
}
