/*
 * Switches the rank popup between three rankings and keeps what each has loaded. A Change method
 * requests its list if there is none yet, and otherwise draws the kept one; the callback of a
 * request goes through the same Init method as a redraw. The Init methods set currentTab, refresh
 * the shared parts, prepare the board and only then add rows. For the two challenge tabs the
 * player's own entry comes by a second request and is drawn when it arrives.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The tabs of the rank popup.</summary>
public enum RankUITab
{
    AllRank = 1,
    WeeklyRankGamebase,
    WeeklyRankReward,
}

/// <summary>The all-time ranking, and this week's and last week's challenge leaderboard. What it has loaded, it keeps.</summary>
[ViewTemplate("prefab/LobbyUI/popup/RankPopup")]
public sealed partial class PopupUIRank : View
{
    private const int MaxRankRecord = 100;
    private const int PageSize = 10;

    private HomeUIController? homeuicontroller;
    private RankUITab currentTab = RankUITab.WeeklyRankGamebase;
    /// <summary>
    /// In these lists null means not loaded yet. An empty list counts as loaded and is not
    /// requested again.
    /// </summary>
    private List<Ranking>? AllrankingList;
    private List<RankingGamebase>? AllrankingListGamebase, AllrankingListGamebaseReward;
    private Ranking? myRanking;
    private RankingGamebase? myRankingGamebase, myRankingGamebaseReward;

    /// <summary>Whether the lists are shown, rather than the help.</summary>
    public bool ShowMain
    {
        // The setter keeps the two faces opposite, so reading RankMain alone is enough.
        get => RankMain.Active;
        set => (RankMain.Active, RankHelp.Active) = (value, !value);
    }

    /// <summary>
    /// Holds a row offset rather than a page number: it moves by PageSize, through 0, 10, 20 and so
    /// on.
    /// </summary>
    public int CurrentPage { get; set; }

    public void InitRankPopUI(HomeUIController? uicontroller, List<Ranking> _allRankinglist, Ranking? _myranking)
    {
        (currentTab, AllrankingList, myRanking) = (RankUITab.AllRank, _allRankinglist, _myranking);
        // Reads currentTab to mark the tabs and choose the title, so the tab is set before this
        // call.
        InitUICommon(uicontroller);
        board.PrepareAllTime(AllTimeListHeight);
        board.ShowAllTime(_allRankinglist.Take(MaxRankRecord), _myranking);
    }

    /// <param name="_myRank">Fetched when it is not given.</param>
    public void InitRankPopUIGamebase(
        HomeUIController? uicontroller, RankUITab _tab, List<RankingGamebase> _allRankinglist, RankingGamebase? _myRank)
    {
        currentTab = _tab;
        InitUICommon(uicontroller);
        if (_tab == RankUITab.WeeklyRankReward)
            PrepareLastSeason(_allRankinglist, _myRank);
        else
            PrepareWeek(_allRankinglist, _myRank);

        // Follows the preparation, which settles whether the board fills its rows as last season's
        // or this week's.
        board.ShowEntries([.. _allRankinglist.Take(MaxRankRecord)]);
        // Without an entry the row waits for the callback; drawing it now would tell the player
        // that they are not ranked while the request is still out.
        if (_myRank is not null)
            ShowMyRankGamebase();
    }

    public void ChangeTabAll()
    {
        if (AllrankingList is null)
            GameData.GetRankInfoFromServer(RankCallback);
        else
            InitRankPopUI(homeuicontroller, AllrankingList, myRanking);
    }

    public void ChangeTabWeekly()
    {
        if (AllrankingListGamebase is null)
            GameData.GetTop100RankInfoFromServerGamebase(RankCallbackGamebaseWeeklyTab, GamebaseRankType.WaveCurrent);
        else
            InitRankPopUIGamebase(homeuicontroller, RankUITab.WeeklyRankGamebase, AllrankingListGamebase, myRankingGamebase);
    }

    public void ChangeTabWeeklyReward()
    {
        if (AllrankingListGamebaseReward is null)
            GameData.GetTop100RankInfoFromServerGamebase(RankCallbackGamebaseRewardTab, GamebaseRankType.WavePast);
        else
            InitRankPopUIGamebase(
                homeuicontroller, RankUITab.WeeklyRankReward, AllrankingListGamebaseReward, myRankingGamebaseReward);
    }

    public void MoveRankList_Left()
    {
        if (CurrentPage > 0)
            TurnPage(-PageSize);
    }

    public void MoveRankList_Right()
    {
        // The last-season tab counts as 0 rows and so never turns to the right. With 25 rows the
        // last page is 24 / 10 = 2: offset 10 gives 11 / 10 = 1 and moves on, offset 20 gives 21 /
        // 10 = 2 and stays.
        int rows = currentTab == RankUITab.WeeklyRankReward ? 0 : board.Rows.Count();
        if ((CurrentPage + 1) / PageSize < (rows - 1) / PageSize)
            TurnPage(PageSize);
    }

    public void OnShowHelpClick() => ShowMain = !ShowMain;

    public void ClosePopup()
    {
        homeuicontroller?.HideAllPopup(isInitHomeUI: false);
        homeuicontroller?.IsNeedUpdateMail = true;
        homeuicontroller?.InitChestUI();
    }

    private void InitUICommon(HomeUIController? uicontroller)
    {
        // The first controller given is kept, and later ones are ignored.
        homeuicontroller ??= uicontroller;
        categoryAll.SetCategoryButton(currentTab == RankUITab.AllRank);
        categoryWeekly.SetCategoryButton(currentTab == RankUITab.WeeklyRankGamebase);
        categoryWeeklyReward.SetCategoryButton(currentTab == RankUITab.WeeklyRankReward);
        seasonBanner.Active = currentTab != RankUITab.AllRank;
        WeeklyRankTitle.Text =
            LocalManager.GetStr(currentTab == RankUITab.WeeklyRankReward ? TextId.LastSeasonTitle : TextId.WeeklyRankingTitle);
        WeeklyRankTime.Refresh();
    }

    private void PrepareWeek(List<RankingGamebase> entries, RankingGamebase? own)
    {
        (AllrankingListGamebase, myRankingGamebase) = (entries, own);
        board.PrepareWeek(WeekListHeight);
        // Once the callback has stored an entry, later visits pass it in and make no new request.
        if (own is null)
            GameData.GetMyRankInfoFromServerGamebase(GamebaseMyRankCallback, GamebaseRankType.WaveCurrent);
    }

    private void ShowMyRankGamebase()
    {
        // The player may have changed tabs or closed the popup before the answer came, so this
        // draws the entry of the tab now open, and nothing on the all-time tab.
        if (this.Exists() && currentTab != RankUITab.AllRank)
            board.ShowOwnEntry(currentTab == RankUITab.WeeklyRankReward ? myRankingGamebaseReward : myRankingGamebase);
    }

    private void TurnPage(int rows)
    {
        CurrentPage += rows;
        RefreshRankUI();
    }

    /// <summary>
    /// Goes through the Change methods, so a list already loaded is drawn again without a request.
    /// </summary>
    private void RefreshRankUI()
    {
        if (currentTab == RankUITab.AllRank)
            ChangeTabAll();
        else if (currentTab == RankUITab.WeeklyRankGamebase)
            ChangeTabWeekly();
        else
            ChangeTabWeeklyReward();
    }

    private void RankCallback(WebRequest request, bool isSuccess)
    {
        // Unlike the challenge lists, this ranking supplies the player's own entry along with the
        // list.
        if (AcceptList(isSuccess) && GameData.gameRank is { } ranking)
            InitRankPopUI(homeuicontroller, ranking.GetAllRanksForceReloadLocal(), ranking.GetMyRank());
    }

    private void RankCallbackGamebaseWeeklyTab(WebRequest request, bool isSuccess)
    {
        if (AcceptList(isSuccess) && GameData.gameRankGamebaseWave is { } page)
            InitRankPopUIGamebase(homeuicontroller, RankUITab.WeeklyRankGamebase, page.GetAllRanksForceReloadLocal(), null);
    }

    private void GamebaseMyRankCallback(WebRequest request, bool isSuccess)
    {
        // Stored before the check for an open popup, so the entry is kept even if another tab is
        // showing.
        myRankingGamebase = GameData.myRankGamebaseWave;
        ShowMyRankGamebase();
    }

    /// <summary>Reports a list that failed to load, unless the popup has been closed in the meantime.</summary>
    private bool AcceptList(bool isSuccess)
    {
        // A closed popup gives false without a message, whether or not the list arrived.
        if (this.Exists() && !isSuccess)
            homeuicontroller?.popup.Tell(TextId.RankingFailed);
        return this.Exists() && isSuccess;
    }
}
