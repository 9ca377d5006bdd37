/*
 * Builds the mission popup: the two period tabs, the mileage bar with its boxes and point total,
 * the column for the mission rows, and a footer with the time left and the paid refresh. The
 * controls call the public methods of the class, while InitUI and ShowMileage fill in the rest.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

public sealed partial class PopupUIMission
{
    /// <summary>
    /// ShowMileage pairs boxes and steps in order, so a fourth step would get no box.
    /// </summary>
    private const int MaxMileageCount = 3;
    /// <summary>
    /// Sets the width of the bar and also scales the box positions in ShowMileage, which keeps the
    /// two aligned.
    /// </summary>
    private const float MileageBarWidth = 700;
    private const float BoxLift = 6;

    /// <summary>
    /// Field initializers run before the constructor body, so the boxes exist when Layout puts them
    /// on the bar.
    /// </summary>
    public readonly MissionMileageUIUnit[] missionMileageUIList =
        [.. Enumerable.Range(0, MaxMileageCount).Select(_ => new MissionMileageUIUnit())];

    public readonly Slider mileageBar;

    private readonly Element background;
    private readonly Label leftTimeText, mileagePoints;
    private readonly Button dailyTab, weeklyTab;

    public PopupUIMission() => Layout(
        Modal(Panel(Heading().Localized(TextId.Missions), ClosePopup,
            Column(
                Row(dailyTab = Tab(() => ShowDailyMissions(isForceUpdate: false), Label().Localized(TextId.DailyMissions)),
                    weeklyTab = Tab(() => ShowWeeklyMissions(isForceUpdate: false), Label().Localized(TextId.WeeklyMissions)))
                    .Gap(8).Padding(36, 0),
                Picture(Theme.Bar,
                    Label().FontSize(TextSize.Caption).Colored(Theme.Sky).Localized(TextId.MissionPoints).At(Anchor.Top, y: -18),
                    Stack(mileageBar = ProgressBar(Theme.FillYellow))
                        .Containing(missionMileageUIList.Select(box => box.Root))
                        .Size(MileageBarWidth, 48).At(Anchor.Center, 16, -14),
                    MissionUIUnit.Points(mileagePoints = Label()).At(Anchor.Left, 22, -10)).Height(270)).Gap(-6),
            background = Column().Gap(8),
            Row(Icon(Icons.Clock, 64), leftTimeText = Caption().FontSize(TextSize.Detail).AlignLeft().Grow(),
                CrystalButton(Theme.Secondary, RefreshButtonClick, TextId.Refresh, RefreshPrice).Width(260))
                .Gap(10)).Width(1010)));
}
