namespace Kelvanor.Game.Data;

/// <summary>The string table of one language.</summary>
public sealed class LocalizationData
{
    public LocalizationItem[] items = [];
}

/// <summary>One text and its id.</summary>
public sealed class LocalizationItem
{
    public string key = "";
    public string value = "";
}
