namespace Kelvanor.Game.Data;

/// <summary>What counting an event did to the missions.</summary>
public enum MissionResultType
{
    NotFound,
    inProgress,
    Complete,
    AlreadyComplete,
}

/// <summary>The player's progress on one mission or mileage step.</summary>
public sealed class MissionProcess()
{
    public int missionIndex;
    public int currentProgress;
    public int maxProgress;
    public bool isRewardReceived;

    public MissionProcess(MissionData mission) : this() => (missionIndex, maxProgress) = (mission.missionIndex, mission.goal);

    public MissionResultType AddProgress(int amount)
    {
        if (currentProgress >= maxProgress)
            return MissionResultType.AlreadyComplete;

        currentProgress += Math.Min(amount, maxProgress - currentProgress);
        return currentProgress == maxProgress ? MissionResultType.Complete : MissionResultType.inProgress;
    }
}
