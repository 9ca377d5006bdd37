namespace Kelvanor.Game.Services;

/// <summary>The places that offer a reward for an ad, in the words that the attribution service is told.</summary>
public static class AdOffer
{
    public const string Balloon = "ADBallon";
    public const string GameResult = "GameResult";
    public const string RewardChest = "Chestbox";
    public const string IdleChest = "ChestIdle";
    public const string FreeGold = "ShopFreeGold";
}
