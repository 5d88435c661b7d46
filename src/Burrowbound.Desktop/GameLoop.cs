using System.Diagnostics;

namespace Burrowbound.Desktop;

internal sealed class GameLoop(Runtime runtime, GameWindow window, DesktopPlatform platform, StartWatch start, LogFile log)
{
    private const int MinimisedPollMilliseconds = 500;

    // A display's frames are never quite a sixtieth apart. Counting near misses as hits keeps motion even.
    private const double Jitter = 0.002;

    private readonly EventPump _events = new(runtime, window);
    private bool _tried;

    /// <summary>The exit status: not 0 when the window was taken away.</summary>
    public int Run()
    {
        using var system = new SystemQuit();
        // Ways the game ends that leave no time to come back here: the process ends as soon as they return.
        XErrors.BeforeTheEnd(() => LastTry("the display went away"));
        window.OnWindows(system.Ask, LastTry);
        try
        {
            return Play(system);
        }
        finally
        {
            LastTry(null);
            XErrors.BeforeTheEnd(null);
            system.Ended();
        }
    }

    // Once, however the game ends.
    private void LastTry(string? why)
    {
        if (_tried)
            return;
        _tried = true;
        if (why is not null)
            runtime.Log.Info($"The game ends at once ({why}); it makes its last try to save");
        LastSave.Try(runtime);
        // The log is written in the background, and where the process ends as soon as this returns, what the last try
        // said of the saves would be lost with it.
        log.Flush();
    }

    private int Play(SystemQuit system)
    {
        bool systemAsked = false;
        var icon = runtime.Assets.Load<Sprite>("app_icon");
        double last = platform.RealTime - Clock.TickSeconds;
        bool shown = false;
        while (!platform.QuitRequested)
        {
            if (XErrors.WindowGone)
            {
                runtime.Log.Error("The game's window was destroyed from outside; the game ends, with everything saved as it was");
                return 1;
            }
            _events.Pump(waitMilliseconds: window.IsMinimised ? MinimisedPollMilliseconds : 0);
            if (!systemAsked && system.Asked is { } signal)
            {
                systemAsked = true;
                runtime.Log.Info($"The system asks the game to end ({signal})");
                runtime.RequestQuit(mayAsk: false);
            }
            double now = platform.RealTime, elapsed = now - last;
            last = now;
            if (window.IsMinimised)
                continue;

            runtime.Screen.Resize(window.Picture);
            if (runtime.Advance(Math.Abs(elapsed - Clock.TickSeconds) < Jitter ? Clock.TickSeconds : elapsed) > 0)
            {
                window.Present(runtime);
                if (!shown && GameManager.isUncovered)
                {
                    shown = true;
                    start.Shown();
                    LogFirstPicture();
                }
            }
            window.WantsText = runtime.Ui.Focused is not null;
            if (icon?.Assets is [Sprite sprite])
            {
                window.SetIcon(sprite);
                icon = null;
            }

            double spare = now + Clock.TickSeconds - platform.RealTime;
            if (spare > (window.WaitsForDisplay ? 2 * Jitter : 0))
                SDL_DelayNS((ulong)(spare * 1e9));
        }
        return 0;
    }

    // How long a player looks at black: from the process's start, with the runtime's own start-up, to the first scene.
    private void LogFirstPicture()
    {
        using var process = Process.GetCurrentProcess();
        runtime.Log.Info($"First picture {(DateTime.Now - process.StartTime).TotalMilliseconds:0} ms after launch");
    }
}
