using Kelvanor.Server.Http;

namespace Kelvanor.Server.Storage;

/// <summary>A player's balances, progress and counters. The router stores what a handler changes here.</summary>
internal sealed record Player
{
    private const string UnnamedPrefix = "U00";

    public int Usn { get; init; }
    public string Nickname { get; set; } = "";
    public long Gold { get; private set; }
    public int Cash { get; private set; }
    public int Power { get; set; }
    public int ClearedMap { get; set; }
    public int ClearedStage { get; set; }
    public int BestEasyWave { get; set; }
    public int BestNormalWave { get; set; }
    public int GoldEggs { get; set; }
    public string ChestCollected { get; set; } = "";
    public string LastLogin { get; set; } = "";
    public int DaysAttended { get; set; }
    public int LastAttendanceDay { get; set; }

    /// <summary>See <see cref="Limits.ArmyLimit"/>; null until first needed.</summary>
    public long? WorthSeen { get; set; }

    /// <summary>The stage whose ad bonus may still be paid, as map * 1000 + stage; 0 for none.</summary>
    public int LastClear { get; set; }

    public int CountedDay { get; init; }
    public int Mode1Plays { get; set; }
    public int Mode2Plays { get; set; }
    public int Mode3Plays { get; set; }
    public int ArenaPlays { get; set; }
    public int StageAutoClears { get; set; }
    public int WaveAutoClears { get; set; }

    /// <summary>The nickname without the spaces at its ends, which an older server kept; "" for none.</summary>
    public string Name => Nickname.Trim(' ');

    public string DisplayName => Name.Length > 0 ? Name : $"{UnnamedPrefix}{Usn}";

    /// <summary>Whether a name is of the kind that players go by until they choose one.</summary>
    public static bool IsDefaultName(string name) =>
        name.StartsWith(UnnamedPrefix, StringComparison.OrdinalIgnoreCase)
        && int.TryParse(name.AsSpan(UnnamedPrefix.Length), out int usn) && usn >= Database.FirstPlayerNumber;

    /// <summary>The player as of the given day, on which the daily counts start from nothing if it is a new one.</summary>
    public Player On(int day) => day == CountedDay ? this : this with
    {
        CountedDay = day,
        Mode1Plays = 0,
        Mode2Plays = 0,
        Mode3Plays = 0,
        ArenaPlays = 0,
        StageAutoClears = 0,
        WaveAutoClears = 0,
    };

    /// <summary>Adds signed amounts to the balances, refusing a spend beyond them.</summary>
    public void Credit(long gold, long cash)
    {
        if (gold < -Gold || cash < -Cash)
            throw Refusal.Conflict(gold < -Gold ? "not enough gold" : "not enough crystals");
        if (gold > long.MaxValue - Gold || cash > int.MaxValue - Cash)
            throw Refusal.Conflict("the balance cannot hold that much");
        Gold += gold;
        Cash += (int)cash;
    }
}
