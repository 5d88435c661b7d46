/*
 * Damages copies of the game's content on purpose and checks that each damage is reported. Except
 * for the first test, which reads the real content, each one changes a ContentCopy, opens it and
 * hands it to a single check or to CheckTool as a whole; AssertFaults then looks for a telling
 * piece of each expected fault. Many edits replace exact words of the content: if those words
 * change there, Replace does nothing, the damage is never done and the test fails for want of a
 * fault.
 */
namespace Burrowbound.Tests;

public class CheckToolTests
{
    /// <summary>
    /// Compared as one text, so that a failure shows what the faults say.
    /// </summary>
    [Fact]
    public void The_content_is_sound() => Assert.Equal("", string.Join('\n', CheckTool.FindFaults(Repository.Content)));

    [Fact]
    public void Files_that_cannot_be_read_are_named()
    {
        using var content = new ContentCopy();
        // The first 20 characters leave the JSON unfinished, so it cannot be parsed.
        content.Edit("worlds/World02.json", text => text[..20]);
        content.Edit("sound/se_set_panel.ogg", _ => "not a sound");
        // Keys that a folder and a file would share, the one way round and the other.
        content.Copy("menus/skin_list.json", "stories/Encount_an.json");
        // The folder it clashes with lies under stages, not menus: keys collide by name, wherever
        // the two stand.
        content.Copy("menus/skin_list.json", "menus/st0001.json");
        AssertFaults(new FilesCheck().FindFaults(content.Open()), "World02.json", "se_set_panel.ogg",
            "stories/Encount_an.json: the key \"Encount_an\" already belongs to a folder",
            "stages/st0001: the folder's key \"st0001\" already belongs to menus/st0001.json");
    }

    [Fact]
    public void Whatever_is_named_but_missing_is_found()
    {
        using var content = new ContentCopy();
        content.Delete("stages/st0002/2-3.json");
        content.Delete("sound/clips/se1004.ogg");
        content.Delete("sound/bgm_play_2.ogg");
        content.Edit("stages/st0001/1-2.json",
            _ => Records.Write(new StageSketch("3 0").Rabbit(0).Offer("0005").Hint("0005", 1).File));
        // The same board without a rabbit; the expected fault for 1-3.json names ウサギ.
        content.Edit("stages/st0001/1-3.json", _ => Records.Write(new StageSketch("3 0").File));
        // The fault joins the two numbers, _id 0004 and _skinNo 0042, into the missing
        // pa0004_0042.
        content.Edit("worlds/World04.json", _ => """{ "_panelSkinList": [{ "_id": "0004", "_skinNo": "0042" }] }""");
        // One edit, three faults: the play screen loses RETIRE_QUESTION, the Japanese list has no
        // SURPLUS to match the English one, and the carrot is the character U+1F955.
        content.Edit("texts/localize_list_en.json",
            text => text.Replace("\"RETIRE_QUESTION\"", "\"SURPLUS\"").Replace("Cancel", "Cancel 🥕"));
        content.Delete("art/adverts/poster_swim.svg");
        // Changed in both languages, so that the lists still agree and the fault comes from the
        // advert that asks for the text.
        foreach (string language in new[] { "jp", "en" })
            content.Edit($"texts/localize_list_{language}.json", text => text.Replace("\"POSTER_HONEY_SLOGAN\"", "\"POSTER_HONEY\""));

        AssertFaults(CheckTool.FindFaults(content.Open()),
            "holds no \"2-3\"", "\"se1004\"", "\"bgm_play_2\"", "1-2.json: the hint on panel 1", "1-3.json: ウサギ",
            "world 4: pa0004_0042",
            "Stage play: there is no text \"RETIRE_QUESTION\"", "localize_list_jp: there is no text for \"SURPLUS\"", "U+1F955",
            "Adverts: there is no picture \"poster_swim\"", "Adverts, jp: there is no text \"POSTER_HONEY_SLOGAN\"");
    }

    [Fact]
    public void A_missing_story_a_thumbnail_of_the_wrong_size_and_a_cutscene_that_never_ends_are_found()
    {
        using var content = new ContentCopy();
        content.Delete("stories/ct0501.json");
        // The new size, 400 × 300, is what the fault must quote.
        content.Edit("stories/thumbnails/theater_ct0301.svg", text => text.Replace("viewBox=\"0 0 480 270\"", "viewBox=\"0 0 400 300\""));
        // Two separate breaks: the timeline now refers to an object "Boom" that is not there, and
        // it no longer sends the signal that ends the cutscene.
        content.Edit("stories/Encount_an/TL_EncAn.timeline.json", text => text.Replace("\"EncountEnd\"", "\"Over\"").Replace("\"Burst\"", "\"Boom\""));

        AssertFaults(new StoriesCheck().FindFaults(content.Open()),
            "ct0501: the game plays this story", "ct0301: its thumbnail is 400 × 300", "the cutscene has no object \"Boom\"",
            "it never sends EncountEnd");
    }

    [Fact]
    public void Whatever_nothing_uses_is_found()
    {
        using var content = new ContentCopy();
        content.Copy("art/scenery/decorations/deco_cloud.svg", "art/scenery/decorations/deco_kite.svg");
        content.Copy("art/board/_tiles/grass.svg", "art/board/_tiles/moss.svg");
        content.Delete("sound/_scores/se_skin_buy.score");
        // Nothing is added here: the lantern's picture stays, but the backdrop that used it now
        // names another.
        content.Edit("art/scenery/backdrops/bg0009.backdrop.json", text => text.Replace("\"deco_lantern\"", "\"deco_twinkle\""));
        foreach (string language in new[] { "jp", "en" })
        {
            // The entry goes in at the head of the list with a comma after it, so the JSON stays
            // valid as long as the list has other entries.
            content.Edit($"texts/localize_list_{language}.json",
                text => text.Replace("\"_list\": [", "\"_list\": [{ \"_key\": \"SURPLUS\", \"_text\": \"…\" },"));
        }

        AssertFaults(new UsesCheck().FindFaults(content.Open()),
            "nothing uses \"deco_kite\"", "no file names \"_tiles/moss.svg\"", "nothing uses \"deco_lantern\"",
            "nothing shows the text \"SURPLUS\"", "se_skin_buy.ogg: there is no score");
    }

    [Fact]
    public void A_thing_called_by_another_name_than_the_word_list_gives_is_found()
    {
        using var content = new ContentCopy();
        content.Edit("texts/localize_list_en.json", text => text.Replace("of World %%", "of world %%"));
        content.Edit("texts/story_localize_list_en.json", text => text.Replace("Wild Boar", "Boar"));
        content.Edit("texts/gimmick_localize_list_en.json", text => text.Replace("meet on a tile", "meet on a panel"));
        content.Edit("texts/how_to_play_localize_list_jp.json", text => text.Replace("あいているマス", "草のパネル"));
        // This one edit accounts for two faults, INFO_pa0005 and INFO_pa0014, which is why seven
        // edits give eight.
        content.Edit("texts/gimmick_localize_list_jp.json", text => text.Replace("うさぎも はいれます", "うさぎも入れます"));
        content.Edit("texts/localize_list_jp.json", text => text.Replace("うまれた日をセーブ", "うまれた日を保存"));
        content.Edit("pages/privacy-policy.html", text => text.Replace("送られる", "送信される"));

        // Made a list because it is read twice, once for the words and once for the count.
        var faults = new WordsCheck().FindFaults(content.Open()).ToList();
        AssertFaults(faults, "WORLD_LOCKED_ICON: \"world %%\"", "CT0501: \"Boar\"", "INFO_an0001: \"on a panel\"",
            "TEXT_PLACING: \"草のパネル\"", "INFO_pa0005: \"入\"", "INFO_pa0014: \"入\"",
            "BIRTH_DATE_SAVED: \"保存\"", "privacy-policy.html: \"送信\"");
        // The names that keep their words: Crumbling ground, 手に入れる, Acorn Forest and the acorn outfit.
        Assert.Equal(8, faults.Count);
    }

    [Fact]
    public void Sound_beyond_its_budget_is_reported()
    {
        using var content = new ContentCopy();
        // Shows that the untouched content keeps within the budget, so the fault below comes from
        // the edit alone.
        Assert.Empty(new SoundBudgetCheck().FindFaults(content.Open()));
        // At one byte a letter this file takes up the whole budget by itself, and the other sounds
        // push the total over it.
        content.Edit("sound/bgm_title.ogg", _ => new string('x', (int)SoundBudgetCheck.Budget));
        AssertFaults(new SoundBudgetCheck().FindFaults(content.Open()), "more than the 10 MB");
    }

    [Fact]
    public void An_object_met_before_its_manual_page_is_named()
    {
        using var content = new ContentCopy();

        // A hard stage is not on every player's way to the next world, so what it introduces does not count there.
        content.Edit("worlds/World.json", text => text
            .Replace("\"it0000\", \"pa0005\"]", "\"it0000\"]")
            .Replace("\"_dataName\": \"1-11\", \"_isHard\": true, \"_storyID\": \"\", \"_gimmickManualID\": []",
                "\"_dataName\": \"1-11\", \"_isHard\": true, \"_storyID\": \"\", \"_gimmickManualID\": [\"pa0016\"]")
            .Replace("\"_gimmickManualID\": [\"pa0016\"] }", "\"_gimmickManualID\": [] }"));
        // Only the id in the help list changes, so ManualCheck misses the page for an0006, while
        // IntroductionsCheck reports on the world file edited above.
        content.Edit("tutorial/HelpDataList.json", text => text.Replace("\"an0006\"", "\"an0106\""));

        AssertFaults(new IntroductionsCheck().FindFaults(content.Open()), "1-4: it uses pa0005", "2-1: it uses pa0016");
        AssertFaults(new ManualCheck().FindFaults(content.Open()), "there is no page for \"an0006\"");
        // The first four characters of a fault hold its stage; stages 1-1 to 1-3 must stay free of
        // faults, or the check would be blaming stages too early.
        Assert.DoesNotContain(new IntroductionsCheck().FindFaults(content.Open()), fault => fault[..4] is "1-1:" or "1-2:" or "1-3:");
    }

    /// <summary>
    /// Looks for each piece anywhere in the joined report, so order does not matter and further
    /// faults do not fail it; a test that must rule those out has to count them itself.
    /// </summary>
    private static void AssertFaults(IEnumerable<string> faults, params string[] expected)
    {
        string report = string.Join('\n', faults);
        Assert.All(expected, words => Assert.Contains(words, report));
    }
}
