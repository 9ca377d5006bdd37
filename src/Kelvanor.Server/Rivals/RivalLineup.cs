using Kelvanor.Server.Design;

namespace Kelvanor.Server.Rivals;

/// <summary>Arranges a legal line-up of a given strength, as a sensible player would: fighters ahead, shooters behind.</summary>
internal static class RivalLineup
{
    private const int FewestUnits = 3;
    private const int MostUnits = 26;
    private const int Variety = 7;
    private const int FirstShooterRow = 4;

    /// <summary>A little off the middle, so that no two columns are equally near it.</summary>
    private const double FavouriteColumn = 4.25;

    public static Lineups.Placement[] Build(double strength, Random random)
    {
        var characters = Tables.Characters.Values.ToList();
        double weakest = characters.Min(character => character.Power), strongest = characters.Max(character => character.Power);

        // The very best units are too large to fill a board with, hence the half.
        double unitPower = Between(weakest, strongest / 2, strength);
        var fitting = characters.OrderBy(character => Math.Abs(Math.Log(character.Power / unitPower))).Take(Variety).ToList();
        var units = Enumerable.Range(0, (int)Math.Round(Between(FewestUnits, MostUnits, strength)))
            .Select(_ => fitting[random.Next(fitting.Count)])
            .OrderByDescending(character => character.Size);

        var grid = new Grid();
        var lineup = new List<Lineups.Placement>();
        foreach (var unit in units)
        {
            foreach (var (x, y) in CellsByPreference(unit.IsRanged ? FirstShooterRow : 0))
            {
                if (!grid.TryOccupy(unit.Size, x, y))
                    continue;
                lineup.Add(new Lineups.Placement(lineup.Count, unit.CharacterIndex, x, y));
                break;
            }
        }

        return [.. lineup];
    }

    // Power multiplies from tier to tier, so equal steps of strength are equal ratios.
    private static double Between(double least, double most, double strength) => least * Math.Pow(most / least, strength);

    private static IEnumerable<(int X, int Y)> CellsByPreference(int row) =>
        from y in Enumerable.Range(0, Grid.Side)
        from x in Enumerable.Range(0, Grid.Side)
        orderby y < row, 2 * Math.Abs(y - row) + Math.Abs(x - FavouriteColumn)
        select (x, y);
}
