/*
 * Exercises the ways a unit or an item comes to the player: drawn from an egg box, bought with
 * gold or crystals, or granted as an item. xUnit builds the class anew for each test case, so the
 * constructor's login gives each one 10,000 gold, 1,000 crystals and no units. The tests then act
 * on the static GameData and compare its balances, missions and units with the requests the server
 * received. Reading Sent() also empties it, so a later check sees only what came after.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Services;
using Kelvanor.Game.Tests.Support;
using static Kelvanor.Game.Data.GameData;
using static Kelvanor.Game.Tests.Support.SampleTables;

namespace Kelvanor.Game.Tests.Data;

public sealed class DrawTests : HubTest
{
    public DrawTests() => LogIn();

    [Fact]
    public void Draws_follow_the_weights_of_the_unlocked_entries()
    {
        // The weights work out at 10, 30 and 60 percent. The margin of 500 draws is a little over
        // three standard deviations for the widest share (about 155 at 60 percent), so chance
        // rarely breaks it.
        var shares = Enumerable.Range(0, 100_000).CountBy(_ => GetRandomGachaItemNo(EGGBOX_HIGH)).ToDictionary();
        Assert.InRange(shares[Fox1], 9_500, 10_500);
        Assert.InRange(shares[Crab1], 29_500, 30_500);
        Assert.InRange(shares[Dragon1], 59_500, 60_500);

        Assert.Equal([Fox1], Enumerable.Range(0, 200).Select(_ => GetRandomGachaItemNo(EGGBOX_BASIC)).Distinct());
        // With no map cleared both boxes have no unlocked entry, and the draw answers -1 instead
        // of an item number. Raising clearedMap is enough to open the legend box, with no new
        // login.
        Assert.Equal((-1, -1), (GetRandomGachaItemNo(EGGBOX_LEGEND), GetRandomGachaItemNo(EGGBOX_FREE)));
        clearedMap = 9;
        Assert.Equal(Dragon1, GetRandomGachaItemNo(EGGBOX_LEGEND));
    }

    [Fact]
    public void Gold_egg_is_paid_counted_and_dearer_the_next_time()
    {
        Assert.Equal(Fox1, OpenCoinGacha(out bool isFirstNew)?.characterIndex);
        Assert.Collection(Sent(),
            upload => Assert.EndsWith(""","gold":-500,"cash":0}""", upload),
            count => Assert.Equal("""PUT users/goldChest/77 {"gold":"0","cash":"0"}""", count));

        OpenCoinGacha(out bool isSecondNew);
        // This egg is paid with 10 crystals and leaves both the gold price and the basic egg
        // mission alone. The two gold eggs cost 500 and 700, so the next one stands at 900.
        OpenGacha(EGGBOX_HIGH, 10, 0, out _);

        Assert.Equal((true, false), (isFirstNew, isSecondNew));
        Assert.Equal((10_000 - 500 - 700, 990, 900), (coin, cash, GetCoinGachaPrice()));
        Assert.Equal(2, Mission(BasicEggMission).currentProgress);
    }

    /// <summary>
    /// The first row is one gold short. The second can pay the gold but not the crystals, so
    /// neither may be taken. The third can pay, but its box has nothing unlocked, so the price must
    /// stay in the purse.
    /// </summary>
    [Theory]
    [InlineData(EGGBOX_BASIC, 0, 10_001)]
    [InlineData(EGGBOX_BASIC, 1_001, 500)]
    [InlineData(EGGBOX_LEGEND, 1, 0)]
    public void Refused_egg_changes_nothing(int box, int cashPrice, int coinPrice)
    {
        Assert.Null(OpenGacha(box, cashPrice, coinPrice, out bool isNew));

        Assert.Equal((10_000, 1_000, 0, false), (coin, cash, goldChestCount, isNew));
        Assert.All(myMissions.listMissionDaily, mission => Assert.Equal(0, mission.currentProgress));
        Assert.Empty(OwnedCharacters());
        Assert.Empty(Sent());
    }

    [Fact]
    public void Gold_egg_that_costs_more_than_the_purse_is_refused()
    {
        coin = GetCoinGachaPrice() - 1;

        Assert.Null(OpenCoinGacha(out bool isNew));

        Assert.Equal((499, 0, false), (coin, goldChestCount, isNew));
        Assert.Equal(0, Mission(BasicEggMission).currentProgress);
        Assert.Empty(OwnedCharacters());
        Assert.Empty(Sent());
    }

    [Fact]
    public void Nests_granted_as_items_are_kept_and_announced()
    {
        Assert.DoesNotContain(Platform.Scheduled.Values, entry => entry.Channel == PushManager.CHANNELID_BASICNEST);
        Assert.True(EarnItem(CHESTBOX_NORMAL, 2, null));

        Assert.Equal(2, myRewardChest.GetRewardChest(CHESTBOX_NORMAL)?.count);
        Assert.Contains("\"pkgCode\":302004", SavedText(LocalFilePath.myRewardChest));
        Assert.Contains(Platform.Scheduled.Values, entry => entry.Channel == PushManager.CHANNELID_BASICNEST);
        // Granted nests are written to the local save file only; no request goes to the server.
        Assert.Empty(Sent());
    }

    [Fact]
    public void Items_are_granted_by_their_kind()
    {
        List<(bool, int?)> hatched = [];
        Assert.True(EarnItem(EGGBOX_BASIC, 2, (isNew, unit) => hatched.Add((isNew, unit?.characterIndex))));
        Assert.Equal([(true, Fox1), (false, Fox1)], hatched);
        // Eggs granted as items neither raise the price of the gold egg nor count for the mission,
        // unlike eggs bought with gold.
        Assert.Equal((0, 0), (goldChestCount, Mission(BasicEggMission).currentProgress));
        Settle();

        Assert.True(EarnItem(Fox1, 3, (isNew, unit) => hatched.Add((isNew, unit?.characterIndex))));
        Assert.Equal((5, 4), (OwnedCharacters().Length, Sent().Length));
        // Two eggs called back twice, once per egg, but three units granted directly call back a
        // single time.
        Assert.Equal([(true, Fox1), (false, Fox1), (false, Fox1)], hatched);

        Assert.True(EarnItem(GoldPack, 2, null) && EarnItem(ITEMINDEX_CASH, 5, null));
        Assert.Equal((12_000, 1_005), (coin, cash));
        Assert.Empty(Sent());
    }

    /// <summary>
    /// Crab1 is refused even though a box can draw it, so being a character is not enough to be
    /// granted as an item. The legend egg fails because nothing in it is unlocked yet.
    /// </summary>
    [Theory]
    [InlineData(Fox1, 0)]
    [InlineData(Crab1, 1)]
    [InlineData(Trinket, 1)]
    [InlineData(EGGBOX_LEGEND, 1)]
    [InlineData(GACHA_DAILYDEAL, 1)]
    public void Item_that_gives_nothing_is_refused(int item, int amount)
    {
        Assert.False(EarnItem(item, amount, null));
        Assert.Empty(OwnedCharacters());
    }

    [Fact]
    public void Item_without_a_picture_of_its_own_shows_a_present()
    {
        string[] paths = ["UITexture/public/Icon_Mission_Present", "UITexture/Character/Portrait11"];
        var sprites = Array.ConvertAll(paths, path => new Sprite(path, Texture.White, default));
        foreach (var (path, sprite) in paths.Zip(sprites))
            Resources.Register(path, sprite);

        Assert.Same(sprites[1], LoadItemImage(Fox1));
        Assert.Same(sprites[0], LoadItemImage(Trinket));
        Assert.Same(sprites[0], LoadItemImage(GoldPack));
        Assert.Null(LoadItemImage(Crab1));
    }
}
