namespace Kelvanor.Platform.Ads;

/// <summary>What the desktop's ads do, by the setting "Ads:Mode".</summary>
public enum AdMode
{
    /// <summary>Ads load and can be watched or skipped: the default.</summary>
    Show,

    /// <summary>No ad is ever ready, for a player who wants none.</summary>
    NeverReady,

    /// <summary>Ads load, and each one fails as it starts.</summary>
    Fail,
}
