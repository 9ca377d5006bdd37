/*
 * Names the string-table ids of the growth help, which explains merging, placing units and using
 * the shop, and of a guide with lines for the same three ways to merge. The constants are only
 * keys: what the player reads comes from the language table through LocalManager.
 */
namespace Kelvanor.Game.Data;

public static partial class TextId
{
    // The growth help and its tabs.
    public const string GrowthHelpTitle = "20259";
    public const string GrowthMergeTab = "20260";
    public const string GrowthPlaceTab = "20261";
    public const string GrowthShopTab = "20262";
    public const string GrowthStopShowing = "20296";

    // Three ways to merge, each with three steps and the same outcome.
    public const string GrowthBoardTopic = "20263";
    public const string GrowthInventoryTopic = "20264";
    public const string GrowthMergeAllTopic = "20265";
    /// <summary>
    /// Each way to merge takes four numbers in a row, a title and its three steps: 20266 to 20269
    /// for the board, 20271 to 20274 for the inventory and 20275 to 20278 for merging all.
    /// </summary>
    public const string GrowthBoardTitle = "20266";
    public const string GrowthBoardStep1 = "20267";
    public const string GrowthBoardStep2 = "20268";
    public const string GrowthBoardStep3 = "20269";
    public const string GrowthInventoryTitle = "20271";
    public const string GrowthInventoryStep1 = "20272";
    public const string GrowthInventoryStep2 = "20273";
    public const string GrowthInventoryStep3 = "20274";
    public const string GrowthMergeAllTitle = "20275";
    public const string GrowthMergeAllStep1 = "20276";
    public const string GrowthMergeAllStep2 = "20277";
    public const string GrowthMergeAllStep3 = "20278";
    /// <summary>
    /// One text shared by the three ways, so a change to it shows under each of them. Its number,
    /// 20270, lies between the board's last step and the inventory's title, so a fourth board step
    /// can't simply take the next id.
    /// </summary>
    public const string GrowthMergeOutcome = "20270";

    // Placing units.
    public const string GrowthPlaceTip1 = "20279";
    public const string GrowthPlaceTip2 = "20280";
    public const string GrowthPlaceTip3 = "20281";
    public const string GrowthPlaceTip4 = "20282";
    public const string GrowthPlaceTip5 = "20283";
    public const string GrowthPlaceTip6 = "20284";

    // Using the shop: five headings, each with its explanation.
    public const string GrowthShopFreeEggTitle = "20285";
    /// <summary>
    /// Headings have the odd numbers from 20285 to 20293, and each explanation is the even number
    /// right after its heading. The pairs end at 20294; 20295 is already GrowthGoToShop.
    /// </summary>
    public const string GrowthShopFreeEgg = "20286";
    public const string GrowthShopBasicEggTitle = "20287";
    public const string GrowthShopBasicEgg = "20288";
    public const string GrowthShopLegendEggTitle = "20289";
    public const string GrowthShopLegendEgg = "20290";
    public const string GrowthShopDealsTitle = "20291";
    public const string GrowthShopDeals = "20292";
    public const string GrowthShopGoldTitle = "20293";
    public const string GrowthShopGold = "20294";
    public const string GrowthGoToShop = "20295";

    /// <summary>
    /// The guide has its own ids, so editing a growth step doesn't change the guide line on the
    /// same topic. After the title come three lines for each way to merge: 21211 to 21213 for the
    /// board, 21214 to 21216 for the inventory and 21217 to 21219 for merging all.
    /// </summary>
    public const string GuideTitle = "21210";
    public const string GuideBoard1 = "21211";
    public const string GuideBoard2 = "21212";
    public const string GuideBoard3 = "21213";
    public const string GuideInventory1 = "21214";
    public const string GuideInventory2 = "21215";
    public const string GuideInventory3 = "21216";
    public const string GuideMergeAll1 = "21217";
    public const string GuideMergeAll2 = "21218";
    public const string GuideMergeAll3 = "21219";
}
