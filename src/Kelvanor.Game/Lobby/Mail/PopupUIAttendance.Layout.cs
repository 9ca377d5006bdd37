/*
 * Arranges the day cards in rows of three, with the last one below them as the finale, between a
 * hint and a close button.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class PopupUIAttendance
{
    private const float CardHeight = 340;

    /// <summary>
    /// Redraw puts day n in the card at index n - 1, so this order must follow the days.
    /// </summary>
    private readonly AttendanceUIUnit[] attendanceUIs =
        [.. Enumerable.Range(0, UserAttendance.DayCount).Select(_ => new AttendanceUIUnit())];
    private readonly Label titleText, closeText, hintText;

    public PopupUIAttendance() => Layout(
        Popup(titleText = Heading().Localized(TextId.Attendance), ClosePopup,
            Row(Icon(Icons.Attendance, 96), hintText = Body()).Gap(12),
            Column(
                Grid(columns: 3, cellWidth: 278, CardHeight, gap: 14).Containing(attendanceUIs[..^1].Select(card => card.Root)),
                attendanceUIs[^1].AsFinale().Height(CardHeight)).Gap(14),
            Button(Theme.Secondary, ClosePopup, closeText = Label().Localized(TextId.Close)).Width(380)));
}
