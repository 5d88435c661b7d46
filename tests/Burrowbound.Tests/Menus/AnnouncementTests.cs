/*
 * Plays the stage select screen after a first clear and checks the announcement of what it opened.
 * GameSetup prepares a save, the driver boots into it, and Announced waits for the picture and
 * gives its name, or null when none comes.
 */
namespace Burrowbound.Tests;

public class AnnouncementTests
{
    [Theory]
    [InlineData(1, 1, null)]
    [InlineData(2, 5, null)]
    [InlineData(2, 6, "an0000_0202")]
    [InlineData(3, 10, "world03_hard")]
    [InlineData(3, 15, null)]
    [InlineData(8, 14, null)]
    [InlineData(8, 15, "world09")]
    public void A_first_clear_announces_what_it_opened_once_and_then_moves_on(int world, int stage, string? picture)
    {
        using var game = new GameSetup().WithSave(save => save.JustCleared(world, stage)).Boot().ArriveAfterFirstClear();
        var manager = game.Find<StageSelectManager>();
        // Read before the announcement is dismissed, because the rabbit's move to the next panel
        // is measured from it.
        int cleared = manager._stagePanelManager.getStagePanelIndex(stage);
        Assert.Equal(picture, Announced(game));

        game.DismissAnnouncement().WaitUntil(() => manager._rabbitMoveIndex == cleared + 1);
        // Coming back to the screen must stay silent, or the same news would be shown on each
        // visit.
        Assert.Null(Announced(game.WaitForBoard().ChangeScene("StageSelect")));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_extra_world_is_announced_on_any_arrival_and_its_button_leads_there()
    {
        using var game = new GameSetup().BootToStageSelect(save =>
        {
            save.JustCleared(8, 15);
            // The selected stage is far from the one just cleared, so the announcement can't
            // depend on arriving from 8-15.
            save._selectStageName = "2-4";
        });
        Assert.Equal("world09", Announced(game));
        game.Click("TO_EXTRA_WORLD");
        Assert.Null(Announced(game.WaitForScene("StageSelect")));
        Assert.Equal(("9-1", true), (game.SavedFile()._selectStageName, game.SavedFile()._liberationExStage));
    }

    [Fact]
    public void Going_straight_to_the_extra_world_does_not_skip_its_first_stage()
    {
        using var game = new GameSetup().WithSave(save => save.JustCleared(8, 15)).Boot().ArriveAfterFirstClear();
        game.Click("TO_EXTRA_WORLD");
        // The two seconds give a leftover move to the next stage time to show itself; the
        // selection must still be stage 1.
        game.WaitForScene("StageSelect").Wait(2);
        Assert.Equal(1, game.Find<StageSelectManager>()._isSelectStageNumber);
    }

    private static string? Announced(GameDriver game) => game.WaitForAnnouncement() ? game.AnnouncedPicture() : null;
}
