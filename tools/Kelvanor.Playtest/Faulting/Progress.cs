using Kelvanor.Game.Data;
using Kelvanor.Game.Net;

namespace Kelvanor.Playtest.Faulting;

/// <summary>What a player would miss if it went: how far the story has come, the purse and the army.</summary>
public sealed record Progress(int Map, int Stage, long Gold, long Crystals, IReadOnlyList<int> Units)
{
    /// <summary>What the game shows the player.</summary>
    public static Progress OfClient() => new(
        Math.Max(1, GameData.clearedMap), GameData.clearedStage, GameData.coin, GameData.cash,
        [.. GameData.myArmy.armyDatas.Select(unit => unit.characterIndex).Order()]);

    /// <summary>What the server holds, read past the game once everything outstanding has been answered.</summary>
    public static Progress OnServer(Pilot pilot)
    {
        pilot.Settle();
        var request = new WebRequest(HttpMethod.Get, $"{GameNetwork.GetServerURL()}users/getuser/{GameData.userId}");
        request.Headers["Authorization"] = $"Bearer {GameData.authToken}";
        request.Send();
        pilot.Step();

        var record = Json.Read<UserInfo[]>(request.Text)?.SingleOrDefault()
            ?? throw new InvalidOperationException($"The server gave no record: {request.Error}");
        var army = Json.Read<Army>(GameData.ReplaceServerJson(record.own ?? "")) ?? new Army();
        return new Progress(
            Math.Max(1, record.cleared_map), record.cleared_stage, record.gold, record.cash,
            [.. army.armyDatas.Select(unit => unit.characterIndex).Order()]);
    }

    /// <summary>Each thing that <paramref name="before"/> had and this lacks: a stage, an amount, a unit.</summary>
    public IEnumerable<string> Missing(Progress before)
    {
        if ((Map, Stage).CompareTo((before.Map, before.Stage)) < 0)
            yield return $"stage {before.Map}-{before.Stage}, now {Map}-{Stage}";

        if (Gold < before.Gold)
            yield return $"{before.Gold - Gold} gold";

        if (Crystals < before.Crystals)
            yield return $"{before.Crystals - Crystals} crystals";

        var left = Units.CountBy(unit => unit).ToDictionary();
        foreach (int unit in before.Units)
        {
            if (left.GetValueOrDefault(unit) > 0)
                left[unit]--;
            else
                yield return $"unit {unit}";
        }
    }
}
