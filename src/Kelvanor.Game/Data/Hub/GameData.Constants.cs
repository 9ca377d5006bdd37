/*
 * Fixes the ids, prices, limits and waiting times of the shop and play modes as compile-time
 * constants, so an assembly that uses one keeps the old value until it is rebuilt.
 */
namespace Kelvanor.Game.Data;

public static partial class GameData
{
    /// <summary>
    /// PurchaseItem matches an offer's payType against these codes: "r" checks price times count
    /// against cash, "g" against coin, and "e" needs no balance. With any other code it returns
    /// false and orders nothing.
    /// </summary>
    public const string SHOP_PAYTYPE_CASH = "r";
    public const string SHOP_PAYTYPE_COIN = "g";
    public const string SHOP_PAYTYPE_AD = "e";

    public const int EGGBOX_LEGEND = 302000;
    public const int EGGBOX_HIGH = 302001;
    public const int CHESTBOX_NORMAL = 302004;
    public const int CHESTBOX_SILVER = 302005;
    public const int EGGBOX_BASIC = 302006;
    public const int EGGBOX_EPIC = 302007;
    public const int EGGBOX_FREE = 302008;
    public const int GACHA_DAILYDEAL = 302009;
    public const int AD_FREEGOLD = 202000;
    public const int ITEMINDEX_COIN = 202005;
    public const int ITEMINDEX_CASH = 201006;

    public const int PRICE_NICKCHANGE_CASH = 500;
    public const int PRICE_DEALREFRESH_CASH = 100;
    public const int PRICE_BASICEGG_INITIAL_GOLD = 500;
    public const int PRICE_BASICEGG_INCREASE_GOLD = 200;
    public const int PRICE_MISSION_REFRESH_CASH = 100;
    public const int PRICE_WAVE_AUTOPLAY_CASH = 50;
    public const int PRICE_ADBALLON_REWARD_CASH = 20;

    public const int MAX_FREEGOLD_COUNT = 3;
    public const int MAX_ARMY_COUNT = 300;
    public const int MAXDAILYDEAL_PURCHASECOUNT = 1;
    public const int MAXMAILSHOW = 50;
    /// <summary>
    /// 4320 minutes make 72 hours, or three days.
    /// </summary>
    public const int MAXIDLECHESTMINUTES = 4320;
    public const int MAX_STAGE_AUTOCOUNT = 1;
    public const int MAX_WAVE_AUTOCOUNT = 5;
    public const int MAX_PLAYCOUNT_WAVEALL = 10;
    public const int MAX_PLAYCOUNT_PVP = 10;

    /// <summary>
    /// In seconds: 3600 is one hour, and 21600 below is six.
    /// </summary>
    public const int CHESTBOX_BASIC_COOLTIMESECOND = 3600;
    public const int CHESTBOX_EPIC_COOLTIMESECOND = 21600;
    /// <summary>
    /// A fraction: five minutes make one whole unit.
    /// </summary>
    public const float CASHAMOUNT_ONEMINUTE = 0.2f;
    public const int STAGEREWARD_ADMULTIPLE = 2;

    /// <summary>
    /// Negative, so it equals none of the box ids above.
    /// </summary>
    public const int GACHABOX_ERROR = -1;
    public const int ALLSTAGECLEARED = 999;
}
