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
    public const string ArmyFromMail = "21457";
    public const string ArmyFromShop = "21458";
    public const string ArmyOntoBoard = "21459";
    public const string Discovered = "21000";
    public const string Undiscovered = "21001";

    // The character sheet and the reveal. The first rarity also heads ordinary mail.
    public const string RarityCommon = "20060";
    public const string Health = "20065";
    public const string Attack = "20066";
    public const string MoveSpeed = "20068";
    public const string AttackRange = "20070";
    public const string NewUnitTitle = "20090";

    /// <summary>The name of a rarity from 1 to 4.</summary>
    public static string Rarity(int rarity) => Offset(20059, rarity);
}
