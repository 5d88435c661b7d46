/*
 * Plays one clip at a time and adds its samples to the mixer's stereo buffer. The public controls
 * change the state under a lock shared with the mixer, which holds it while calling MixInto.
 * MixInto takes samples from the decoded clip or from ReadStream, and Advance then moves the
 * position, looping or stopping at the end.
 */
using NVorbis;

namespace Burrowbound.Engine;

/// <summary>One voice of the mixer.</summary>
public sealed class AudioSource
{
    /// <summary>
    /// The same thread may enter it again, which lets the Clip setter call Stop, and Resume call
    /// Play, while holding it.
    /// </summary>
    private readonly Lock _gate;
    private VorbisReader? _stream;
    /// <summary>
    /// The frame that the open decoder delivers next. When it differs from _frame, as after a seek
    /// or a loop, the stream is reopened.
    /// </summary>
    private long _streamFrame;
    private long _frame;
    private float _gain;
    private bool _paused;

    internal AudioSource(Lock gate) => _gate = gate;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            lock (_gate)
            {
                Stop();
                _stream?.Dispose();
                _stream = null;
                field = value;
            }
        }
    }

    public AudioGroup? Group { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;
    public bool IsPlaying { get; private set; }

    /// <summary>The position in the clip, in seconds.</summary>
    public float Time
    {
        get => (float)_frame / AudioMixer.SampleRate;
        set
        {
            // A position past the end wraps: frame 250 of a 100-frame clip becomes 50.
            lock (_gate)
                _frame = Clip is null ? 0 : (long)(Math.Max(0, value) * AudioMixer.SampleRate) % Clip.Frames;
        }
    }

    private float TargetGain => Volume * (Group?.Gain ?? 1);

    /// <summary>Starts at <see cref="Time"/>.</summary>
    public void Play()
    {
        // At frame 0 the full gain applies at once; from mid-clip it starts at 0 and glides up.
        lock (_gate)
            (IsPlaying, _paused, _gain) = (Clip is not null, false, _frame == 0 ? TargetGain : 0);
    }

    public void Pause()
    {
        // A second Pause keeps the mark that Resume needs, and a stopped source never gains it.
        lock (_gate)
            (_paused, IsPlaying) = (_paused || IsPlaying, false);
    }

    /// <summary>Goes on after a pause; a source that was not paused stays as it is.</summary>
    public void Resume()
    {
        lock (_gate)
        {
            if (_paused)
                Play();
        }
    }

    public void Stop()
    {
        lock (_gate)
            (IsPlaying, _paused, _frame) = (false, false, 0);
    }

    internal void Advance(long frames)
    {
        if (!IsPlaying || (_frame += frames) < Clip!.Frames)
            return;
        // The overshoot carries over: 30 frames past the end, a loop goes on at frame 30.
        if (Loop)
            _frame %= Clip.Frames;
        else
            Stop();
    }

    internal void MixInto(Span<float> stereo, Span<float> scratch)
    {
        while (IsPlaying && stereo.Length > 0)
        {
            int channels = Clip!.Channels;
            // A pass ends with the buffer, the scratch space or the clip, whichever is first, so a
            // loop point inside the buffer takes another pass.
            int frames = (int)Math.Min(Math.Min(stereo.Length, scratch.Length) / 2, Clip.Frames - _frame);
            var samples = Clip.IsStreamed
                ? ReadStream(scratch[..(frames * channels)])
                : Clip.Samples.AsSpan((int)_frame * channels, frames * channels);

            // The gain glides to its target, since a jump would click.
            float glide = (TargetGain - _gain) / frames;
            for (int i = 0; i < frames; i++, _gain += glide)
            {
                stereo[2 * i] += samples[i * channels] * _gain;
                // For mono this is the left sample again; for stereo it is the one after it.
                stereo[2 * i + 1] += samples[i * channels + channels - 1] * _gain;
            }
            _gain = TargetGain;
            stereo = stereo[(frames * 2)..];
            Advance(frames);
        }
    }

    private Span<float> ReadStream(Span<float> samples)
    {
        if (_stream is null || _streamFrame != _frame)
        {
            _stream?.Dispose();
            _stream = Clip!.Open(_frame);
        }
        // Blanks what a short read left unfilled, since the scratch buffer still holds earlier
        // samples.
        samples[_stream.ReadSamples(samples)..].Clear();
        _streamFrame = _frame + samples.Length / Clip!.Channels;
        return samples;
    }
}
