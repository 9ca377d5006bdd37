/*
 * Fetches the all-time and weekly rankings for the home tab and shows them in one shared popup.
 * Both requests pause the skirmish first, and both callbacks go through OpenRank, which closes
 * other popups and hands back popupRank for the matching Init call. When it returns null, the
 * callback fills nothing in.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

// The rank popup is opened by the answer that brings its first list.
public sealed partial class HomeUIController
{
    public void CloseRankingPopup()
    {
        if (popupRank is not null)
            HideAllPopup(isInitHomeUI: false);
    }

    private void RequestAllTimeRanking()
    {
        PauseSkirmish(true);
        // A list already held is shown at once, without a request; the weekly ranking is asked for
        // on each call.
        if (GameData.gameRank is null)
            GameData.GetRankInfoFromServer(RankCallback);
        else
            RankCallback(null, isSuccess: true);
    }

    private void RequestWeeklyRanking()
    {
        PauseSkirmish(true);
        GameData.GetTop100RankInfoFromServerGamebase(RankCallbackGamebase, GamebaseRankType.WaveCurrent);
    }

    private void RankCallback(WebRequest? www, bool isSuccess) =>
        OpenRank(isSuccess)?.InitRankPopUI(
            this, GameData.gameRank?.GetAllRanksForceReloadLocal() ?? [], GameData.gameRank?.GetMyRank());

    private void RankCallbackGamebase(WebRequest? www, bool isSuccess) => OpenRank(isSuccess)?.InitRankPopUIGamebase(
        this, RankUITab.WeeklyRankGamebase, GameData.gameRankGamebaseWave?.GetAllRanksForceReloadLocal() ?? [], null);

    /// <returns>Null when the request failed or the player has gone on to another tab.</returns>
    private PopupUIRank? OpenRank(bool isSuccess)
    {
        if (isSuccess && Visible)
        {
            HideAllPopup(isInitHomeUI: false);
            return Open(ref popupRank);
        }

        // Replaces the pause set by the request, so the skirmish stays paused only if isPopupOpen
        // is true.
        PauseSkirmish(isPopupOpen);
        if (Visible)
            popup.Tell(TextId.RankingFailed);
        return null;
    }
}
