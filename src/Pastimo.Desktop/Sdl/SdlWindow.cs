/*
 * Owns the SDL library's lifetime, the one window and the presenter that draws into it. The
 * constructor starts SDL, tries a window with OpenGL and falls back to a second, plain one, then
 * shows whichever it got. Afterwards the event loop alternates between waiting for events and
 * presenting, and Wake lets other threads cut a wait short. Dispose takes everything down in
 * reverse.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pastimo.Desktop.Sdl;

/// <summary>The window, drawn through OpenGL where there is one and by the processor elsewhere.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    /// <summary>
    /// Created hidden, so that the window first appears when the constructor has settled on a
    /// presenter and a minimum size.
    /// </summary>
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private const float ComfortableShare = 0.9f;
    private const int IconSize = 128;

    private const SDL_WindowFlags OutOfSight =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    private readonly SDL_Window* _handle;
    private readonly SDL_Cursor* _hand;
    private readonly IPresenter _presenter;
    private readonly uint _wakeEvent;
    /// <summary>
    /// Volatile because Wake may read it on any thread while Dispose sets it.
    /// </summary>
    private volatile bool _isClosed;

    public SdlWindow(string title, (int Width, int Height)? size)
    {
        OpenDisplay();
        var (width, height) = size ?? ComfortableSize();

        // SDL reads the OpenGL attributes when it creates a window, so they must be requested
        // before.
        GlPresenter.RequestFormat();
        _handle = SDL_CreateWindow(title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (_handle is not null && GlPresenter.TryCreate(_handle) is { } gl)
        {
            _presenter = gl;
        }
        else
        {
            // The error is read before the calls below can replace it.
            Console.Error.WriteLine($"Warning: no OpenGL ({SDL_GetError()}); drawing without it.");
            SDL_DestroyWindow(_handle);
            // Keeps SDL from putting its own accelerated drawing under the plain window surface. A
            // window made for OpenGL is not reused; the second is created without that flag.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            _handle = SDL_CreateWindow(title, width, height, Flags);
            _presenter = _handle is null
                ? throw new LaunchException($"cannot open a window: {SDL_GetError()}")
                : new RasterPresenter(_handle);
        }

        // Reserves an event type of its own, so that a wake cannot be mistaken for an event of
        // SDL's.
        _wakeEvent = SDL_RegisterEvents(1);
        _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        SDL_SetWindowMinimumSize(_handle, 180, 180);
        SDL_ShowWindow(_handle);
    }

    /// <summary>Minimised, hidden or covered: there is nobody to draw for.</summary>
    public bool IsOutOfSight => (SDL_GetWindowFlags(_handle) & OutOfSight) != 0;

    /// <summary>In the units of pointer events, which on a dense display are not pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(_handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    public void Present(Runtime runtime) => _presenter.Present(runtime);

    public void SetHandCursor(bool isHand) => SDL_SetCursor(isHand ? _hand : SDL_GetDefaultCursor());

    public void SetTextInput(bool isOn) => _ = isOn ? SDL_StartTextInput(_handle) : SDL_StopTextInput(_handle);

    public void SetIcon(Sprite sprite)
    {
        using var image = sprite.Rasterise(new SKSizeI(IconSize, IconSize));
        var icon = SDL_CreateSurface(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        // The two formats name the same layout: ARGB8888 is a packed 32-bit number, whose bytes on
        // a little-endian machine lie in memory as B, G, R, A. The pitch is the surface's own,
        // since its rows may be padded.
        image.ReadPixels(new SKImageInfo(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul), icon->pixels, icon->pitch);
        SDL_SetWindowIcon(_handle, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>Sleeps until an event comes, or for at most the given time.</summary>
    public static void WaitForEvent(TimeSpan longest) =>
        SDL_WaitEventTimeout(null, longest == Timeout.InfiniteTimeSpan ? -1 : (int)Math.Clamp(Math.Ceiling(longest.TotalMilliseconds), 1, int.MaxValue));

    /// <summary>Ends a <see cref="WaitForEvent"/> at once. Any thread may call it.</summary>
    public void Wake()
    {
        if (!_isClosed)
        {
            // SDL copies the event into its queue, so a local variable will do.
            var wake = new SDL_Event { type = _wakeEvent };
            SDL_PushEvent(&wake);
        }
    }

    public void Dispose()
    {
        // Set first, so that later calls to Wake no longer push events to a library that is
        // shutting down. The presenter goes before the window it draws into, and the window before
        // SDL itself.
        _isClosed = true;
        _presenter.Dispose();
        SDL_DestroyWindow(_handle);
        SDL_Quit();
    }

    private static void OpenDisplay()
    {
        // These hints are set before SDL_Init, which reads some of them as it starts. With this
        // one SDL leaves interrupt and terminate signals alone instead of turning them into quit
        // events.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // With this and the next hint, SDL makes no mouse events out of touches nor touches out of
        // the mouse. Otherwise one tap would reach the app twice, through OnFinger and through
        // OnMouseButton.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        // The click that brings the window to the front also counts as a click in it.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (OperatingSystem.IsLinux())
        {
            // Left to itself, SDL falls back to a driver that shows nothing. Wayland is only tried where a compositor announces itself.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "wayland,x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new LaunchException($"there is no display to open a window on ({SDL_GetError()}).");
        }
    }

    private static (int Width, int Height) ComfortableSize()
    {
        SDL_Rect usable;
        // Finds the largest 9 by 16 window within the share of the usable desktop, in whole units
        // so that the ratio is exact. For 1920 by 1040 the height decides: 1040 / 16 = 65, of
        // which 0.9 is 58.5, cut to 58, giving 522 by 928. If the bounds cannot be had, 800 by 800
        // is assumed.
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) ? new Vector2(usable.w, usable.h) : new Vector2(800);
        var unit = (int)(ComfortableShare * Math.Min(room.X / 9, room.Y / 16));
        return (9 * unit, 16 * unit);
    }
}
