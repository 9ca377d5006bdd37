using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>One stage on a map page: cleared, next or still ahead, with the first item that it gives.</summary>
[ViewTemplate("prefab/LobbyUI/UIUnit/StageStepUIUnit")]
public sealed class StageStepUIUnit : View
{
    private readonly Picture stageImage, rewardItemImage;
    private readonly Element stageReward, nextGlow;
    private readonly Label stageNumber, rewardItemCount;

    public StageStepUIUnit() => Layout(
        Stack(
            nextGlow = Sunburst(230).Tinted(Color.White),
            stageImage = Icon(null, 130),
            stageNumber = Label().FontSize(30).Size(110, 40).At(Anchor.Bottom, y: -2),
            stageReward = Stack(
                rewardItemImage = Picture(null),
                rewardItemCount = Label().FontSize(28).At(Anchor.BottomRight, y: -6)).Size(72).At(Anchor.TopRight, 8, 8)));

    public void InitUI(StageData stage)
    {
        int order = (stage.map, stage.stage).CompareTo((GameData.GetNextMap(), GameData.GetNextStage()));
        stageImage.Show(order switch
        {
            < 0 => "UITexture/Lobby/Stage_Icon_Check",
            0 => "UITexture/Lobby/Stage_Icon_Going",
            _ when stage.battleType == StageData.BossBattle => "UITexture/Lobby/Stage_Icon_Boss",
            _ => "UITexture/Lobby/Stage_Icon_Inactive",
        });
        nextGlow.Active = order == 0;
        stageNumber.Text = $"{stage.map}-{stage.stage}";

        var item = GameData.stageRewardData.GetStage(stage.map, stage.stage)?.items.FirstOrDefault();
        stageReward.Active = item is not null;
        if (item is null)
            return;

        rewardItemImage.Sprite = GameData.LoadItemImage(GameData.itemData.GetItem(item.rewardItem));
        rewardItemCount.Text = $"{item.amount}";
    }
}
