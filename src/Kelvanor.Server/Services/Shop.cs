/*
 * Sells an offer: ShopLimit.Judge gives the price of one unit, the player is charged for the whole
 * count, and the goods go out by mail.
 */
using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Limits;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>Takes the price of an offer and mails the goods.</summary>
internal static class Shop
{
    public static void Purchase(Call call, Player player)
    {
        int itemCode = call.Form.Int("itemCode"), count = call.Form.Int("itemCount", min: 1);
        var (gold, crystals) = ShopLimit.Judge(call, player, itemCode, count);
        // Credit takes signed amounts: 4 units at 30 gold pass -120, while CountSpend gets 120.
        player.Credit(-gold * count, -crystals * count);
        MissionLimit.CountSpend(call, player, gold * count, crystals * count);
        if (itemCode == ShopLimit.BasicEgg)
            player.GoldEggs++;
        call.Database.SendGoods(player.Usn, MailKind.Delivery, new Goods(itemCode, count));
    }
}
