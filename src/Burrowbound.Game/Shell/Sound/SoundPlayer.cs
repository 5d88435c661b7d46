namespace Burrowbound.Game;

/// <summary>Plays clips by key on a small pool of sources. When all are busy, a new sound takes one over.</summary>
public sealed partial class SoundPlayer : Component
{
    public int _numAudioSource = 3;

    private readonly OrderedDictionary<string, AudioClip> _soundsList = [];
    private readonly Queue<int> _playOrder = [];
    private AudioSource[] _audioSources = [];

    // How often each source has been given a sound, so that a timer or a fade can tell that its own sound is gone.
    private int[] _playCounts = [];

    public IReadOnlyList<AudioSource> sources => _audioSources;

    public void init(AudioGroup mixerGroup)
    {
        _audioSources = [.. Enumerable.Range(0, _numAudioSource).Select(_ => Run.Audio.CreateSource())];
        _playCounts = new int[_numAudioSource];
        foreach (var source in _audioSources)
            source.Group = mixerGroup;
    }

    public bool addSound(string? key, AudioClip? sound) =>
        !string.IsNullOrEmpty(key) && sound is not null && _soundsList.TryAdd(key, sound);

    /// <summary>Returns the index of the source used: -1 for an unknown key, 0 for a one-shot that is skipped.</summary>
    /// <param name="key">Letter case is ignored.</param>
    /// <param name="loop">A loop follows the saved music volume, a one-shot the saved effect volume.</param>
    /// <param name="volume">From 0 to 1.</param>
    /// <param name="delay">Seconds of game time before the start.</param>
    /// <param name="startTime">The position in the clip to start at.</param>
    /// <param name="fade">A volume ramp from the start.</param>
    /// <param name="callback">Runs when a one-shot's length has passed in game time, heard or not.</param>
    /// <param name="optionIgnore">Plays even when the saved volume is 0.</param>
    public int play(
        string? key, bool loop = false, float volume = 1, float delay = 0, float startTime = 0,
        FadeInfo? fade = null, Action? callback = null, bool optionIgnore = false)
    {
        if (getClip(key) is not { } clip)
        {
            Run.Log.Warning($"{key}のオーディオクリップがリストにないので再生できません");
            return -1;
        }
        if (!loop && callback is not null)
            After(Wait.Seconds(clip.Length), callback);
        if (!loop && isSilenced(loop, optionIgnore))
            return 0;

        int index = Array.FindIndex(_audioSources, static source => source.Clip is null);
        if (index < 0)
            index = _playOrder.Dequeue();
        _playOrder.Enqueue(index);
        _playCounts[index]++;

        var source = _audioSources[index];
        source.Clip = clip;
        (source.Loop, source.Volume, source.Time) = (loop, volume, startTime);
        StartRoutine(playSound(index, delay, fade, optionIgnore));
        return index;
    }

    /// <summary>Acts on the playing sources of the key, or of every key. Paused ones are left as they are.</summary>
    public void stop(string? key = null, FadeInfo? fade = null) => endPlaying(key, fade, static source => source.Clip = null);

    public void pause(string? key = null, FadeInfo? fade = null) => endPlaying(key, fade, static source => source.Pause());

    public void restart(string? key = null, FadeInfo? fade = null)
    {
        foreach (int index in sourcesOf(key))
        {
            _audioSources[index].Resume();
            if (fade is not null)
                StartRoutine(fadeSound(index, fade, null));
        }
    }

    /// <summary>The position in seconds of the clip of exactly that key; 0 if no source holds it.</summary>
    public float getNowPlayTime(string? key) =>
        exactClip(key) is { } clip ? Array.FindLast(_audioSources, source => source.Clip == clip)?.Time ?? 0 : 0;

    public float getSoundLength(string? key) => exactClip(key)?.Length ?? 0;

    private static bool isSilenced(bool loop, bool optionIgnore)
    {
        var save = SaveDataManager.getInstance();
        return ApplicationBackGround.getInstance()._isBackground
            || (!optionIgnore && (loop ? save.getBGMVolume() : save.getSEVolume()) <= 0);
    }

    private IEnumerator<Wait> playSound(int index, float delay, FadeInfo? fade, bool optionIgnore)
    {
        var (source, count) = (_audioSources[index], _playCounts[index]);
        if (delay > 0)
            yield return Wait.Seconds(delay);
        if (_playCounts[index] != count)
            yield break;

        source.Play();
        if (fade is not null)
            StartRoutine(fadeSound(index, fade, null));
        if (source.Loop)
        {
            if (isSilenced(loop: true, optionIgnore))
                pause();
            yield break;
        }

        yield return Wait.UnscaledSeconds(source.Clip!.Length);
        if (_playCounts[index] == count)
            source.Clip = null;
    }

    private void endPlaying(string? key, FadeInfo? fade, Action<AudioSource> end)
    {
        foreach (int index in sourcesOf(key).Where(index => _audioSources[index].IsPlaying))
        {
            if (fade is null)
                end(_audioSources[index]);
            else
                StartRoutine(fadeSound(index, fade, end));
        }
    }

    private IEnumerable<int> sourcesOf(string? key)
    {
        var clip = getClip(key);
        return Enumerable.Range(0, _audioSources.Length)
            .Where(index => _audioSources[index].Clip is { } held && (string.IsNullOrEmpty(key) || held == clip));
    }

    private AudioClip? exactClip(string? key) => key is null ? null : _soundsList.GetValueOrDefault(key);

    private AudioClip? getClip(string? findKey)
    {
        foreach (var (key, clip) in _soundsList)
        {
            if (key.Equals(findKey, StringComparison.OrdinalIgnoreCase))
                return clip;
        }
        return null;
    }
}
