using SkiaSharp;

namespace Burrowbound.Engine;

/// <summary>One run of a game. A host feeds it input, advances it and asks it to draw.</summary>
public sealed class Runtime : IDisposable
{
    // After a stall the game slows down instead of racing to catch up.
    private const double LongestCatchUp = 0.1;

    [ThreadStatic]
    private static Runtime? s_current;

    private readonly SceneRenderer _renderer = new();
    private readonly BandedFrames _frames;
    private object?[] _perRunValues = [];
    private double _unspentSeconds;

    public Runtime(IPlatform platform, ContentLibrary content, FileStorage files)
    {
        Platform = platform;
        Files = files;
        Random = new Random(platform.RandomSeed);
        Assets = new AssetStore(content, Log, platform.LoadsInBackground);
        Input = new InputSystem(Ui);
        _frames = new BandedFrames(canvas => _renderer.Draw(this, canvas));
        MakeCurrent();
    }

    /// <summary>The run that this thread last created, stepped or drew.</summary>
    public static Runtime Current => s_current ?? throw new InvalidOperationException("No game runs on this thread.");

    public IPlatform Platform { get; }
    public FileStorage Files { get; }

    /// <summary>Writes the game's files in the background; what became of them is handed back as each tick starts.</summary>
    public FileWriter Writer { get; } = new();
    public Random Random { get; }
    public AssetStore Assets { get; }
    public InputSystem Input { get; }
    public Log Log { get; } = new();
    public Clock Clock { get; } = new();
    public Screen Screen { get; } = new();
    public SceneManager Scenes { get; } = new();
    public UiSystem Ui { get; } = new();
    public PhysicsWorld Physics { get; } = new();
    public AudioMixer Audio { get; } = new();
    public ServiceRegistry Services { get; } = new();
    public bool IsInBackground { get; private set; }

    /// <summary>
    /// The game's answer to being asked to end from outside: true when it takes the request over, and quits in its own
    /// time. It is told whether it may ask the player first, as it may for the window's close button and may not for
    /// the system ending it.
    /// </summary>
    public Func<bool, bool>? QuitRequested { get; set; }

    internal Scheduler Scheduler { get; } = new();
    internal List<Renderer> Renderers { get; } = [];
    internal List<Camera> Cameras { get; } = [];

    public void MakeCurrent() => s_current = this;

    /// <summary>Runs as many ticks as fit in the real time that has passed, and returns how many.</summary>
    public int Advance(double seconds)
    {
        const double tolerance = 1e-6;
        _unspentSeconds += Math.Min(seconds, LongestCatchUp);
        int ticks = 0;
        for (; _unspentSeconds >= Clock.TickSeconds - tolerance; ticks++)
        {
            _unspentSeconds -= Clock.TickSeconds;
            Tick();
        }
        return ticks;
    }

    /// <summary>One sixtieth of a second: input once, then one step for each multiple of the time scale.</summary>
    public void Tick()
    {
        MakeCurrent();
        Writer.Settle();
        Clock.BeginTick();
        Input.Dispatch();
        Clock.PlanSteps();
        do
        {
            Scenes.CompletePending();
            Scheduler.Step(Clock);
        }
        while (Clock.NextStep());

        if (!Audio.HasDevice)
            Audio.Skip(Clock.TickSeconds);
    }

    /// <summary>Draws on a canvas of the size last given to <see cref="Screen.Resize"/>.</summary>
    public void Draw(SKCanvas canvas)
    {
        MakeCurrent();
        _renderer.Draw(this, canvas);
    }

    /// <summary>Draws into a bitmap of the size last given to <see cref="Screen.Resize"/>, on several threads if it pays.</summary>
    public void Draw(SKBitmap target, Banding banding = Banding.Auto)
    {
        MakeCurrent();
        _frames.Draw(target, banding);
    }

    /// <summary>
    /// Whether a frame leaves out what later opaque drawings paint over, which saves drawing it. The picture is the same
    /// either way; this is here to show that it is.
    /// </summary>
    public bool LeavesOutCovered
    {
        get => _renderer.LeavesOutCovered;
        set => _renderer.LeavesOutCovered = value;
    }

    /// <summary>The window is closed or the system ends the game: the game may first save, or ask.</summary>
    public void RequestQuit(bool mayAsk)
    {
        MakeCurrent();
        if (QuitRequested?.Invoke(mayAsk) != true)
            Platform.Quit();
    }

    public void SetBackground(bool background)
    {
        MakeCurrent();
        if (background == IsInBackground)
            return;
        IsInBackground = background;
        Scheduler.NotifyBackground(background);
        if (background)
            Input.CancelAll();
    }

    public void Dispose()
    {
        Writer.Dispose();
        _frames.Dispose();
        _renderer.Dispose();
        Audio.Dispose();
    }

    internal ref object? PerRunSlot(int slot)
    {
        if (slot >= _perRunValues.Length)
            Array.Resize(ref _perRunValues, slot + 32);
        return ref _perRunValues[slot];
    }
}
