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

    public static IReadOnlyList<Mission> Missions => field ??= Read<Mission>("missions", "missions");

    public static IReadOnlyList<SeasonBracket> SeasonBrackets => field ??= Read<SeasonBracket>("seasonreward", "rewardItems");

    /// <summary>The story's stages in the order in which they are played.</summary>
    public static IReadOnlyList<StoryStage> Stages =>
        field ??= [.. Read<StoryStage>("stages", "stages").OrderBy(row => (row.Map, row.Stage))];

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
internal sealed record Character(int CharacterIndex, int AttackType, int Size, float PowerRating)
{
    private const int RangedAttack = 2;

    public bool IsRanged => AttackType == RangedAttack;

    public int Power => (int)PowerRating;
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
internal sealed record Offer(int ItemCode, string PayType, float Price)
{
    public long GoldPrice => PayType == Currency.Gold ? (long)Price : 0;

    public long CrystalPrice => PayType == Currency.Crystals ? (long)Price : 0;
}

/// <summary>A mission that a player can report as done.</summary>
internal sealed record Mission(int MissionIndex);

/// <summary>A stage that a player can report as cleared.</summary>
internal sealed record StoryStage(int Map, int Stage);

/// <summary>What a season pays for the ranks down to <paramref name="RankHigh"/>.</summary>
internal sealed record SeasonBracket(int SeasonId, int RankHigh, int RewardItemIndex, int Amount, int AddGold, int AddGem)
{
    public IEnumerable<Goods> Rewards =>
        new Goods[] { new(RewardItemIndex, Amount), Goods.Crystals(AddGem), Goods.Gold(AddGold) }
            .Where(goods => goods is { ItemCode: > 0, Count: > 0 });
}
