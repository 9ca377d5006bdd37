using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kelvanor.Desktop.Windowing;

/// <summary>What the game asks of the desktop around its window.</summary>
internal static unsafe class Shell
{
    /// <summary>The user's first language as a two-letter code.</summary>
    public static string Language
    {
        get
        {
            int count;
            var locales = SDL_GetPreferredLocales(&count);
            string? language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
            SDL_free(locales);
            return language ?? "en";
        }
    }

    public static void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            Console.Error.WriteLine($"Could not open {url}: {SDL_GetError()}");
    }

    public static void KeepScreenAwake() => SDL_DisableScreenSaver();

    /// <summary>Waits until the player has closed the box; does nothing where no box can be shown.</summary>
    public static void ShowError(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GlWindow.Title, message, null);

    /// <summary>Finer than <see cref="Thread.Sleep(TimeSpan)"/>, which on Windows may overshoot by a whole frame.</summary>
    public static void Sleep(TimeSpan time) => SDL_DelayNS((ulong)Math.Max(0, time.TotalNanoseconds));
}
