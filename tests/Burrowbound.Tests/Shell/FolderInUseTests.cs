/*
 * Tests what happens when two copies of the game want one data folder, or when the folder vanishes
 * or cannot be locked. A test takes a FolderHold, passes it to the game's FileStorage, and may
 * then remove the folder and take it again with a second hold that acts as the other copy. Saving
 * afterwards must either take the folder anew or leave it untouched and tell the player through
 * SaveNotice. The message for a folder already in use is tested without a running game.
 */
using System.Runtime.Versioning;

namespace Burrowbound.Tests;

public class FolderInUseTests
{
    /// <summary>
    /// A flag of true means Japanese and false English. Cut-off JSON and an empty file count as
    /// unreadable, so the backup decides; the system language decides only if neither file gives an
    /// answer. A readable save wins over the system, as in the third and fourth rows.
    /// </summary>
    [Theory]
    [InlineData(null, null, "ja", "jp")]
    [InlineData(null, null, "en", "en")]
    [InlineData("""{ "_languageOnOff": false }""", null, "ja", "en")]
    [InlineData("""{ "_languageOnOff": true }""", null, "en", "jp")]
    [InlineData("""{ "_languageOnOff": tr""", """{ "_languageOnOff": false }""", "ja", "en")]
    [InlineData("""{ "_languageOnOff": tr""", null, "en", "en")]
    [InlineData("", """{ "_languageOnOff": true }""", "en", "jp")]
    public void The_message_of_a_folder_in_use_speaks_the_language_of_the_save_else_of_its_backup_else_of_the_system(
        string? save, string? backup, string system, string language)
    {
        string folder = Directory.CreateTempSubdirectory("burrowbound-in-use-").FullName;
        if (save is not null)
            File.WriteAllText(Path.Combine(folder, SaveDataManager._fileName), save);
        if (backup is not null)
            File.WriteAllText(Path.Combine(folder, SaveDataManager._fileName + ".bak"), backup);
        // Names and write times are compared again at the end, because asking for the message must
        // not create or alter anything in a folder that another copy is using.
        var before = Directory.GetFiles(folder).ToDictionary(file => file, File.GetLastWriteTimeUtc);

        string message = FolderInUse.message(Repository.ContentFolder, folder, system);
        Assert.StartsWith(language == "jp" ? "このデータフォルダでは" : "Burrowbound is already running", message);
        Assert.EndsWith("\n" + folder, message);
        Assert.Equal(before, Directory.GetFiles(folder).ToDictionary(file => file, File.GetLastWriteTimeUtc));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_data_folder_deleted_under_the_game_is_saved_in_anew_unless_another_copy_took_it_which_is_told(bool takenMeanwhile)
    {
        string folder = Directory.CreateTempSubdirectory("burrowbound-held-").FullName;
        // The game's storage uses this same hold, so the test can watch how often it is taken.
        using var hold = FolderHold.Take(folder);
        using var game = new GameSetup { Language = "jp", DataFolder = folder, Files = path => new FileStorage(path) { Hold = hold } }
            .WithSave(save => save._numCarrot = 5).Boot();
        // Removes the lock file together with the save while the game is running.
        Directory.Delete(folder, recursive: true);
        // Taking the folder here, before the game saves again, makes the second hold its owner.
        // Otherwise the path stays free for the game to claim.
        using var other = takenMeanwhile ? FolderHold.Take(folder) : null;

        game.Runtime.MakeCurrent();
        SaveDataManager.getInstance().setNumCarrot(2);
        if (!takenMeanwhile)
        {
            // The 5 carrots in memory plus 2 are written to the new folder, so losing the file
            // loses no progress. The hold was taken twice, once at the start and once for this
            // save.
            Assert.Equal((7, 2), (game.SavedFile()._numCarrot, hold.Takings));
            Assert.Empty(game.Errors);
            return;
        }
        AssertToldTaken(game, folder);
        // The notice breaks the path over several lines, so the breaks are removed before
        // comparing.
        Assert.Equal(folder, game.Shown("SaveNotice/Path").Single().Require<Label>().Text.Replace("\n", ""));
        Assert.Contains("このゲームが もう一つ", LocalizeManager.getTextStr("SAVE_FOLDER_TAKEN"));
        Assert.Contains(game.Errors, error => error.Contains($"took the data folder {folder}"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_that_could_not_hold_its_folder_at_the_start_holds_it_before_it_saves_unless_another_copy_took_it(
        bool takenMeanwhile)
    {
        string folder = Path.Combine(Directory.CreateTempSubdirectory("burrowbound-held-").FullName, "data");
        // A plain file at the folder's path makes the first attempt to hold it fail. It is deleted
        // right afterwards, so the path is free by the time the game boots.
        File.WriteAllText(folder, "in the way");
        using var hold = FolderHold.Take(folder);
        File.Delete(folder);
        using var other = takenMeanwhile ? FolderHold.Take(folder) : null;
        using var game = new GameSetup { Language = "en", DataFolder = folder, Files = path => new FileStorage(path) { Hold = hold } }
            .Boot();

        SaveDataManager.getInstance().setNumCarrot(2);
        // Lets slightly more than one retry interval pass, so a save that could not be written at
        // once has had another attempt.
        game.Wait(SaveRetry.Interval + 0.1);
        if (!takenMeanwhile)
        {
            // There was no earlier save, so the count is just the 2 added. One taking shows that
            // the failed attempt at the start is not counted.
            Assert.Equal((2, 1), (game.SavedFile()._numCarrot, hold.Takings));
            Assert.Empty(game.Errors);
            return;
        }
        AssertToldTaken(game, folder);
        // The other copy must still have its hold after this game tried to save.
        Assert.True(other!.Keep());
    }

    [Fact]
    public void A_birth_date_set_once_another_copy_took_the_folder_is_said_not_to_be_kept()
    {
        string folder = Directory.CreateTempSubdirectory("burrowbound-held-").FullName;
        using var hold = FolderHold.Take(folder);
        using var game = new GameSetup { DataFolder = folder, Files = path => new FileStorage(path) { Hold = hold } }.BootToStageSelect();
        // The folder changes hands after the boot, so the game learns of it only when it next
        // tries to save.
        Directory.Delete(folder, recursive: true);
        using var other = FolderHold.Take(folder);
        game.Platform.Pass(86400);

        game.Click<MenuUIButton>();
        game.Click<AgeSettingButton>();
        game.Click("AgeSettingUI/OK");
        string text = LocalizeManager.getTextStr("BIRTH_DATE_NOT_KEPT");
        // The player has confirmed a date that cannot be stored, and must be told so instead of
        // finding it gone at the next start.
        game.WaitUntil(() => game.Texts.Contains(text));
    }

    [Fact]
    public void A_save_that_links_elsewhere_gets_nothing_written_through_it_once_another_copy_took_the_folder()
    {
        string folder = Directory.CreateTempSubdirectory("burrowbound-held-").FullName;
        string elsewhere = Directory.CreateTempSubdirectory("burrowbound-synced-").FullName;
        using var hold = FolderHold.Take(folder);
        using var game = new GameSetup { Language = "jp", DataFolder = folder, Files = path => new FileStorage(path) { Hold = hold } }
            .WithSave(save => save._numCarrot = 5).Then(_ =>
            {
                string save = Path.Combine(folder, SaveDataManager._fileName), target = Path.Combine(elsewhere, SaveDataManager._fileName);
                File.Move(save, target);
                File.CreateSymbolicLink(save, target);
            }).Boot();
        // Read after the boot, so that anything written while starting is already part of the text
        // compared below.
        string synced = File.ReadAllText(Path.Combine(elsewhere, SaveDataManager._fileName));
        // The old folder is moved aside, and the new one, held by the other copy, gets a link to
        // the same target. A write by this game would pass through that link and change the file
        // both folders share.
        Directory.Move(folder, folder + ".old");
        using var other = FolderHold.Take(folder);
        File.CreateSymbolicLink(Path.Combine(folder, SaveDataManager._fileName), Path.Combine(elsewhere, SaveDataManager._fileName));

        game.Runtime.MakeCurrent();
        SaveDataManager.getInstance().setNumCarrot(2);

        // Checks the link's target, since a look at the data folder alone would not reveal a write
        // made through it.
        Assert.Equal(synced, File.ReadAllText(Path.Combine(elsewhere, SaveDataManager._fileName)));
        Assert.Equal(["SAVE_FOLDER_TAKEN"], SaveNotice.toldKeys);
        Directory.Delete(elsewhere, recursive: true);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_where_nothing_can_be_locked_is_saved_in_and_the_player_is_told_once()
    {
        // A folder stands at the lock file's name, and the folder itself cannot be opened to be locked, as it may not be read.
        string folder = Directory.CreateTempSubdirectory("burrowbound-unguarded-").FullName;
        Directory.CreateDirectory(Path.Combine(folder, FolderHold.FileName));
        // Without the read permission the folder cannot be opened for locking, while write and
        // execute still allow files to be created in it.
        File.SetUnixFileMode(folder, UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        using var hold = Permissions.WithoutOverriding(() => FolderHold.Take(folder));
        // Reading is allowed again once the attempt is over. The hold keeps the result of that
        // attempt, so the game still runs unguarded.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // Being unable to lock is kept apart from finding another owner: saving goes on here,
        // whereas a folder held elsewhere must not be written to.
        Assert.Equal((false, true), (hold.HeldElsewhere, hold.IsUnguarded));

        using var game = new GameSetup { Language = "jp", DataFolder = folder, Files = path => new FileStorage(path) { Hold = hold } }
            .Boot();
        game.WaitUntil(() => game.IsShown("SaveNotice/OK"));
        Assert.Equal(LocalizeManager.getTextStr("FOLDER_UNGUARDED"), game.Shown("SaveNotice/Message").Single().Require<Label>().Text);
        Assert.Equal(folder, game.Shown("SaveNotice/Path").Single().Require<Label>().Text.Replace("\n", ""));
        Assert.Contains(LocalizeManager.getTextStr("FOLDER_UNGUARDED_TITLE"), game.Texts);
        game.Wait(1.1);
        game.Click("SaveNotice/OK");
        game.WaitUntil(() => !game.IsShown("SaveNotice"));

        // A further save after the notice was closed must reach the file without bringing the
        // notice back, so toldKeys still has a single entry.
        SaveDataManager.getInstance().setNumCarrot(2);
        game.Wait(SaveRetry.Interval + 0.1);
        Assert.Equal(2, game.SavedFile()._numCarrot);
        Assert.False(game.IsShown("SaveNotice"));
        Assert.Equal(["FOLDER_UNGUARDED"], SaveNotice.toldKeys);
        Assert.Empty(game.Errors);
    }

    // Nothing of this copy's is in the folder but the other copy's lock, and the notice says the folder was taken.
    private static void AssertToldTaken(GameDriver game, string folder)
    {
        // An exact list, so a save, backup or temporary file left by this game would fail the
        // test.
        Assert.Equal([FolderHold.FileName], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
        game.WaitUntil(() => game.IsShown("SaveNotice/OK"));
        Assert.Equal(LocalizeManager.getTextStr("SAVE_FOLDER_TAKEN"), game.Shown("SaveNotice/Message").Single().Require<Label>().Text);
        Assert.Equal(["SAVE_FOLDER_TAKEN"], SaveNotice.toldKeys);
    }
}
