namespace Burrowbound.Tests;

public class InstallCheckTests
{
    [Fact]
    public void The_content_as_it_comes_is_whole() => Assert.Empty(InstallCheck.damaged(Repository.ContentFolder));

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
        Assert.Equal([.. cut.Append("worlds/World.json").Order(StringComparer.Ordinal)],
            faults.Select(fault => fault.Split(':')[0]).Order(StringComparer.Ordinal));
        Assert.StartsWith("ゲームのファイル", InstallCheck.message(content.PathOf(""), "jp", faults), StringComparison.Ordinal);
        Assert.Contains("again. The files:\nworlds/World.json: missing\n", InstallCheck.message(content.PathOf(""), "en", faults),
            StringComparison.Ordinal);
    }
}
