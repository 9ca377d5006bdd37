namespace Kelvanor.Game.Data;

/// <summary>The ids of the string tables, by name.</summary>
public static partial class TextId
{
    public const string Ok = "20001";
    public const string Notice = "20056";
    public const string ItemReceived = "20077";
    public const string Yes = "20152";
    public const string No = "20153";
}
