using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>The seven-day calendar. Today's gift can be claimed once, and arrives by mail.</summary>
[ViewTemplate("prefab/LobbyUI/popup/AttendancePopup")]
public sealed partial class PopupUIAttendance : View
{
    private HomeUIController? homeController;

    public void InitUI(HomeUIController homeController)
    {
        this.homeController = homeController;
        Redraw();
    }

    /// <param name="day">Not sent: the server decides which day it pays.</param>
    public void ReceiveAttendance(int day) =>
        GameData.ClaimTodaysAttendance(RecevieAttendanceCallback, () => Scenes.Find<PopupUIAttendance>()?.Redraw());

    public void RecevieAttendanceCallback(WebRequest request, bool isSuceess)
    {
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
