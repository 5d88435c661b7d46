using SaveData = Burrowbound.Game.SaveDataManager.SaveData;

namespace Burrowbound.Tools;

internal static class ShellShots
{
    public static IEnumerable<Shot> All =>
    [
        new("loading", setup => Loading(setup, "StageSelect")),
        new("loading-given-up", setup => Loading(setup, "Nowhere")),
        new("save-failed", SaveFailed),
        new("save-folder-taken", SaveFolderTaken),
        new("folder-unguarded", FolderUnguarded),
        new("save-out-of-reach", SaveOutOfReach),
        new("save-damaged", setup => SaveDamaged(setup.WithSave(), hasBackup: true)),
        new("save-damaged-anew", setup => SaveDamaged(setup.WithConsentForm(), hasBackup: false)),
        new("save-missing", SaveMissing),
        new("screen-damaged", ScreenDamaged),
        new("birth-date-not-written", BirthDateNotWritten),
        new("save-works-again", SaveWorksAgain),
        new("quit-unsaved", QuitUnsaved),
        new("quit-saved-again", QuitSavedAgain),
        new("quit-not-saving", QuitNotSaving),
        new("quit-folder-taken", setup => Escape(Closed(SaveFolderTaken(setup)))),
        new("quit-still-saving", QuitStillSaving),
        new("notice-saved-again", NoticeSavedAgain),
        new("consent-damaged", ConsentDamaged),
    ];

    private static GameDriver Loading(GameSetup setup, string scene)
    {
        var game = setup.WithSave().Boot().BeginSceneChange(scene);
        game.Wait(0.6);
        return game;
    }

    private static GameDriver SaveFailed(GameSetup setup) => SaveFailed(setup, _ => { });

    private static GameDriver SaveFailed(GameSetup setup, Action<SaveData> edit)
    {
        var game = AtHome(setup).WithSave(edit).Boot().ChangeScene("StageSelect");
        ((LockedFiles)game.Runtime.Files).IsLocked = true;
        SaveDataManager.getInstance().setSelectStageName("1-2");
        return Told(game);
    }

    /// <summary>The data folder deleted under the game, and taken by another copy before the next save.</summary>
    private static GameDriver SaveFolderTaken(GameSetup setup)
    {
        var game = (setup with { Files = folder => Held(Path.Combine(folder, ".local", "share", "Burrowbound")) })
            .WithSave().Boot().ChangeScene("StageSelect");
        string folder = game.Runtime.Files.DataFolder;
        Directory.Delete(folder, recursive: true);
        _ = FolderHold.Take(folder);
        SaveDataManager.getInstance().setSelectStageName("1-2");
        return Told(game);
    }

    /// <summary>A data folder that nothing keeps a second copy off, as where the system gives no lock.</summary>
    private static GameDriver FolderUnguarded(GameSetup setup)
    {
        var game = AtHome(setup).WithSave().Boot().ChangeScene("StageSelect");
        SaveNotice.tellUnguarded(game.Runtime.Files.DataFolder);
        return Told(game);
    }

    private static FileStorage Held(string folder) => new(folder) { Hold = FolderHold.Take(folder) };

    /// <summary>A birth date given after the notice of the failed save was closed, so that only the message tells of it.</summary>
    private static GameDriver BirthDateNotWritten(GameSetup setup)
    {
        var game = Closed(SaveFailed(setup, save => save._saveAgeTime = 0));
        Array.ForEach(["MenuUIButton", "AgeSettingButton", "AgeSettingUI/OK"], game.Click);
        game.Wait(1);
        ForgetSaveErrors(game);
        return game;
    }

    /// <summary>The words at the top once the folder can be written again, over the screen the notice was closed on.</summary>
    private static GameDriver SaveWorksAgain(GameSetup setup) => SavedAgain(Closed(SaveFailed(setup)));

    /// <summary>Escape while the progress is not saved.</summary>
    private static GameDriver QuitUnsaved(GameSetup setup) => Escape(Closed(SaveFailed(setup)));

    /// <summary>Escape while a change is on its way to a disk that takes its time.</summary>
    private static GameDriver QuitStillSaving(GameSetup setup)
    {
        var game = AtHome(setup with { WaitsForWrites = false }).WithSave().Boot().ChangeScene("StageSelect");
        game.FinishWrites();
        ((LockedFiles)game.Runtime.Files).IsSlow = true;
        SaveDataManager.getInstance().setSelectStageName("1-2");
        return Escape(game);
    }

    private static GameDriver Escape(GameDriver game)
    {
        game.PressKey(Key.Escape);
        game.Wait(1.5);
        return game;
    }

    /// <summary>The folder written again while the quit question warns: it is the plain question now, under the good news.</summary>
    private static GameDriver QuitSavedAgain(GameSetup setup) => SavedAgain(QuitUnsaved(setup));

    /// <summary>The folder written again while the notice that the game could not save is open: the notice makes way.</summary>
    private static GameDriver NoticeSavedAgain(GameSetup setup) => SavedAgain(SaveFailed(setup));

    private static GameDriver SavedAgain(GameDriver game)
    {
        ((LockedFiles)game.Runtime.Files).IsLocked = false;
        game.WaitUntil(() => game.IsShown("SavedAgain"), SaveRetry.Interval + 1);
        game.Wait(1);
        return game;
    }

    /// <summary>Escape after a change, while the save that could not be opened at start is left alone.</summary>
    private static GameDriver QuitNotSaving(GameSetup setup)
    {
        var game = Closed(SaveOutOfReach(setup));
        SaveDataManager.getInstance().setSelectStageName("1-2");
        Escape(game);
        ForgetSaveErrors(game);
        return game;
    }

    /// <summary>A damaged answer about adverts, without a backup: the question is asked again behind the notice.</summary>
    private static GameDriver ConsentDamaged(GameSetup setup) => Told(AtHome(setup.WithConsentForm()).WithSave()
        .Then(game => game.Runtime.Files.WriteText(LocalConsent.FileName, "{\n    \"_answe")).Boot());

    private static GameDriver Closed(GameDriver game)
    {
        game.Click("SaveNotice/OK");
        game.WaitUntil(() => !game.IsShown("SaveNotice"));
        return game;
    }

    private static GameDriver SaveOutOfReach(GameSetup setup) => Told(AtHome(setup).WithSave().Then(game =>
    {
        var files = game.Runtime.Files;
        files.Move(SaveDataManager._fileName, SaveDataManager._fileName + ".bak");
        files.CreateFolder(SaveDataManager._fileName);
    }).Boot());

    /// <summary>A save cut short: with its backup, or as a new start, where the privacy question waits behind the notice.</summary>
    private static GameDriver SaveDamaged(GameSetup setup, bool hasBackup) => Told(AtHome(setup).Then(game =>
    {
        var files = game.Runtime.Files;
        if (hasBackup)
            files.Move(SaveDataManager._fileName, SaveDataManager._fileName + ".bak");
        files.WriteText(SaveDataManager._fileName, "{\n    \"_version\": \"1.3.0\",\n    \"_skinN");
    }).Boot());

    /// <summary>The save gone from the folder, its backup still there.</summary>
    private static GameDriver SaveMissing(GameSetup setup) => Told(AtHome(setup).WithSave().Then(game =>
        game.Runtime.Files.Move(SaveDataManager._fileName, SaveDataManager._fileName + ".bak")).Boot());

    /// <summary>Screen settings cut short, with their backup.</summary>
    private static GameDriver ScreenDamaged(GameSetup setup)
    {
        var game = Told(AtHome(setup).WithSave().Then(game =>
        {
            game.Runtime.Files.WriteText("NativeData/ScreenData.json.bak", "{ \"_width\": 1280, \"_height\": 720, \"_fullScreen\": false }");
            game.Runtime.Files.WriteText("NativeData/ScreenData.json", "{ \"_width\": 12");
        }).Boot());
        game.Log.RemoveAll(entry => entry.Level >= LogLevel.Error && entry.Message.Contains("ScreenData.json"));
        return game;
    }

    // A data folder as deep as a desktop's usual one, so that the notice shows a path of the usual length.
    private static GameSetup AtHome(GameSetup setup) =>
        setup with { Files = folder => new LockedFiles(Path.Combine(folder, ".local", "share", "Burrowbound")) };

    /// <summary>Once the notice has opened.</summary>
    private static GameDriver Told(GameDriver game)
    {
        game.WaitUntil(() => game.IsShown("SaveNotice/OK"));
        game.Wait(1);
        ForgetSaveErrors(game);
        return game;
    }

    // The save's errors that led to the picture are its point, not faults of the screen.
    private static void ForgetSaveErrors(GameDriver game) =>
        game.Log.RemoveAll(entry => entry.Level >= LogLevel.Error
            && (entry.Message.Contains(SaveDataManager._fileName) || entry.Message.Contains(LocalConsent.FileName)));

    private sealed class LockedFiles(string folder) : FileStorage(folder)
    {
        public bool IsLocked { get; set; }

        /// <summary>Each write then takes a few seconds, as on a network folder.</summary>
        public bool IsSlow { get; set; }

        protected override void WriteAndFlush(string path, string text)
        {
            if (IsSlow)
                Thread.Sleep(TimeSpan.FromSeconds(3));
            base.WriteAndFlush(path, text);
        }

        public override void CreateFolder(string path)
        {
            if (IsLocked)
                throw new UnauthorizedAccessException("Access to the path is denied.");
            base.CreateFolder(path);
        }
    }
}
