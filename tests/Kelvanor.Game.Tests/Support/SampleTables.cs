/*
 * Builds a small, fixed set of design tables and registers them as the game's encrypted JSON
 * resources. Register is called by HubTest after each boot, and Add writes one table, also for a
 * test that needs its own. The private builders fill rows from a few arguments and derive the
 * rest, so ids, prices and goals can be worked out by hand. Ids tie the tables together: boxes,
 * deals and items refer to the characters made by Family, and missions refer to box codes.
 * Changing a number here changes what tests expect.
 */
using Kelvanor.Game.Data;
using static Kelvanor.Game.Data.GameData;
using static Kelvanor.Game.Data.MissionGroupType;
using static Kelvanor.Game.Data.MissionType;

namespace Kelvanor.Game.Tests.Support;

/// <summary>Small design tables for tests of the rules, which must not depend on how the game is tuned.</summary>
public static class SampleTables
{
    // An id is family x 10 + tier. Between them the three families have all seven footprints.
    public const int Fox1 = 11, Fox2 = 12, Fox3 = 13;
    public const int Crab1 = 21, Crab2 = 22, Crab3 = 23;
    public const int Dragon1 = 31, Dragon2 = 32, Dragon3 = 33;

    public const int GoldPack = 202001;
    public const int Trinket = 900;

    /// <summary>
    /// The first four are daily missions and KillMission is a weekly one. The numbers are the
    /// missionIndex values given in Missions, so tests can look a mission up by them.
    /// </summary>
    public const int SpendGoldMission = 1, BasicEggMission = 2, WatchAdMission = 3, SpendCrystalsMission = 4;
    public const int KillMission = 11;

    public static void Register()
    {
        Add("characters", new CharacterDatas
        {
            characters =
            [
                .. Family(1, rarity: 1, sizes: [1, 4, 2]),
                .. Family(2, rarity: 2, sizes: [1, 3, 5]),
                .. Family(3, rarity: 4, sizes: [1, 6, 7]),
            ],
        });
        // Tables without rows are registered as well, so that a lookup by name finds an empty
        // table rather than none.
        Add("monsters", new CharacterDatas());
        // Each entry is a character, its weight and a map. Weights need not add up to 100, though
        // those of EGGBOX_HIGH do: 10, 30 and 60. A weight of 0 marks an entry with no share, and
        // map 9 lies beyond the stages below, which end at map 2.
        Add("gacha", new GachaBoxDatas
        {
            gachaBox =
            [
                Box(EGGBOX_BASIC, (Crab1, 0, 0), (Fox1, 5, 0), (Dragon1, 1000, 9)),
                Box(EGGBOX_HIGH, (Fox1, 10, 0), (Crab1, 30, 0), (Dragon1, 60, 0)),
                Box(EGGBOX_LEGEND, (Dragon1, 1, 9)),
                Box(CHESTBOX_NORMAL, (Crab1, 1, 0)),
                Box(GACHA_DAILYDEAL, (Fox2, 50, 0), (Crab2, 1, 0)),
            ],
        });
        // Map 1 has two stages and map 2 has one, enough to step both within a map and on to the
        // next.
        Add("stages", new StageDatas { stages = [Stage(1, 1), Stage(1, 2), Stage(2, 1)] });
        Add("waves", new WaveDatas());
        Add("stagerewards", new StageRewardDatas());
        Add("waverewards", new StageRewardDatas());
        // Mileage rows share the table with ordinary missions and are told apart by group. Their
        // indexes, 101 to 103 and 201 to 203, keep clear of the missions' own.
        Add("missions", new MissionDatas
        {
            missions = [.. Missions(), .. Mileage(MileageDaily, 100), .. Mileage(MileageWeekly, 200)],
        });
        Add("items", new ItemDatas { items = Items() });
        // Deals 1 and 2 offer the same character at different prices, so a deal is known by its
        // shopIndex and not by its character.
        Add("shopItems", new ShopItemData { shopItems = [Deal(1, Fox2, 5), Deal(2, Fox2, 99.9f), Deal(3, Crab2, 150)] });
        Add("seasonreward", new SeasonRewardData());
        // The two languages have the same keys, 20001 to 20200, and differ in the prefix: key
        // 20121 reads "en20121" or "kr20121". A test can thus see both which text was chosen and
        // in which language.
        Add("Localization_en", Texts("en"));
        Add("Localization_kr", Texts("kr"));
    }

    /// <summary>
    /// Writes the table as JSON, encrypts it and registers it under "json/" and its name. The
    /// cipher key comes from the build settings, so a runtime has to exist first.
    /// </summary>
    public static void Add(string name, object table) =>
        Resources.Register("json/" + name, EncryptAES.Encrypt256(Json.Write(table)));

    /// <summary>
    /// Turns the short tuples into the row objects of a box and keeps their order.
    /// </summary>
    public static GachaBoxData Box(int code, params (int Character, int Weight, int Map)[] entries) => new()
    {
        pkgCode = code,
        gachaData = Array.ConvertAll(entries, entry =>
            new GachaDataClass { itemCode = entry.Character, weight = entry.Weight, map = entry.Map }),
    };

    /// <summary>
    /// The number of sizes sets the number of tiers. Family 2 with sizes 1, 3 and 5 gives ids 21,
    /// 22 and 23, money 100, 200 and 300, and power ratings 10.6, 21.2 and 31.8.
    /// </summary>
    private static IEnumerable<CharacterData> Family(int family, int rarity, int[] sizes) =>
        sizes.Select((size, i) => new CharacterData
        {
            characterIndex = family * 10 + i + 1,
            unitGroup = family,
            tier = i + 1,
            rarity = rarity,
            size = size,
            money = 100 * (i + 1),
            powerRating = 10.6f * (i + 1),
            thumbnail = $"Portrait{family}{i + 1}",
        });

    private static StageData Stage(int map, int stage) => new() { map = map, stage = stage };

    private static ShopItem Deal(int shopIndex, int character, float price) =>
        new() { shopIndex = shopIndex, itemCode = character, price = price };

    /// <summary>
    /// Gives the kind of each thing that can be earned, under the same index as its character or
    /// box code.
    /// </summary>
    private static ItemData[] Items() =>
    [
        new() { itemIndex = Fox1, itemType = ItemKind.Unit },
        new() { itemIndex = EGGBOX_BASIC, itemType = ItemKind.Box },
        new() { itemIndex = EGGBOX_LEGEND, itemType = ItemKind.Package },
        new() { itemIndex = GACHA_DAILYDEAL, itemType = ItemKind.Box },
        new() { itemIndex = CHESTBOX_NORMAL, itemType = ItemKind.Box },
        new() { itemIndex = CHESTBOX_SILVER, itemType = ItemKind.Box },
        new() { itemIndex = GoldPack, itemType = ItemKind.Gold, addGold = 1000 },
        new() { itemIndex = ITEMINDEX_CASH, itemType = ItemKind.Crystals, addGem = 1 },
        new() { itemIndex = Trinket, itemType = "i" },
    ];

    // Exactly four daily missions can be drawn, so a player always holds all of them; the weekly group runs short.
    private static MissionData[] Missions() =>
    [
        Mission(SpendGoldMission, MissionDaily, MissionSpendCoin, goal: 300),
        Mission(BasicEggMission, MissionDaily, MissionGacha, goal: 5, param1: $"{EGGBOX_BASIC}"),
        Mission(WatchAdMission, MissionDaily, MissionWatchAD, goal: 2),
        Mission(SpendCrystalsMission, MissionDaily, MissionSpendCash, goal: 1000),
        Mission(5, MissionDaily, MissionWinCount, goal: 1, weight: 0),
        Mission(KillMission, MissionWeekly, MissionKillEnemyAll, goal: 100_000),
        Mission(12, MissionWeekly, MissionPlayCount, goal: 9),
    ];

    /// <summary>
    /// Rewards are equal for all missions, so a test need not know which one it finished. Weight is
    /// 1 unless given; mission 5 passes 0, which keeps it out of the daily draw.
    /// </summary>
    private static MissionData Mission(
        int index, MissionGroupType group, MissionType type, int goal, string param1 = "", int weight = 1) => new()
        {
            missionIndex = index,
            objGroup = group,
            objType = type,
            goal = goal,
            param1 = param1,
            weight = weight,
            mPoint = 10,
            addGold = 70,
            addGem = 3,
        };

    /// <summary>
    /// The index passed in is one below the first row: 100 gives rows 101, 102 and 103, with goals
    /// 5, 10 and 15. Each step rewards one Fox1.
    /// </summary>
    private static IEnumerable<MissionData> Mileage(MissionGroupType group, int firstIndex) =>
        Enumerable.Range(1, 3).Select(step => new MissionData
        {
            missionIndex = firstIndex + step,
            objGroup = group,
            orderID = step,
            goal = 5 * step,
            itemID = Fox1,
            itemCount = 1,
        });

    // Each text is its language and its id.
    private static LocalizationData Texts(string language) => new()
    {
        items = [.. Enumerable.Range(20001, 200).Select(id => new LocalizationItem { key = $"{id}", value = $"{language}{id}" })],
    };
}
