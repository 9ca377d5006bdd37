using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

/// <summary>One reward and its amount.</summary>
[ViewTemplate("prefab/LobbyUI/UIUnit/StageRewardUIUnit")]
public sealed class StageRewardUIUnit : View
{
    private readonly Picture itemImage;
    private readonly Label itemAmount;

    public StageRewardUIUnit() => Layout(RewardTile(itemImage = Picture(Icons.Gift), itemAmount = Label()));

    public void InitUI(RewardItem reward, float scale)
    {
        itemImage.Sprite = GameData.LoadItemImage(GameData.itemData.GetItem(reward.rewardItem));
        itemAmount.Text = $"X{Formats.Price(reward.amount)}";
        Root.LocalScale = new Vector3(scale, scale, 1);

        // On a small tile the amount shrinks less than the picture, to stay legible.
        itemAmount.Scaled(Math.Max(1, Theme.SmallestText / (itemAmount.Style.Size * scale)));
    }
}
