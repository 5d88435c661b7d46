namespace Burrowbound.Tools;

/// <summary>
/// Plays the game at random from a seed: clicks, drags, second fingers, the wheel, Escape, focus, window sizes and
/// the wall clock. After every frame it looks for errors in the log and for carrots or stamina below zero; every few
/// hundred it draws the screen and looks for a missing text; and now and then it makes sure that the screen it stands
/// on can be left (see <see cref="ExitProbe"/>).
/// </summary>
public sealed class Monkey : IDisposable
{
    private const int RememberedActions = 16;
    private const int FramesBetweenPictures = 500;

    // What a label shows whose key no text list holds.
    private const string MissingText = "noText";

    private static readonly PixelSize[] Windows =
        [new(1920, 1080), new(1280, 720), new(800, 600), new(1080, 1920), new(2560, 1080), new(640, 360), new(1366, 768)];

    private readonly Queue<string> _actions = new();
    private readonly ExitProbe _probe;
    private int _logChecked;

    public Monkey(MonkeyStart start, int seed)
    {
        (Start, Seed) = (start, seed);
        Random = new Random(seed);
        Game = start.Boot(new GameSetup().Then(game =>
        {
            game.Platform.RandomSeed = seed;
            game.Stepped += () => AfterFrame(game);
        }));
        _probe = new ExitProbe(this);
    }

    public MonkeyStart Start { get; }
    public int Seed { get; }
    public GameDriver Game { get; private set; }
    public Random Random { get; }
    public long Frames { get; private set; }
    public int Probes { get; private set; }
    public int Relaunches { get; private set; }
    public int MostProbeMoves => _probe.MostMovesTaken;

    /// <summary>Every scene and state that the monkey has stood in, such as "Play/GameClear".</summary>
    public SortedSet<string> Visited { get; } = [];

    /// <summary>Plays at least that many frames, and ends by leaving the screen it stands on.</summary>
    public void Run(long frames, long probeEvery)
    {
        long nextProbe = probeEvery;
        while (Frames < frames)
        {
            Act();
            if (Frames >= nextProbe)
            {
                Probe();
                nextProbe = Frames + probeEvery;
            }
        }
        Probe();
    }

    /// <summary>A note of what was done, kept for the report of a fault.</summary>
    public void Note(string action)
    {
        if (_actions.Count == RememberedActions)
            _actions.Dequeue();
        _actions.Enqueue($"{Frames}: {action}");
    }

    public Vector2 AnyPoint()
    {
        return Game.Runtime.Screen.Bounds.At(new(Random.NextSingle(), Random.NextSingle()));
    }

    /// <summary>Whatever a click would reach on screen now.</summary>
    public List<SceneObject> Clickables()
    {
        Game.Runtime.MakeCurrent();
        return [.. Game.Runtime.Scenes.FindAll<Control>().Select(control => control.Owner).Distinct().Where(Game.CanClick)];
    }

    public MonkeyException Fault(string what) => Fault(Game, what);

    private MonkeyException Fault(GameDriver game, string what) => new(
        $"The monkey from \"{Start.Name}\" with seed {Seed}, at frame {Frames}: {what}\n"
        + $"  Last actions:\n    {string.Join("\n    ", _actions)}\n  State: {StateNow(game)}. {game.Describe()}");

    public void Dispose() => Game.Dispose();

    private static string StateNow(GameDriver game)
    {
        game.Runtime.MakeCurrent();
        var states = game.Runtime.Scenes.FindAll<ManagerBehaviourBase>().Select(controller => controller.getNowState()?.GetType().Name);
        var popups = game.Runtime.Scenes.FindAll<AnimationControl>().Select(popup => popup.Owner.ToString());
        return $"{string.Join(", ", states)}; popups {string.Join(", ", popups)}; tutorial step {game.CurrentStep()?._uiName ?? "none"}; "
            + $"time scale {game.Runtime.Clock.Scale}";
    }

    private void Probe()
    {
        Probes++;
        Note("probe: leave this screen");
        _probe.Leave();
    }

    private void Act()
    {
        if (Game.Platform.HasQuit)
        {
            Relaunch();
            return;
        }
        int roll = Random.Next(100);
        switch (roll)
        {
            case < 24:
                ClickSomething();
                break;
            case < 44:
                Tap(AnyPoint());
                break;
            case < 54:
                Drag(MouseButton.Left);
                break;
            case < 59:
                Drag(Random.Next(2) == 0 ? MouseButton.Right : MouseButton.Middle);
                break;
            case < 64:
                var point = AnyPoint();
                float notches = Random.Next(-3, 4);
                Note($"wheel {notches} at {point}");
                Game.Wheel(point, notches);
                break;
            case < 67:
                Note("Escape");
                Game.PressKey(Key.Escape);
                break;
            case < 69:
                LoseFocus();
                break;
            case < 71:
                Resize();
                break;
            case < 73:
                JumpClock();
                break;
            case < 77 when IsPlacing():
                PlaceTheAnswer();
                break;
            case < 85 when Game.IsTutorialPlaying():
                Note($"follow the tutorial at step {Game.Player()?._stepNo}");
                Game.TakeTutorialStep();
                break;
            default:
                int frames = Random.Next(1, 180);
                Note($"wait {frames} frames");
                Game.Step(frames);
                break;
        }
    }

    private bool IsPlacing() =>
        Game.Runtime.Scenes.Find<TestGameManager>() is { } play && play.getNowState() is SetPanel && !Game.IsTutorialPlaying();

    /// <summary>A player who knows the answer drops what is left of it, so that stages get cleared and the worlds go on.</summary>
    private void PlaceTheAnswer()
    {
        Note("place the answer");
        foreach (var hint in Game.Find<StageDataLoader>()._createDataBuffer!._hintData._list)
        {
            if (IsPlacing() && Game.Stock(hint._panelID) > 0)
                Game.Place(hint._panelID, hint._panelNo);
        }
        if (IsPlacing() && Random.Next(2) == 0 && Clickables().FirstOrDefault(target => target.Get<PlayButton>() is not null) is { } play)
        {
            Note("and play it");
            Game.Click(Game.PointOf(play));
        }
    }

    private void ClickSomething()
    {
        // Quitting now and then is enough; a monkey that quits often never gets far.
        var targets = Clickables().Where(target => Random.Next(10) == 0 || !ExitProbe.Quits(target)).ToList();
        if (targets.Count == 0)
        {
            Tap(AnyPoint());
            return;
        }
        var target = targets[Random.Next(targets.Count)];
        Note($"click {target.Name}");
        Game.Click(Game.PointOf(target));
        Game.Step(Random.Next(1, 30));
    }

    private void Tap(Vector2 point)
    {
        Note($"tap {point}");
        Game.Press(point);
        Game.Step(Random.Next(0, 12));
        Game.Release();
    }

    private void Drag(MouseButton button)
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        Note($"{button} drag {from} to {to}");
        Game.Press(from, button);
        Game.MoveTo(to, Random.Next(1, 30));
        Game.Step(Random.Next(0, 10));
        Game.Release(button);
    }

    private void LoseFocus()
    {
        int frames = Random.Next(1, 600);
        Note($"lose focus for {frames} frames");
        Game.Runtime.SetBackground(true);
        Game.Step(frames);
        Game.Runtime.SetBackground(false);
    }

    private void Resize()
    {
        var size = Windows[Random.Next(Windows.Length)];
        Note($"resize to {size}");
        Game.Runtime.Screen.Resize(size);
        Game.Step();
    }

    /// <summary>The wall clock moves without the game's time: a sleep, a clock set by hand, a flight across the world.</summary>
    private void JumpClock()
    {
        var now = Game.Platform.Now;
        var jump = Random.Next(6) switch
        {
            0 => TimeSpan.FromMinutes(Random.Next(1, 60)),
            1 => now.Date.AddDays(1).AddSeconds(-Random.Next(1, 30)) - now,
            2 => TimeSpan.FromHours(Random.Next(1, 24)),
            3 => TimeSpan.FromDays(Random.Next(1, 40)),
            4 => -TimeSpan.FromMinutes(Random.Next(1, 600)),
            _ => TimeSpan.FromDays(Random.Next(365, 3000)),
        };
        Note($"clock jumps by {jump}");
        Game.Platform.Now = now + jump;
        Game.Step();
    }

    /// <summary>The game asked to quit: the player starts it again.</summary>
    private void Relaunch()
    {
        Relaunches++;
        Note("the game quit; start it again");
        Game.Platform.HasQuit = false;
        Game.Restart();
        Game.WaitForBoot();
    }

    // The driver is handed in, since the boot's frames come before the monkey has it.
    private void AfterFrame(GameDriver game)
    {
        Frames++;
        var log = game.Log;
        for (; _logChecked < log.Count; _logChecked++)
        {
            if (log[_logChecked] is { Level: >= LogLevel.Error } entry)
                throw Fault(game, $"the log says \"{entry.Message}\" {entry.StackTrace}");
        }
        var save = SaveDataManager.getInstance();
        if (save.getNumCarrot() < 0 || save.getNumStamina() < 0)
            throw Fault(game, $"the save holds {save.getNumCarrot()} carrots and {save.getNumStamina()} stamina");
        if (Frames % FramesBetweenPictures == 0)
        {
            game.Picture().Dispose();
            if (game.Labels.FirstOrDefault(label => label.Text.Contains(MissingText, StringComparison.Ordinal)) is { } label)
                throw Fault(game, $"{label.Owner} shows \"{label.Text}\"");
            Visited.UnionWith(game.Runtime.Scenes.Loaded.Select(scene => scene.Name));
            foreach (var controller in game.Runtime.Scenes.FindAll<ManagerBehaviourBase>())
                Visited.Add($"{controller.Owner.Scene.Name}/{controller.getNowState()?.GetType().Name}");
        }
    }
}

/// <summary>What the monkey found.</summary>
public sealed class MonkeyException(string message) : Exception(message);
