/*
 * Replaces mission lists once their day or week has passed, and mileage lists once they are empty.
 * ReNewAllMissions compares the last renewal time with the calendar, refills through ResetMissions
 * and AddNewMission, then records the present time. That time lives twice, as a DateTime here and
 * as the file time in the record, so InitLastRenewTime has to run after a record is read and
 * before the renewal.
 */
using static Kelvanor.Game.Data.MissionGroupType;

namespace Kelvanor.Game.Data;

public sealed partial class UserMissions
{
    private DateTime lastRenewTime = DateTime.MinValue;

    public DateTime LastRenewTime
    {
        get => lastRenewTime;
        set => (lastRenewTime, LastRenewFileTime) = (value, Clock.ToFileTime(value));
    }

    public void InitLastRenewTime() => lastRenewTime = Clock.FromFileTime(LastRenewFileTime);

    /// <summary>Draws new missions for a new day or week; mileage steps carry over until their last one is claimed.</summary>
    public void ReNewAllMissions()
    {
        if (GameCalendar.IsNewDaySince(lastRenewTime))
            RemoveAllAndAddNewMissions(MissionDaily);
        if (lastRenewTime < GameCalendar.WeekStart)
            RemoveAllAndAddNewMissions(MissionWeekly);
        if (listMileageDaily.Count == 0)
            RemoveAllAndAddNewMileage(MileageDaily);
        if (listMileageWeekly.Count == 0)
            RemoveAllAndAddNewMileage(MileageWeekly);
        // Comes last, because both date checks above need the previous renewal time.
        LastRenewTime = Clock.Now;
    }

    /// <summary>Draws different missions by weight until the list is full or the group has no more to give.</summary>
    public void RemoveAllAndAddNewMissions(MissionGroupType mType)
    {
        if (mType is not (MissionDaily or MissionWeekly))
            return;

        ResetMissions(mType);
        var rows = GameData.missionData.GetMissionList(mType);
        // A draw can repeat a mission, so the target is capped at the distinct missions with a
        // positive weight. With 3 of them and room for 4, the loop ends at 3 instead of drawing
        // forever.
        int usable = rows.Where(row => row.weight > 0).DistinctBy(row => row.missionIndex).Count();
        HashSet<int> drawn = [];
        while (drawn.Count < Math.Min(usable, Capacity(mType)) && WeightedDraw.Pick(rows, row => row.weight) is { } pick)
        {
            if (drawn.Add(pick.missionIndex))
                AddNewMission(pick);
        }
    }

    public void RemoveAllAndAddNewMileage(MissionGroupType mType)
    {
        if (mType is not (MileageDaily or MileageWeekly))
            return;

        ResetMissions(mType);
        // Mileage steps are not drawn: the first rows in table order are taken, up to the
        // capacity.
        foreach (var row in GameData.missionData.GetMissionList(mType).Take(Capacity(mType)))
            AddNewMission(row);
    }

    public TimeSpan GetLeftTime(MissionGroupType mType) => mType switch
    {
        MileageDaily or MissionDaily => GameCalendar.UntilTomorrow,
        MileageWeekly or MissionWeekly => GameCalendar.UntilNextWeek,
        _ => TimeSpan.MinValue,
    };
}
