using SkiaSharp;

namespace Burrowbound.Tools;

/// <summary>Plays the real game without a window, with the mouse, on a stepped clock.</summary>
public sealed class GameDriver : IDisposable
{
    private readonly GameSetup _setup;

    /// <param name="setup">The machine to run on.</param>
    /// <param name="launch">False leaves a bare engine with no scene.</param>
    public GameDriver(GameSetup? setup = null, bool launch = true)
    {
        _setup = setup ?? new();
        DataFolder = _setup.DataFolder ?? Directory.CreateTempSubdirectory("burrowbound-").FullName;
        Platform = new HeadlessPlatform
        {
            SystemLanguage = _setup.Language == "jp" ? "ja" : "en",
            LoadsInBackground = _setup.LoadsInBackground,
        };
        Runtime = NewRuntime();
        _setup.Prepare?.Invoke(this);
        if (launch)
            GameLauncher.launch(Runtime, _setup.Options);
    }

    public Runtime Runtime { get; private set; }
    public HeadlessPlatform Platform { get; }
    public string DataFolder { get; }
    public List<LogEntry> Log { get; } = [];
    public IEnumerable<string> Errors => Log.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Message);
    public Mouse Mouse => Runtime.Input.Mouse;

    /// <summary>After every tick, whoever steps it.</summary>
    public event Action? Stepped;

    /// <summary>Every text on screen.</summary>
    public IEnumerable<Label> Labels => Scenes.FindAll<Label>().Where(label => label.IsShown && label.Text != "");

    public IEnumerable<string> Texts => Labels.Select(label => label.Text);

    private SceneManager Scenes
    {
        get
        {
            Runtime.MakeCurrent();
            return Runtime.Scenes;
        }
    }

    /// <summary>Ends the run without warning and starts a new one on the same data folder.</summary>
    public void Restart(Action<GameDriver>? prepare = null)
    {
        Runtime.Dispose();
        Runtime = NewRuntime();
        prepare?.Invoke(this);
        GameLauncher.launch(Runtime, _setup.Options);
    }

    public void Step(int ticks = 1)
    {
        for (int i = 0; i < ticks; i++)
        {
            Platform.Pass(Clock.TickSeconds);
            Runtime.Tick();
            Stepped?.Invoke();
        }
    }

    /// <summary>Waits until what the game writes is on disk, and hands back to it what became of that.</summary>
    public void FinishWrites()
    {
        Runtime.MakeCurrent();
        if (!Runtime.Writer.Drain(TimeSpan.FromSeconds(30)))
            throw new TimeoutException($"The game's writes did not end in 30 s. {Describe()}");
    }

    /// <summary>Minimises the window for a while. As on the desktop, nothing is stepped until it is restored.</summary>
    public void Minimise(double seconds)
    {
        Runtime.SetBackground(true);
        Platform.Pass(seconds);
        Runtime.SetBackground(false);
        Step();
    }

    public void Wait(double seconds) => Step((int)Math.Round(seconds / Clock.TickSeconds));

    public void WaitUntil(
        Func<bool> condition, double seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Runtime.MakeCurrent();
        for (double waited = 0; !condition(); waited += Clock.TickSeconds)
        {
            if (waited > seconds)
                throw new TimeoutException($"Waited {seconds} s for {what}. {Describe()}");
            Step();
        }
    }

    public bool IsLoaded(string scene) => Scenes.GetScene(scene) is not null;

    /// <summary>The first shown component of that type.</summary>
    public T Find<T>() where T : class => Scenes.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is shown. {Describe()}");

    /// <summary>The shown objects of that name. "A/B" is a B anywhere below an A.</summary>
    public IEnumerable<SceneObject> Shown(string path) => path.Split('/').Aggregate(
        Scenes.Roots.Where(root => root.IsShown),
        (found, name) => found.SelectMany(top => top.Subtree()).Where(member => member.Name == name));

    public bool IsShown(string path) => Shown(path).Any();

    /// <summary>Whether a click on the middle of the object would reach it, or a control of its own.</summary>
    /// <remarks>A player cannot click beyond the window, where a control may wait to slide in.</remarks>
    public bool CanClick(SceneObject target) =>
        target.IsShown
        && Runtime.Screen.Bounds.Contains(PointOf(target))
        && Runtime.Ui.Raycast(PointOf(target)) is { } hit && hit.IsAtOrBelow(target)
        && target.Get<Control>() is null or { IsShown: true, IsInteractable: true };

    /// <summary>Waits, as a player would, until such an object can be clicked, and clicks it.</summary>
    public void Click(string path) => Click(() => Shown(path), $"\"{path}\" to be clickable");

    /// <inheritdoc cref="Click(string)"/>
    public void Click<T>() where T : Component =>
        Click(() => Scenes.FindAll<T>().Select(component => component.Owner), $"a {typeof(T).Name} to be clickable");

    /// <inheritdoc cref="Click(string)"/>
    public void Click(SceneObject target) => Click(() => [target], $"{target} to be clickable");

    /// <summary>Clicks now, whatever lies there.</summary>
    public void Click(Vector2 point, MouseButton button = MouseButton.Left)
    {
        Press(point, button);
        Release(button);
    }

    public void Press(Vector2 point, MouseButton button = MouseButton.Left)
    {
        Mouse.Move(point);
        Mouse.Press(button);
        Settle();
    }

    public void MoveTo(Vector2 point, int ticks = 8)
    {
        var from = Mouse.Position;
        for (int i = 1; i <= ticks; i++)
        {
            Mouse.Move(Vector2.Lerp(from, point, (float)i / ticks));
            Step();
        }
    }

    public void Release(MouseButton button = MouseButton.Left)
    {
        Mouse.Release(button);
        Settle();
    }

    /// <summary>Comes to rest before letting go, so nothing is flicked.</summary>
    public void Drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.Left)
    {
        Press(from, button);
        MoveTo(to);
        Step(2);
        Release(button);
    }

    public void Drag(SceneObject from, SceneObject to) => Drag(PointOf(from), PointOf(to));

    public void Wheel(Vector2 point, float notches)
    {
        Mouse.Move(point);
        Mouse.Wheel(notches);
        Settle();
    }

    public void PressKey(Key key)
    {
        Runtime.Input.SetKey(key, down: true);
        Step();
        Runtime.Input.SetKey(key, down: false);
        Settle();
    }

    public void Type(string text)
    {
        Runtime.Input.Type(text);
        Settle();
    }

    /// <summary>The screen point of an object's middle, on a canvas or in the world.</summary>
    public Vector2 PointOf(SceneObject target)
    {
        Runtime.MakeCurrent();
        if (target.GetAbove<Canvas>() is null)
            return Camera.Main!.WorldToScreen(target.Position);
        return target.Rect?.OnScreen.Center ?? target.Position;
    }

    public SKBitmap Picture(Banding banding = Banding.Auto) => Snapshot.Take(Runtime, banding);

    public void SavePicture(string path)
    {
        using var picture = Picture();
        picture.SavePng(path);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (_setup.DataFolder is null)
            Directory.Delete(DataFolder, recursive: true);
    }

    private Runtime NewRuntime()
    {
        var runtime = new Runtime(Platform, _setup.Content, _setup.Files(DataFolder));
        runtime.Log.Written += Log.Add;
        runtime.Writer.WaitsForEachWrite = _setup.WaitsForWrites;
        runtime.Services.Set(_setup.Consent());
        runtime.Screen.Resize(_setup.Window);
        return runtime;
    }

    private void Click(Func<IEnumerable<SceneObject>> candidates, string what)
    {
        WaitUntil(() => candidates().Any(CanClick), what: what);
        Click(PointOf(candidates().First(CanClick)));
    }

    private void Settle()
    {
        WaitUntil(() => Runtime.Input.IsIdle);
        Step();
    }

    /// <summary>The scenes, texts and latest errors, for a message about what went wrong.</summary>
    public string Describe() =>
        $"Scenes: {string.Join(", ", Scenes.Loaded)}. Texts: {string.Join(" | ", Texts.Take(20))}. Errors: {string.Join(" | ", Errors.TakeLast(5))}";
}
