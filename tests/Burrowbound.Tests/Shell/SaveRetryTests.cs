/*
 * Runs whole games against a simulated disk that refuses or stalls writes, and checks what reaches
 * the files, what the notices say and what quitting asks. Typically a test boots a game with a
 * Disk plugged in through the Files hook, sets Full, changes progress through the save singleton,
 * and then waits just past SaveRetry.Interval for the next try. Expected texts are looked up by
 * key in LocalizeManager, while SaveNotice.toldKeys gives the notices told so far, in order. The
 * helpers near the end wait for notices to appear, close them and quit in the different ways. The
 * Disk at the bottom is shared between the test, which flips its switches, and the storage that
 * writes through it.
 */
using Burrowbound.Desktop;

namespace Burrowbound.Tests;

/// <summary>Saves that fail on a disk that fills up and empties again: told, tried again, and asked about at quit.</summary>
public sealed class SaveRetryTests
{
    private const string FileName = "SaveData.json";

    /// <summary>
    /// Fetched from the singleton on every use, so no instance is kept from one test's game to the
    /// next.
    /// </summary>
    private static SaveDataManager Save => SaveDataManager.getInstance();

    [Fact]
    public void A_full_disk_is_told_each_time_it_follows_a_save_and_what_it_kept_out_is_written_once_there_is_room()
    {
        var disk = new Disk();
        using var game = Start(disk);
        disk.Full = true;
        // The number is added to the count, not put in its place: elsewhere in these tests three
        // calls with 1, starting from 0, leave 3.
        Save.setNumCarrot(3);
        Assert.Equal(LocalizeManager.getTextStr("SAVE_FAILED"), ToldMessage(game));
        Dismiss(game);

        // The tries every few seconds fail quietly while the disk stays full.
        game.Wait(3 * SaveRetry.Interval);
        // Still the one error from the first failure: the retries that failed in the meantime add
        // nothing to the log and bring no notice back.
        Assert.Equal((1, false), (game.Errors.Count(), game.IsShown("SaveNotice")));
        // The refused write leaves the earlier save readable, with the count it had at boot.
        Assert.Equal(0, game.SavedFile()._numCarrot);

        disk.Full = false;
        // The extra tenth of a second carries the game past the moment of the next try; waiting
        // exactly one interval could stop short of it.
        game.Wait(SaveRetry.Interval + 0.1);
        Assert.Equal(3, game.SavedFile()._numCarrot);
        Assert.Contains(LocalizeManager.getTextStr("SAVE_WORKS_AGAIN"), game.Texts);
        // The good news needs no click and is gone by itself within these five seconds.
        game.Wait(5);
        Assert.False(game.IsShown("SavedAgain"));

        disk.Full = true;
        Save.setNumCarrot(1);
        Assert.Equal(LocalizeManager.getTextStr("SAVE_FAILED"), ToldMessage(game));
        // The second entry is there because a successful save lay between the two failures; the
        // good news itself is not entered in this list.
        Assert.Equal(["SAVE_FAILED", "SAVE_FAILED"], SaveNotice.toldKeys);
    }

    [Fact]
    public void In_a_tutorial_saving_again_is_told_clear_of_its_text_and_a_later_failure_is_not_closed_unread_by_a_click_on_its_way()
    {
        // The first notice comes as the tutorial of 1-2 opens, saving works again, and the next failure comes from the
        // music slider of the pause popup, whose Resume lies where the notice's OK comes up.
        var disk = new Disk();
        using var game = new GameSetup { Files = folder => disk.Over(folder) }.WithSave(save =>
        {
            save.AdvanceTo(1, 2);
            // With this list empty the game plays the tutorial when the stage starts, which the
            // test needs for its text window.
            save._alreadyTutorialData = [];
        }).WithTutorials().Boot().LeaveTitle();
        game.SelectStage(2);
        disk.Full = true;
        game.PressStart();
        Dismiss(game);
        disk.Full = false;
        game.Wait(SaveRetry.Interval + 0.1);

        // The line that says so stands below the tutorial's text, which is high on the screen as well.
        var line = game.Shown("SavedAgain/Line").Single().Rect!.OnScreenAtRest;
        var text = game.Find<TutorialTextWindow>()._window.OnScreenAtRest;
        // Two rectangles are clear of each other if they are apart on at least one axis; edges
        // that just touch count as clear.
        Assert.True(line.Max.X <= text.Min.X || text.Max.X <= line.Min.X || line.Max.Y <= text.Min.Y || text.Max.Y <= line.Min.Y);
        game.TakeTutorialStep();

        // The walk under way, pausing answers.
        game.FollowTutorial(() => game.Controller().getNowState() is Play);
        disk.Full = true;
        game.Click<PauseButton>();
        game.Wait(1);
        // The point is taken while the button is still uncovered, because the later click has to
        // land on that spot of the screen whatever lies there by then.
        var resume = game.PointOf(game.Find<BackButton>().Owner);
        // A click a tenth of the way along the track changes the music volume, and that change is
        // the save which the full disk refuses.
        game.Click(game.Shown("VOLUME_MUSIC/Slider").Single().Rect!.OnScreen.At(new(0.1f, 0.5f)));
        game.Wait(0.3);
        // This click falls where the notice has just come up. The notice must outlast it, which
        // the message read a second later shows.
        game.Click(resume);
        game.Wait(1);
        Assert.Equal(LocalizeManager.getTextStr("SAVE_FAILED"), ToldMessage(game));

        Dismiss(game);
        // With the notice closed, the same button works again and the pause popup goes away.
        game.Click<BackButton>();
        game.WaitUntil(() => !game.IsShown("PauseUI"));
        Assert.Equal(["SAVE_FAILED", "SAVE_FAILED"], SaveNotice.toldKeys);
    }

    /// <summary>
    /// Two records fail here, the save and the screen settings, in both orders, so that the single
    /// notice does not depend on which of them failed first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_save_and_the_screen_settings_failing_together_are_told_once_over_the_data_folder(bool saveFirst)
    {
        var disk = new Disk();
        using var game = Start(disk);
        disk.Full = true;
        Action[] changes = [() => Save.setNumCarrot(1), () => ScreenDataManager.getInstance().setScreenMode(false)];
        foreach (var change in saveFirst ? changes : changes.Reverse())
        {
            change();
            // The pause lets the first failure be told before the second happens; otherwise both
            // might be gathered into one notice merely by falling together.
            game.Wait(1);
        }
        // The notice names the folder rather than one file, so it holds for both records.
        Assert.Equal(game.DataFolder, ToldPath(game));
        Dismiss(game);
        game.Wait(2 * SaveRetry.Interval);
        Assert.Equal(["SAVE_FAILED"], SaveNotice.toldKeys);
    }

    /// <summary>
    /// The ways of losing the folder differ in what is left: nothing at the path after deleting or
    /// renaming, but the records themselves when only the lock goes.
    /// </summary>
    [Theory]
    [InlineData("deleted", false)]
    [InlineData("renamed", false)]
    [InlineData("deleted", true)]
    [InlineData("its lock deleted", false)]
    public void A_data_folder_made_anew_gets_back_every_record_the_game_holds_without_a_change_and_a_failure_there_is_retried(
        string how, bool full)
    {
        string folder = Directory.CreateTempSubdirectory("burrowbound-held-").FullName;
        // The hold is taken before the game starts and handed to its storage, so the test can
        // count how often the folder was taken. Being declared first, it is also released after
        // the game.
        using var hold = FolderHold.Take(folder);
        var disk = new Disk();
        // The consent answer is written before boot so that the game holds that record too, next
        // to the save and the screen settings.
        using var game = new GameSetup { DataFolder = folder, Files = path => disk.Over(path, hold) }.WithConsentForm()
            .Then(game => game.Runtime.Files.WriteText(LocalConsent.FileName, """{ "_answered": true, "_accepted": true }"""))
            .BootToStageSelect(save => save._numCarrot = 5);
        // Writes the third record with a value the test can recognise when it is read back at the
        // end.
        ScreenDataManager.getInstance().setScreenMode(false);
        var before = RecordTexts(folder);
        if (how == "deleted")
            Directory.Delete(folder, recursive: true);
        else if (how == "renamed")
            Directory.Move(folder, folder + ".old");
        else
            File.Delete(Path.Combine(folder, FolderHold.FileName));

        // Set only after the folder is gone, so the records were first written normally and it is
        // the rewriting that fails.
        disk.Full = full;
        game.Wait(SaveRetry.Interval + 0.1);
        // One taking by the test at the start and one by the game when it finds its lock gone.
        Assert.Equal(2, hold.Takings);
        if (full)
        {
            Assert.Equal(LocalizeManager.getTextStr("SAVE_FAILED"), ToldMessage(game));
            // Only the lock is there: the disk refuses the records' text before a file is begun,
            // so no partial or temporary file is left behind.
            Assert.Equal([FolderHold.FileName], Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(Path.GetFileName));
            disk.Full = false;
            game.Wait(SaveRetry.Interval + 0.1);
        }
        var consent = Records.Read<LocalConsent.ConsentData>(File.ReadAllText(Path.Combine(folder, LocalConsent.FileName)));
        var screen = ScreenDataManager.readStored(folder);
        // One value from each record, none of them changed since the loss: 5 carrots, the consent
        // answered and accepted, and full screen off.
        Assert.Equal((5, true, true, false), (game.SavedFile()._numCarrot, consent._answered, consent._accepted, screen?._fullScreen));

        // Files still there are left as they are, each backup with them.
        if (how == "its lock deleted")
            Assert.Equal(before, RecordTexts(folder));

        // Each record's failure is in the log; the player is told once, over the folder.
        Assert.Equal(full ? 3 : 0, game.Errors.Count());
        Assert.Equal(full ? ["SAVE_FAILED"] : [], SaveNotice.toldKeys);
    }

    /// <summary>How the player quits: the menu's button, Escape, or the window's close button.</summary>
    public static TheoryData<string> Quits => ["menu", "escape", "window"];

    /// <summary>
    /// Covers room that returns before the player quits: no retry interval is waited out, and the
    /// cleared stage must still be in the file once the game has quit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Quits))]
    public void A_clear_kept_out_by_a_full_disk_is_saved_at_quit_once_there_is_room(string how)
    {
        var disk = new Disk();
        using var game = Start(disk);
        disk.Full = true;
        Save.setCarrotData([1, 1, 1], "1-1");
        Dismiss(game);
        disk.Full = false;

        Quit(game, how);
        // With everything saved the window's close button ends the game without a question, while
        // the menu and Escape still ask the plain one.
        if (how != "window")
            game.Click("QuitDialog/DIALOG_END");
        Assert.True(game.Platform.HasQuit);
        Assert.Equal(["1-1"], game.SavedFile()._stagesSaveData.Select(stage => stage._stageName));
    }

    /// <summary>
    /// Here the disk stays full to the end, so quitting cannot write the five carrots and the
    /// question has to warn of their loss.
    /// </summary>
    [Theory]
    [MemberData(nameof(Quits))]
    public void Quitting_with_progress_unsaved_asks_first_and_the_player_may_stay(string how)
    {
        var disk = new Disk();
        using var game = StartUnsaved(disk);

        Quit(game, how);
        Assert.Contains(LocalizeManager.getTextStr("QUIT_UNSAVED"), game.Texts);
        game.Click("QuitDialog/QUIT_STAY");
        game.Wait(1);
        Assert.False(game.Platform.HasQuit || game.IsShown("QuitDialog"));

        // Staying settles nothing for later: a second attempt to quit asks again.
        Quit(game, how);
        game.Click("QuitDialog/QUIT_ANYWAY");
        Assert.True(game.Platform.HasQuit);
        // Quitting anyway leaves the file as it was at boot, with 0 carrots rather than 5.
        Assert.Equal(0, game.SavedFile()._numCarrot);
    }

    [Theory]
    [MemberData(nameof(Quits))]
    public void Saving_again_while_the_quit_question_warns_turns_it_into_the_plain_question_under_the_good_news(string how)
    {
        var disk = new Disk();
        using var game = StartUnsaved(disk);
        Quit(game, how);

        disk.Full = false;
        // The limit is one interval and a second more, so a retry that stops running while the
        // question is open fails the test here.
        game.WaitUntil(() => game.IsShown("SavedAgain"), SaveRetry.Interval + 1);
        game.Wait(0.5);
        Assert.Equal(5, game.SavedFile()._numCarrot);
        // The open dialog changes its text in place; its button is then DIALOG_END instead of
        // QUIT_ANYWAY, as the click below relies on.
        Assert.Equal(LocalizeManager.getTextStr("DIALOG_QUESTION"), game.Shown("QuitDialog/Question").Single().Require<Label>().Text);
        AssertGoodNewsInSight(game);
        game.Click("QuitDialog/DIALOG_END");
        Assert.True(game.Platform.HasQuit);
    }

    [Fact]
    public void Saving_again_closes_the_not_saved_notice_and_tells_the_good_news_clear_of_any_window()
    {
        var disk = new Disk();
        using var game = Start(disk);
        disk.Full = true;
        Save.setNumCarrot(5);
        Assert.Equal(LocalizeManager.getTextStr("SAVE_FAILED"), ToldMessage(game));

        disk.Full = false;
        game.WaitUntil(() => game.IsShown("SavedAgain"), SaveRetry.Interval + 1);
        // Nobody has clicked OK: the retry that succeeded closed the notice.
        Assert.False(game.IsShown("SaveNotice"));
        AssertGoodNewsInSight(game);
    }

    [Fact]
    public void Quitting_after_a_save_that_could_not_be_opened_says_that_nothing_from_this_time_is_being_saved()
    {
        using var game = new GameSetup().WithSave(save => save._numCarrot = 2).Then(game =>
        {
            // Putting a folder under the save's name makes opening it fail although something by
            // that name exists, which is a different case from a missing save. The real save stays
            // beside it as the backup.
            game.Runtime.Files.Move(FileName, FileName + ".bak");
            game.Runtime.Files.CreateFolder(FileName);
        }).Boot();
        Dismiss(game);
        game.LeaveTitle();
        Save.setNumCarrot(5);

        Quit(game, "escape");
        Assert.Equal(LocalizeManager.getTextStr("QUIT_NOT_SAVING"), game.Shown("QuitDialog/Question").Single().Require<Label>().Text);
        game.Click("QuitDialog/QUIT_ANYWAY");
        Assert.True(game.Platform.HasQuit);

        // The last try as the game ends says why nothing was saved, not that saving failed.
        Assert.False(LastSave.Try(game.Runtime));
        // The wording matters in both directions: exactly one error gives the failed opening as
        // the reason, and none may speak of a save that failed.
        Assert.Single(game.Errors, error => error.StartsWith("Burrowbound ends without its latest progress", StringComparison.Ordinal)
            && error.Contains("could not be opened at the start", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Errors, error => error.Contains("could not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_that_fails_while_the_quit_question_is_open_is_asked_about_and_the_system_ending_the_game_never_waits()
    {
        var disk = new Disk();
        using var game = Start(disk);
        Quit(game, "escape");
        disk.Full = true;
        Save.setNumCarrot(5);
        // The question was opened with everything saved, so this button must look at the state
        // again when pressed. It finds the new failure and turns to the warning instead of
        // quitting.
        game.Click("QuitDialog/DIALOG_END");
        Assert.False(game.Platform.HasQuit);
        Assert.Contains(LocalizeManager.getTextStr("QUIT_UNSAVED"), game.Texts);

        // With mayAsk false the game quits at once, even though five carrots are unsaved and the
        // warning is open.
        game.Runtime.RequestQuit(mayAsk: false);
        Assert.True(game.Platform.HasQuit);
    }

    /// <summary>
    /// The two cases differ only in whether room returns before the end: if it does, the last try
    /// writes the 5 carrots; if not, the file keeps 0 and one error names the data folder.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_system_ending_the_game_saves_once_more_and_says_when_the_latest_progress_is_lost(bool stillFull)
    {
        var disk = new Disk();
        using var game = StartUnsaved(disk);
        disk.Full = stillFull;

        game.Runtime.RequestQuit(mayAsk: false);
        Assert.True(game.Platform.HasQuit);
        Assert.Equal(!stillFull, LastSave.Try(game.Runtime));
        Assert.Equal(stillFull ? 0 : 5, game.SavedFile()._numCarrot);
        string lost = $"Burrowbound ends without its latest progress: it could not be saved in {game.DataFolder}";
        Assert.Equal(stillFull ? 1 : 0, game.Errors.Count(error => error.StartsWith(lost, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_slow_disk_holds_no_frame_back_and_of_the_changes_meanwhile_only_the_latest_waits_to_be_written()
    {
        var disk = new Disk();
        // Writes are not waited for here, so frames run on while one is under way; the test must
        // call FinishWrites before it reads what was written.
        using var game = new GameSetup { Files = folder => disk.Over(folder), WaitsForWrites = false }
            .BootToStageSelect(save => save._numCarrot = 0);
        // Lets the writes from booting end first, so that the count taken next does not move under
        // the test.
        game.FinishWrites();
        int savesBefore = disk.Saves;
        disk.Going.Reset();
        try
        {
            Save.setNumCarrot(1);
            // Waits in real time until the first write is stuck at the disk. Without this, the
            // next two changes could go into that same write, and there would be one save instead
            // of two.
            Assert.True(SpinWait.SpinUntil(() => disk.Holding, TimeSpan.FromSeconds(10)));
            Save.setNumCarrot(1);
            Save.setNumCarrot(1);
            // Game time passes and a picture is drawn while the write is still held, which would
            // not happen if a frame waited for the disk.
            game.Wait(1);
            game.Picture().Dispose();
            Assert.Equal((true, SaveState.Writing), (disk.Holding, SaveRetry.progress));

            // Quitting meanwhile waits a moment for the disk, then says that the game is still saving.
            Quit(game, "escape");
            Assert.False(game.IsShown("QuitDialog"));
            game.Wait(1);
            Assert.Equal(LocalizeManager.getTextStr("QUIT_STILL_SAVING"), QuitQuestion(game));
        }
        finally
        {
            // Let go even when an assertion fails, or the held write would sit out its limit of 30
            // seconds.
            disk.Going.Set();
        }
        game.FinishWrites();
        Assert.Equal(SaveState.Saved, SaveRetry.progress);
        // One more frame lets the open question take up the new state.
        game.Step();
        Assert.Equal(LocalizeManager.getTextStr("DIALOG_QUESTION"), QuitQuestion(game));
        // Two writes for three changes: the first carried 1 carrot, and the second, begun after
        // the hold ended, carried the latest count of 3. The count of 2 was never written.
        Assert.Equal((3, savesBefore + 2), (game.SavedFile()._numCarrot, disk.Saves));
    }

    /// <summary>
    /// Each state of what is saved, made as a player meets it, against what the notices, the quit question and the last
    /// try as the game ends say of it.
    /// </summary>
    public static TheoryData<string, string[], string?, string, string?> States => new()
    {
        { "saved", [], null, "DIALOG_QUESTION", null },
        { "failing", ["SAVE_FAILED"], "SAVE_FAILED", "QUIT_UNSAVED", "without its latest progress: it could not be saved in" },
        { "screen failing", ["SAVE_FAILED"], "SAVE_FAILED", "QUIT_UNSAVED", "without its latest screen settings: it could not be saved in" },
        { "left alone", ["SAVE_OUT_OF_REACH"], "SAVE_OUT_OF_REACH", "QUIT_NOT_SAVING", "could not be opened at the start" },
        { "left alone, screen saved again", ["SAVE_OUT_OF_REACH", "SAVE_FAILED"], null, "QUIT_NOT_SAVING", "could not be opened at the start" },
        { "folder lost", ["SAVE_FOLDER_TAKEN"], "SAVE_FOLDER_TAKEN", "QUIT_FOLDER_TAKEN", "after another copy of the game took its data folder" },
        { "folder lost while failing", ["SAVE_FAILED", "SAVE_FOLDER_TAKEN"], "SAVE_FOLDER_TAKEN", "QUIT_FOLDER_TAKEN", "after another copy" },
    };

    /// <summary>
    /// The columns are the state, the keys told in order, the notice still open, the text of the
    /// quit question, and a part of the final error. A null notice means none is open, and a null
    /// error means the last try succeeds.
    /// </summary>
    [Theory]
    [MemberData(nameof(States))]
    public void Every_message_tells_the_one_state_of_what_is_saved(
        string state, string[] told, string? onScreen, string quitKey, string? lastTry)
    {
        string folder = Directory.CreateTempSubdirectory("burrowbound-held-").FullName;
        using var hold = FolderHold.Take(folder);
        var disk = new Disk();
        using var game = new GameSetup { DataFolder = folder, Files = path => disk.Over(path, hold) }.WithSave(save => save._numCarrot = 2)
            .Then(game =>
            {
                // Both of these states start with a folder in place of the save, so the game
                // cannot open it at boot.
                if (state.StartsWith("left alone", StringComparison.Ordinal))
                {
                    game.Runtime.Files.Move(FileName, FileName + ".bak");
                    game.Runtime.Files.CreateFolder(FileName);
                }
            }).Boot();
        FolderHold? other = null;
        try
        {
            // The state's name steers the set-up: failing or again fills the disk, so a renamed
            // state can silently run a different case.
            disk.Full = state.Contains("failing") || state.Contains("again");
            if (state.Contains("again"))
            {
                Dismiss(game);
                // The save is already out of reach, so only the screen settings can fail and
                // recover here. That recovery must not soften the quit question, which still says
                // that the game is not saving.
                ScreenDataManager.getInstance().setScreenMode(false);
                Assert.Equal(LocalizeManager.getTextStr("SAVE_FAILED"), ToldMessage(game));
                disk.Full = false;
                game.Wait(SaveRetry.Interval + 0.1);
            }
            else if (state.StartsWith("screen", StringComparison.Ordinal))
                ScreenDataManager.getInstance().setScreenMode(false);
            else if (state != "folder lost")
                Save.setNumCarrot(5);
            // In the state that is also failing, the refused change above comes first, so
            // SAVE_FAILED is told before SAVE_FOLDER_TAKEN.
            if (state.StartsWith("folder lost", StringComparison.Ordinal))
            {
                // The folder itself is locked as well as the lock file: another copy gets it only once it has moved away.
                Directory.Move(folder, folder + ".old");
                other = FolderHold.Take(folder);
                // The game finds out about the other holder at its next try, not at the moment the
                // folder changes hands.
                game.Wait(SaveRetry.Interval + 0.1);
            }

            // The latest news is on screen without a further change, and nothing more comes once it is read.
            Assert.Equal(told, SaveNotice.toldKeys);
            if (onScreen is not null)
            {
                // Only some texts hold the placeholder for the file name; in the others the
                // replacement changes nothing.
                Assert.Equal(LocalizeManager.getTextStr(onScreen).Replace("%%SAVE_FILE%%", FileName), ToldMessage(game));
                Dismiss(game);
            }
            game.Wait(1);
            Assert.False(game.IsShown("SaveNotice"));
            Assert.False(game.IsShown("SavedAgain"));

            Quit(game, "escape");
            Assert.Equal(LocalizeManager.getTextStr(quitKey), QuitQuestion(game));
            // Called by the test itself, with the quit question still open, to get the outcome and
            // the error of the final try.
            bool saved = LastSave.Try(game.Runtime);
            var ended = game.Errors.Where(error => error.StartsWith("Burrowbound ends without", StringComparison.Ordinal)).ToArray();
            Assert.Equal(lastTry is null, saved);
            if (lastTry is null)
                Assert.Empty(ended);
            else
                Assert.Contains(ended, error => error.Contains(lastTry, StringComparison.Ordinal));
        }
        finally
        {
            other?.Dispose();
            // The game must let go of its files before the folder is deleted. The using statement
            // disposes it a second time afterwards, so Dispose has to bear being called twice.
            game.Dispose();
            Directory.Delete(folder, recursive: true);
            // The moved folder exists only in the states where the folder was lost.
            if (Directory.Exists(folder + ".old"))
                Directory.Delete(folder + ".old", recursive: true);
        }
    }

    [Fact]
    public void The_window_closes_at_once_when_everything_is_saved()
    {
        using var game = Start(new Disk());
        Save.setNumCarrot(5);
        // Asked directly rather than through the Quit helper, which would step and wait: the game
        // has to be gone by the time this call returns.
        game.Runtime.RequestQuit(mayAsk: true);
        Assert.True(game.Platform.HasQuit);
        Assert.False(game.IsShown("QuitDialog"));
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("jp", true)]
    public void A_damaged_answer_about_adverts_is_told_as_that_and_asked_again_with_the_progress_kept(string language, bool hasBackup)
    {
        using var game = new GameSetup { Language = language }.WithConsentForm().WithSave(save => save._numCarrot = 6).Then(game =>
        {
            var files = game.Runtime.Files;
            if (hasBackup)
                files.WriteText(LocalConsent.FileName + ".bak", "{ \"_answered\": true, \"_accepted\": false }\n");
            // The text breaks off in the middle of a name, so it cannot be read as JSON.
            files.WriteText(LocalConsent.FileName, "{ \"_answe");
        }).Boot();
        game.WaitUntil(() => game.IsShown("SaveNotice/OK"));
        string key = hasBackup ? "SAVE_CONSENT_DAMAGED" : "SAVE_CONSENT_DAMAGED_ANEW";
        Assert.Equal(LocalizeManager.getTextStr(key).Replace("%%SAVE_FILE%%", LocalConsent.FileName), ToldMessage(game));
        Dismiss(game);

        // With a backup its answer is used and the form stays away; without one the player is
        // asked anew.
        Assert.Equal(!hasBackup, game.IsShown("ConsentForm"));
        Assert.Equal((6, 6), (Save.getNumCarrot(), game.SavedFile()._numCarrot));
        Assert.Equal([key], SaveNotice.toldKeys);
    }

    [Fact]
    public void A_drag_of_a_volume_slider_is_heard_at_once_and_saved_once_when_let_go()
    {
        using var game = new GameSetup().BootToStageSelect();
        game.Click<MenuUIButton>();
        game.Wait(0.6);
        var track = game.Shown("VOLUME_MUSIC/Slider").Single().Rect!.OnScreen;
        int savesBefore = Saves(game);

        game.Mouse.Move(track.At(new(0.95f, 0.5f)));
        game.Mouse.Press(MouseButton.Left);
        game.Step();
        // The drag goes down in steps with a frame after each, so a save made on every change
        // would show up as several.
        foreach (float x in new[] { 0.8f, 0.6f, 0.4f, 0.2f, 0.05f })
        {
            game.Mouse.Move(track.At(new(x, 0.5f)));
            game.Step();
        }
        // Letting go has not happened yet, but the mixer already has the final level: a point 0.05
        // along the track counts as volume 0.
        Assert.Equal(SoundManager.getInstance().getDecibel(0), Run.Audio.Group("BGMGroup").Decibels);
        Assert.Equal(savesBefore, Saves(game));

        game.Mouse.Release(MouseButton.Left);
        game.Step();
        Assert.Equal((savesBefore + 1, 0), (Saves(game), game.SavedFile()._bgmVolume));
    }

    /// <summary>
    /// Stamina starts at 3, time passes, and the file ends at 4 after a single write, so the
    /// recovery and the start of the stage are not saved separately.
    /// </summary>
    [Fact]
    public void Starting_a_stage_is_one_save_with_the_stamina_recovered_meanwhile()
    {
        using var game = new GameSetup().BootToStageSelect(save => save._numStamina = 3);
        game.Platform.Pass(3600);
        game.SelectStage(1);
        game.Click<StageStartButton>();
        int savesBefore = Saves(game);
        game.Click("StaminaConfirmUI/Yes");
        game.WaitUntil(() => game.IsLoaded("Load"));
        Assert.Equal((savesBefore + 1, 4), (Saves(game), game.SavedFile()._numStamina));
    }

    /// <summary>
    /// Counts saves by the start of the game's own log message, so a change to that wording makes
    /// the count stay at 0 and fails the tests that expect one more.
    /// </summary>
    private static int Saves(GameDriver game) => game.Log.Count(line => line.Message.StartsWith($"{FileName}にSaveDataを保存しました"));

    private static void Quit(GameDriver game, string how)
    {
        switch (how)
        {
            case "menu":
                // A test that quits, stays and quits again finds the menu still open, and then it
                // must not be opened a second time.
                if (!game.IsShown("MenuUI"))
                {
                    game.Click<MenuUIButton>();
                    game.Wait(0.6);
                }
                game.Click<QuitGameButton>();
                break;
            case "escape":
                game.PressKey(Key.Escape);
                break;
            default:
                game.Runtime.RequestQuit(mayAsk: true);
                game.Step();
                break;
        }
        // Gives the question time to appear, and is short enough that a quit still waiting for a
        // slow disk shows none yet.
        game.Wait(0.5);
    }

    // The line of good news lies clear of the notices and the quit question, so that it neither hides nor is hidden.
    private static void AssertGoodNewsInSight(GameDriver game)
    {
        // The parent of the message is measured because it is the whole line, not just the text.
        // Positions at rest leave out a slide that may still be running.
        var line = game.Shown("SavedAgain/Message").Single().Parent!.Rect!.OnScreenAtRest;
        string[] windows = ["SaveNotice/Popup", "SaveNotice/Title", "QuitDialog/Popup", "QuitDialog/Title"];
        // Windows that are not shown are passed over, so either a notice or a quit question may be
        // open. Only the vertical distance counts: the line must lie wholly above or below each
        // window.
        foreach (var window in windows.SelectMany(game.Shown).Where(piece => piece.IsShown).Select(piece => piece.Rect!.OnScreenAtRest))
            Assert.True(line.Max.Y <= window.Min.Y || window.Max.Y <= line.Min.Y, $"{line} overlaps {window}");
    }

    private static GameDriver Start(Disk disk) =>
        new GameSetup { Files = folder => disk.Over(folder) }.BootToStageSelect(save => save._numCarrot = 0);

    // Five carrots that a full disk kept out of the save, the notice of it closed.
    private static GameDriver StartUnsaved(Disk disk)
    {
        var game = Start(disk);
        disk.Full = true;
        Save.setNumCarrot(5);
        Dismiss(game);
        return game;
    }

    /// <summary>
    /// The pattern also takes in names that go on after the extension, such as SaveData.json.bak,
    /// so backups are compared along with the records.
    /// </summary>
    private static Dictionary<string, string> RecordTexts(string folder) => Directory.GetFiles(folder, "*.json*", SearchOption.AllDirectories)
        .ToDictionary(file => file, File.ReadAllText);

    private static string QuitQuestion(GameDriver game) => game.Shown("QuitDialog/Question").Single().Require<Label>().Text;

    private static string ToldMessage(GameDriver game)
    {
        game.WaitUntil(() => game.IsShown("SaveNotice/OK"));
        return game.Shown("SaveNotice/Message").Single().Require<Label>().Text;
    }

    private static string ToldPath(GameDriver game)
    {
        // The label breaks a long path over several lines, so the breaks are taken out before it
        // is compared with the real folder.
        game.WaitUntil(() => game.IsShown("SaveNotice/OK"));
        return game.Shown("SaveNotice/Path").Single().Require<Label>().Text.Replace("\n", "");
    }

    private static void Dismiss(GameDriver game)
    {
        // Waiting for the button first makes this a check as well: if no notice comes, the test
        // fails here.
        game.WaitUntil(() => game.IsShown("SaveNotice/OK"));
        game.Click("SaveNotice/OK");
        game.WaitUntil(() => !game.IsShown("SaveNotice"));
    }

    /// <summary>
    /// A disk that can fill up: while full, nothing new can be written on it. While held, each write waits to be let go,
    /// as on a slow network folder.
    /// </summary>
    private sealed class Disk
    {
        /// <summary>
        /// Raised by whichever thread is writing while the test reads it, hence the interlocked
        /// increment below.
        /// </summary>
        private int _saves;

        public bool Full { get; set; }

        /// <summary>
        /// Starts open, so writes pass freely until a test resets it.
        /// </summary>
        public ManualResetEventSlim Going { get; } = new(true);

        /// <summary>The saves begun, and whether one is waiting for the disk now.</summary>
        public int Saves => _saves;
        public bool Holding { get; private set; }

        /// <summary>
        /// Each storage made here shares this disk, so its switches also work on a game that is
        /// already running. The hold is passed on only by tests that own the folder's lock.
        /// </summary>
        public FileStorage Over(string folder, FolderHold? hold = null) => new Files(folder, this) { Hold = hold };

        private sealed class Files(string folder, Disk disk) : FileStorage(folder)
        {
            protected override void WriteAndFlush(string path, string text)
            {
                // Refusing comes before anything else: a refused write is not counted, is never
                // held and touches no file, which is why the earlier save survives.
                if (disk.Full)
                    throw new IOException("No space left on device");
                // The save's text goes to a temporary name first, so this counts writes of the
                // save alone and not those of other records.
                if (Path.GetFileName(path) == FileName + ".tmp")
                    Interlocked.Increment(ref disk._saves);
                // Set before the wait, so the test can see that a write has arrived and is stuck.
                disk.Holding = !disk.Going.IsSet;
                // The limit lets the write go on after 30 seconds, so a test that forgets to open
                // the gate is slow but does not hang.
                disk.Going.Wait(TimeSpan.FromSeconds(30));
                disk.Holding = false;
                base.WriteAndFlush(path, text);
            }
        }
    }
}
