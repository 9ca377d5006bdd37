using static Kelvanor.Server.Tests.Support.Wire;

namespace Kelvanor.Server.Tests;

public sealed class ShopTests : ServerTest
{
    private const string Buy = "POST shop/purchase/{usn}", GoldEggReport = "PUT users/goldChest/{usn}";
    private const string Inventory = "PUT users/inventory/{usn}";
    private const int BasicEgg = 302006;

    /// <summary>How far an army may run ahead of what the server has seen, for a result whose report is on its way.</summary>
    private const int InFlight = 12;

    /// <summary>The eggs bought with gold before, as the server has counted them, and the price of the next.</summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(1, 700)]
    [InlineData(9, 2300)]
    public async Task The_basic_egg_costs_500_gold_and_200_more_for_each_bought_before(int bought, int price)
    {
        Server.Change(Player, "UPDATE players SET gold_eggs = @bought WHERE usn = @usn", new { bought });
        Server.Endow(Player, gold: price);
        var (gold, _) = await Player.Balances();

        await Player.Ok(Buy, $"itemCode={BasicEgg}&itemCount=1");

        var record = await Player.Record();
        Assert.Equal((gold - price, bought + 1), (record.Int("gold"), record.Int("gold_chest")));
        Assert.Contains(await Player.Mails(), mail => (mail.Int("item_code"), mail.Int("item_count")) == (BasicEgg, 1));
    }

    [Fact]
    public async Task Eggs_bought_in_the_shop_and_in_battle_share_one_rising_price()
    {
        Server.Endow(Player, gold: 500 + 700 + 900 + 1100);
        var (gold, _) = await Player.Balances();

        await Player.Ok(Buy, $"itemCode={BasicEgg}&itemCount=1");
        await Player.Ok(GoldEggReport, """{"gold":"0","cash":"0"}""");
        await Player.Ok(Buy, $"itemCode={BasicEgg}&itemCount=1");

        Assert.Equal(gold - 500 - 900, (await Player.Balances()).Gold);
        Server.Change(Player, "UPDATE players SET gold = 1099 WHERE usn = @usn");
        Assert.Equal(409, await Player.Status(Buy, $"itemCode={BasicEgg}&itemCount=1"));
        Assert.Equal((1099, 3), ((await Player.Record()).Int("gold"), (await Player.Record()).Int("gold_chest")));
    }

    /// <summary>
    /// The eggs bought with gold that the server has counted when an upload pays for one more, which its own report may or
    /// may not have counted already, what the upload pays, and whether that buys it.
    /// </summary>
    [Theory]
    [InlineData(0, 500, true)]
    [InlineData(1, 500, true)]
    [InlineData(2, 500, false)]
    [InlineData(2, 699, false)]
    [InlineData(2, 700, true)]
    [InlineData(9, 2099, false)]
    [InlineData(9, 2100, true)]
    public async Task A_basic_egg_paid_for_in_an_army_upload_costs_its_rising_price(int counted, int paid, bool isTaken)
    {
        Server.Change(Player, "UPDATE players SET gold_eggs = @counted WHERE usn = @usn", new { counted });
        Server.Endow(Player, gold: paid);

        // The day's free egg brings one unit; the best that the basic egg hatches is worth four.
        await Player.Ok(Inventory, ArmyUpload(Fenniks(InFlight + 1)));
        Assert.Equal(isTaken ? 200 : 409, await Player.Status(Inventory, ArmyUpload(Fenniks(InFlight + 5), gold: -paid)));
    }

    private static string Fenniks(int count) => Army([.. Enumerable.Range(0, count).Select(id => (id, Items.Fennik))]);
}
