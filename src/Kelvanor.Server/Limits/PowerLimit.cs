using Kelvanor.Server.Design;
using Kelvanor.Server.Http;

namespace Kelvanor.Server.Limits;

/// <summary>A power rating is the sum of the whole ratings of the units of the main line-up, as the game reckons it.</summary>
internal static class PowerLimit
{
    public static int Of(Lineups? lineups) =>
        lineups?.AllDecks[0].DeckDatas.Sum(placed => Tables.Characters[placed.CharacterIndex].Power) ?? 0;

    public static void Judge(Lineups? lineups, int power)
    {
        if (power != Of(lineups))
            throw Refusal.Beyond($"the main line-up is rated {Of(lineups)}, not {power}");
    }
}
