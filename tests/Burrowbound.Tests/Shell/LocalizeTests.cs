/*
 * Checks the texts the player reads: placeholders filled from CommonData, labels after a change of
 * language, and the keys of the paired language lists. The first test needs no launched game, the
 * second boots one and opens a bare scene with a single label, and the last reads only the
 * content.
 */
namespace Burrowbound.Tests;

public class LocalizeTests
{
    /// <summary>
    /// A placeholder without a stored value stays as written, and the one right after it is still
    /// filled.
    /// </summary>
    [Theory]
    [InlineData("World %%A%%-%%B%%, %%A%%", "World 1-22, 1")]
    [InlineData("%%EMPTY%% and %%A%%", "%%EMPTY%% and 1")]
    [InlineData("%%EMPTY%%%%B%%", "%%EMPTY%%22")]
    [InlineData("100%% sure", "100%% sure")]
    [InlineData("", "noText")]
    public void Placeholders_are_filled_from_the_string_store(string text, string shown)
    {
        using var game = new GameDriver(launch: false);
        CommonData.getInstance().setData("A", "1");
        CommonData.getInstance().setData("B", "22");
        var element = Ui.Text("KEY").Instantiate<LocalizeText>();
        element.updateText(new Dictionary<string, string> { ["KEY"] = text });
        Assert.Equal(shown, element.Require<Label>().Text);
    }

    [Theory]
    [InlineData("StageSelect", "はい")]
    [InlineData("Play", "Yes")]
    public void Texts_of_the_menus_follow_a_language_change_even_if_a_scene_change_clears_the_queue(string scene, string shown)
    {
        using var game = new GameSetup().WithSave().Boot();
        game.OpenScene(scene, BareController.Template(Ui.Group("Menu", Ui.Text("YES"))));
        int finished = 0;

        game.Find<LocalizeManager>().changeLanguage(() => finished++);
        // The second call comes while the first is still running, and its callback is not run:
        // finished ends at 1.
        game.Find<LocalizeManager>().changeLanguage(() => finished++);
        // Empties the queue in the middle of the change, which must come to its end all the same.
        LoadRequestManager.getInstance().clearRequestList();
        game.WaitUntil(() => !LocalizeManager._changingLanguage);

        Assert.Equal(("jp", 1, shown), (LocalizeManager.language, finished, game.Texts.Single()));
        Assert.Equal(["FontAsset_jp"], LocalizeManager._baseFontAsset!.Fallbacks.Select(font => font.Name));
    }

    [Fact]
    public void Every_list_holds_the_same_keys_once_in_both_languages()
    {
        string[] Keys(string list) =>
            [.. Records.Read<LocalizeInfoList>(((TextAsset)Repository.Content.Locate(list)[0].Read()).Text)
                ._list.Select(entry => entry._key).Order()];

        var lists = Repository.Content.Entries.Select(entry => entry.Key)
            .Where(key => key.EndsWith("_list_jp", StringComparison.Ordinal));
        // Assert.All passes on an empty sequence, so this makes sure that the filter found lists
        // at all.
        Assert.Contains("localize_list_jp", lists);
        // Cutting the last two letters turns localize_list_jp into localize_list_en.
        Assert.All(lists, list => Assert.Equal(Keys(list).Distinct(), Keys(list[..^2] + "en")));
    }
}
