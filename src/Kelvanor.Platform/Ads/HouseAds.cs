using Kelvanor.Game.Data;
using Kelvanor.Game.Services;

namespace Kelvanor.Platform.Ads;

/// <summary>
/// The rewarded ads of the desktop: a card of our own, to watch or to skip. Like an ad from a network, each one takes a few
/// seconds to load, after the start and again after every ad shown, so a player can meet the moments when none is ready.
/// </summary>
public sealed class HouseAds : Component, IRewardedAds
{
    /// <summary>The setting that can keep ads from loading, or make each one fail.</summary>
    public const string ModeSetting = "Ads:Mode";

    /// <summary>Game seconds from asking for an ad to its being ready.</summary>
    public const float LoadSeconds = 3;

    private const string Placement = "rewardedVideo";
    private const int StarTier = 3;
    private const int LoadSteps = (int)(LoadSeconds * Time.StepsPerSecond);

    private readonly List<IRewardedAdListener> listeners = [];
    private AdMode mode;
    private bool isInitialized;
    private bool isReady;

    /// <summary>Counted in the game's steps, so that its clock, and not the machine's, decides when an ad is there.</summary>
    private int? stepsToLoad;

    /// <summary>A failed ad is told on the next step, as a network's answer would come.</summary>
    private string? failedPlacement;

    private int shown;

    public void AddListener(IRewardedAdListener listener) => listeners.Add(listener);

    public void Initialize(string gameId, bool testMode)
    {
        if (isInitialized)
            return;

        isInitialized = true;
        mode = ModeOf(App.Settings[ModeSetting]);
        Load();
    }

    public bool IsReady(string placement) => isReady && placement == Placement;

    public void Show(string placement)
    {
        if (!IsReady(placement))
        {
            Report(placement, AdResult.Failed);
            return;
        }

        // A failing ad starts too, so that nobody goes on believing one is ready while the next is still loading.
        isReady = false;
        listeners.ForEach(listener => listener.OnAdStarted(placement));
        if (mode == AdMode.Fail)
        {
            failedPlacement = placement;
            return;
        }

        Overlay.OpenCard(new AdCard(NextStar(), End), canBeDismissed: false);
    }

    /// <summary>Reads the setting; anything but the two known refusals lets ads load and show.</summary>
    public static AdMode ModeOf(string setting) =>
        Enum.GetValues<AdMode>().FirstOrDefault(mode => $"{mode}".Equals(setting, StringComparison.OrdinalIgnoreCase));

    protected override void Update()
    {
        if (failedPlacement is { } placement)
        {
            failedPlacement = null;
            Load();
            Report(placement, AdResult.Failed);
        }

        if (stepsToLoad is not { } left)
            return;

        stepsToLoad = left - 1;
        if (stepsToLoad > 0)
            return;

        (stepsToLoad, isReady) = (null, true);
        listeners.ForEach(listener => listener.OnAdReady(Placement));
    }

    private void Load()
    {
        if (mode != AdMode.NeverReady)
            stepsToLoad = LoadSteps;
    }

    // The creatures take turns, which leaves the game's dice alone.
    private CharacterData? NextStar() =>
        Array.FindAll(GameData.characterData.characters, row => row.tier == StarTier) is { Length: > 0 } stars
            ? stars[shown++ % stars.Length]
            : null;

    private void End(AdResult result)
    {
        Load();
        Report(Placement, result);
    }

    private void Report(string placement, AdResult result) =>
        listeners.ForEach(listener => listener.OnAdFinished(placement, result));
}
