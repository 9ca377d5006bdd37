namespace Kelvanor.Game.Data;

public static partial class TextId
{
    // The army tab.
    public const string AllUnits = "20079";
    public const string Lineup1 = "20080";
    public const string Lineup2 = "20081";
    public const string Lineup3 = "20082";
    public const string MyUnits = "20083";
    public const string Collection = "20084";
    public const string SortByNewest = "20085";
    public const string SortByTier = "20086";
    public const string SortByRarity = "20087";
    public const string LineupEmpty = "20148";
    public const string ArmyEmpty = "20149";
    public const string Discovered = "21000";
    public const string Undiscovered = "21001";

    // The character sheet and the reveal. The first rarity also heads ordinary mail.
    public const string RarityCommon = "20060";
    public const string RarityRare = "20061";
    public const string RarityEpic = "20062";
    public const string RarityLegendary = "20063";
    public const string Health = "20065";
    public const string Attack = "20066";
    public const string MoveSpeed = "20068";
    public const string AttackRange = "20070";
    public const string NewUnitTitle = "20090";

    // The shop.
    public const string GoldPacks = "20049";
    public const string DailyDeals = "20126";
    public const string Eggs = "20128";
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

    /// <summary>The name of a rarity from 1 to 4.</summary>
    public static string Rarity(int rarity) => Offset(20059, rarity);
}
