/*
 * Shows the story's maps as pages to swipe through and sets which stage is fought next. InitUI has
 * to run first: it adds a placeholder for each map and lets DynamicLoadingMaps replace those near
 * the current one. Swipes arrive at SwipeCallback, which builds further pages and redraws the
 * arrows and dots. Map numbers start at 1, but the page list, mapLoading and the dropdown values
 * start at 0.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The way into the story: one page a map, of which only those near the one in view are built.</summary>
[ViewTemplate("prefab/LobbyUI/popup/StagePopup")]
public sealed partial class PopupUIStage : View
{
    /// <summary>
    /// In a story of 20 maps, map 10 builds maps 7 to 13 and map 1 builds 1 to 4. Pages stay once
    /// they are built.
    /// </summary>
    private const int PagesBuiltEachWay = 3;
    private const int StagesToChooseFrom = 10;

    /// <summary>The page of each map in turn, or its placeholder.</summary>
    private readonly List<View> mapPrefabList = [];

    /// <summary>Whether each map in turn has its filled page.</summary>
    private bool[] mapLoading = [];

    private HomeUIController? homeController;

    private static int MapCount => GameData.stageData.GetMapCount();

    /// <summary>Builds the pages anew, and makes the first uncleared stage the next battle.</summary>
    public void InitUI(HomeUIController _homeController)
    {
        homeController = _homeController;
        mapCanvas.DestroyChildren();
        mapPrefabList.Clear();
        mapLoading = new bool[MapCount];
        for (int i = 0; i < MapCount; i++)
            mapPrefabList.Add(Spawn<StageUIUnitEmpty>(mapCanvas));

        var (map, stage) = (GameData.GetNextMap(), GameData.GetNextStage());
        DynamicLoadingMaps(map);
        // ALLSTAGECLEARED is a marker and not a map to show, so the last map and clearedStage are
        // used from here on. DynamicLoadingMaps makes the same switch for itself.
        if (map == GameData.ALLSTAGECLEARED)
            (map, stage) = (MapCount, GameData.clearedStage);

        SetNextBattle(map, stage);
        (mapSelect.Options, mapSelect.Value) = (NumbersUpTo(MapCount), map - 1);
        (stageSelect.Options, stageSelect.Value) = (NumbersUpTo(StagesToChooseFrom), stage - 1);

        swipeMenu.ForceScroll(map);
        swipeMenu.currentmapindex = map;
        swipeMenu.SetCallback(SwipeCallback);
        ShowPageMarks(map);
    }

    public void DynamicLoadingMaps(int currentMap)
    {
        // The pages need the controller, so nothing is built before InitUI has stored it.
        if (homeController is null)
            return;

        int middle = currentMap == GameData.ALLSTAGECLEARED ? MapCount : currentMap;
        for (int map = Math.Max(1, middle - PagesBuiltEachWay); map <= Math.Min(MapCount, middle + PagesBuiltEachWay); map++)
        {
            // Neighbouring ranges overlap. After maps 7 to 13 are built, a swipe to map 11 covers
            // 8 to 14 and builds just 14.
            if (mapLoading[map - 1])
                continue;

            var page = Spawn<StageUIUnit>(mapCanvas);
            page.InitUI(map, homeController);
            mapPrefabList[map - 1].Root.Destroy();
            // The page takes over the index of its placeholder, map 5 going to index 4. This keeps
            // the pages in the order of the maps, which the list and the swipe menu's map numbers
            // rely on.
            page.Root.SetSiblingIndex(map - 1);
            (mapPrefabList[map - 1], mapLoading[map - 1]) = (page, true);
        }
    }

    public void SwipeCallback(int swipeIndex)
    {
        DynamicLoadingMaps(swipeIndex);
        ShowPageMarks(swipeIndex);
    }

    public void SelectStageData() => SetNextBattle(mapSelect.Value + 1, stageSelect.Value + 1);

    public void ClosePopup() => homeController?.HideStagePopup();

    private static void SetNextBattle(int map, int stage) =>
        (StageManager.GetInstance.CurrentMapID, StageManager.GetInstance.CurrentStageID) = (map, stage);

    private static string[] NumbersUpTo(int count) => [.. Enumerable.Range(1, count).Select(number => $"{number}")];

    private void ShowPageMarks(int shownMap)
    {
        (previousButton.Interactable, nextButton.Interactable) = (shownMap > 1, shownMap < MapCount);
        // The dots are made anew, as size and colour depend on which map is shown.
        pageDots.DestroyChildren();
        pageDots.Containing(Enumerable.Range(1, MapCount).Select(map => PageDot(isShown: map == shownMap)));
    }
}
