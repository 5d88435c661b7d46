namespace Burrowbound.Desktop;

internal sealed unsafe class GameWindow : IDisposable
{
    private static readonly PixelSize Preferred = new(1280, 720);

    private readonly SDL_Window* _window;
    private readonly IPresenter _presenter;

    private GameWindow(SDL_Window* window, IPresenter presenter, bool fullScreen)
    {
        _window = window;
        _presenter = presenter;
        IsFullScreen = fullScreen;
        XErrors.Watch(window);
        SDL_SetWindowMinimumSize(window, 320, 180);
        SDL_ShowWindow(window);

        // Shown as a window first and then made full screen, as the screen settings do it: a window manager that has
        // new windows placed by hand holds the whole display until someone clicks, when a window asks to start full
        // screen.
        if (fullScreen)
            Change(Size, fullScreen: true);
    }

    public string RendererName => _presenter.Name;
    public bool WaitsForDisplay => _presenter is GlPresenter;
    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);
    /// <summary>
    /// The mode last asked for, until the system reports another. SDL's own flag waits for a window manager that says
    /// it made the window full screen, and some never do, though they give it the whole display.
    /// </summary>
    public bool IsFullScreen { get; set; }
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

    public PixelSize DisplaySize
    {
        get
        {
            SDL_Rect bounds;
            return SDL_GetDisplayBounds(SDL_GetDisplayForWindow(_window), &bounds) ? new(bounds.w, bounds.h) : Size;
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

    /// <summary>None when there is no display.</summary>
    /// <param name="chosen">The size and mode chosen in the game's screen settings; none for the usual window.</param>
    public static GameWindow? TryOpen(ScreenDataManager.ScreenData? chosen)
    {
        // The engine plays the mouse as a finger itself; SDL's own stand-ins would double every touch.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, OperatingSystem.IsMacOS() ? "1" : "0");

        // Left to itself, SDL settles for a window that nobody can see.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return null;
        XErrors.Install();

        GlPresenter.RequestFormat();
        var window = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL, chosen);
        if (window is not null)
        {
            if (GlPresenter.TryCreate(window) is { } accelerated)
                return new(window, accelerated, chosen?._fullScreen == true);
            SDL_DestroyWindow(window);
        }
        window = Create(0, chosen);
        return window is null ? null : new(window, new CpuPresenter(window), chosen?._fullScreen == true);
    }

    public void Present(Runtime runtime) => _presenter.Present(runtime);

    /// <summary>A point of the window, as <see cref="Size"/> counts them, in the pixels of the <see cref="Picture"/>.</summary>
    public Vector2 InPicture(Vector2 point)
    {
        var (size, picture) = (Size, Picture);
        return point * new Vector2((float)picture.Width / Math.Max(1, size.Width), (float)picture.Height / Math.Max(1, size.Height));
    }

    public void Change(PixelSize size, bool fullScreen)
    {
        IsFullScreen = fullScreen;
        SDL_SetWindowFullscreen(_window, fullScreen);
        SDL_SyncWindow(_window);
        if (!fullScreen)
            SDL_RestoreWindow(_window);
        SDL_SetWindowSize(_window, size.Width, size.Height);
        SDL_SetWindowPosition(_window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        SDL_SyncWindow(_window);
    }

    public void SetIcon(Sprite sprite)
    {
        using var bitmap = Snapshot.Of(sprite, new(128, 128));
        var surface = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, CpuPresenter.SkiaFormat, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        _presenter.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static SDL_Window* Create(SDL_WindowFlags flags, ScreenDataManager.ScreenData? chosen)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        SDL_Rect desktop;
        var display = SDL_GetPrimaryDisplay();

        // As the screen settings apply a choice: shrunk to the display; a full screen comes once the window is shown.
        if (chosen is not null && SDL_GetDisplayBounds(display, &desktop))
        {
            var size = ScreenDataManager.fitted(new(chosen._width, chosen._height), new(desktop.w, desktop.h));
            return SDL_CreateWindow("Burrowbound", size.Width, size.Height, flags);
        }

        float scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        if (SDL_GetDisplayUsableBounds(display, &desktop))
            scale = Math.Min(scale, Math.Min((float)desktop.w / Preferred.Width, (float)desktop.h / Preferred.Height));
        return SDL_CreateWindow("Burrowbound", (int)(Preferred.Width * scale), (int)(Preferred.Height * scale), flags);
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(_window) & flag) != 0;
}
