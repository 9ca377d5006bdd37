namespace Kelvanor.Game.Data;

/// <summary>The missions and mileage steps from which a player's lists are filled.</summary>
public sealed class MissionDatas
{
    public MissionData[] missions = [];

    private Dictionary<int, MissionData>? allList;
    private Dictionary<MissionGroupType, List<MissionData>>? missionGroup;

    public MissionData? GetMission(int missionIndex)
    {
        allList ??= missions.GroupBy(row => row.missionIndex).ToDictionary(rows => rows.Key, rows => rows.Last());
        return allList.GetValueOrDefault(missionIndex);
    }

    public IReadOnlyList<MissionData> GetMissionList(MissionGroupType mType)
    {
        missionGroup ??= missions.GroupBy(row => row.objGroup).ToDictionary(rows => rows.Key, rows => rows.ToList());
        return missionGroup.GetValueOrDefault(mType) ?? [];
    }
}

/// <summary>One mission or mileage step.</summary>
public sealed class MissionData
{
    public int missionIndex;
    public MissionGroupType objGroup;

    /// <summary>The step of a mileage row within its group, from 1.</summary>
    public int orderID;

    public int weight;
    public MissionType objType;

    /// <summary>What an event's first parameter must be for it to count; empty matches anything.</summary>
    public string param1 = "";

    public string param2 = "";
    public int goal;

    /// <summary>The mileage points that claiming this mission adds.</summary>
    public int mPoint;

    public string itemType = "";
    public int itemID;
    public int itemCount;
    public int addGold;
    public int addGem;
    public string stringIndex = "";
}

/// <summary>The four lists that a player holds.</summary>
public enum MissionGroupType
{
    MileageDaily = 1,
    MileageWeekly = 2,
    MissionDaily = 3,
    MissionWeekly = 4,
}

/// <summary>What a mission counts.</summary>
public enum MissionType
{
    MissionNone,
    MissionWatchAD,
    MissionSpendCoin,
    MissionSpendCash,
    MissionWinCount,
    MissionPlayCount,
    MissionGetCharacter,
    MissionGacha,
    MissionKillEnemyAll,
    MissionKillEnemyTarget,
    MissionMileage,
}
