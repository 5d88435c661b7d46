/*
 * Tests how the save, and with it the consent and screen records, is written, backed up, upgraded
 * and recovered, and what the player is told when that fails. Small tests use Start and Restart,
 * which load the save without launching the game; those about notices boot it through GameSetup.
 * Both act on a real data folder, mostly through FailingFiles, which makes chosen steps fail.
 * SaveDataManager adds to its counts and writes after each change, so the file before a change
 * becomes the backup.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using SaveData = Burrowbound.Game.SaveDataManager.SaveData;

namespace Burrowbound.Tests;

public class SaveFileTests
{
    private const string FileName = "SaveData.json";

    /// <summary>
    /// Asked for anew at each use, so that no test holds on to an instance across a restart.
    /// </summary>
    private static SaveDataManager Save => SaveDataManager.getInstance();

    /// <summary>
    /// Not all of these are broken JSON: null, [1] and a text for _numCarrot parse well, but are no
    /// save, and count as damaged too.
    /// </summary>
    public static TheoryData<string> DamagedFiles =>
        ["", "{ \"_numCarrot\": 4", new string('\0', 300), "\u00ff\u0001garbled}{", "null", "[1]", "{\"_numCarrot\":\"x\"}"];

    [Fact]
    public void The_file_has_its_keys_in_order_and_packs_its_times()
    {
        using var game = Start();
        // Loading without a file starts from defaults and writes nothing; the file comes with the
        // first change.
        Assert.False(Run.Files.Exists(FileName));
        var local = new DateTime(2026, 3, 31, 12, 30, 0, DateTimeKind.Local);
        Save.setRecaveryStartTime(local);
        Save.setDateOfBirth(new DateTime(1990, 5, 6, 7, 8, 9));
        Save.setCarrotData([1, 0, 1], "1-3");

        string text = Run.Files.ReadText(FileName);
        var file = JsonDocument.Parse(text).RootElement;
        Assert.Equal(
            "_version _skinName _selectStageName _numCarrot _numStamina _recoveryStartTime _numPlayStaminaAD _numPlayKeepRetryAD "
            + "_numPlayHintAD _finishWatchADTime _bgmOnOff _seOnOff _bgmVolume _seVolume _languageOnOff "
            + "_dateOfBirth _saveAgeTime "
            + "_liberationExStage _stagesSaveData _alreadyNewSkinData _boughtSkinData _alreadyTutorialData _storyPlayedData",
            string.Join(' ', file.EnumerateObject().Select(key => key.Name)));
        // The three carrots are packed as bits, the first lowest: [1, 0, 1] is 1 + 4 = 5.
        Assert.Equal("""[{"_carrot":5,"_stageName":"1-3"}]""", JsonSerializer.Serialize(file.GetProperty("_stagesSaveData")));
        // The form of DateTime.ToBinary for a local time: its UTC ticks with the top bit set.
        Assert.Equal(local.ToUniversalTime().Ticks | long.MinValue, file.GetProperty("_recoveryStartTime").GetInt64());
        // The time of day is dropped from the birth date, which is stored as plain ticks without a
        // flag.
        Assert.Equal(new DateTime(1990, 5, 6).Ticks, file.GetProperty("_dateOfBirth").GetInt64());
        Assert.StartsWith("{\n    \"_version\": \"1.3.0\",\n", text);
        Assert.EndsWith("}\n", text);

        Restart(game);
        // DateTime equality compares ticks and ignores the kind, so the getter has to give the
        // time in UTC.
        Assert.Equal((local.ToUniversalTime(), false), (Save.getRecaveryStartTime(), Save.getLanguageOnOf()));
    }

    /// <summary>
    /// Versions compare number by number: 1.10.0 is later than 1.3.0, though it would sort before
    /// it as text, and stays as it is. From 1.2.0 the volumes are set anew, 0 for the music that
    /// was switched off and 5 for the effects, while 1.2.5 and 1.2 keep their 8 and 9.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", "1.3.0", 0, 5)]
    [InlineData("1.2.5", "1.3.0", 8, 9)]
    [InlineData("1.2", "1.3.0", 8, 9)]
    [InlineData("1.10.0", "1.10.0", 8, 9)]
    [InlineData("", "", 8, 9)]
    public void An_older_file_is_upgraded(string version, string versionAfter, int music, int effects)
    {
        using var game = Start($$"""{ "_version": "{{version}}", "_bgmOnOff": false, "_bgmVolume": 8, "_seVolume": 9 }""");
        var file = game.SavedFile();
        Assert.Equal((versionAfter, music, effects), (file._version, file._bgmVolume, file._seVolume));
    }

    [Fact]
    public void Nulls_and_impossible_times_take_their_defaults_and_owned_skins_are_not_new()
    {
        // The time given lies past 3155378975999999999, the last tick a DateTime can hold, so it
        // cannot be unpacked and becomes the default.
        using var game = Start("""
            { "_skinName": null, "_storyPlayedData": null, "_stagesSaveData": [null], "_boughtSkinData": ["0101", null],
              "_numCarrot": 7, "_finishWatchADTime": 4611686018427387903 }
            """);
        Assert.Equal(("0000", 7, default), (Save.getSkinName(), Save.getNumCarrot(), Save.getFinishWatchADTime()));
        Assert.False(Save.isStoryPlayedData("ct0000") || Save.getClearStageNumber(1, 1));
        // The null among the bought skins is dropped, and 0101 joins the skins already seen
        // because it is owned.
        Assert.Equal(["0000", "0101"], game.SavedFile()._alreadyNewSkinData);
    }

    [Fact]
    public void Counts_and_carrots_follow_their_rules()
    {
        using var game = Start();
        // The setters of counts take a difference, not a new value: 5 less 9 stops at 0.
        Save.setNumStamina(-9);
        Save.setNumCanPlayAD("HintButton", -1);
        Save.setNumCanPlayAD("Other", -1);
        Assert.Equal(0, Save.getNumStamina());
        // HintButton went from 3 to 2. A name without a counter gives -1, and setting it does no
        // harm.
        Assert.Equal([3, 3, 2, -1], new[] { "StaminaUI", "RetryButton", "HintButton", "Other" }.Select(Save.getNumCanPlayAD));

        Save.setCarrotData([1, 0, 1], "1-2");
        // A second result replaces the first and is not merged with it: only the middle carrot is
        // left, which is stored as 2.
        Save.setCarrotData([0, 1, 0], "1-2");
        Save.setCarrotData([1, 1, 1], "3-1");
        Assert.Equal([false, true, false], Save.getCarrotData(1, 2));

        // Leaves records up to stage 2-1, with two stages in world 1. 1-1 and 2-1 take the given
        // carrots, packed as 1; 1-2 keeps the 2 it had, and 3-1, past the end, is gone.
        Save.changeStageClearData([2, 5, 5], 2, 1, [true, false, false]);
        Assert.Equal(
            [("1-1", 1),
            ("1-2", 2), ("2-1", 1)], game.SavedFile()._stagesSaveData.Select(stage => (stage._stageName, stage._carrot)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_write_that_fails_at_any_step_keeps_the_old_save_and_the_next_change_tries_again(int step)
    {
        using var game = Start("""{ "_numCarrot": 1 }""");
        // With 0 the very next step of the storage fails, with 4 the fifth. The single error below
        // shows that each of these steps is reached within one save.
        Files.StepsUntilFailure = step;
        Save.setNumCarrot(1);
        Assert.Single(game.Errors);
        Assert.DoesNotContain(game.Log, line => line.Message.Contains("保存しました"));
        // The change holds in memory while the file keeps its old count, and no temporary file may
        // be left over.
        Assert.Equal((2, 1), (Save.getNumCarrot(), game.SavedFile()._numCarrot));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.tmp*"));

        // The storage fails only once, so this write succeeds and takes the unsaved carrot along
        // with the stamina.
        Save.setNumStamina(-1);
        Assert.Contains(game.Log, line => line.Message.Contains("保存しました"));
        Restart(game);
        Assert.Equal((2, 4), (Save.getNumCarrot(), Save.getNumStamina()));
    }

    [Fact]
    public void The_backup_is_on_disk_before_it_takes_its_place_and_a_link_loop_in_its_place_is_passed_over()
    {
        using var game = Start("""{ "_numCarrot": 1 }""");
        Save.setNumCarrot(1);
        // The backup is the file as it was before the change, with 1 carrot where the save now has
        // 2.
        Assert.Equal(1, Records.Read<SaveData>(File.ReadAllText(Path.Combine(game.DataFolder, FileName + ".bak")))._numCarrot);
        // The order guards against a crash halfway: the backup is flushed before it takes its
        // name, and only when it stands there does the new save replace the old. Swapped, there
        // could be a moment without a whole file.
        Assert.Equal([$"flush {FileName}.bak.tmp", $"move {FileName}.bak.tmp {FileName}.bak", $"move {FileName}.tmp {FileName}"],
            Files.Done.TakeLast(3));

        string backup = Path.Combine(game.DataFolder, FileName + ".bak"), other = Path.Combine(game.DataFolder, "loop");
        File.Delete(backup);
        File.CreateSymbolicLink(backup, other);
        // The two links lead to each other, so nothing can be read or written through the backup's
        // name. The save must go through without an error and leave the link alone.
        File.CreateSymbolicLink(other, backup);
        Save.setNumCarrot(1);
        Assert.Equal((3, 0), (game.SavedFile()._numCarrot, game.Errors.Count()));
        Assert.Equal(other, new FileInfo(backup).LinkTarget);
    }

    [Fact]
    public void A_record_that_cannot_be_put_into_text_is_a_failed_save_that_is_told_and_the_next_change_writes_it()
    {
        using var game = Start("""{ "_numCarrot": 1 }""");
        // Stands for a failure that is no IOException; it must be caught, logged and told like a
        // full disk.
        Files.Fault = new JsonException("The object or value could not be serialized.");
        Files.StepsUntilFailure = 1;
        Save.setNumCarrot(1);
        Assert.Equal(["SAVE_FAILED"], SaveNotice.toldKeys);
        Assert.Contains(game.Errors, error => error.Contains("JsonException", StringComparison.Ordinal));
        Assert.Equal(1, game.SavedFile()._numCarrot);

        Save.setNumStamina(-1);
        Restart(game);
        Assert.Equal(2, Save.getNumCarrot());
    }

    public static TheoryData<string, string> Links => new()
    {
        { FileName, "a link" },
        { FileName, "a chain of links" },
        { FileName, "a link to a file not there yet" },
        { LocalConsent.FileName, "a link" },
        { "NativeData/ScreenData.json", "a chain of links" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_record_that_is_a_link_is_written_where_it_leads_with_its_backup_beside_it_and_stays_a_link(string file, string link)
    {
        using var game = Start();
        string synced = Directory.CreateTempSubdirectory("burrowbound-synced-").FullName, target = Path.Combine(synced, "mine.json");
        string path = Path.Combine(game.DataFolder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (link != "a link to a file not there yet")
            File.WriteAllText(target, file == FileName ? """{ "_numCarrot": 6 }""" : "{}");
        // In a chain the record links to between.json by a relative name, which is resolved in the
        // record's own folder, and that one links to the target.
        string linkTarget = link == "a chain of links" ? "between.json" : target;
        File.CreateSymbolicLink(path, linkTarget);
        if (link == "a chain of links")
            File.CreateSymbolicLink(Path.Combine(Path.GetDirectoryName(path)!, linkTarget), target);

        // The second round shows that the first wrote through the link and did not put a plain
        // file in its place.
        foreach (int _ in Enumerable.Range(0, 2))
        {
            if (file == FileName)
            {
                Save.loadFromFile();
                Save.setNumCarrot(1);
            }
            else if (file == LocalConsent.FileName)
            {
                new LocalConsent().Reset();
            }
            else
            {
                ScreenDataManager.getInstance().setScreenMode(false);
            }
            Restart(game);
        }

        Assert.Empty(game.Errors);
        Assert.Equal(linkTarget, new FileInfo(path).LinkTarget);
        // Only the file and its backup may lie beside the target, with no temporary file, and the
        // line below allows no backup on the link's side.
        Assert.Equal(["mine.json", "mine.json.bak"], Directory.GetFileSystemEntries(synced).Select(Path.GetFileName).Order());
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.bak", SearchOption.AllDirectories));
        if (file == FileName)
        {
            bool wasThere = link != "a link to a file not there yet";
            // Two rounds add one carrot each: 6 becomes 8 with 7 in the backup, and a file that
            // was not there ends at 2 with 1 in the backup.
            Assert.Equal((wasThere ? 8 : 2, wasThere ? 7 : 1),
                (Records.Read<SaveData>(File.ReadAllText(target))._numCarrot, Records.Read<SaveData>(File.ReadAllText(target + ".bak"))._numCarrot));
        }
        else
        {
            Assert.StartsWith("{\n    \"_", File.ReadAllText(target));
        }
    }

    [Fact]
    public void A_damaged_save_behind_a_link_is_set_aside_where_it_lies_and_play_goes_on_from_the_backup_there()
    {
        using var game = Start();
        string synced = Directory.CreateTempSubdirectory("burrowbound-synced-").FullName, target = Path.Combine(synced, "mine.json");
        File.WriteAllText(target, "{ \"_numCar");
        File.WriteAllText(target + ".bak", """{ "_numCarrot": 6 }""");
        File.CreateSymbolicLink(Path.Combine(game.DataFolder, FileName), target);

        Restart(game);
        Assert.Equal(6, Save.getNumCarrot());
        Assert.Equal(["SAVE_DAMAGED"], SaveNotice.toldKeys);
        Assert.Equal(target, new FileInfo(Path.Combine(game.DataFolder, FileName)).LinkTarget);
        // The damaged text is kept beside the target, not beside the link, and the load has
        // already put the backup's content in the target's place.
        Assert.Equal("{ \"_numCar", File.ReadAllText(target + ".damaged1"));
        Assert.Equal(6, Records.Read<SaveData>(File.ReadAllText(target))._numCarrot);
        Assert.Equal([FileName], Directory.GetFileSystemEntries(game.DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_save_that_links_into_a_folder_no_longer_there_is_a_failed_save_and_no_folder_is_made()
    {
        using var game = Start();
        string gone = Path.Combine(Directory.CreateTempSubdirectory("burrowbound-synced-").FullName, "unplugged");
        File.CreateSymbolicLink(Path.Combine(game.DataFolder, FileName), Path.Combine(gone, "mine.json"));
        Save.loadFromFile();
        Save.setNumCarrot(1);
        Assert.Equal(["SAVE_FAILED"], SaveNotice.toldKeys);
        // The folder behind the link is gone, and saving must not create it to get its way; the
        // link stays for when the folder returns.
        Assert.False(Directory.Exists(gone));
        Assert.NotNull(new FileInfo(Path.Combine(game.DataFolder, FileName)).LinkTarget);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_save_is_set_aside_and_the_game_starts_from_the_backup_or_anew(string damaged)
    {
        using var game = new GameSetup().Then(game => game.Runtime.Files.WriteText(FileName, damaged)).Boot();
        Assert.Equal((true, 0), (game.IsLoaded("Title"), Save.getNumCarrot()));
        // Two changes are needed: the second makes a backup with 3 carrots while the file itself
        // goes on to 4.
        Save.setNumCarrot(3);
        Save.setNumCarrot(1);

        Run.Files.WriteText(FileName, damaged);
        game.Restart();
        game.WaitForBoot();
        // The start after the second damage takes the backup's 3 and writes it back as the save.
        Assert.Equal((3, 3), (Save.getNumCarrot(), game.SavedFile()._numCarrot));
        // Both damaged files are still there, one from each start, with their text unchanged.
        Assert.Equal([damaged, damaged], Directory.GetFiles(game.DataFolder, "*.damaged*").Select(File.ReadAllText));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_failure_while_recovering_loses_neither_the_backup_nor_the_damaged_file(int step)
    {
        using var game = Start("""{ "_numCarrot": 6 }""");
        Save.setNumCarrot(1);
        Run.Files.WriteText(FileName, "damaged");

        // The load meets the damaged file with its backup at 6, and the storage fails in the
        // middle of the recovery. The backup is still what gets played.
        Restart(game, () => Files.StepsUntilFailure = step);
        Assert.Equal(6, Save.getNumCarrot());
        Restart(game);
        // The next start, with nothing failing, finishes the work: the save is restored and the
        // damaged text lies under its numbered name.
        Assert.Equal((6, "damaged"), (game.SavedFile()._numCarrot, Run.Files.ReadText(FileName + ".damaged1")));
    }

    public static TheoryData<string, bool> Leftovers => new()
    {
        { FileName + ".tmp", false },
        { FileName + ".tmp", true },
        { FileName + ".bak.tmp", false },
        { FileName + ".bak.tmp", true },
        { "NativeData/ScreenData.json.tmp", true },
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void A_leftover_temporary_file_or_folder_does_not_keep_anything_from_being_saved(string leftover, bool isFolder)
    {
        using var game = Start("""{ "_numCarrot": 1 }""");
        string path = Path.Combine(game.DataFolder, leftover);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A folder under the temporary name may hold something of the player's, so a file is put
        // in it that must outlive the saves.
        if (isFolder)
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "mine.txt"), "kept");
        else
            File.WriteAllText(path, "{ \"_numCar");

        // Both records are saved, because the leftover may belong to either.
        Save.setNumCarrot(1);
        ScreenDataManager.getInstance().setScreenMode(false);
        Assert.Empty(game.Errors);
        Assert.Equal((2, 1), (game.SavedFile()._numCarrot, Records.Read<SaveData>(Run.Files.ReadText(FileName + ".bak"))._numCarrot));
        Assert.Contains("\"_fullScreen\": false", Run.Files.ReadText("NativeData/ScreenData.json"));
        // A leftover file is used up by the write, while a folder stays with its content; no other
        // temporary entry may appear.
        Assert.Equal(
            isFolder ? [leftover, Path.Combine(leftover, "mine.txt")] : [],
            Directory.GetFileSystemEntries(game.DataFolder, "*", SearchOption.AllDirectories)
                .Select(entry => Path.GetRelativePath(game.DataFolder, entry)).Where(entry => entry.Contains(".tmp")).Order());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_save_that_cannot_be_opened_is_kept_as_it_is_and_play_goes_on_from_its_backup(bool isFolder, bool hasBackup)
    {
        using var game = Start("""{ "_numCarrot": 6 }""");
        // With a backup the file holds 7 and the backup 6; without one the file alone holds 6.
        if (hasBackup)
            Save.setNumCarrot(1);
        string path = Path.Combine(game.DataFolder, FileName);
        if (isFolder)
        {
            File.Delete(path);
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "mine.txt"), "kept");
        }
        // Path and text of each file, to compare after the changes below.
        var before = Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllText);

        Restart(game, () => Files.Unreadable = isFolder ? null : FileName);
        Assert.Equal(hasBackup ? 6 : 0, Save.getNumCarrot());
        Assert.Equal(hasBackup ? "SAVE_OUT_OF_REACH" : "SAVE_OUT_OF_REACH_ANEW", SaveNotice.toldKeys.Single());
        Save.setNumCarrot(5);
        Save.setNumStamina(-1);
        // What cannot be opened may still be good, so nothing on disk is touched for the rest of
        // the run, although two changes were made.
        Assert.Equal(before, Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllText));

        Restart(game);
        // The file can be read again after this restart, so its own 7 or 6 counts. A folder is
        // still no save, which leaves the backup's 6 or a new start at 0.
        Assert.Equal(isFolder ? hasBackup ? 6 : 0 : hasBackup ? 7 : 6, Save.getNumCarrot());
    }

    [Theory]
    [InlineData("en", true)]
    [InlineData("jp", false)]
    public void A_damaged_save_is_told_once_with_where_it_is_kept_and_the_privacy_question_waits_behind_the_notice(
        string language, bool hasBackup)
    {
        const string damaged = "{ \"_numCarrot\": 4";
        using var game = new GameSetup { Language = language }.WithConsentForm().WithSave(save => save._numCarrot = 6).Then(game =>
        {
            var files = game.Runtime.Files;
            // Moving the good save to the backup's name leaves its place free for the damaged
            // text.
            if (hasBackup)
                files.Move(FileName, FileName + ".bak");
            files.WriteText(FileName, damaged);
        }).Boot();
        game.WaitUntil(() => game.IsShown("SaveNotice/OK"));
        string keptAt = Path.Combine(game.DataFolder, FileName + ".damaged1");
        string text = LocalizeManager.getTextStr(hasBackup ? "SAVE_DAMAGED" : "SAVE_DAMAGED_ANEW").Replace("%%SAVE_FILE%%", FileName);
        Assert.Equal((text, keptAt, damaged), (ShownNotice(game).message, ShownNotice(game).path, File.ReadAllText(keptAt)));
        Assert.Contains(LocalizeManager.getTextStr("SAVE_DAMAGED_TITLE"), game.Texts);
        // The consent form is already there, but lies under the notice and must not take a click.
        Assert.False(game.CanClick(game.Shown("ConsentForm/Accept").Single()));

        game.Click("SaveNotice/OK");
        game.WaitUntil(() => !game.IsShown("SaveNotice"));
        game.AnswerConsent(true).Click("TapArea");
        // The backup's save leads on to the stages, while a new one first asks for the age.
        if (hasBackup)
            game.WaitForScene("StageSelect");
        else
            game.WaitUntil(() => game.IsShown("AgeSettingUI/OK"));
        Assert.Equal((hasBackup ? 6 : 0, language == "jp"), (Save.getNumCarrot(), Save.getLanguageOnOf()));

        game.Restart();
        game.WaitForBoot().Wait(1);
        // The damaged file was set aside at the first start, so the next one finds nothing to
        // tell.
        Assert.False(game.IsShown("SaveNotice"));
    }

    [Theory]
    [InlineData(FileName, "en", "SAVE_MISSING")]
    [InlineData(FileName, "jp", "SAVE_MISSING")]
    [InlineData(LocalConsent.FileName, "en", "SAVE_CONSENT_MISSING")]
    public void A_record_gone_beside_its_backup_carries_on_from_the_backup_which_is_told_and_never_written_over(
        string file, string language, string told)
    {
        using var game = new GameSetup { Language = language }.WithConsentForm().WithSave(save => save._numCarrot = 6).Then(game =>
        {
            var files = game.Runtime.Files;
            // A refusal is on file in all three cases, so the consent form has no reason to show,
            // even when that record is the one that went missing.
            files.WriteText(LocalConsent.FileName, """{ "_answered": true, "_accepted": false }""");
            files.Move(file, file + ".bak");
        }).Boot();
        string kept = File.ReadAllText(Path.Combine(game.DataFolder, file + ".bak"));
        game.WaitUntil(() => game.IsShown("SaveNotice/OK"));
        // The path shown is the data folder, as there is no set-aside file to point to.
        Assert.Equal(
            (LocalizeManager.getTextStr(told).Replace("%%SAVE_FILE%%", file), game.DataFolder),
            ShownNotice(game));
        Assert.Contains(LocalizeManager.getTextStr("SAVE_MISSING_TITLE"), game.Texts);
        Assert.Equal([told], SaveNotice.toldKeys);

        // The backup is in the file's place, and what comes next keeps it as the backup.
        game.Click("SaveNotice/OK");
        game.WaitUntil(() => !game.IsShown("SaveNotice"));
        Assert.False(game.IsShown("ConsentForm"));
        Save.setNumCarrot(1);
        string path = Path.Combine(game.DataFolder, file);
        if (file == FileName)
        {
            Assert.Equal((6, 7), (Records.Read<SaveData>(File.ReadAllText(path + ".bak"))._numCarrot, game.SavedFile()._numCarrot));
            return;
        }
        var answer = Records.Read<LocalConsent.ConsentData>(File.ReadAllText(path));
        // The answer is back under its own name, and the backup still has the text it had before.
        Assert.Equal((true, false, kept), (answer._answered, answer._accepted, File.ReadAllText(path + ".bak")));
    }

    [Fact]
    public void A_damaged_save_that_cannot_be_set_aside_is_told_where_it_lies_and_then_that_saving_fails()
    {
        bool locked = false;
        using var game = new GameSetup { Files = folder => new FailingFiles(folder, () => locked) }
            .WithSave(save => save._numCarrot = 6).Then(game =>
            {
                game.Runtime.Files.Move(FileName, FileName + ".bak");
                game.Runtime.Files.WriteText(FileName, "{ \"_numCar");
                // The lock starts only when the folder is prepared; from here on each writing step
                // of the storage fails, boot included.
                locked = true;
            }).Boot();
        List<(string message, string path)> told = [];
        foreach (int _ in Enumerable.Range(0, 2))
        {
            game.WaitUntil(() => game.IsShown("SaveNotice/OK"));
            told.Add(ShownNotice(game));
            game.Click("SaveNotice/OK");
            // The next notice may come up in the same window, so a changed text counts as the old
            // one being gone.
            game.WaitUntil(() => !game.IsShown("SaveNotice/OK") || ShownNotice(game) != told[^1]);
        }
        // The first notice points to the damaged file in its own place, as it could not be moved,
        // and the second to the folder that cannot be written.
        Assert.Equal(
            [(LocalizeManager.getTextStr("SAVE_DAMAGED").Replace("%%SAVE_FILE%%", FileName), Path.Combine(game.DataFolder, FileName)),
            (LocalizeManager.getTextStr("SAVE_FAILED"), game.DataFolder)],
            told);
        Save.setNumCarrot(1);
        game.Wait(1);
        Assert.Equal((7, false), (Save.getNumCarrot(), game.IsShown("SaveNotice")));

        locked = false;
        game.Restart();
        game.WaitForBoot();
        // Once the folder can be written, the start does what failed before. The seventh carrot
        // was only in memory and is lost.
        Assert.Equal((6, "{ \"_numCar"), (Save.getNumCarrot(), File.ReadAllText(Path.Combine(game.DataFolder, FileName + ".damaged1"))));
    }

    public static TheoryData<string, string, string> SpecialEntries => new()
    {
        { FileName, "pipe", "SAVE_OUT_OF_REACH_ANEW" },
        { FileName, "socket", "SAVE_OUT_OF_REACH_ANEW" },
        { FileName, "/dev/zero", "SAVE_OUT_OF_REACH_ANEW" },
        { FileName, "/dev/null", "SAVE_OUT_OF_REACH_ANEW" },
        { FileName, "a link to a pipe", "SAVE_OUT_OF_REACH_ANEW" },
        { FileName + ".bak", "pipe", "SAVE_DAMAGED_ANEW" },
        { LocalConsent.FileName, "pipe", "SAVE_CONSENT_OUT_OF_REACH_ANEW" },
        { "NativeData/ScreenData.json", "/dev/zero", "SCREEN_OUT_OF_REACH_ANEW" },
    };

    /// <summary>
    /// Opening a pipe that nobody writes to blocks, and reading /dev/zero does not end, so a
    /// mistake would hang the test; the timeout turns that into a failure.
    /// </summary>
    [Theory(Timeout = Blocking.Timeout)]
    [SuppressMessage("xUnit", "xUnit1069", Justification = Blocking.Justification)]
    [MemberData(nameof(SpecialEntries))]
    public void A_pipe_socket_or_device_where_a_file_belongs_is_never_opened_nor_replaced_and_play_goes_on(
        string file, string entry, string toldKey)
    {
        using var game = new GameSetup().WithConsentForm().WithSave(save => save._numCarrot = 6).Then(game =>
        {
            string path = Path.Combine(game.DataFolder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The entry takes the place of the save, or of its backup; in that case the save is
            // damaged as well, so that the backup is needed.
            if (file == FileName)
                File.Delete(path);
            else if (file == FileName + ".bak")
                File.WriteAllText(Path.Combine(game.DataFolder, FileName), "damaged");
            MakeSpecial(path, entry);
        }).Boot();
        DismissNotices(game).AnswerConsent(true);
        Save.setNumCarrot(1);
        ScreenDataManager.getInstance().setScreenMode(false);
        DismissNotices(game).Click("TapArea");

        Assert.Equal([toldKey], SaveNotice.toldKeys);
        Assert.True(Run.Files.IsSpecial(file));
        if (entry.StartsWith('/'))
            Assert.Equal(Blocking.Device(Path.GetFileName(entry)), File.ResolveLinkTarget(Path.Combine(game.DataFolder, file), returnFinalTarget: false)?.FullName);
        // Without a usable save or backup the count starts at 0 and becomes 1. Where another
        // record is hit, the save is read as usual and 6 becomes 7.
        Assert.Equal(file.StartsWith(FileName, StringComparison.Ordinal) ? 1 : 7, Save.getNumCarrot());
        // The save itself cannot be read back while a pipe or device stands in its place.
        if (file != FileName)
            Assert.Equal(Save.getNumCarrot(), game.SavedFile()._numCarrot);
        game.WaitUntil(() => game.IsShown("AgeSettingUI/OK") || game.IsLoaded("StageSelect"));
    }

    [Fact]
    public void Keys_this_version_does_not_know_are_written_back_after_its_own_and_never_stand_in_for_them()
    {
        // _NumCarrot differs from the game's own key only in its capital letter. It must be kept
        // as an unknown key and not be read as the carrots.
        using var game = Start("""
            { "_numCarrot": 4, "_pets": { "cat": [1, 2.5] }, "_NumCarrot": 99,
              "_stagesSaveData": [{ "_carrot": 1, "_stageName": "1-1", "_time": "12:05" }], "_later": null }
            """);
        // The unknown keys have to last through a write, a load and a second write.
        Save.setNumCarrot(1);
        Save.setCarrotData([1, 1, 1], "1-1");
        Save.setCarrotData([1, 0, 0], "1-2");
        Restart(game);
        Save.setNumStamina(-1);

        var file = JsonDocument.Parse(Run.Files.ReadText(FileName)).RootElement;
        // The save has 23 keys of its own; skipping 17 leaves the last six, followed by the
        // unknown ones in the order they were read.
        Assert.Equal(
            ["_liberationExStage", "_stagesSaveData", "_alreadyNewSkinData", "_boughtSkinData", "_alreadyTutorialData", "_storyPlayedData",
            "_pets", "_NumCarrot", "_later"],
            file.EnumerateObject().Select(key => key.Name).Skip(17));
        Assert.Equal((5, 4), (Save.getNumCarrot(), file.GetProperty("_numStamina").GetInt32()));
        // The unknown key within a stage's record stays too, though its carrots went from 1 to 7.
        Assert.Equal(
            """[{"cat":[1,2.5]},99,null,[{"_carrot":7,"_stageName":"1-1","_time":"12:05"},{"_carrot":1,"_stageName":"1-2"}]]""",
            JsonSerializer.Serialize(new[] { "_pets", "_NumCarrot", "_later", "_stagesSaveData" }.Select(file.GetProperty)));
    }

    [Fact]
    public void Only_the_latest_few_damaged_saves_are_kept()
    {
        using var game = Start("""{ "_numCarrot": 6 }""");
        Save.setNumCarrot(1);
        // Each round damages the save and recovers it from the backup, which stays at 6. Five
        // files are set aside, of which the three latest remain.
        foreach (int time in Enumerable.Range(1, 5))
        {
            Run.Files.WriteText(FileName, $"damaged {time}");
            Restart(game);
        }
        Assert.Equal(6, Save.getNumCarrot());
        Assert.Equal(
            ["damaged 3", "damaged 4", "damaged 5"],
            Directory.GetFiles(game.DataFolder, "*.damaged*").Order().Select(File.ReadAllText));
    }

    [Theory]
    [InlineData(-7, -2, 0, 0)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, SaveDataManager.MaxStamina)]
    public void Counts_of_a_file_edited_by_hand_come_into_range_and_what_is_added_to_them_stops_at_the_top(
        int carrots, int stamina, int carrotsRead, int staminaRead)
    {
        using var game = Start($$"""{ "_numCarrot": {{carrots}}, "_numStamina": {{stamina}} }""");
        Assert.Equal((carrotsRead, staminaRead), (Save.getNumCarrot(), Save.getNumStamina()));

        // Added without a limit, this would overflow to a negative count in the case that already
        // starts at int.MaxValue.
        Save.setNumCarrot(int.MaxValue);
        Save.setNumStamina(int.MaxValue);
        Restart(game);
        Assert.Equal((int.MaxValue, SaveDataManager.MaxStamina), (Save.getNumCarrot(), Save.getNumStamina()));
    }

    [Theory]
    [InlineData("en", "could not save")]
    [InlineData("jp", "セーブできませんでした")]
    public void A_data_folder_that_cannot_be_written_is_told_once_and_played_on_and_its_save_is_there_at_the_next_start(
        string language, string words)
    {
        bool locked = false;
        using var game = new GameSetup { Language = language, Files = folder => new FailingFiles(folder, () => locked) }
            .WithSave(save => save._numCarrot = 5).Boot();
        // Kept to prove at the end that the locked run left the save's text unchanged.
        string saved = File.ReadAllText(Path.Combine(game.DataFolder, FileName));

        locked = true;
        game.Restart();
        game.WaitForBoot().EnterStage("1-4");
        game.WaitUntil(() => game.IsShown("SaveNotice/OK"));
        string told = game.Shown("SaveNotice/Message").Single().Require<Label>().Text;
        Assert.Equal((LocalizeManager.getTextStr("SAVE_FAILED"), game.DataFolder), (told, game.Shown("SaveNotice/Path").Single().Require<Label>().Text));
        Assert.Contains(words, told);
        game.Click("SaveNotice/OK");
        game.WaitUntil(() => !game.IsShown("SaveNotice"));
        game.ClearStage();
        // Clearing the stage brought three carrots, 5 to 8, and the failure of that save is logged
        // but not told a second time.
        Assert.Equal(8, Save.getNumCarrot());
        Assert.False(game.IsShown("SaveNotice"));
        Assert.Contains(game.Errors, error => error.Contains("保存に失敗しました"));
        Assert.Equal([FileName], Directory.GetFiles(game.DataFolder).Select(Path.GetFileName));

        locked = false;
        game.Restart();
        game.WaitForBoot();
        Assert.Equal((5, saved), (Save.getNumCarrot(), File.ReadAllText(Path.Combine(game.DataFolder, FileName))));
    }

    [Fact]
    public void A_save_that_fails_before_there_is_anything_on_screen_is_told_once_the_title_shows()
    {
        bool locked = false;
        // The old version makes the load write an upgraded file, and with the lock set before Boot
        // this fails while no scene is there to show a notice.
        using var game = new GameSetup { Files = folder => new FailingFiles(folder, () => locked) }
            .WithSave(save => save._version = "1.2.0").Then(_ => locked = true).Boot();
        game.WaitUntil(() => game.IsShown("SaveNotice/OK"));
        Assert.Equal(LocalizeManager.getTextStr("SAVE_FAILED"), game.Shown("SaveNotice/Message").Single().Require<Label>().Text);
        Assert.True(game.IsLoaded("Title"));
    }

    [Theory]
    [InlineData("saved", "BIRTH_DATE_SAVED")]
    [InlineData("locked", "BIRTH_DATE_NOT_WRITTEN")]
    [InlineData("left alone", "BIRTH_DATE_NOT_SAVING")]
    public void A_birth_date_is_said_to_be_saved_only_once_it_is_in_the_file(string how, string told)
    {
        bool lockedNow = false;
        var setup = new GameSetup { Files = folder => new FailingFiles(folder, () => lockedNow) };
        // For "left alone" a folder stands where the save belongs, so the game plays from the
        // backup and does not write the save during this run.
        using var game = how != "left alone" ? setup.BootToStageSelect() : DismissNotices(setup.WithSave().Then(game =>
        {
            game.Runtime.Files.Move(FileName, FileName + ".bak");
            game.Runtime.Files.CreateFolder(FileName);
        }).Boot()).LeaveTitle();
        long askedBefore = Save.getSaveAgeTime().Ticks;
        // A day passes, so that the time stored with the new answer must differ from the earlier
        // one.
        game.Platform.Pass(86400);
        // Locked only now, so that the boot and the way to the stage selection are saved normally.
        lockedNow = how == "locked";
        game.Click<MenuUIButton>();
        game.Click<AgeSettingButton>();
        game.Click("AgeSettingUI/OK");
        string text = LocalizeManager.getTextStr(told);
        game.WaitUntil(() => game.Texts.Contains(text));
        Assert.NotEqual(askedBefore, Save.getSaveAgeTime().Ticks);
        if (how == "left alone")
            Assert.True(Directory.Exists(Path.Combine(game.DataFolder, FileName)));
        else
            Assert.Equal(how == "saved", game.SavedFile()._saveAgeTime == Save.getSaveAgeTime().ToBinary());
    }

    /// <summary>
    /// The label breaks a long path over several lines, so the breaks are taken out before
    /// comparing.
    /// </summary>
    private static (string message, string path) ShownNotice(GameDriver game) =>
        (game.Shown("SaveNotice/Message").Single().Require<Label>().Text,
        game.Shown("SaveNotice/Path").Single().Require<Label>().Text.Replace("\n", ""));

    private static GameDriver DismissNotices(GameDriver game)
    {
        // Waits first, because a notice may not be up yet, then clicks until none is left. After
        // each click it waits for the window to close or change, or the same notice would be
        // clicked twice.
        for (game.Wait(1); game.IsShown("SaveNotice/OK");)
        {
            var told = ShownNotice(game);
            game.Click("SaveNotice/OK");
            game.WaitUntil(() => !game.IsShown("SaveNotice/OK") || ShownNotice(game) != told);
        }
        return game;
    }

    /// <summary>A named pipe, a socket that outlives its maker, or a link to a device.</summary>
    private static void MakeSpecial(string path, string entry)
    {
        if (entry.StartsWith('/'))
        {
            File.CreateSymbolicLink(path, Blocking.Device(Path.GetFileName(entry)));
            return;
        }
        if (entry == "a link to a pipe")
        {
            // The link is made first and may lead nowhere for a moment; the pipe is then made at
            // the place it points to.
            File.CreateSymbolicLink(path, path + ".pipe");
            (path, entry) = (path + ".pipe", "pipe");
        }
        using var maker = entry == "pipe"
            ? System.Diagnostics.Process.Start("mkfifo", [path])
            : System.Diagnostics.Process.Start("python3", ["-c", "import socket, sys; socket.socket(socket.AF_UNIX).bind(sys.argv[1])", path]);
        // The entry exists only once the helper program has ended, and the game must not start
        // before that.
        maker.WaitForExit();
    }

    /// <summary>
    /// The cast holds only in tests whose game was set up with FailingFiles, as Start does.
    /// </summary>
    private static FailingFiles Files => (FailingFiles)Run.Files;

    /// <summary>
    /// Gives a game with its storage but no scenes, and loads the save from the given text. With
    /// null the folder stays without a save.
    /// </summary>
    private static GameDriver Start(string? file = null)
    {
        var game = new GameDriver(new() { Files = folder => new FailingFiles(folder) }, launch: false);
        if (file is not null)
            Run.Files.WriteText(FileName, file);
        Save.loadFromFile();
        return game;
    }

    private static void Restart(GameDriver game, Action? prepare = null)
    {
        game.Restart();
        // Runs between the restart and the load, so that a failure set here strikes in the load
        // itself and not earlier.
        prepare?.Invoke();
        Save.loadFromFile();
    }

    /// <summary>
    /// Fails once, after that many steps; a failing write leaves half a file behind. While locked, as a folder on a
    /// read-only disk or of another user, it fails every time.
    /// </summary>
    private sealed class FailingFiles(string folder, Func<bool>? locked = null) : FileStorage(folder)
    {
        /// <summary>
        /// At rest it is -1: it only counts further down and does not meet 0 again.
        /// </summary>
        public int StepsUntilFailure { get; set; } = -1;

        /// <summary>What the failure throws.</summary>
        public Exception Fault { get; set; } = new IOException("The disk is full.");

        /// <summary>A file that is there but may not be opened, as one of another user.</summary>
        public string? Unreadable { get; set; }

        public override string ReadText(string path) =>
            path == Unreadable ? throw new UnauthorizedAccessException("Access to the path is denied.") : base.ReadText(path);

        public override void CreateFolder(string path)
        {
            Step();
            base.CreateFolder(path);
        }

        /// <summary>The flushes and moves, in their order.</summary>
        public List<string> Done { get; } = [];

        public override void Move(string from, string to)
        {
            Step();
            base.Move(from, to);
            // Noted after the move, so a move that failed is not in the list.
            Done.Add($"move {from} {to}");
        }

        protected override void Flush(string path)
        {
            base.Flush(path);
            Done.Add($"flush {path}");
        }

        protected override void Copy(string from, string to)
        {
            Step();
            base.Copy(from, to);
        }

        protected override void WriteAndFlush(string path, string text)
        {
            // At 0 the Step below is about to throw, so only half the text is written first, as
            // when a disk fills up in the middle of a file.
            base.WriteAndFlush(path, StepsUntilFailure == 0 ? text[..(text.Length / 2)] : text);
            Step();
        }

        private void Step()
        {
            // The lock is asked first and leaves the counter as it is.
            if (locked?.Invoke() == true)
                throw new UnauthorizedAccessException("Access to the path is denied.");
            // Compares before it subtracts: 2 lets two steps pass and fails the third, which
            // leaves -1, so later steps succeed.
            if (StepsUntilFailure-- == 0)
                throw Fault;
        }
    }
}
