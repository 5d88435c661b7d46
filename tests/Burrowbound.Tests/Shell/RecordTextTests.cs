/*
 * Puts awkward strings, mostly halves of surrogate pairs, into the JSON records the game keeps and
 * into a stage file. Each case fills a template from Places with a string from OddStrings, has the
 * record's own class read it, and compares the log and the file written afterwards. Half a pair
 * must come back as U+FFFD with one warning, and must not cause the file to be treated as damaged.
 * Two further tests take the same strings through a whole boot and through the editor's import.
 */
using System.Text.Json;

namespace Burrowbound.Tests;

/// <summary>Whatever strings a record's file holds, it is read whole and can be written back.</summary>
public class RecordTextTests
{
    /// <summary>
    /// Marks the spot in a template, and in its key, where the odd string goes.
    /// </summary>
    private const string Odd = "ODD";

    private static SaveDataManager Save => SaveDataManager.getInstance();

    /// <summary>As the file holds it, and as it is read; halves of surrogate pairs that stand alone cannot be read as they are.</summary>
    public static TheoryData<string, string> OddStrings => new()
    {
        { @"Usagi\ud83d", "Usagi\uFFFD" },
        { @"\udc3dUsagi", "\uFFFDUsagi" },
        { @"\ude00\ud83d", "\uFFFD\uFFFD" },
        { @"\ud83d\ud83d\ude00", "\uFFFD\U0001F600" },
        { @"\ud83d\u0041", "\uFFFDA" },
        { @"\ud83d\ude00 \u0000 \uffff \u2028 \ufeff", "\U0001F600 \0 \uffff \u2028 \ufeff" },
        { @"\\ud83d", @"\ud83d" },
    };

    // Every kind of record the game keeps, with an odd string where a key no field takes, a field, or a key's name stands.
    private static readonly Dictionary<string, (string file, string text, string key)> Places = new()
    {
        ["save, a key of a later version"] = ("SaveData.json", """{ "_numCarrot": 4, "_playerName": "ODD" }""", "_playerName"),
        ["save, a field"] = ("SaveData.json", """{ "_numCarrot": 4, "_storyPlayedData": ["ct0000", "ODD"] }""", "_storyPlayedData[1]"),
        ["save, a key's name"] = ("SaveData.json", """{ "_numCarrot": 4, "_nameODD": "kept" }""", "_nameODD"),
        ["stage record, a field"] = ("SaveData.json",
            """{ "_numCarrot": 4, "_stagesSaveData": [{ "_carrot": 1, "_stageName": "1-1" }, { "_carrot": 3, "_stageName": "ODD" }] }""",
            "_stagesSaveData[1]._stageName"),
        ["stage record, a key of a later version"] = ("SaveData.json",
            """{ "_numCarrot": 4, "_stagesSaveData": [{ "_carrot": 1, "_stageName": "1-1", "_note": "ODD" }] }""",
            "_stagesSaveData[0]._note"),
        ["answer about adverts, a key's name"] = (LocalConsent.FileName, """{ "_answered": true, "_accepted": true, "ODD": "kept" }""", "ODD"),
        ["screen settings, a key of a later version"] = ("NativeData/ScreenData.json",
            """{ "_width": 1280, "_height": 720, "_fullScreen": false, "_display": { "_name": "ODD" } }""", "_display._name"),
    };

    /// <summary>
    /// Pairs each of the seven places with each of the seven strings, which makes 49 cases. Only
    /// the name of the place is passed on, and the test looks up the rest in Places.
    /// </summary>
    public static TheoryData<string, string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string, string>();
            foreach (string place in Places.Keys)
            {
                foreach (var odd in OddStrings)
                    cases.Add(place, (string)odd.Data.Item1, (string)odd.Data.Item2);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_odd_string_in_any_record_is_read_mended_if_it_must_be_and_written_back_with_the_rest(
        string place, string inFile, string read)
    {
        // keyTemplate is the path by which a warning names the spot and by which At finds it in
        // the written file.
        var (file, template, keyTemplate) = Places[place];
        using var game = new GameDriver(new(), launch: false);
        string path = Path.Combine(game.DataFolder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The string goes in as a JSON escape, so the file itself stays plain text and the half
        // pair only arises when it is parsed.
        File.WriteAllText(path, template.Replace(Odd, inFile));
        // The expected text tells whether mending was needed: U+FFFD stands in the first five
        // strings and not in the last two.
        bool mended = read.Contains('\uFFFD', StringComparison.Ordinal);

        // Read, and written back from what was read.
        if (file == LocalConsent.FileName)
        {
            var consent = new LocalConsent();
            consent.Update(false, _ => { });
            // The record says accepted, so this holds only if the answer was read despite the odd
            // key beside it.
            Assert.True(consent.CanRequestAdverts);
        }
        else if (file == "SaveData.json")
        {
            Save.loadFromFile();
            // Any change writes the whole record, so spending one stamina is enough to bring the
            // odd string back to the file.
            Save.setNumStamina(-1);
        }
        else
        {
            ScreenDataManager.getInstance().setScreenMode(true);
        }

        Assert.Empty(game.Errors);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.damaged*", SearchOption.AllDirectories));
        // A key that holds the marker is named in its mended form: _nameODD with half an emoji
        // becomes _nameUsagi followed by U+FFFD.
        string key = keyTemplate.Replace(Odd, read);
        Assert.Equal(mended ? 1 : 0, game.Log.Count(line => line.Level == LogLevel.Warning && line.Message.Contains(key)));

        var written = JsonDocument.Parse(File.ReadAllText(path)).RootElement;
        // The consent was only read above, so there is no rewritten file to look into.
        if (file == LocalConsent.FileName)
            return;
        // The ordinary value beside the odd one has to survive as well: 4 carrots, or a width of
        // 1280.
        Assert.Equal(file == "SaveData.json" ? 4 : 1280, written.GetProperty(file == "SaveData.json" ? "_numCarrot" : "_width").GetInt32());
        // Where the odd string is the key's name, its value is the plain word "kept"; elsewhere
        // the value is the odd string as it was read.
        Assert.Equal(keyTemplate.Contains(Odd, StringComparison.Ordinal) ? "kept" : read, At(written, key).GetString());

        // What was mended stays so.
        if (file == "SaveData.json")
        {
            game.Restart();
            Save.loadFromFile();
            Assert.Equal(4, Save.getNumCarrot());
            // The count is still 1 after the second load, because the file now holds U+FFFD itself
            // and nothing is left to mend.
            Assert.Equal(mended ? 1 : 0, game.Log.Count(line => line.Level == LogLevel.Warning && line.Message.Contains(key)));
        }
    }

    [Fact]
    public void An_older_save_with_a_name_cut_inside_an_emoji_is_upgraded_at_start_and_the_game_reaches_the_title()
    {
        using var game = new GameSetup().WithSave(save => save._numCarrot = 6).Then(game =>
        {
            string path = Path.Combine(game.DataFolder, "SaveData.json");
            // Relies on the exact spelling of the version line. If that changed, nothing would be
            // replaced and the name looked for at the end would be missing.
            File.WriteAllText(path, File.ReadAllText(path)
                .Replace("\"_version\": \"1.3.0\"", """ "_version": "1.2.0", "_playerName": "Usagi\ud83d" """, StringComparison.Ordinal));
        }).Boot();

        Assert.True(game.IsLoaded("Title"));
        Assert.Empty(game.Errors);
        // Mending a string is not damage, so the player gets no notice.
        Assert.Empty(SaveNotice.toldKeys);
        var written = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.DataFolder, "SaveData.json"))).RootElement;
        Assert.Equal(("1.3.0", 6, "Usagi\uFFFD"),
            (written.GetProperty("_version").GetString(), written.GetProperty("_numCarrot").GetInt32(), written.GetProperty("_playerName").GetString()));
    }

    [Fact]
    public void A_stage_file_with_half_an_emoji_in_a_keys_name_is_imported_into_the_editor_as_the_stage_it_holds()
    {
        using var game = new GameSetup().OpenEditor(Directory.CreateTempSubdirectory("burrowbound-export-").FullName);
        string text = File.ReadAllText(Path.Combine(Repository.ContentFolder, "stages", "st0001", "1-2.json"));
        game.ImportText("plain", text);
        string board = game.BoardState();
        // Another stage goes in between, so that an equal board at the end can only come from the
        // odd import.
        game.ImportText("new", File.ReadAllText(Path.Combine(Repository.ContentFolder, "stages", "st0001", "1-1.json")));

        // The stage's opening brace is cut off and a new one with the odd key is put before the
        // rest, which makes that key the first in the file.
        game.ImportText("odd", "{ \"_note\\ud83d\": \"Usagi\\udc3d\", " + text.TrimStart()[1..]);
        Assert.StartsWith("読み込み成功", game.Message(), StringComparison.Ordinal);
        Assert.Equal(board, game.BoardState());
    }

    /// <summary>
    /// Walks a path such as _stagesSaveData[1]._stageName. A dot is set before each bracket, so the
    /// split gives _stagesSaveData, [1] and _stageName; a step in brackets is an index, any other a
    /// key. Keys must therefore hold no dot or bracket, and none of the odd strings does.
    /// </summary>
    private static JsonElement At(JsonElement root, string path)
    {
        foreach (string step in path.Replace("[", ".[", StringComparison.Ordinal).Split('.', StringSplitOptions.RemoveEmptyEntries))
            root = step.StartsWith('[') ? root[int.Parse(step[1..^1], System.Globalization.CultureInfo.InvariantCulture)] : root.GetProperty(step);
        return root;
    }
}
