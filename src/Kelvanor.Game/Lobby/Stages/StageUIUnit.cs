/*
 * Fills a map page from the stage and reward tables and the player's progress, and starts the play
 * scene. InitUI has to run first: it sets the title, picture and marks, respawns the stage units,
 * and lets ShowRewards fill the reward row and settle whether the button can be pressed.
 * LoadPlayStageScene is the button's action and reads the progress again when pressed.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The page of one map: its land, its stages and what there is to win. Only the map in progress can be played.</summary>
[ViewTemplate("prefab/LobbyUI/UIUnit/StageUIUnit")]
public sealed partial class StageUIUnit : View
{
    private HomeUIController? homeController;

    public void InitUI(int displayMap, HomeUIController _homeController)
    {
        homeController = _homeController;
        titleText.Text = $"{LocalManager.GetStr(TextId.Map)} {displayMap}. {LocalManager.GetStr(TextId.MapName(displayMap))}";
        landImage.Show($"UITexture/Lobby/Stage_Img_Map{displayMap}");
        lockMark.Active = displayMap > GameData.GetNextMap();
        clearedMark.Active = displayMap < GameData.GetNextMap();
        // Off until ShowRewards finds that this is the map in progress. A map without reward rows
        // returns early there and so stays unplayable.
        playButton.Interactable = false;

        stageListCanvas.DestroyChildren();
        var stageData = GameData.stageData.GetStages(displayMap);
        // Stages are looked up by number, from 1 up to and including Count, so a map's numbers
        // must run without gaps.
        for (int stage = 1; stage <= stageData.Count; stage++)
            Spawn<StageStepUIUnit>(stageListCanvas).InitUI(stageData[stage]);

        ShowRewards(displayMap);
        // Has to follow ShowRewards, which settles Interactable; before it the pulse would be
        // turned off on every page.
        playButton.Require<Pulse>().Enabled = playButton.Interactable;
    }

    public void AddRewardItemPrefab(RewardItem targetRewardItem) =>
        Spawn<StageRewardUIUnit>(rewardListCanvas).InitUI(targetRewardItem, scale: 1);

    public void LoadPlayStageScene()
    {
        // With everything cleared, the next map is a marker and there is no stage to load, so the
        // player gets a message instead.
        if (GameData.GetNextMap() == GameData.ALLSTAGECLEARED)
        {
            homeController?.popup.Tell(TextId.AllStagesCleared);
            return;
        }

        StageManager.GetInstance.ModeType = StageManager.StageModeType.Normal;
        Scenes.Load(SceneName.PlayStage);
    }

    private void ShowRewards(int map)
    {
        rewardListCanvas.DestroyChildren();
        var rewardData = GameData.stageRewardData.GetStages(map);
        if (rewardData.Count == 0)
            return;

        var (nextMap, nextStage) = (GameData.GetNextMap(), GameData.GetNextStage());
        playButton.Interactable = map == nextMap;
        rewardText.Text = map.CompareTo(nextMap) switch
        {
            0 => $"{map}-{nextStage} {LocalManager.GetStr(TextId.Reward)}",
            > 0 => $"{LocalManager.GetStr(TextId.Map)} {map} {LocalManager.GetStr(TextId.MapReward)}",
            < 0 => LocalManager.GetStr(TextId.ItemReceived),
        };

        // The map in progress shows the next stage's reward, other maps their bonus row. With 3-4
        // next, page 3 reads row 4, while pages 2 and 5 read MapBonusStage. A missing row leaves
        // the list empty.
        if (!rewardData.TryGetValue(map == nextMap ? nextStage : StageRewardData.MapBonusStage, out var row))
            return;

        foreach (var reward in row.AllRewards())
            AddRewardItemPrefab(reward);
    }
}
