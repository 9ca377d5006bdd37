namespace Kelvanor.Rules;

/// <summary>
/// How far an arena battle moves a player's score: upsets count for more, and a high score is harder to hold. The game
/// computes it and the server holds results to it, so this one file is compiled into both.
/// </summary>
internal static class ArenaRating
{
    /// <summary>The change of the own score after a battle with that result: 1 won, -1 lost, anything else drawn.</summary>
    public static int Change(float own, float opponent, int result) => result switch
    {
        1 => WinPoints(own) + UpsetBonus((int)opponent - (int)own),
        -1 => -(LossPoints(own) + UpsetPenalty((int)own - (int)opponent)),
        _ => 0,
    };

    public static int WinPoints(float score) => score switch
    {
        < 180 => 6,
        < 200 => 5,
        < 251 => 4,
        < 301 => 3,
        _ => 2,
    };

    public static int UpsetBonus(int opponentsLead) => opponentsLead switch
    {
        >= 200 => 10,
        >= 150 => 6,
        >= 100 => 5,
        >= 50 => 4,
        >= 30 => 3,
        >= 10 => 2,
        >= 0 => 1,
        _ => 0,
    };

    public static int LossPoints(float score) => score switch
    {
        < 30 => 0,
        < 50 => 1,
        < 70 => 2,
        < 100 => 3,
        < 130 => 4,
        < 160 => 5,
        < 180 => 6,
        < 200 => 7,
        < 301 => 8,
        < 400 => 9,
        _ => 10,
    };

    public static int UpsetPenalty(int ownLead) => ownLead switch
    {
        >= 200 => 6,
        >= 150 => 5,
        >= 100 => 4,
        >= 50 => 3,
        >= 30 => 2,
        >= 10 => 1,
        _ => 0,
    };
}
