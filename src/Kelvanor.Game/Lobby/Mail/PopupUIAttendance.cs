using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The seven-day calendar. Today's gift can be claimed once, and arrives by mail.</summary>
[ViewTemplate("prefab/LobbyUI/popup/AttendancePopup")]
public sealed partial class PopupUIAttendance : View
{
    private HomeUIController? homeController;
    private bool isClaiming;

    public void InitUI(HomeUIController homeController)
    {
        this.homeController = homeController;
        Redraw();

        // The calendar kept from earlier may be another day's, if the clock has moved since: claims wait for today's.
        isClaiming = GameData.GetAttendanceInfoFromServer(Refreshed);
    }

    /// <param name="day">Not sent: the server decides which day it pays.</param>
    public void ReceiveAttendance(int day)
    {
        if (!isClaiming)
            isClaiming = GameData.ReceiveAttendanceRewardFromServer(RecevieAttendanceCallback);
    }

    public void RecevieAttendanceCallback(WebRequest request, bool isSuceess)
    {
        isClaiming = false;
        if (isSuceess)
        {
            GameData.myAttendance?.ReceiveReward();
            homeController?.CheckMailCount();
        }

        homeController?.popup.Tell(isSuceess ? TextId.AttendanceClaimed : TextId.AttendanceFailed);

        // The calendar in view may be a new one, opened since the claim was sent.
        Scenes.Find<PopupUIAttendance>()?.Redraw();
    }

    public void AttendanceInfoCallback(WebRequest request, bool isSuccess) => Redraw();

    private void Refreshed(WebRequest request, bool isSuccess)
    {
        isClaiming = false;
        Redraw();
    }

    public void ClosePopup() => homeController?.HideAllPopup(isInitHomeUI: false);

    private void Redraw()
    {
        if (!this.Exists() || GameData.myAttendance is not { userInfo: [var today, ..] } calendar)
            return;

        bool isTaken = today.IsTaken;
        hintText.Text = LocalManager.GetStr(isTaken ? TextId.AttendanceTomorrow : TextId.AttendanceHint);
        for (int day = 1; day <= attendanceUIs.Length; day++)
        {
            if (calendar.GetAttendanceRewards(day) is not { } rewards)
                continue;

            bool isToday = day == today.serialCount;
            bool isReceived = isToday ? isTaken : day < today.serialCount;
            attendanceUIs[day - 1].InitUI([.. rewards], day, isReceivable: isToday && !isTaken, isReceived, ReceiveAttendance);
        }
    }
}
