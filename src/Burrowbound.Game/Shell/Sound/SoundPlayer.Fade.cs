namespace Burrowbound.Game;

public sealed partial class SoundPlayer
{
    private IEnumerator<Wait> fadeSound(int index, FadeInfo info, Action<AudioSource>? callback)
    {
        var (source, count) = (_audioSources[index], _playCounts[index]);
        if (info._startVolume < 0)
            info._startVolume = source.Volume;
        for (float elapsed = 0; elapsed < info._time;)
        {
            elapsed += Run.Clock.Delta;
            source.Volume = info.getVolume(elapsed);
            yield return Wait.Frame;

            // The fade-out of the last tune must not silence the one that has replaced it.
            if (_playCounts[index] != count)
                yield break;
        }
        callback?.Invoke(source);
    }

    /// <summary>A volume ramp over game time. A negative start volume means the source's own.</summary>
    public sealed class FadeInfo(float time, float targetVolume, float startVolume = -1)
    {
        public float _time = time;
        public float _startVolume = startVolume;
        public float _targerVolume = targetVolume;

        public float getVolume(float elapsedTime) =>
            float.Lerp(_startVolume, _targerVolume, Math.Clamp(elapsedTime / _time, 0, 1));
    }
}
