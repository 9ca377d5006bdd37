using System.Globalization;
using Kelvanor.Server.Http;
using Kelvanor.Server.Storage;

namespace Kelvanor.Server.Limits;

/// <summary>The idle chest fills by the hour from its last collection, for three days at most, and half again after an ad.</summary>
internal static class IdleChestLimit
{
    public const int GoldPerHour = 250;
    public const int CrystalsPerHour = 5;
    public const int MostMinutes = 4320;
    public const float AdFactor = 1.5f;

    public static void Judge(Call call, Player player, long gold, long cash)
    {
        int minutes = MinutesSince(call, player.ChestCollected);
        if (gold < 0 || cash < 0 || gold > Most(minutes, GoldPerHour) || cash > Most(minutes, CrystalsPerHour))
            throw Refusal.Beyond($"the idle chest holds less after {minutes} minutes");
    }

    /// <summary>As the game reckons it: whole hours' shares cut down, then the ad's half cut down again.</summary>
    public static int Most(int minutes, int perHour) => (int)(AdFactor * (minutes * perHour / 60));

    private static int MinutesSince(Call call, string stamp)
    {
        if (!DateTimeOffset.TryParse(stamp, CultureInfo.InvariantCulture, out var collected))
            return MostMinutes;
        return (int)Math.Clamp((call.Now - collected).TotalMinutes, 0, MostMinutes);
    }
}
