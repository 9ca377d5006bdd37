using System.Text.Json;

namespace Kelvanor.Server.Design;

/// <summary>The little that the server must know of the design tables, read from the same sources as the game's.</summary>
internal static class Tables
{
    private static readonly JsonSerializerOptions Format =
        new(JsonSerializerOptions.Web) { ReadCommentHandling = JsonCommentHandling.Skip };

    // Each table is read when it is first needed, so none delays the start. Two servers racing here only read it twice.
    public static IReadOnlyDictionary<int, Character> Characters =>
        field ??= Read<Character>("characters", "characters").ToDictionary(row => row.CharacterIndex);

    public static IReadOnlyDictionary<int, Item> Items =>
        field ??= Read<Item>("items", "items").ToDictionary(row => row.ItemIndex);

    public static IReadOnlyList<Offer> Offers => field ??= Read<Offer>("shopItems", "shopItems");

    public static IReadOnlyDictionary<int, Mission> Missions =>
        field ??= Read<Mission>("missions", "missions").GroupBy(row => row.MissionIndex).ToDictionary(
            rows => rows.Key, rows => rows.Last());

    /// <summary>The draw pools of eggs and nests, by box code.</summary>
    public static IReadOnlyDictionary<int, Pool> Pools => field ??= Read<Pool>("gacha", "gachaBox").ToDictionary(row => row.PkgCode);

    /// <summary>What monsters leave behind when they fall, by monster index.</summary>
    public static IReadOnlyDictionary<int, int> MonsterGold =>
        field ??= Read<Monster>("monsters", "characters").ToDictionary(row => row.CharacterIndex, row => row.Money);

    /// <summary>What story stages pay, by map and stage; stage 0 is a map's bonus.</summary>
    public static IReadOnlyDictionary<(int Map, int Stage), Payout> StagePayouts =>
        field ??= Read<Payout>("stagerewards", "stageRewards").ToDictionary(row => (row.Map, row.Stage));

    /// <summary>What a run of the challenge pays, by wave map (1 easy, 2 normal) and waves cleared.</summary>
    public static IReadOnlyList<Payout> WavePayouts => field ??= Read<Payout>("waverewards", "stageRewards");

    public static IReadOnlyList<SeasonBracket> SeasonBrackets => field ??= Read<SeasonBracket>("seasonreward", "rewardItems");

    /// <summary>The story's stages in the order in which they are played.</summary>
    public static IReadOnlyList<StoryStage> Stages =>
        field ??= [.. Read<StoryStage>("stages", "stages").OrderBy(row => (row.Map, row.Stage))];

    /// <summary>Where each stage stands in <see cref="Stages"/>.</summary>
    public static IReadOnlyDictionary<(int Map, int Stage), int> StageOrder =>
        field ??= Stages.Index().ToDictionary(place => (place.Item.Map, place.Item.Stage), place => place.Index);

    private static IReadOnlyList<WaveMap> WaveMaps => field ??= Read<WaveMap>("waves", "waveDatas");

    public static int EasyWaves => WaveMaps[0].Waves.Length;

    public static int NormalWaves => WaveMaps[1].Waves.Length;

    private static T[] Read<T>(string table, string key)
    {
        var root = JsonSerializer.Deserialize<JsonElement>(Embedded.Read($"{table}.json"), Format);
        return root.GetProperty(key).Deserialize<T[]>(Format) ?? [];
    }

    private sealed record WaveMap(JsonElement[] Waves);
}

/// <summary>A creature that players can own.</summary>
/// <param name="Size">The code of its footprint on the <see cref="Grid"/>.</param>
internal sealed record Character(int CharacterIndex, int AttackType, int Size, float PowerRating, int Tier = 1, int Money = 0)
{
    private const int RangedAttack = 2;

    public bool IsRanged => AttackType == RangedAttack;

    public int Power => (int)PowerRating;

    /// <summary>How many units of the first tier it took to merge it.</summary>
    public long Worth => 1L << (Tier - 1);
}

/// <summary>The letters by which the item and shop tables name the currencies.</summary>
internal static class Currency
{
    public const string Gold = "g";
    public const string Crystals = "r";
}

/// <summary>Something that can be mailed, and what it adds to the balances when it is claimed.</summary>
internal sealed record Item(int ItemIndex, string ItemType, int AddGold, int AddGem)
{
    public int GoldValue => ItemType == Currency.Gold ? AddGold : 0;

    public int CrystalValue => ItemType == Currency.Crystals ? AddGem : 0;
}

/// <summary>An item of the shop and its price.</summary>
internal sealed record Offer(int ItemCode, string ItemType, string PayType, float Price, int Category, string SellStatus = "")
{
    public const string ForAnAd = "e";
    public const int DailyDeal = 2;
    public const int EggPack = 4;

    /// <summary>Whether the shop's cards show it; the gold packs and deals are sold by other screens that do not ask.</summary>
    public bool IsListed => SellStatus == "b";

    public long GoldPrice => PayType == Currency.Gold ? (long)Price : 0;

    public long CrystalPrice => PayType == Currency.Crystals ? (long)Price : 0;
}

/// <summary>A mission or a mileage step, and what taking it pays.</summary>
internal sealed record Mission(
    int MissionIndex, int ObjGroup, int OrderId, int ObjType, int Goal, int MPoint, int ItemId, int ItemCount, int AddGold,
    int AddGem);

/// <summary>A stage that a player can report as cleared, and the monsters that stand in it.</summary>
internal sealed record StoryStage(int Map, int Stage, StoryStage.Foe[]? Npcs = null)
{
    public int KillGold => (Npcs ?? []).Sum(foe => Tables.MonsterGold.GetValueOrDefault(foe.MonsterIndex));

    public sealed record Foe(int MonsterIndex);
}

internal sealed record Monster(int CharacterIndex, int Money);

/// <summary>The units that an egg or a nest can hatch.</summary>
internal sealed record Pool(int PkgCode, Pool.Entry[] GachaData)
{
    public sealed record Entry(int ItemCode);
}

/// <summary>A reward row of a stage or of a challenge run.</summary>
internal sealed record Payout(int Map, int Stage, int Gold, int Cash, Payout.Item[] Items)
{
    public IEnumerable<Goods> Goods => Items.Select(item => new Goods(item.RewardItem, item.Amount));

    public sealed record Item(int RewardItem, int Amount);
}

/// <summary>What a season pays for the ranks down to <paramref name="RankHigh"/>.</summary>
internal sealed record SeasonBracket(int SeasonId, int RankHigh, int RewardItemIndex, int Amount, int AddGold, int AddGem)
{
    public IEnumerable<Goods> Rewards =>
        new Goods[] { new(RewardItemIndex, Amount), Goods.Crystals(AddGem), Goods.Gold(AddGold) }
            .Where(goods => goods is { ItemCode: > 0, Count: > 0 });
}
