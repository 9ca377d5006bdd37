using Kelvanor.Server.Design;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>
/// Line-ups place units of the army, so together they hold no more units than the army may and are worth no more than it
/// may (<see cref="Worth"/>), with the same room for a result on its way. They are held to those bounds rather than to the
/// stored army, which may arrive after them.
/// </summary>
internal static class LineupLimit
{
    public static void Judge(Call call, Player player, Lineups lineups)
    {
        // A unit stands in several line-ups at once; one that names two characters counts as both.
        var units = lineups.AllDecks.SelectMany(lineup => lineup.DeckDatas)
            .DistinctBy(placed => (placed.ArmyIndex, placed.CharacterIndex))
            .ToList();

        int room = Math.Max(ArmyLimit.MostUnits, Worth.StoredArmy(call, player)?.ArmyDatas.Length ?? 0)
            + (int)Tally.Ever(call, player, Worth.UnitsGiven).Value + Worth.UnitsInFlight;
        if (units.Count > room)
            throw Refusal.Beyond($"the line-ups place {units.Count} units, and the army holds {room}");

        long worth = units.Sum(placed => Tables.Characters[placed.CharacterIndex].Worth), seen = Worth.Seen(call, player);
        if (worth > seen + Worth.InFlight)
            throw Refusal.Beyond($"the line-ups are worth {worth} units, and {seen} have been seen");
    }
}
