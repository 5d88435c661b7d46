namespace Burrowbound.Tests;

public class FrameTests
{
    // The stage's own pages decide, not whichever stage select the player saw last: here none was seen at all.
    [Theory]
    [InlineData("3-4", PopupSetting.ColorMode.Normal)]
    [InlineData("3-14", PopupSetting.ColorMode.Hard)]
    [InlineData("9-4", PopupSetting.ColorMode.Hard)]
    public void The_pause_popup_wears_the_frame_of_its_stage(string stage, PopupSetting.ColorMode frame)
    {
        using var game = new GameSetup().WithSave().Placing(stage);
        game.Click<PauseButton>();
        game.Wait(0.5);
        Assert.Equal(frame, game.Shown("PauseUI/Popup").Single().GetBelow<PopupSetting>()!._mode);
    }
}
