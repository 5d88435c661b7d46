/*
 * Checks how stage records become a board: which planks are drawn, which records are left out and
 * what is drawn over what. The first two tests spoil a StageSketch by hand before GameSetup places
 * it, then read the panels the game has built. The last one places a stage and asks
 * RenderOrderManager for its numbers directly.
 */
namespace Burrowbound.Tests;

public class BoardTests
{
    [Fact]
    public void Planks_join_only_panels_that_name_each_other()
    {
        var stage = new StageSketch("3 2", "2 2").Rabbit(0).File;
        // Panel 0 still names panel 1, so the rabbit's first step goes there, but without the
        // answering link no planks are drawn. The one route left lies halfway to panel 2, at
        // (-0.5, 0.25).
        stage._groundPanelData._list[1]._connectPanelNo[(int)Dir.Left] = -1;
        using var game = new GameSetup().WithSave().Placing(stage);

        var planks = Assert.Single(game.Controller()._panelManager.getRoute(0))._renderer;
        Assert.Equal(("pa9999_0000_r", new Vector2(-0.5f, 0.25f)), (planks.getSprite()!.Name, planks.Owner.Position));
        Assert.Equal(1, game.Walk(limit: 1).Steps[0][0]);
    }

    [Fact]
    public void An_untidy_stage_is_built_as_far_as_it_makes_sense()
    {
        var stage = new StageSketch("3 2 2", "2 2 2").Rabbit(0).Item("0000", 8).File;
        var ground = stage._groundPanelData._list;
        // With three sides instead of four the whole list is passed over, so panel 0 ends up with
        // no neighbours, not even panel 3.
        ground[0]._connectPanelNo = [-1, -1, 3];
        (ground[2], ground[3]) = (ground[3], ground[2]);
        // The records now run 0, 1, 3, 2, 4, 5. Building ends where the numbers first fall, so 4
        // and 5 are lost along with 2.
        using var game = new GameSetup().WithSave().Placing(stage);

        var panels = game.Controller()._panelManager._groundPanels.OfType<PanelBehaviour>();
        Assert.Equal([0, 1, 3], panels.Select(panel => panel._no));
        Assert.Empty(game.Panel(0).getNextToPanels());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Whatever_stands_on_a_panel_covers_everything_further_back()
    {
        using var game = new GameSetup().WithSave().Placing(StageSketch.OfEverything().File);
        var orders = RenderOrderManager.getInstance();
        const int near = 1, behind = 2, lastCell = 48;
        int[] backToFront =
        [
            orders._basePanelClampOrder[1],
            orders.getBasePanelOrder("PanelBehaviour", lastCell),
            orders.getBasePanelOrder("PanelBehaviour", near),
            orders.getBasePanelOrder("RoutePanel", near),
            orders.getBasePanelOrder("RoutePanel", 0),
            orders.getOnPanelOrder("PartsBehaviour", lastCell, front: false),
            orders.getOnPanelOrder("Bat", behind, front: true) + orders.getEquipDifferenceOrder("Portion", front: true),
            orders.getOnPanelOrder("PartsBehaviour", behind, front: true),
            orders.getOnPanelOrder("PartsBehaviour", near, front: false),
            orders.getOnPanelOrder("ItemBehaviour", near, front: true),
            orders.getOnPanelOrder("Bear", near, front: true) + orders.getEquipDifferenceOrder("SwimRing", front: false),
            orders.getOnPanelOrder("Bear", near, front: true),
            orders.getOnPanelOrder("PartsBehaviour", 0, front: true),
            orders.getFrontAnimalOrder("PanelMark", lastCell),
        ];
        // Distinct drops equal orders, so the two lists match only if the numbers rise strictly
        // from back to front.
        Assert.Equal(backToFront.Distinct().Order(), backToFront);
    }
}
