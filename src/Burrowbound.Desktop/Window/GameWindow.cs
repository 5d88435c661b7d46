namespace Burrowbound.Desktop;

/// <summary>Why there is no window.</summary>
internal enum WindowFault
{
    None,
    NoDisplay,
    NotMade,
}

internal sealed unsafe class GameWindow : IDisposable
{
    private static readonly PixelSize Preferred = new(1280, 720);

    private readonly SDL_Window* _window;
    private readonly IPresenter _presenter;

    // Full screen made by the game itself, where the window manager would not.
    private bool _coveredByHand;

    private readonly KnownFrame _frame = new();

    private GameWindow(SDL_Window* window, IPresenter presenter, ScreenDataManager.ScreenData? chosen)
    {
        _window = window;
        _presenter = presenter;
        XErrors.Watch(window);
        SDL_SetWindowMinimumSize(window, 320, 180);
        SDL_ShowWindow(window);
        SDL_SyncWindow(window);
        _frame.Now(framed: true, Frame);

        // Shown as a window first and then made full screen, as the screen settings do it: a window manager that has
        // new windows placed by hand holds the whole display until someone clicks, when a window asks to start full
        // screen. Only a shown window has its frame, which the first size must leave room for, and which the window
        // must leave room for again when the screen settings take it out of full screen.
        Change(Size, chosen?._fullScreen == true);
    }

    public string RendererName => _presenter.Name;
    public bool WaitsForDisplay => _presenter is GlPresenter;
    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);
    /// <summary>
    /// The mode last asked for, until the system reports another. SDL's own flag waits for a window manager that says
    /// it made the window full screen, and some never do, though they give it the whole display.
    /// </summary>
    public bool IsFullScreen { get; private set; }
    public bool HasFocus => Has(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS);

    public PixelSize Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(_window, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>More than <see cref="Size"/> on a high-density display.</summary>
    public PixelSize Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>What the game draws at: the window's <see cref="Pixels"/>, unless the way of drawing caps it.</summary>
    public PixelSize Picture => _presenter.Fit(Pixels);

    public PixelSize DisplaySize => new(Display.w, Display.h);

    /// <summary>
    /// The largest window whose frame fits in the part of the display that windows may take; in full screen, with the
    /// frame that the window had last.
    /// </summary>
    public PixelSize Room
    {
        get
        {
            var usable = Usable;
            bool framed = !IsFullScreen && !_coveredByHand && !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
            return KnownFrame.Room(new(usable.w, usable.h), _frame.Now(framed, Frame));
        }
    }

    public bool WantsText
    {
        get;
        set
        {
            if (field != value)
                _ = (field = value) ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
        }
    }

    /// <summary>None when there is no display, or the window could not be made: <paramref name="fault"/> says which.</summary>
    /// <param name="chosen">The size and mode chosen in the game's screen settings; none for the usual window.</param>
    /// <param name="step">Told of each step before it is taken, in words such as "opening the window".</param>
    /// <param name="bus">The session bus that the display system asks, if it may ask one.</param>
    public static GameWindow? TryOpen(ScreenDataManager.ScreenData? chosen, Action<string> step, string? bus, out WindowFault fault)
    {
        fault = WindowFault.None;
        // The engine plays the mouse as a finger itself; SDL's own stand-ins would double every touch.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, OperatingSystem.IsMacOS() ? "1" : "0");

        // Left to itself, SDL settles for a window that nobody can see.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");

        // It asks the desktop's session bus, among others, and waits as long as they take to answer.
        step($"starting the display system{(bus is null ? "" : $" (which asks, among others, the session bus at {bus})")}");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            fault = WindowFault.NoDisplay;
            return null;
        }
        XErrors.Install();

        // Drawn on the CPU, the window has nothing of OpenGL: its driver alone can take more memory than a limit allows.
        if (GlPresenter.MayTry)
        {
            step("opening the window with OpenGL");
            GlPresenter.RequestFormat();
            var accelerated = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL, chosen);
            if (accelerated is not null)
            {
                if (GlPresenter.TryCreate(accelerated) is { } presenter)
                    return Shown(accelerated, presenter, chosen, step);
                SDL_DestroyWindow(accelerated);
            }
        }
        step("opening the window to draw on the CPU");
        var window = Create(0, chosen);
        if (window is null)
        {
            fault = WindowFault.NotMade;
            return null;
        }
        return Shown(window, new CpuPresenter(window), chosen, step);
    }

    private static GameWindow Shown(SDL_Window* window, IPresenter presenter, ScreenDataManager.ScreenData? chosen, Action<string> step)
    {
        step("showing the window");
        return new(window, presenter, chosen);
    }

    public void Present(Runtime runtime) => _presenter.Present(runtime);

    /// <summary>A point of the window, as <see cref="Size"/> counts them, in the pixels of the <see cref="Picture"/>.</summary>
    public Vector2 InPicture(Vector2 point)
    {
        var (size, picture) = (Size, Picture);
        return point * new Vector2((float)picture.Width / Math.Max(1, size.Width), (float)picture.Height / Math.Max(1, size.Height));
    }

    /// <summary>
    /// A window of the size, shrunk to fit the display with its frame, or the whole display. Under a window manager that
    /// does not make windows full screen (twm among them), the game does it itself: a window without a frame that
    /// covers the display.
    /// </summary>
    public void Change(PixelSize size, bool fullScreen)
    {
        IsFullScreen = fullScreen;
        if (_coveredByHand)
        {
            _coveredByHand = false;
            SDL_SetWindowBordered(_window, true);
        }
        SDL_SetWindowFullscreen(_window, fullScreen);
        SDL_SyncWindow(_window);
        if (fullScreen)
        {
            if (!CoversDisplay())
                CoverByHand();
            return;
        }
        SDL_RestoreWindow(_window);
        SDL_SetWindowSize(_window, size.Width, size.Height);
        SDL_SyncWindow(_window);
        var fitted = ScreenDataManager.fitted(Size, Room);
        if (fitted != Size)
        {
            SDL_SetWindowSize(_window, fitted.Width, fitted.Height);
            SDL_SyncWindow(_window);
        }
        var (usable, frame, now) = (Usable, Frame(), Size);
        PlaceAt(usable.x + frame.Left + ((usable.w - frame.Left - frame.Right - now.Width) / 2),
            usable.y + frame.Top + ((usable.h - frame.Top - frame.Bottom - now.Height) / 2));
    }

    /// <summary>What SDL reports of the mode, unless the game keeps the display covered itself.</summary>
    public void Reported(bool fullScreen)
    {
        if (!_coveredByHand)
            IsFullScreen = fullScreen;
    }

    public void SetIcon(Sprite sprite)
    {
        using var bitmap = Snapshot.Of(sprite, new(128, 128));
        var surface = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, CpuPresenter.SkiaFormat, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>On Windows, who is told what Windows says of the session (see <see cref="WindowsSession"/>).</summary>
    public void OnWindows(Action<string> ask, Action<string> end)
    {
        if (OperatingSystem.IsWindows())
            WindowsSession.Watch(SDL_GetPointerProperty(SDL_GetWindowProperties(_window), SDL_PROP_WINDOW_WIN32_HWND_POINTER, 0), ask, end);
    }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows())
            WindowsSession.Stop();
        _presenter.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    // The first size; the window is fitted to the display with its frame once it is shown and has one.
    private static SDL_Window* Create(SDL_WindowFlags flags, ScreenDataManager.ScreenData? chosen)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        SDL_Rect desktop;
        var display = SDL_GetPrimaryDisplay();
        if (chosen is not null)
        {
            var size = new PixelSize(Math.Max(1, chosen._width), Math.Max(1, chosen._height));
            if (SDL_GetDisplayUsableBounds(display, &desktop))
                size = ScreenDataManager.fitted(size, new(desktop.w, desktop.h));
            return SDL_CreateWindow("Burrowbound", size.Width, size.Height, flags);
        }

        float scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        if (SDL_GetDisplayUsableBounds(display, &desktop))
            scale = Math.Min(scale, Math.Min((float)desktop.w / Preferred.Width, (float)desktop.h / Preferred.Height));
        return SDL_CreateWindow("Burrowbound", (int)(Preferred.Width * scale), (int)(Preferred.Height * scale), flags);
    }

    private SDL_Rect Display
    {
        get
        {
            SDL_Rect bounds;
            return SDL_GetDisplayBounds(SDL_GetDisplayForWindow(_window), &bounds) ? bounds : new() { w = Size.Width, h = Size.Height };
        }
    }

    private SDL_Rect Usable
    {
        get
        {
            SDL_Rect bounds;
            return SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_window), &bounds) ? bounds : Display;
        }
    }

    /// <summary>The widths of the window manager's frame: as SDL knows them, else as X shows them.</summary>
    private KnownFrame.Widths Frame()
    {
        int top, left, bottom, right;
        if (SDL_GetWindowBordersSize(_window, &top, &left, &bottom, &right) && (top | left | bottom | right) != 0)
            return new(left, top, right, bottom);
        return XFrame.Of(_window) is { } x ? new(x.Left, x.Top, x.Right, x.Bottom) : default;
    }

    /// <summary>Where the window's own top left corner is on the screen, frame aside.</summary>
    private (int X, int Y) Position()
    {
        if (XFrame.Of(_window) is { } x)
            return (x.X, x.Y);
        int left, top;
        SDL_GetWindowPosition(_window, &left, &top);
        return (left, top);
    }

    // A manager that SDL knows the frame of places the window's own corner where asked; one it does not may place the
    // frame's corner there instead. Where the corner landed shows which, and a second request sets it right.
    private void PlaceAt(int x, int y)
    {
        SDL_SetWindowPosition(_window, x, y);
        SDL_SyncWindow(_window);
        var (landedX, landedY) = Position();
        if ((landedX, landedY) == (x, y))
            return;
        SDL_SetWindowPosition(_window, x + x - landedX, y + y - landedY);
        SDL_SyncWindow(_window);
    }

    private bool CoversDisplay()
    {
        var (display, (x, y), size) = (Display, Position(), Size);
        return (x, y, size.Width, size.Height) == (display.x, display.y, display.w, display.h);
    }

    private void CoverByHand()
    {
        _coveredByHand = true;
        SDL_SetWindowFullscreen(_window, false);
        SDL_SyncWindow(_window);
        SDL_SetWindowBordered(_window, false);
        var display = Display;
        SDL_SetWindowSize(_window, display.w, display.h);
        SDL_SyncWindow(_window);
        PlaceAt(display.x, display.y);
        SDL_RaiseWindow(_window);
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(_window) & flag) != 0;
}
