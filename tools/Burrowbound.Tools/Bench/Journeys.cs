using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;

namespace Burrowbound.Tools;

/// <summary>What a player waits for between screens, and what the game holds after a long evening.</summary>
internal static class Journeys
{
    /// <summary>
    /// Scene changes on the wall clock, in a fresh game: from the loading cover's start to the uncovered scene, and from
    /// the click, which may first close a dialog. Run first in the process, the first changes also pay for compiling the
    /// code and reading the files, as they do in a new game.
    /// </summary>
    public static IEnumerable<string> SceneChanges(GameSetup setup, SKBitmap bitmap)
    {
        using var game = new GameDriver((setup with { LoadsInBackground = true }).WithSave());
        var clock = new RealTime(game, bitmap);
        yield return Change("boot-to-title", first: true, 0, clock.Until(() => game.Step(), () => Arrived(game, "Title")));
        clock.For(1);
        yield return Change(game, clock, "title-to-stage-select", first: true, () => game.Click("TapArea"), "StageSelect");
        for (int visit = 0; visit < 2; visit++)
        {
            clock.For(1);
            game.SelectStage(1).Click<StageStartButton>();
            game.WaitUntil(() => game.Shown("StaminaConfirmUI/Yes").Any(game.CanClick));
            yield return Change(game, clock, "stage-select-to-play", visit == 0, () => game.Click("StaminaConfirmUI/Yes"), "Play");
            clock.For(1);
            yield return Change(game, clock, "play-to-stage-select", first: false, () => game.BeginSceneChange("StageSelect"), "StageSelect");
        }
    }

    /// <summary>The process's memory after the board and a stage of every world have been shown for a while.</summary>
    public static string MemoryAfterWorlds(GameSetup setup, SKBitmap bitmap)
    {
        using var game = setup.BootToStageSelect(save =>
        {
            save.Clear((_, _) => true);
            save._liberationExStage = true;
        }).DismissAnnouncement();
        var clock = new RealTime(game, bitmap);
        foreach (var world in Saves.Catalogue._list)
        {
            if (game.Find<StageSelectManager>()._isSelectWorldNumber != world._no)
                game.GoToWorld(world._no).DismissAnnouncement();
            clock.For(0.5);
            game.EnterStage(StageName.of(world._no, world._stageDatas[0]._no));
            clock.For(0.5);
            game.ChangeScene("StageSelect");
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var process = Process.GetCurrentProcess();
        return JsonSerializer.Serialize(new
        {
            memory = "after-nine-worlds",
            workingSetMB = process.WorkingSet64 >> 20,
            managedMB = GC.GetTotalMemory(forceFullCollection: true) >> 20,
        });
    }

    private static bool Arrived(GameDriver game, string scene) => game.IsLoaded(scene) && !game.IsLoaded("Load") && !game.IsLoaded("Master");

    private static string Change(GameDriver game, RealTime clock, string change, bool first, Action click, string scene)
    {
        double beforeCover = clock.Until(click, () => game.IsLoaded("Load"));
        return Change(change, first, beforeCover, clock.Until(() => { }, () => Arrived(game, scene)));
    }

    private static string Change(string change, bool first, double beforeCover, double seconds) => JsonSerializer.Serialize(new
    {
        change,
        first,
        seconds = Math.Round(seconds, 3),
        fromClickSeconds = Math.Round(beforeCover + seconds, 3),
    });
}
