/*
 * Runs BoardFit on a five-by-five board seen from close up, where it must name the PlayButton, and
 * on a campaign stage, where it must find nothing.
 */
namespace Burrowbound.Tests;

public class BoardFitTests
{
    [Fact]
    public void A_board_seen_too_close_lies_under_the_buttons_and_a_campaign_stage_does_not()
    {
        var sketch = new StageSketch([.. Enumerable.Repeat("2 2 2 2 2", 5)]).Rabbit(12);
        sketch.File._cameraData._zoom = 15;
        using (var close = new GameSetup().WithSave().Placing(sketch.File))
            Assert.Contains(BoardFit.Faults(close), fault => fault.Contains("PlayButton", StringComparison.Ordinal));

        using var stage = new GameSetup().WithSave().Placing("1-8");
        Assert.Empty(BoardFit.Faults(stage));
    }
}
