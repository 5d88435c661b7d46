/*
 * Checks what InstallCheck.damaged finds in a content folder and how InstallCheck.message tells it
 * to the player. Whole content, as it lies in the repository and as it was built beside the tests,
 * must give no faults. The other tests spoil a ContentCopy and compare the faults, each a path, a
 * colon and a reason. The copy is judged by the files themselves until List() is called, and
 * against listed sizes after that.
 */
namespace Burrowbound.Tests;

public class InstallCheckTests
{
    [Fact]
    public void The_content_as_it_comes_is_whole() => Assert.Empty(InstallCheck.damaged(Repository.ContentFolder));

    [Fact]
    public void The_built_content_is_whole_by_the_list_the_build_made_of_it()
    {
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        Assert.Empty(InstallCheck.damaged(content));
        string stage = Path.Combine(content, "stages", "st0001", "1-1.json");
        // A line of the list is the path with forward slashes, a tab and the length in bytes, so
        // the length is taken here from the built file itself.
        Assert.Contains($"stages/st0001/1-1.json\t{new FileInfo(stage).Length}",
            File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, InstallCheck._listName)));
    }

    [Fact]
    public void A_listed_file_that_is_missing_or_of_another_size_is_named_though_its_kind_alone_shows_nothing()
    {
        using var content = new ContentCopy();
        string[] missing = ["art/adverts/poster_moon.svg", "sound/bgm_play_1.ogg", "stages/st0001/1-2.json"];
        Array.ForEach(missing, content.Delete);
        content.Edit("texts/credit_text.txt", text => text[..(text.Length / 2)]);
        content.Edit("pages/_page.css", text => text + "\n");
        // The same damage gives no fault before List() is called, which proves that the faults
        // below come from the list.
        Assert.Empty(InstallCheck.damaged(content.PathOf("")));

        content.List();
        long SizeOf(string file) => new FileInfo(content.PathOf(file)).Length;
        long Built(string file) => new FileInfo(Path.Combine(Repository.ContentFolder, file)).Length;
        // The faults come in path order, from art to texts. A file that grew reads "bytes, not",
        // while one that shrank reads "cut short".
        Assert.Equal(
            [
                $"{missing[0]}: missing",
                $"pages/_page.css: {SizeOf("pages/_page.css")} bytes, not {Built("pages/_page.css")}",
                .. missing[1..].Select(file => $"{file}: missing"),
                $"texts/credit_text.txt: cut short ({SizeOf("texts/credit_text.txt")} bytes of {Built("texts/credit_text.txt")})",
            ],
            InstallCheck.damaged(content.PathOf("")).Select(fault => fault.Replace(Path.DirectorySeparatorChar, '/')));
    }

    [Fact]
    public void Files_cut_short_or_missing_are_each_named_and_told_in_the_player_s_language()
    {
        using var content = new ContentCopy();
        string[] cut = ["fonts/_MPLUSRounded1c-Bold.ttf", "worlds/World01.json", "stages/st0001/1-1.json", "art/editor/ed_route_none_l.svg",
            "sound/bgm_title.ogg"];
        foreach (string file in cut)
        {
            byte[] whole = File.ReadAllBytes(content.PathOf(file));
            File.WriteAllBytes(content.PathOf(file), whole[..(whole.Length / 2)]);
        }
        content.Delete("worlds/World.json");

        var faults = InstallCheck.damaged(content.PathOf(""));
        // The order of the faults is not under test here, so both sides are sorted.
        Assert.Equal([.. cut.Append("worlds/World.json").Order(StringComparer.Ordinal)],
            faults.Select(fault => fault.Split(':')[0]).Order(StringComparer.Ordinal));
        Assert.StartsWith("ゲームのファイル", InstallCheck.message(content.PathOf(""), "jp", faults), StringComparison.Ordinal);
        Assert.Contains("again. The files:\nworlds/World.json: missing\n", InstallCheck.message(content.PathOf(""), "en", faults),
            StringComparison.Ordinal);
    }
}
