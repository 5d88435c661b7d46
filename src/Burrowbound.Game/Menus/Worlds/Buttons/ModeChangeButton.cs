namespace Burrowbound.Game;

/// <summary>
/// Switches the world screen between normal and hard. Its picture shows the difficulty that it switches to, as the stage
/// select's switch does; its caption names it as that one is named.
/// </summary>
public sealed class ModeChangeButton : PoppingButton
{
    /// <summary>The picture of every difficulty switch, seen in the difficulty given: that of the other one.</summary>
    public static Sprite? pictureFor(bool isHard) => Theme.sprite(isHard ? "icon_sun" : "icon_moon");

    /// <summary>The difficulty that the screen shows.</summary>
    public bool _hardMode { get; private set; }

    public void setHard(bool isHard)
    {
        _hardMode = isHard;
        Require<Image>("Icon").Sprite = pictureFor(isHard);
    }

    public override void onButton()
    {
        playPushSE(true);
        setHard(!_hardMode);

        // On the screen, which must get its buttons back whatever becomes of this one.
        screen.StartRoutine(screen.modeChangeWithAnim(_hardMode));
    }
}
