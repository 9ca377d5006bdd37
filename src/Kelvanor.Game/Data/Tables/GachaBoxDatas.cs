using System.Text.Json.Serialization;

namespace Kelvanor.Game.Data;

/// <summary>The draw pools of the eggs, the chests and the daily deals.</summary>
public sealed class GachaBoxDatas : IJsonOnDeserialized
{
    public GachaBoxData[] gachaBox = [];

    private Dictionary<int, GachaBoxData>? list;

    public GachaBoxData? GetGachaBoxData(int pkgCode) =>
        (list ??= gachaBox.ToDictionary(box => box.pkgCode)).GetValueOrDefault(pkgCode);

    void IJsonOnDeserialized.OnDeserialized() =>
        RecordCheck.RequireUnique(gachaBox, box => box.pkgCode, nameof(GachaBoxData.pkgCode));
}

/// <summary>One draw pool.</summary>
public sealed class GachaBoxData
{
    public int pkgCode;
    public int itemCount;
    public string pkgType = "";
    public string payType = "";
    public int sellPrice;
    public string stringIndex = "";
    public GachaDataClass[] gachaData = [];
}

/// <summary>A character that a pool can give, and its relative chance.</summary>
public sealed class GachaDataClass
{
    public int no;
    public int itemCode;
    public string itemType = "";
    public int count;
    public int weight;
    public int stage;

    /// <summary>The entry takes part once the player has reached this map.</summary>
    public int map;
}
