using Kelvanor.Game.Widgets;

namespace Kelvanor.Platform;

/// <summary>Lays the platform's cards over whatever the game shows, in any scene, as a phone does.</summary>
internal static class Overlay
{
    public const int CardLayer = 1000;
    public const int BannerLayer = 1001;

    public static T Open<T>(T view, int layer = CardLayer) where T : View
    {
        new Canvas(typeof(T).Name, layer) { SurvivesSceneLoads = true }.Containing(view.Root);
        return view;
    }

    public static void Close(View view) => view.Root.Parent?.Destroy();
}
