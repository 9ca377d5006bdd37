using Kelvanor.Game.Data;

namespace Kelvanor.Game.Tests.Support;

/// <summary>Spends as play does, on the device and told to the server, which counts spends for the missions as well.</summary>
internal static class Spends
{
    /// <summary>
    /// Spends the goal of a mission that counts gold or crystals spent, which brings it to its goal; what it spent, or
    /// nothing for a mission of another kind.
    /// </summary>
    public static (int Gold, int Crystals) SpendFor(MissionData mission)
    {
        switch (mission.objType)
        {
            case MissionType.MissionSpendCoin:
                Assert.True(GameData.SpendCoin(mission.goal), $"too little gold for mission {mission.missionIndex}");
                GameData.UpdateSpendCurrency(mission.goal, 0);
                return (mission.goal, 0);
            case MissionType.MissionSpendCash:
                Assert.True(
                    GameData.SpendCash(mission.goal, SpendEvent.OpenRewardChest), $"too few crystals for mission {mission.missionIndex}");
                GameData.UpdateSpendCurrency(0, mission.goal);
                return (0, mission.goal);
            default:
                return (0, 0);
        }
    }
}
