using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Kelvanor.Desktop.Windowing;

/// <summary>
/// A native window with an OpenGL 3.3 context, current on the thread that made it until another window is made. Whoever
/// draws with more than one makes the one it draws with current first: the names of objects in the driver are the
/// context's own, and the same name in another one is another object.
/// </summary>
internal sealed unsafe class GlWindow : IDisposable
{
    public const string Title = "Kelvanor";

    private const int TitleBarAllowance = 48;
    private const int MinimumHeight = 480;
    private const int WideSide = 9, TallSide = 16;

    private readonly SDL_GLContextState* context;

    /// <summary>Makes the window hidden, so that nobody sees it before its first frame.</summary>
    /// <param name="needsDisplay">False for a window that is never shown: some drivers can draw without a display.</param>
    public GlWindow(bool needsDisplay = true)
    {
        SDL_SetAppMetadata(Title, null, "com.tarnex.kelvanor");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!StartVideo() && (needsDisplay || !StartVideo(driver: "offscreen")))
            throw new LaunchException("Kelvanor needs a graphical display, and none was found.", showInBox: false);

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        int height = TallestHeight();
        Handle = SDL_CreateWindow(Title, WidthFor(height), height, SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
            throw new LaunchException(
                $"Kelvanor needs OpenGL 3.3, which this display does not offer ({SDL_GetError()}).", showInBox: false);

        SDL_SetWindowMinimumSize(Handle, WidthFor(MinimumHeight), MinimumHeight);
        MakeCurrent();
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }

    public GL Gl { get; }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(width, height);
        }
    }

    public View View => new(PixelSize, PixelDensity);

    /// <summary>Pixels to one unit of the coordinates in which events arrive.</summary>
    private float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public bool IsOutOfSight =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <summary>Makes the window's context the one that this thread's drawing goes to.</summary>
    public void MakeCurrent()
    {
        if (!SDL_GL_MakeCurrent(Handle, context))
            throw new InvalidOperationException($"The window's OpenGL context could not be made current ({SDL_GetError()}).");
    }

    public void Show()
    {
        SDL_ShowWindow(Handle);
        SDL_GL_SetSwapInterval(1);
    }

    public void Hide() => SDL_HideWindow(Handle);

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void SetIcon(Engine.Texture icon)
    {
        fixed (byte* pixels = icon.ReadPixels())
        {
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.Width * 4);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static bool StartVideo(string? driver = null)
    {
        if (driver is not null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, driver);

        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static int WidthFor(int height) => height * WideSide / TallSide;

    private static int TallestHeight()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
            return MinimumHeight;
        int height = Math.Min(usable.h - TitleBarAllowance, usable.w * TallSide / WideSide);

        // Rounded down to a height whose width is a whole number too, so that the view fills the window without bars.
        return Math.Max(height / TallSide * TallSide, MinimumHeight);
    }
}
