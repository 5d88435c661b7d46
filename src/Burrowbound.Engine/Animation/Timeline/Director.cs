/*
 * Moves a playhead along a timeline and drives its track mixers, clip behaviours and markers from
 * it. Play builds the mixers and the sorted marker list unless they are already built; OnAnimate
 * then advances the time, prepares the mixers, switches clips and sends the markers that are due.
 * Pause keeps what was built, while Stop discards it, so that the next Play reads the bindings
 * afresh.
 */
namespace Burrowbound.Engine;

/// <summary>Plays a timeline on scaled time. It first evaluates after every new object has started.</summary>
public sealed class Director : Component
{
    private readonly List<TrackMixer> _mixers = [];
    private readonly List<(Marker Marker, SceneObject Receiver)> _markers = [];
    private float _time;
    private int _nextMarker;
    private bool _built;
    /// <summary>
    /// False after a build or a jump, so that the next frame shows exactly _time before any delta
    /// is added.
    /// </summary>
    private bool _evaluated;

    public Timeline? Timeline { get; set; }

    /// <summary>The object that each track acts on, by the track's name.</summary>
    public Dictionary<string, SceneObject> Bindings { get; } = [];

    public bool IsPlaying { get; private set; }

    /// <summary>Setting it jumps there, passing over the markers on the way.</summary>
    public float Time
    {
        get => _time;
        set
        {
            (_time, _evaluated) = (value, false);
            // The list is sorted, so the count is an index. With markers at 1, 2 and 3, a jump to
            // 2 gives 1, and the marker at 2 still fires.
            _nextMarker = _markers.Count(entry => entry.Marker.Time < value);
        }
    }

    /// <summary>Starts, or goes on after a pause.</summary>
    public void Play()
    {
        if (Timeline is null)
            return;
        if (!_built)
            Build(Timeline);
        IsPlaying = true;
    }

    public void Pause()
    {
        IsPlaying = false;
        // IsPlaying is already false here, so no clip counts as due and each running one is
        // paused.
        SetClips(playing: false);
    }

    public void Stop()
    {
        Pause();
        (_built, _time) = (false, 0);
    }

    protected override void OnAnimate()
    {
        if (!IsPlaying)
            return;
        if (_evaluated)
            _time = Math.Min(_time + Run.Clock.Delta, Timeline!.Duration);
        _evaluated = true;

        foreach (var mixer in _mixers)
            mixer.PrepareFrame(_time);

        // All stops come before all starts, so that a clip can take over from its neighbour in one frame.
        SetClips(playing: false);
        SetClips(playing: true);

        // IsPlaying is tested again for each marker, so a listener that pauses or stops the
        // director holds back the later ones.
        while (IsPlaying && _nextMarker < _markers.Count && _markers[_nextMarker].Marker.Time <= _time)
        {
            // The index moves on before the listeners run, so one that sets Time keeps the index
            // its jump chose.
            var (marker, receiver) = _markers[_nextMarker++];
            foreach (var listener in receiver.Components.OfType<INotificationReceiver>().ToArray())
                listener.OnNotify(marker);
        }
        IsPlaying &= _time < Timeline!.Duration;
    }

    private void Build(Timeline timeline)
    {
        _mixers.Clear();
        _markers.Clear();
        _mixers.AddRange(timeline.Tracks.Select(track => track.CreateTrackMixer(Bindings.GetValueOrDefault(track.Name))));
        _markers.AddRange(timeline.Tracks
            .Where(track => Bindings.ContainsKey(track.Name))
            .SelectMany(track => track.Markers.Select(marker => (Marker: marker, Receiver: Bindings[track.Name])))
            .Concat(timeline.Markers.Select(marker => (Marker: marker, Receiver: Owner)))
            .OrderBy(entry => entry.Marker.Time));
        _built = true;
        // Assigned for the setter's effects: it finds the next marker in the new list and clears
        // _evaluated.
        Time = _time;
    }

    private void SetClips(bool playing)
    {
        foreach (var mixer in _mixers)
        {
            foreach (var (clip, behaviour) in mixer.Inputs)
            {
                // A clip that reaches the timeline's end stays due there. With a duration of 10, a
                // clip from 8 to 10 is not paused at 10, but only by a later Pause, Stop or jump.
                bool due = IsPlaying && _time >= clip.Start && (_time < clip.Start + clip.Duration || clip.Start + clip.Duration >= Timeline!.Duration);
                if (due != playing || behaviour.IsPlaying == playing)
                    continue;
                behaviour.IsPlaying = playing;
                if (playing)
                    behaviour.OnBehaviourPlay();
                else
                    behaviour.OnBehaviourPause();
            }
        }
    }
}
