namespace Kelvanor.Game.Data;

/// <summary>What crystals are spent on, in the words that the attribution service is told.</summary>
public static class SpendEvent
{
    public const string AddNewCharacter = "AddNewCharacter";
    public const string PurchaseItem = "PurchaseItem";
    public const string OpenRewardChest = "OpenRewardChest";
    public const string RefreshMission = "RefreshMission";
    public const string NickChange = "NickChange";
    public const string RefreshDailyDeal = "RefreshDailyDeal";
    public const string WaveAuto = "WaveAuto";
}
