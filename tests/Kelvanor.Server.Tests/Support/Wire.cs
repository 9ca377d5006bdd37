/*
 * Reads JSON answers and builds upload bodies. Army and Lineups make the inner text, which
 * ArmyUpload and LineupUpload wrap as the string deckDatas. The inner text has DQ where JSON has
 * quotation marks, so it needs no escaping there.
 */
using System.Text.Json.Nodes;

namespace Kelvanor.Server.Tests.Support;

/// <summary>Short ways to read answers and to write uploads.</summary>
public static class Wire
{
    public static int Int(this JsonNode node, string key) => (int)node[key]!;

    /// <summary>
    /// A missing key gives null here, whereas Int throws.
    /// </summary>
    public static string Text(this JsonNode node, string key) => (string)node[key]!;

    /// <summary>
    /// A JSON null is a null node, which OfType drops.
    /// </summary>
    public static List<JsonNode> Rows(this JsonNode? array) => [.. array!.AsArray().OfType<JsonNode>()];

    public static string Army(params (int Id, int Character)[] units)
    {
        var entries = units.Select(unit => $"{{DQarmyIndexDQ:{unit.Id},DQcharacterIndexDQ:{unit.Character}}}");
        return $"{{DQarmyDatasDQ:[{string.Join(',', entries)}],DQcollectionDatasDQ:[]}}";
    }

    public static string Lineups(params (int Id, int Character, int X, int Y)[] main)
    {
        var entries = main.Select(unit =>
            $"{{DQarmyIndexDQ:{unit.Id},DQcharacterIndexDQ:{unit.Character},DQposXDQ:{unit.X},DQposYDQ:{unit.Y}}}");
        // Four decks go out: the first holds the units, the other three are empty.
        return $"{{DQallDecksDQ:[{{DQdeckDatasDQ:[{string.Join(',', entries)}]}},"
            + "{DQdeckDatasDQ:[]},{DQdeckDatasDQ:[]},{DQdeckDatasDQ:[]}]}";
    }

    public static string ArmyUpload(string army, int gold = 0) => $$"""{"deckDatas":"{{army}}","gold":{{gold}},"cash":0}""";

    public static string LineupUpload(string lineups, int power = 100) => $$"""{"deckDatas":"{{lineups}}","mmr":{{power}}}""";
}
