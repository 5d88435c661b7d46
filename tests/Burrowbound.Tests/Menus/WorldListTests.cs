namespace Burrowbound.Tests;

public class WorldListTests
{
    private static WorldList Catalogue => Saves.Catalogue;

    [Theory]
    [InlineData(2, 9, false, "bg0002", "play_0")]
    [InlineData(2, 10, true, "bg0002", "play_0")]
    [InlineData(2, 15, true, "bg0002_hard", "play_hard")]
    [InlineData(9, 30, true, "bg0009", "play_extra")]
    public void A_stage_is_dressed_and_counted_by_difficulty(int world, int stage, bool final, string backdrop, string tune)
    {
        var names = Catalogue.getLoadDataNames(world, stage);
        Assert.Equal(
            (final, backdrop, tune),
            (Catalogue.isFinalStageInWorld(world, stage), names._backgroundID, names._playBGMName));
    }

    [Fact]
    public void Every_stage_is_numbered_in_order_and_every_key_it_needs_exists()
    {
        Assert.Equal(150, Catalogue._list.Sum(world => world._stageDatas.Count));
        foreach (var world in Catalogue._list)
        {
            Assert.Equal(Enumerable.Range(1, world._stageDatas.Count), world._stageDatas.Select(stage => stage._no));
            foreach (var stage in world._stageDatas)
            {
                var names = Catalogue.getLoadDataNames(world._no, stage._no);
                string[] keys =
                [
                    stage._dataName, names._iconID, names._backgroundID,
                    names._clearPanelID, names._prevPanelID, names._nextPanelID,
                    names._routePanelID + "_r", names._routePanelID + "_l", "bgm_" + names._bgmName, "bgm_" + names._playBGMName,
                ];
                Assert.All(keys, key => Assert.NotEmpty(Repository.Content.Locate(key)));
            }
        }
    }
}
