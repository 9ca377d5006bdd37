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

    public static IReadOnlyDictionary<int, Item> Items => field ??= Read<Item>("items", "items").ToDictionary(row => row.ItemIndex);

    public static IReadOnlyList<Offer> Offers => field ??= Read<Offer>("shopItems", "shopItems");

    public static IReadOnlyList<Mission> Missions => field ??= Read<Mission>("missions", "missions");

    public static IReadOnlyList<SeasonBracket> SeasonBrackets => field ??= Read<SeasonBracket>("seasonreward", "rewardItems");

    /// <summary>The story's stages in the order in which they are played.</summary>
    public static IReadOnlyList<StoryStage> Stages =>
        field ??= [.. Read<StoryStage>("stages", "stages").OrderBy(row => (row.Map, row.Stage))];

    private static IReadOnlyList<WaveMap> WaveMaps => field ??= Read<WaveMap>("waves", "waveDatas");

    public static int EasyWaves => WaveMaps[0].Waves.Length;

    public static int NormalWaves => WaveMaps[1].Waves.Length;

    private static T[] Read<T>(string table, string key) =>
        JsonSerializer.Deserialize<JsonElement>(Embedded.Read($"{table}.json"), Format).GetProperty(key).Deserialize<T[]>(Format) ?? [];

    private sealed record WaveMap(JsonElement[] Waves);
}

internal sealed record Character(int CharacterIndex, int AttackType, int Size, float PowerRating)
{
    public bool IsRanged => AttackType == 2;

    public int Power => (int)PowerRating;
}

internal sealed record Item(int ItemIndex, string ItemType, int AddGold, int AddGem)
{
    public int GoldValue => ItemType == "g" ? AddGold : 0;

    public int CrystalValue => ItemType == "r" ? AddGem : 0;
}

internal sealed record Offer(int ItemCode, string PayType, float Price)
{
    public long GoldPrice => PayType == "g" ? (long)Price : 0;

    public long CrystalPrice => PayType == "r" ? (long)Price : 0;
}

internal sealed record Mission(int MissionIndex);

internal sealed record StoryStage(int Map, int Stage);

internal sealed record SeasonBracket(int SeasonId, int RankHigh, int RewardItemIndex, int Amount, int AddGold, int AddGem)
{
    public IEnumerable<Goods> Rewards =>
        new Goods[] { new(RewardItemIndex, Amount), Goods.Crystals(AddGem), Goods.Gold(AddGold) }
            .Where(goods => goods is { ItemCode: > 0, Count: > 0 });
}
