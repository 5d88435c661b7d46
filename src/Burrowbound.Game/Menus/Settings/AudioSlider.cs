namespace Burrowbound.Game;

/// <summary>Makes the slider on its object the volume of the music or of the sound effects.</summary>
public class AudioSlider : Component
{
    public enum AudioType { BGM, SE }

    public AudioType _audioType;
    public Image? _muteImage;

    private static SaveDataManager save => SaveDataManager.getInstance();

    private int savedStep => _audioType == AudioType.BGM ? save.getBGMVolume() : save.getSEVolume();

    protected override void OnCreate() => Require<Slider>().Changed += changeVolume;

    protected override void OnShow()
    {
        Require<Slider>().SetValueSilently(savedStep);
        setDisplayMuteImage();
    }

    private void changeVolume(float volume)
    {
        var sound = SoundManager.getInstance();
        int step = (int)volume;
        bool wasMute = savedStep <= 0;
        if (_audioType == AudioType.BGM)
        {
            sound.setBGMVolume(step);
            save.setBGMVolume(step);
        }
        else
        {
            sound.setSEVolume(step);
            save.setSEVolume(step);
        }

        var player = _audioType == AudioType.BGM ? sound._bgmPlayer : sound._sePlayer;
        if (step <= 0 && !wasMute)
            player.pause();
        else if (step > 0 && wasMute)
            player.restart();
        setDisplayMuteImage();
    }

    private void setDisplayMuteImage() => _muteImage?.Enabled = savedStep <= 0;
}
