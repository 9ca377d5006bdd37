using Kelvanor.Game.Widgets;

namespace Kelvanor.Platform;

/// <summary>Lays the platform's cards over whatever the game shows, in any scene, as a phone does.</summary>
internal static class Overlay
{
    private const int CardLayer = 1000;
    private const int BannerLayer = 1001;

    /// <summary>The Back key closes a card that can be dismissed, and never reaches the game behind any card.</summary>
    public static T OpenCard<T>(T card, bool canBeDismissed = true) where T : View
    {
        card.Root.Add(new BackKeyHandler(canBeDismissed ? () => Close(card) : null));
        return Open(card, CardLayer);
    }

    public static T OpenBanner<T>(T banner) where T : View => Open(banner, BannerLayer);

    public static void Close(View view) => view.Root.Parent?.Destroy();

    private static T Open<T>(T view, int layer) where T : View
    {
        new Canvas(typeof(T).Name, layer) { SurvivesSceneLoads = true }.Containing(view.Root);
        return view;
    }
}
