/*
 * Draws one stage of a map: an icon for its state, its number, and a small bubble with a reward
 * item if it gives one. The constructor builds the elements once and keeps the changing ones in
 * fields. InitUI then fills them from the stage and from the player's progress in GameData, read
 * at the moment of the call.
 */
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
            nextGlow = Sunburst(260).At(Anchor.Center, y: -2),
            stageImage = Icon(null, 116).At(Anchor.Center, y: -2),
            Picture(Theme.Pill, stageNumber = Label().FontSize(TextSize.Smallest)).Size(100, 38).At(Anchor.Bottom),
            stageReward = Picture(Theme.Bubble,
                Row(rewardItemImage = Icon(null, 54), rewardItemCount = Caption().FontSize(TextSize.Smallest)).Gap(-4))
                .Height(62).Padding(new Insets(4, 0, 14, 6)).At(Anchor.TopRight, 8, -6)));

    public void InitUI(StageData stage)
    {
        // Tuples compare by map first and by stage only on a tie. With 2-3 next, 1-9 gives less
        // than 0, 2-3 gives 0 and 2-4 gives more than 0.
        int order = (stage.map, stage.stage).CompareTo((GameData.GetNextMap(), GameData.GetNextStage()));
        // The boss icon is reached only for a stage still ahead, since the arms for cleared and
        // next come first.
        stageImage.Show(order switch
        {
            < 0 => "UITexture/Lobby/Stage_Icon_Check",
            0 => "UITexture/Lobby/Stage_Icon_Going",
            _ when stage.battleType == StageData.BossBattle => "UITexture/Lobby/Stage_Icon_Boss",
            _ => "UITexture/Lobby/Stage_Icon_Inactive",
        });
        nextGlow.Active = order == 0;
        stageNumber.Text = $"{stage.map}-{stage.stage}";

        // Null when the stage has no reward row or its row has no items; the bubble is then hidden
        // and left unfilled.
        var item = GameData.stageRewardData.GetStage(stage.map, stage.stage)?.items.FirstOrDefault();
        stageReward.Active = item is not null;
        if (item is null)
            return;

        rewardItemImage.Sprite = GameData.LoadItemImage(GameData.itemData.GetItem(item.rewardItem));
        rewardItemCount.Text = $"{item.amount}";
    }
}
