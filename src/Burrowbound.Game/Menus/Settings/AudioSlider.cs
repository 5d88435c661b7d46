namespace Burrowbound.Game;

/// <summary>
/// Makes the slider on its object the volume of the music or of the sound effects. The sound follows the handle at once;
/// the save is written once, when the handle is let go, not at every step of a drag.
/// </summary>
public class AudioSlider : Component
{
    public enum AudioType { BGM, SE }

    public AudioType _audioType;
    public Image? _muteImage;

    // The step the sound has now, which the save takes when the drag ends.
    private int _step;

    private static SaveDataManager save => SaveDataManager.getInstance();

    private int savedStep => _audioType == AudioType.BGM ? save.getBGMVolume() : save.getSEVolume();

    protected override void OnCreate()
    {
        var slider = Require<Slider>();
        slider.Changed += changeVolume;
        slider.Released += _ => saveStep();
    }

    protected override void OnShow()
    {
        _step = savedStep;
        Require<Slider>().SetValueSilently(_step);
        setDisplayMuteImage();
    }

    // A drag that the screen's closing cuts short is kept all the same.
    protected override void OnHide() => saveStep();

    private void changeVolume(float volume)
    {
        var sound = SoundManager.getInstance();
        int step = (int)volume;
        bool wasMute = _step <= 0;
        _step = step;
        if (_audioType == AudioType.BGM)
            sound.setBGMVolume(step);
        else
            sound.setSEVolume(step);

        var player = _audioType == AudioType.BGM ? sound._bgmPlayer : sound._sePlayer;
        if (step <= 0 && !wasMute)
            player.pause();
        else if (step > 0 && wasMute)
            player.restart();
        setDisplayMuteImage();
    }

    private void saveStep()
    {
        if (_step == savedStep)
            return;
        if (_audioType == AudioType.BGM)
            save.setBGMVolume(_step);
        else
            save.setSEVolume(_step);
    }

    private void setDisplayMuteImage() => _muteImage?.Enabled = _step <= 0;
}
