/*
 * Gives names to the string-table keys of the shop and of the descriptions of eggs and nests. Like
 * the rest of TextId, they are compile-time constants to be looked up before display.
 */
namespace Kelvanor.Game.Data;

public static partial class TextId
{
    // The shop.
    public const string GoldPacks = "20049";
    public const string DailyDeals = "20126";
    public const string Eggs = "20128";
    public const string FreeGifts = "21300";
    public const string SoldOut = "20130";
    public const string DealConfirm = "20150";
    public const string PurchaseFailed = "20051";
    public const string PurchaseSent = "20052";
    public const string FreeEgg = "20156";
    public const string TakeFreeEgg = "20157";
    public const string FreeEggNotReady = "20158";
    public const string FreeGoldSent = "20144";
    public const string FreeGoldTitle = "20145";
    public const string FreeGoldWatchAd = "20146";
    public const string FreeGoldToday = "20147";
    public const string GoldSalesTitle = "20189";
    public const string Bonus = "20211";

    // What the eggs and nests hold.
    public const string BasicEggDescription = "20193";
    public const string HighEggDescription = "20194";
    public const string FreeEggDescription = "20195";
    public const string BasicNestDescription = "20196";
    public const string SilverNestDescription = "20197";
    public const string EpicEggDescription = "20198";
    public const string LegendEggDescription = "20199";
}
