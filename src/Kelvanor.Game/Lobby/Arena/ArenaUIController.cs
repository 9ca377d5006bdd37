/*
 * Runs the arena tab: the weekly and last-season leaderboards, the claim of the season reward, the
 * help window and the story lock. InitUI is the entry point and also runs on each change of
 * category; it resets the screen, prepares the board for currentTab and then requests the
 * rankings. The callbacks read the results from GameData and pass them to the board and its reward
 * button. The opponent chooser shares the popup and the play count with this code.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The tabs of the arena's leaderboard.</summary>
public enum ArenaUITab
{
    /// <summary>
    /// Numbering starts at 1, so the enum's default value of 0 is neither tab.
    /// </summary>
    WeeklyRank = 1,
    WeeklyRankReward,
}

/// <summary>
/// The arena tab: its leaderboard, the last season's reward and the choice of an opponent. The story unlocks it.
/// </summary>
public sealed partial class ArenaUIController : View
{
    /// <summary>
    /// Together these name the last stage that must be cleared: stage 10 of map 5.
    /// </summary>
    public const int UnlockMap = 5;
    public const int UnlockStage = 10;

    /// <summary>
    /// Null until InitUI; ShowHomeMenu does nothing before then.
    /// </summary>
    private MainLobbyUIController? mainController;
    private Element? popupUICanvas;
    private ArenaHelpPopup? arenaHelpPopup;
    private ArenaUITab currentTab = ArenaUITab.WeeklyRank;

    private bool IsLastSeason => currentTab == ArenaUITab.WeeklyRankReward;

    private SeasonRewardButton myRankReceiveButton => board.RewardButtonCanvas;

    /// <summary>
    /// Always returns to the leaderboard and closes the opponent's details. The board is prepared
    /// before RefreshRankUIGamebase, whose callbacks fill it; the other way round, preparing could
    /// undo what they show.
    /// </summary>
    public void InitUI(MainLobbyUIController? _mainController, Element? _popupUICanvas)
    {
        (mainController, popupUICanvas) = (_mainController, _popupUICanvas);
        CloseArenaPlayPopup();
        userInfoPopup.ClosePopup();
        if (!IsPlayCountKnown)
            GameData.RequestGetPvPPlayCount(GetPvPPlayCountCallback);

        WeeklyRankTime.Refresh();
        midTitleText.Text = LocalManager.GetStr(IsLastSeason ? TextId.LastSeasonTitle : TextId.WeeklyRankingTitle);
        categoryWeekly.SetCategoryButton(!IsLastSeason);
        categoryWeeklyReward.SetCategoryButton(IsLastSeason);
        if (IsLastSeason)
            PrepareLastSeason();
        else
            board.PrepareWeek(WeekListHeight);

        RefreshRankUIGamebase();
        UpdateLock();
    }

    public void ChangeCategoryWeek() => ChangeCategory(ArenaUITab.WeeklyRank);

    public void ChangeCategoryWeekReward() => ChangeCategory(ArenaUITab.WeeklyRankReward);

    public void ShowHomeMenu() => mainController?.ChangeMenuHome();

    /// <summary>
    /// Spawns the window only if none is open; Init puts either one back on its first page.
    /// </summary>
    public void ShowArenaHelpPopup() => (arenaHelpPopup ??= Spawn<ArenaHelpPopup>(popupUICanvas)).Init(this);

    public void HideHelpPopup()
    {
        arenaHelpPopup?.Root.Destroy();
        // Without this, the next opening would reuse the destroyed window.
        arenaHelpPopup = null;
    }

    public void OnRewardReceiveClick()
    {
        // Matches only an entry with a rank of 1 or more. A missing entry or a rank of 0 gets the
        // message, and no claim is sent.
        if (GameData.myRankGamebasePvPReward is not { rank: > 0 and var rank })
        {
            popup.Tell(TextId.SeasonRewardFailed);
            return;
        }

        GameData.RequestReceivePvPRankReward(ReceivePvPRankRewardCallback, rank);
    }

    /// <summary>
    /// Counts stages from the start of the story: those of all earlier maps plus the stage within
    /// this one. If maps had 10 stages each, map 3 stage 4 would give 20 + 4 = 24. Math.Max keeps
    /// the range valid for map 0, which adds no earlier maps.
    /// </summary>
    private static int StagesUpTo(int map, int stage) =>
        Enumerable.Range(1, Math.Max(0, map - 1)).Sum(GameData.stageData.GetStageCount) + stage;

    private void ChangeCategory(ArenaUITab tab)
    {
        currentTab = tab;
        InitUI(mainController, popupUICanvas);
    }

    private void UpdateLock()
    {
        // Tuples compare the map first and the stage only on a tie: (4, 12) and (5, 9) stay
        // locked, (5, 10) and (6, 1) are open.
        ArenaLock.Active = (GameData.clearedMap, GameData.clearedStage).CompareTo((UnlockMap, UnlockStage)) < 0;
        int cleared = StagesUpTo(GameData.clearedMap, GameData.clearedStage), needed = StagesUpTo(UnlockMap, UnlockStage);
        (lockProgress.Value, lockProgressText.Text) = ((float)cleared / needed, $"{cleared} / {needed}");
    }

    private void PrepareLastSeason()
    {
        board.PrepareLastSeason(LastSeasonListHeight, SeasonType.seasonPvP);

        // The stored entry may be of an earlier season; the button comes back with the fresh one.
        myRankReceiveButton.Show(rank: null);
        // The server is asked only while the status is unknown; a recorded answer is reused.
        if (myRankReceiveButton.isRewardReceived == RankRewardReceivedType.Unknown)
            GameData.RequestGetIsPvPRankRewardReceived(GamebasePvPRankRewardReceivedCallback);
    }

    /// <summary>
    /// The player's own entry and the top 100 are separate requests, so neither may rely on the
    /// other having arrived.
    /// </summary>
    private void RefreshRankUIGamebase()
    {
        var type = IsLastSeason ? GamebaseRankType.PvPPast : GamebaseRankType.PvPCurrent;
        GameData.GetMyRankInfoFromServerGamebase(GamebaseMyRankCallback, type);
        GameData.GetTop100RankInfoFromServerGamebase(GamebaseRankCallback, type);
    }

    /// <summary>
    /// Passes null when there is no entry, the same value that PrepareLastSeason uses while it
    /// waits.
    /// </summary>
    private void UpdateRewardReceiveButtonUI() => myRankReceiveButton.Show(GameData.myRankGamebasePvPReward?.rank);

    /// <summary>
    /// The tab open when the reply arrives, not the one that sent the request, decides which stored
    /// ranking is shown. With nothing stored the board gets an empty list.
    /// </summary>
    private void GamebaseRankCallback(WebRequest request, bool isSuccess) =>
        board.ShowEntries(
            (IsLastSeason ? GameData.gameRankGamebasePvPReward : GameData.gameRankGamebasePvP)?.GetAllRanks() ?? []);

    private void GamebaseMyRankCallback(WebRequest request, bool isSuccess)
    {
        board.ShowOwnEntry(IsLastSeason ? GameData.myRankGamebasePvPReward : GameData.myRankGamebasePvP);
        UpdateRewardReceiveButtonUI();
    }

    private void GamebasePvPRankRewardReceivedCallback(WebRequest request, bool isSuccess, bool isReceived)
    {
        // Recorded first, because the refresh below draws the button from its status.
        myRankReceiveButton.RecordStatus(isSuccess, isReceived);
        UpdateRewardReceiveButtonUI();
    }

    private void ReceivePvPRankRewardCallback(WebRequest request, bool isSuccess)
    {
        // EndClaim both settles the button's claim and supplies the message, so it must run once
        // per reply and before the refresh.
        popup.ShowMessageBoxOKButton(myRankReceiveButton.EndClaim(request, isSuccess));
        UpdateRewardReceiveButtonUI();
    }
}
