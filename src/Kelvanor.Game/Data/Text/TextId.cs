using System.Globalization;

namespace Kelvanor.Game.Data;

/// <summary>The keys of the string tables, by name; the texts that a design table names are not listed.</summary>
public static partial class TextId
{
    // Buttons and words that many screens share.
    public const string Ok = "20001";
    public const string Close = "20003";
    public const string Notice = "20056";
    public const string Yes = "20152";
    public const string No = "20153";
    public const string Claim = "20043";
    public const string Claimed = "20044";
    public const string Reward = "20075";
    public const string ItemReceived = "20077";
    public const string Refresh = "20192";
    public const string Power = "20170";
    public const string PlaysLeft = "20188";
    public const string Gold = "90082";
    public const string Crystals = "90083";

    // Units of time, which follow a number.
    public const string Days = "20040";
    public const string Hours = "20041";
    public const string Minutes = "20042";

    // Refusals.
    public const string NotEnoughGold = "20015";
    public const string NotEnoughCrystals = "20016";
    public const string DrawFailed = "20017";
    public const string ArmyFull = "20216";

    // Rewarded ads.
    public const string AdNotReady = "20118";
    public const string AdFailed = "20119";
    public const string AdRewarded = "20120";

    // Notifications.
    public const string PushTitle = "20121";
    public const string PushIdleChestFull = "20122";
    public const string PushBasicNestReady = "20123";
    public const string PushSilverNestReady = "20124";
    public const string PushFreeEggReady = "20191";

    private static string Offset(int first, int number) => (first + number).ToString(CultureInfo.InvariantCulture);
}
