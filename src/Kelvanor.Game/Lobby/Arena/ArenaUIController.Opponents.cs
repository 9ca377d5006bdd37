/*
 * Fetches the arena's opponents, lets the player choose one and starts the battle.
 * ShowArenaPlayPopup first needs a known play count, then either shows the stored list or requests
 * the users and, after them, their ranks. InitandShowArenaPopup makes a row for each user; a row's
 * position is also the index into userList and the rank lists, and SetTargetUser remembers it.
 * StartBattle checks that choice and Fight hands it to the stage manager before loading the scene.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

// The opponents on offer stay the same until one of them is fought.
public sealed partial class ArenaUIController
{
    /// <summary>
    /// No list has this index, so ElementAtOrDefault yields null for it instead of throwing.
    /// </summary>
    private const int NoOpponent = -1;

    private readonly List<PvPUserUIUnit> targetUserUIList = [];
    private int selectedPvPTargetUserIndex = NoOpponent;
    private bool isFetchingOpponents;

    /// <summary>
    /// PvPCountNotFetched marks a count that has not arrived, which must not be mistaken for a
    /// number of plays.
    /// </summary>
    private static bool IsPlayCountKnown => GameData.PvPModePlayCount != GameData.PvPCountNotFetched;

    /// <summary>
    /// While the count is unknown, this only reports that and asks for it; the reply does not open
    /// the list, so the player has to press again.
    /// </summary>
    public void ShowArenaPlayPopup()
    {
        if (isFetchingOpponents)
            return;

        if (!IsPlayCountKnown)
        {
            popup.Tell(TextId.ArenaStillLoading);
            GameData.RequestGetPvPPlayCount(GetPvPPlayCountCallback);
        }
        else if (GameData.pvpList is { userGamebaseRank.Length: > 0 })
        {
            InitandShowArenaPopup();
        }
        else
        {
            // Set before the request, so that further presses are ignored. Every way out of the
            // two callbacks has to clear it, or the button would stay blocked.
            isFetchingOpponents = true;
            GameData.RequestGetPvPUserList(GetPvPUserListCallback);
        }
    }

    public void CloseArenaPlayPopup() => (ArenaMain.Active, ArenaPopup.Active) = (true, false);

    /// <summary>
    /// Redraws all rows, which removes the mark from the earlier choice: index 2 marks the third
    /// row and no other.
    /// </summary>
    public void SetTargetUser(int index)
    {
        selectedPvPTargetUserIndex = index;
        foreach (var (position, row) in targetUserUIList.Index())
            row.SetSelected(position == index);
    }

    public void ShowDetail(PvPUser user, RankingGamebase? rankingPvP, RankingGamebase? rankingWave)
    {
        userInfoPopup.InitUI(user, rankingPvP, rankingWave);
        userInfoPopup.Visible = true;
    }

    /// <summary>
    /// The order of the checks decides which message is shown: with no plays left the player hears
    /// of that first, even if no opponent is chosen. An opponent needs a user, a current arena
    /// entry and a lineup before the battle can start.
    /// </summary>
    public void StartBattle()
    {
        var user = GameData.pvpList?.userList.ElementAtOrDefault(selectedPvPTargetUserIndex);
        var entry = EntryOf(selectedPvPTargetUserIndex, GamebaseRankType.PvPCurrent);
        if (GameData.PvPModePlayCount >= GameData.MAX_PLAYCOUNT_PVP)
            popup.Tell(TextId.NoArenaPlaysLeft);
        else if (selectedPvPTargetUserIndex == NoOpponent)
            popup.Tell(TextId.NoOpponentChosen);
        else if (user is null || entry is null)
            popup.Tell(TextId.OpponentMissing);
        else if (user.GetTargetDeck() is null)
            popup.Tell(TextId.OpponentHasNoLineup);
        else
            Fight(user, entry);
    }

    /// <summary>
    /// Gives null when there is no list or the index lies outside it.
    /// </summary>
    private static RankingGamebase? EntryOf(int opponent, GamebaseRankType type) =>
        GameData.pvpList?.GetRankingGamebase(type).ElementAtOrDefault(opponent);

    private static void Fight(PvPUser user, RankingGamebase entry)
    {
        GameData.UpdatePvPPlayCount(null);
        // The mode, the opponent and the rank entry are set before the scene is loaded, so that
        // they are in place when it is built.
        var stage = StageManager.GetInstance;
        (stage.ModeType, stage.ArenaTargetUserInfo, stage.ArenaTargetUserRankInfo) =
            (StageManager.StageModeType.Arena, user, entry);
        Scenes.Load(SceneName.PlayStage);
    }

    private void InitandShowArenaPopup()
    {
        ShowPvPPlayCount();
        // The widgets and targetUserUIList are cleared together; otherwise old rows would shift
        // the positions that SetTargetUser compares.
        PopupUserListParent.DestroyChildren();
        targetUserUIList.Clear();
        foreach (var (index, user) in (GameData.pvpList?.userList ?? []).Index())
        {
            var row = Spawn<PvPUserUIUnit>(PopupUserListParent);
            // Either entry may be null; the row is still made, so that later rows keep their
            // index.
            var (arena, waves) = (EntryOf(index, GamebaseRankType.PvPCurrent), EntryOf(index, GamebaseRankType.WaveCurrent));
            row.InitUI(index, user, arena, waves, ShowDetail, SetTargetUser);
            targetUserUIList.Add(row);
        }

        // An index kept from the earlier list could point to another user.
        selectedPvPTargetUserIndex = NoOpponent;
        (ArenaMain.Active, ArenaPopup.Active) = (false, true);
    }

    private void ShowPvPPlayCount() =>
        arenaPopupPlayCount.Text = Formats.PlaysLeft(GameData.PvPModePlayCount, GameData.MAX_PLAYCOUNT_PVP);

    private void ArenePopupFailed()
    {
        isFetchingOpponents = false;
        // The reply may come after the player has left the tab, when a message would be out of
        // place. The leaderboard is restored either way.
        if (Visible)
            popup.Tell(TextId.OpponentsFailed);
        CloseArenaPlayPopup();
    }

    private void GetPvPPlayCountCallback(WebRequest request, bool isSuccess)
    {
        if (isSuccess)
            ShowPvPPlayCount();
    }

    /// <summary>
    /// A successful reply without users counts as a failure. On success the fetching flag stays
    /// set, because the ranks are still to come.
    /// </summary>
    private void GetPvPUserListCallback(WebRequest request, bool isSuccess)
    {
        if (isSuccess && GameData.pvpList is { userList.Length: > 0 } opponents)
            GameData.RequestGetRankUsersGamebase(GetPvPUserListGamebaseCallback, opponents.GetUSNs());
        else
            ArenePopupFailed();
    }

    private void GetPvPUserListGamebaseCallback(WebRequest request, bool isSuccess)
    {
        isFetchingOpponents = false;
        if (isSuccess)
            InitandShowArenaPopup();
        else
            ArenePopupFailed();
    }
}
