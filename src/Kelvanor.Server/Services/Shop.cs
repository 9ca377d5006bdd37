using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Services;

/// <summary>Takes the price of an offer and mails the goods.</summary>
internal static class Shop
{
    private const int MostAtOnce = 99;

    public static void Purchase(Call call, Player player)
    {
        int itemCode = call.Form.Int("itemCode"), count = call.Form.Int("itemCount", 1, MostAtOnce);
        var offer = Tables.Offers.LastOrDefault(row => row.ItemCode == itemCode) ?? throw Refusal.Unknown("item");
        player.Credit(-offer.GoldPrice * count, -offer.CrystalPrice * count);
        call.Database.SendGoods(player.Usn, MailKind.Delivery, new Goods(itemCode, count));
    }
}
