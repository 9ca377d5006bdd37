namespace Kelvanor.Server.Design;

/// <summary>What the server gives away: a new player's start and the attendance calendar.</summary>
internal static class Gifts
{
    public const int StartingGold = 3000;
    public const int StartingCrystals = 200;

    /// <summary>The languages as the platform names them. Mail is shown as it is sent, so it is written in one of them.</summary>
    public const string English = "en", Korean = "ko";

    /// <summary>The first mail. The client draws colour tags in the server's mail, as in its own texts.</summary>
    private const string GreetingEnglish =
        "Welcome, keeper! Claim your first creatures below, then press <color=#BF5200>Battle!</color> on the home screen.";

    private const string GreetingKorean = "환영합니다! 아래의 첫 동료들을 받은 뒤, 홈 화면에서 <color=#BF5200>전투!</color>를 눌러 보세요.";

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

    public static bool IsLanguage(string code) => code is English or Korean;

    public static string Greeting(string language) => language == Korean ? GreetingKorean : GreetingEnglish;
}
