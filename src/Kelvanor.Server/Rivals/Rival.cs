using Kelvanor.Server.Design;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Rivals;

/// <summary>
/// A computer-made player who keeps the arena and the rankings alive. Rivals are not stored: all about one follows from
/// its number and the design tables.
/// </summary>
internal sealed class Rival
{
    private const int Count = 60;

    /// <summary>The share of the story and of the challenge that the strongest rival has cleared.</summary>
    private const double FurthestProgress = 0.9;

    /// <summary>The share of its best that a rival scores in its worst season.</summary>
    private const double WorstForm = 0.7;

    /// <summary>The weakest rival's best as a share of the top score.</summary>
    private const double WeakestShare = 0.02;

    /// <summary>A prime that keeps the seeds of neighbouring rivals and seasons apart.</summary>
    private const int SeedSpacing = 7919;

    private static readonly string[] Names =
    [
        "Sprout", "Pebble", "Button", "Clover", "Mitten", "Puddle", "Biscuit", "Thistle", "Pickle", "Dewdrop",
        "Acorn", "Minnow", "Tumble", "Fern", "Cricket", "Maple", "Juniper", "Pepper", "Willow", "Marble",
        "Nettle", "Sparrow", "Hazel", "Ripple", "Badger", "Saffron", "Flint", "Heron", "Cedar", "Gale",
        "Bracken", "Otter", "Quartz", "Sorrel", "Kestrel", "Rowan", "Copper", "Lynx", "Briar", "Torrent",
        "Falcon", "Garnet", "Boulder", "Cobalt", "Talon", "Ironbark", "Glacier", "Onyx", "Wildfire", "Raven",
        "Thunder", "Basalt", "Comet", "Monsoon", "Aurora", "Tempest", "Obsidian", "Eclipse", "Zenith", "Sovereign",
    ];

    private Rival(int usn) => Usn = usn;

    /// <summary>From the weakest to the strongest.</summary>
    public static IReadOnlyList<Rival> All { get; } = [.. Enumerable.Range(1, Count).Select(usn => new Rival(usn))];

    public int Usn { get; }

    /// <summary>No nickname may hold brackets, so no player can pass for a rival.</summary>
    public string Name => $"[CPU] {Names[Usn - 1]}";

    /// <summary>From 0 for the weakest to 1 for the strongest.</summary>
    public double Strength => (Usn - 1) / (Count - 1.0);

    public Opponent AsOpponent => field ??= Muster();

    public static Rival? Find(int usn) => All.ElementAtOrDefault(usn - 1);

    /// <summary>
    /// The rival's progress in the story and the challenge, which stops short of the end to leave the top to people.
    /// </summary>
    public Player AsPlayer()
    {
        double progress = FurthestProgress * Strength;
        var stage = Tables.Stages[(int)(progress * Tables.Stages.Count)];
        return new Player
        {
            Usn = Usn,
            Nickname = Name,
            ClearedMap = stage.Map,
            ClearedStage = stage.Stage,
            BestEasyWave = (int)(progress * Tables.EasyWaves),
            BestNormalWave = (int)(progress * Strength * Tables.NormalWaves),
        };
    }

    /// <summary>The rival's points some days into a season. Its form differs from season to season, so the ranks move.</summary>
    public int Points(int topScore, int season, int days)
    {
        var luck = new Random(unchecked((season * Count + Usn) * SeedSpacing + topScore));
        double best = topScore * double.Lerp(WeakestShare, 1, Strength * Strength);
        double form = double.Lerp(WorstForm, 1, luck.NextDouble());
        return 1 + (int)(best * form * days / Calendar.DaysPerSeason);
    }

    private Opponent Muster()
    {
        var lineup = RivalLineup.Build(Strength, new Random(Usn));
        int power = lineup.Sum(placed => Tables.Characters[placed.CharacterIndex].Power);
        return new Opponent(Usn, power, Name, DqText.Write(Lineups.WithMain(lineup)));
    }
}
