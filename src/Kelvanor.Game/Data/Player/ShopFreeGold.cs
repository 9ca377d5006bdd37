namespace Kelvanor.Game.Data;

/// <summary>How often the player has taken the shop's free gold on one day.</summary>
public sealed class ShopFreeGold
{
    public int maxPurchaseCount = GameData.MAX_FREEGOLD_COUNT;
    public int currentPurchaseCount;
    public long lastRenewTime = Clock.ToFileTime(Clock.Now);

    public DateTime GetLastRenewTime() => Clock.FromFileTime(lastRenewTime);

    public void SetLastRenewTime(DateTime _time) => lastRenewTime = Clock.ToFileTime(_time);
}
