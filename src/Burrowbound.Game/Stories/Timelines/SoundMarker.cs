namespace Burrowbound.Game;

/// <summary>A sound on a timeline, to be played as music, as an effect, or as both.</summary>
public sealed class SoundMarker : Marker
{
    /// <summary>The key of the clip, such as "se2001" or "bgm_story_calm".</summary>
    public string _sound = "";

    public bool _bgmMode;
    public bool _seMode;

    /// <summary>The name that the sound players know the clip by.</summary>
    public string getSound() => StoryNames.isNumberedSound(_sound) ? _sound : _sound[(_sound.IndexOf('_') + 1)..];

    public bool isBGMMode() => _bgmMode;

    public bool isSEMode() => _seMode;

    public AudioClip? getAudioClip() => Run.Assets.Get<AudioClip>(_sound);
}

public sealed class SoundMarkerReceiver : Component, INotificationReceiver
{
    /// <summary>Effects follow their own volume. Otherwise they count as part of the music.</summary>
    public bool _soundSeparate;

    public void OnNotify(Marker marker)
    {
        if (marker is not SoundMarker sound || (!_soundSeparate && SaveDataManager.getInstance().getBGMVolume() <= 0))
            return;
        var players = SoundManager.getInstance();
        if (sound.isBGMMode())
            players.getBGMPlayer().play(sound.getSound(), loop: true);
        if (sound.isSEMode())
            players.getSEPlayer().play(sound.getSound(), optionIgnore: !_soundSeparate);
    }
}
