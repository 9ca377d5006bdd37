namespace Kelvanor.Server.Design;

/// <summary>What the server gives away: a new player's start and the attendance calendar.</summary>
internal static class Gifts
{
    public const int StartingGold = 3000;
    public const int StartingCrystals = 200;

    /// <summary>The server does not know a player's language, and mail is shown as it is sent.</summary>
    public const string Greeting = "Welcome, keeper!\n환영합니다!";

    private const int Fennik = 101011, Mossbug = 101021, Gillip = 101031;
    private const int LegendEgg = 302000, HighEgg = 302001, SilverNest = 302005, BasicEgg = 302006, EpicEgg = 302007;

    /// <summary>A striker, a tank and a shooter; the two alike teach merging.</summary>
    public static readonly Goods[] Starters = [new(Fennik, 2), new(Mossbug, 1), new(Gillip, 1)];

    public static readonly Goods[][] AttendanceDays =
    [
        [Goods.Gold(1000)],
        [Goods.Crystals(50)],
        [new(BasicEgg, 3)],
        [Goods.Gold(5000)],
        [new(HighEgg, 1)],
        [new(SilverNest, 2)],
        [new(LegendEgg, 1), new(EpicEgg, 1), Goods.Crystals(150)],
    ];
}
