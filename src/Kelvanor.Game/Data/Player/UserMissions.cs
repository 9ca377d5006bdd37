using System.Text.Json.Serialization;
using static Kelvanor.Game.Data.MissionGroupType;

namespace Kelvanor.Game.Data;

/// <summary>The player's daily and weekly missions and the mileage steps that claiming them fills.</summary>
public sealed partial class UserMissions : IJsonOnDeserialized
{
    public const int MAX_MileageDaily = 3;
    public const int MAX_MileageWeekly = 3;
    public const int MAX_MissionDaily = 4;
    public const int MAX_MissionWeekly = 4;

    public long LastRenewFileTime;
    public List<MissionProcess> listMileageDaily = [];
    public List<MissionProcess> listMileageWeekly = [];
    public List<MissionProcess> listMissionDaily = [];
    public List<MissionProcess> listMissionWeekly = [];

    private readonly Dictionary<MissionGroupType, List<MissionProcess>> allMissions = [];

    public UserMissions() => ResetAllMissions();

    public List<MissionProcess>? GetMissionProcessList(MissionGroupType mType) => allMissions.GetValueOrDefault(mType);

    /// <summary>Counts an event toward every daily and weekly mission that asks for it.</summary>
    public MissionResultType UpdateMissionProgress(MissionType mType, int amount, string? param1, string? param2, bool isSaveFile)
    {
        // Every kill of a battle comes through here, so nothing is allocated.
        var result = MissionResultType.NotFound;
        Count(listMissionDaily);
        Count(listMissionWeekly);
        if (isSaveFile && result != MissionResultType.NotFound)
            GameData.SaveMyMissionDataLocal();
        return result;

        void Count(List<MissionProcess> entries)
        {
            foreach (var entry in entries)
            {
                if (GameData.missionData.GetMission(entry.missionIndex) is not { } row
                    || row.objType != mType || !Matches(row.param1, param1) || !Matches(row.param2, param2))
                    continue;

                var outcome = entry.AddProgress(amount);
                if (outcome != MissionResultType.AlreadyComplete && result != MissionResultType.Complete)
                    result = outcome;
            }
        }
    }

    /// <summary>Adds a claimed mission's points to every mileage step of its period.</summary>
    public void UpdateMileageProgress(MissionData mission)
    {
        var steps = mission.objGroup switch
        {
            MissionDaily => listMileageDaily,
            MissionWeekly => listMileageWeekly,
            _ => [],
        };
        foreach (var step in steps)
            step.currentProgress += mission.mPoint;
    }

    public bool ReceiveMissionReward(MissionProcess mProcess) =>
        !mProcess.isRewardReceived && mProcess.currentProgress == mProcess.maxProgress
        && GameData.ReceiveMissionRewards(mProcess);

    /// <summary>Appends the row to its group's list, unless that is full.</summary>
    public bool AddNewMission(MissionData? mission)
    {
        if (mission is null || GetMissionProcessList(mission.objGroup) is not { } entries
            || entries.Count >= Capacity(mission.objGroup))
            return false;

        entries.Add(new MissionProcess(mission));
        return true;
    }

    public void ResetMissions(MissionGroupType mType)
    {
        // A new list rather than a cleared one: a claim can replace the list that a screen is walking.
        switch (mType)
        {
            case MileageDaily:
                listMileageDaily = [];
                break;
            case MileageWeekly:
                listMileageWeekly = [];
                break;
            case MissionDaily:
                listMissionDaily = [];
                break;
            case MissionWeekly:
                listMissionWeekly = [];
                break;
        }

        ReassignMissionList();
    }

    public void ResetAllMissions() => Array.ForEach(Enum.GetValues<MissionGroupType>(), ResetMissions);

    public void DeleteAllMissions(MissionGroupType type) => ResetMissions(type);

    /// <summary>Points the lookup by group at the four lists, after any of them was replaced.</summary>
    public void ReassignMissionList()
    {
        (allMissions[MileageDaily], allMissions[MileageWeekly]) = (listMileageDaily, listMileageWeekly);
        (allMissions[MissionDaily], allMissions[MissionWeekly]) = (listMissionDaily, listMissionWeekly);
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        ReassignMissionList();
        RecordCheck.RequireRows(allMissions.Values.SelectMany(entries => entries));
        RecordCheck.RequireTimes(LastRenewFileTime);
    }

    private static bool Matches(string? filter, string? value) => string.IsNullOrEmpty(filter) || filter == value;

    private static int Capacity(MissionGroupType group) => group switch
    {
        MileageDaily => MAX_MileageDaily,
        MileageWeekly => MAX_MileageWeekly,
        MissionDaily => MAX_MissionDaily,
        MissionWeekly => MAX_MissionWeekly,
        _ => 0,
    };
}
