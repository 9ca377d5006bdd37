/*
 * Checks the popup in which the player leafs through the maps of the story and starts the next
 * stage. Most tests set the progress with ClearStory before OpenStages, then swipe or click and
 * read the page in view. Pages are judged by what they show: the helpers gather label texts and
 * icon names from the view tree and compare them with the game's tables. NextBattle reads the
 * stage from the StageManager singleton.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Game.Widgets;
using Kelvanor.Playtest;

namespace Kelvanor.Game.Tests.Lobby;

public sealed class StageSelectionTests : PilotTest
{
    public StageSelectionTests() => pilot.EnterLobby();

    private static (int Map, int Stage) NextBattle =>
        (StageManager.GetInstance.CurrentMapID, StageManager.GetInstance.CurrentStageID);

    /// <summary>
    /// The page in view is the one that covers the middle of the screen. Single throws if none or
    /// two do, so a turning page must come to rest before this is read.
    /// </summary>
    private StageUIUnit PageInView =>
        pilot.Shown<StageUIUnit>().Single(page => page.Root.ScreenRect.Contains(Screen.Bounds.Center));

    private Button PlayButton => PageInView.Root.SelfAndDescendants().OfType<Button>().Single();

    [Fact]
    public void Opens_on_the_map_in_progress_and_plays_its_next_stage()
    {
        pilot.ClearStory(map: 2, stage: 3);
        pilot.OpenStages();

        Assert.Contains($"2-4 {LocalManager.GetStr(TextId.Reward)}", TextsOf(PageInView));
        Assert.Equal(AmountsOf(map: 2, stage: 4), RewardsOf(PageInView));
        pilot.Click(PlayButton);
        pilot.AwaitBattle();
        Assert.Equal((2, 4), NextBattle);
        Assert.Equal(StageManager.StageModeType.Normal, StageManager.GetInstance.ModeType);
    }

    /// <summary>
    /// With map 2 in progress, one page back is the finished map 1, whose reward counts as
    /// received, and one page on is map 3, whose reward is still to be won.
    /// </summary>
    [Theory]
    [InlineData(-1, TextId.ItemReceived)]
    [InlineData(1, TextId.MapReward)]
    public void Other_maps_show_their_completion_reward_and_cannot_be_played(int pages, string heading)
    {
        pilot.ClearStory(map: 2, stage: 3);
        pilot.OpenStages();
        pilot.SwipeMaps(pages);
        pilot.Click(PlayButton);

        Assert.Equal(SceneName.MainLobby, Scenes.Current);
        Assert.Contains(TextsOf(PageInView), text => text.EndsWith(LocalManager.GetStr(heading), StringComparison.Ordinal));
        Assert.Equal(AmountsOf(2 + pages, StageRewardData.MapBonusStage), RewardsOf(PageInView));
    }

    [Fact]
    public void Pages_are_built_as_the_player_comes_near_and_anew_at_each_opening()
    {
        pilot.OpenStages();
        var popup = pilot.Find<PopupUIStage>();
        // Four pages exist at first. Three swipes and the Next icon lead from map 1 to map 5, and
        // by then eight have been built.
        Assert.Equal(4, pilot.Shown<StageUIUnit>().Count());

        pilot.SwipeMaps(3);
        pilot.ClickIcon(Icons.Next);
        pilot.Wait(1);
        Assert.Equal(8, pilot.Shown<StageUIUnit>().Count());
        AssertShowsMap(5);

        pilot.ClickIcon(Icons.Close);
        Assert.Empty(pilot.Shown<PopupUIStage>());
        pilot.OpenStages();
        // The popup object is kept between openings while its pages are not: the count is back to
        // four and the view back on map 1.
        Assert.Same(popup, pilot.Find<PopupUIStage>());
        Assert.Equal(4, pilot.Shown<StageUIUnit>().Count());
        AssertShowsMap(1);
    }

    [Fact]
    public void Swipe_across_the_play_button_turns_the_page_and_starts_nothing()
    {
        pilot.OpenStages();
        // The drag starts 100 to the right of the button and ends 100 to the left, so it passes
        // over the button without starting or ending at its centre.
        pilot.Drag(PlayButton.ScreenPosition + new Vector2(100, 0), PlayButton.ScreenPosition - new Vector2(100, 0));
        pilot.Wait(1);

        AssertShowsMap(2);
    }

    [Fact]
    public void Boss_is_marked_only_until_its_stage_is_next()
    {
        var boss = GameData.stageData.GetStages(1).Values.First(stage => stage.battleType == StageData.BossBattle);
        pilot.OpenStages();
        // For a boss at stage 5 this expects Going, three times Inactive, then Boss. After four
        // cleared stages it expects four times Check, then Going in place of Boss. The boss must
        // not be stage 1, as Repeat throws on a negative count.
        Assert.Equal(["Going", .. Enumerable.Repeat("Inactive", boss.stage - 2), "Boss"], StageIcons().Take(boss.stage));

        pilot.ClickIcon(Icons.Close);
        pilot.ClearStory(map: 1, boss.stage - 1);
        pilot.OpenStages();
        Assert.Equal([.. Enumerable.Repeat("Check", boss.stage - 1), "Going"], StageIcons().Take(boss.stage));
    }

    [Fact]
    public void Finished_story_opens_on_the_last_map_with_nothing_to_play()
    {
        int map = GameData.stageData.GetMapCount(), stage = GameData.stageData.GetStageCount(map);
        pilot.ClearStory(map, stage);
        pilot.OpenStages();
        // There is no page after the last map, so this swipe must leave the view where it was.
        pilot.SwipeMaps(1);

        AssertShowsMap(map);
        Assert.Equal((map, stage), NextBattle);
        Assert.Equal(4, pilot.Shown<StageUIUnit>().Count());
        Assert.False(PlayButton.Interactable);
        // Called directly because the disabled button cannot lead here. Even then the player gets
        // a message instead of a battle.
        PageInView.LoadPlayStageScene();
        Assert.True(pilot.Sees(TextId.AllStagesCleared));
    }

    [Fact]
    public void Only_the_next_stage_can_be_chosen()
    {
        pilot.OpenStages();

        Assert.Empty(pilot.Shown<Dropdown>());
    }

    private static IEnumerable<string> TextsOf(View view) =>
        view.Root.SelfAndDescendants().OfType<Label>().Select(label => label.Text);

    private static IEnumerable<string> RewardsOf(StageUIUnit page) => TextsOf(page).Where(text => text.StartsWith('X'));

    private static IEnumerable<string> AmountsOf(int map, int stage)
    {
        var row = GameData.stageRewardData.GetStages(map)[stage];
        // The last Prepend comes out first, so the order is gold, cash, items, and amounts of zero
        // are dropped. Gold 1500, cash 0 and one item of 3 give X1,500 and X3 where the culture
        // groups digits with commas.
        return row.items.Select(item => item.amount).Prepend(row.cash).Prepend(row.gold)
            .Where(amount => amount > 0).Select(amount => $"X{amount:N0}");
    }

    /// <summary>
    /// A path that holds the marker once splits in two, and the second part is the name: one ending
    /// in Stage_Icon_Boss gives Boss. Pictures without a sprite or with another path drop out.
    /// </summary>
    private IEnumerable<string> StageIcons() =>
        from picture in PageInView.Root.SelfAndDescendants().OfType<Picture>()
        let parts = picture.Sprite?.Path.Split("Stage_Icon_")
        where parts?.Length == 2
        select parts[1];

    private void AssertShowsMap(int map) =>
        Assert.Contains($"{LocalManager.GetStr(TextId.Map)} {map}. {LocalManager.GetStr(TextId.MapName(map))}",
            TextsOf(PageInView));
}
