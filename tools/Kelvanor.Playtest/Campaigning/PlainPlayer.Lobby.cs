/*
 * Collects gifts, nests and mission rewards in the lobby and spends gold and crystals on eggs.
 * Each step first reads the game's records to see whether there is something to take, then acts
 * through the pilot's clicks. The steps share one screen, so each must leave it ready for the
 * clicks of the next. Loops read the records again after every click and end only once the game
 * has booked the claim or the purchase.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Lobby;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Playtest.Campaigning;

// The player looks at the records where a person would look at a badge or a price, and changes them only by pointer.
public sealed partial class PlainPlayer
{
    private static bool IsFreeEggReady => GameData.myShopData.GetFreeEggTime() + UserShopData.FreeEggInterval < Clock.Now;

    private static IEnumerable<ShopItem> Eggs => GameData.shopData.GetShopItemsCategory(ShopCategory.EggPacks, ShopItem.Listed);

    /// <summary>What has come while the player was away: the day's gift, the mail and the idle chest.</summary>
    public void TakeGifts()
    {
        if (pilot.Shown<PopupUIAttendance>().FirstOrDefault() is { } calendar)
        {
            pilot.ClickIcon(Icons.Hand, calendar);
            pilot.ClickText(TextId.Ok);
            pilot.ClickIcon(Icons.Close);
        }

        if (GameData.mailCount > 0)
        {
            pilot.OpenMail();
            pilot.ClaimAllMail();
            pilot.ClickIcon(Icons.Close);
        }

        if (GameData.GetIdleChestCoin(isAdWatched: false) > 0)
        {
            pilot.ClickText(TextId.IdleChest);
            pilot.ClickText(TextId.Claim);
        }
    }

    /// <summary>The round between two battles: nests, missions and the shop.</summary>
    public void Gather()
    {
        HatchNest(GameData.CHESTBOX_NORMAL, TextId.BasicNest);
        HatchNest(GameData.CHESTBOX_SILVER, TextId.SilverNest);
        ClaimMissions(TextId.DailyMissions, MissionGroupType.MissionDaily, MissionGroupType.MileageDaily);
        ClaimMissions(TextId.WeeklyMissions, MissionGroupType.MissionWeekly, MissionGroupType.MileageWeekly);
        // Comes last, so that what the nests and missions paid out counts towards what the player
        // can afford.
        if (IsFreeEggReady || Eggs.Any(CanAfford))
            Shop();
    }

    private static bool CanAfford(ShopItem egg) =>
        ShopEggUIUnit.PriceOf(egg) <= (egg.payType == GameData.SHOP_PAYTYPE_COIN ? GameData.coin : GameData.cash);

    /// <summary>
    /// Gives the place of the first finished task whose reward is still to be taken, such as one at
    /// 3 of 3. It is -1 when none is due and also when the group has no list.
    /// </summary>
    private static int FirstDue(MissionGroupType group) => GameData.myMissions.GetMissionProcessList(group)
        ?.FindIndex(task => !task.isRewardReceived && task.currentProgress >= task.maxProgress) ?? -1;

    private void HatchNest(int code, string nameId)
    {
        // A nest that is missing, empty or still cooling down is passed over without a click.
        if (GameData.myRewardChest.GetRewardChest(code) is not { count: > 0 } nest || nest.GetLeftCoolTime() > TimeSpan.Zero)
            return;

        pilot.ClickText(nameId);
        pilot.ClickText(TextId.NestOpen);
        pilot.DismissReveal();
    }

    private void ClaimMissions(string tabId, MissionGroupType missions, MissionGroupType mileage)
    {
        // Mileage is looked at only when a mission was due too; otherwise the window stays shut.
        if (FirstDue(missions) < 0)
            return;

        pilot.ClickText(TextId.Missions);
        pilot.ClickText(tabId);
        while (FirstDue(missions) >= 0)
            pilot.Click(pilot.Shown<MissionUIUnit>().First(row => row.collectButton.Interactable).collectButton);

        // The place in the records doubles as the place in the window's list, so both must keep
        // the same order.
        while (FirstDue(mileage) is >= 0 and int step)
        {
            pilot.Click(pilot.Find<PopupUIMission>().missionMileageUIList[step]);
            pilot.ClickText(TextId.Ok);
        }

        pilot.ClickIcon(Icons.Close);
    }

    private void Shop()
    {
        pilot.ClickIcon(Icons.Shop);
        if (IsFreeEggReady)
        {
            pilot.ClickText(TextId.TakeFreeEgg);
            pilot.DismissReveal();
        }

        // Pairs items with cards by position, so the shop must show its cards in the order of the
        // listed items. The list of cards is fixed before the first purchase.
        foreach (var (egg, card) in Eggs.Zip(pilot.Shown<ShopEggUIUnit>().ToList()))
        {
            // Buys the same egg until the money runs short: 250 gold at a steady price of 100 buys
            // two, and the next egg is weighed against the 50 left.
            while (CanAfford(egg))
            {
                pilot.ClickIcon(egg.payType == GameData.SHOP_PAYTYPE_COIN ? Icons.Gold : Icons.Crystal, card);
                pilot.DismissReveal();
            }
        }

        pilot.ClickIcon(Icons.Home);
    }
}
