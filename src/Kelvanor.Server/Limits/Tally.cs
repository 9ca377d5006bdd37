/*
 * Names a player's counter in the database and reads or adds to it. The period is only part of the
 * name, so "deals" on day 12 is kept as "deals day 12", and a new day or week counts under another
 * name with no reset.
 */
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>A player's running count of something, for all time or for one day or week of the server's calendar.</summary>
internal readonly record struct Tally(Call Call, Player Player, string Name)
{
    public static Tally Ever(Call call, Player player, string name) => new(call, player, name);

    public static Tally Today(Call call, Player player, string name) => OnDay(call, player, name, call.Today);

    public static Tally ThisWeek(Call call, Player player, string name) => InWeek(call, player, name, call.MissionWeek);

    public static Tally OnDay(Call call, Player player, string name, int day) => new(call, player, $"{name} day {day}");

    public static Tally InWeek(Call call, Player player, string name, int week) => new(call, player, $"{name} week {week}");

    /// <summary>
    /// Asks the database at each access, so a caller that needs one steady figure should keep it in
    /// a local.
    /// </summary>
    public long Value => Call.Database.Tally(Player.Usn, Name);

    public void Add(long amount = 1)
    {
        if (amount != 0)
            Call.Database.AddToTally(Player.Usn, Name, amount);
    }
}
