namespace Kelvanor.Server.Tests;

public sealed class ShopTests : ServerTest
{
    private const string Buy = "POST shop/purchase/{usn}", GoldEggReport = "PUT users/goldChest/{usn}";
    private const int BasicEgg = 302006;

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
}
