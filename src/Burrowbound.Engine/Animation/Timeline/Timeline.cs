namespace Burrowbound.Engine;

/// <summary>Tracks of clips and markers that a <see cref="Director"/> plays.</summary>
public sealed class Timeline
{
    public string Name { get; internal set; } = "";
    public required float Duration { get; init; }
    public Track[] Tracks { get; init; } = [];

    /// <summary>These notify the director's own object.</summary>
    public Marker[] Markers { get; init; } = [];
}

/// <summary>Acts on the object that is bound to its name. A track of this base class only carries markers.</summary>
public class Track
{
    public required string Name { get; init; }
    public TimelineClip[] Clips { get; init; } = [];

    /// <summary>These notify the bound object.</summary>
    public Marker[] Markers { get; init; } = [];

    public virtual TrackMixer CreateTrackMixer(SceneObject? binding) => new();
}

public sealed class TimelineClip
{
    public required string Name { get; init; }
    public required float Start { get; init; }
    public required float Duration { get; init; }
}

public abstract class Marker
{
    public required float Time { get; init; }
}

public interface INotificationReceiver
{
    void OnNotify(Marker marker);
}

/// <summary>One track while it is played.</summary>
public class TrackMixer
{
    /// <summary>The behaviours of the track's clips.</summary>
    public List<(TimelineClip Clip, ClipBehaviour Behaviour)> Inputs { get; } = [];

    /// <summary>Every frame, before any clip starts or stops.</summary>
    public virtual void PrepareFrame(float time) { }
}

/// <summary>One clip while its timeline is played.</summary>
public abstract class ClipBehaviour
{
    internal bool IsPlaying { get; set; }

    public abstract void OnBehaviourPlay();

    /// <summary>The playhead left the clip, or the timeline paused or stopped.</summary>
    public abstract void OnBehaviourPause();
}
