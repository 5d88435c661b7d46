/*
 * Turns each clip of the track into a behaviour that starts the label animation named like the
 * clip and stops it on pause. The track pairs clips with behaviours in the mixer, which passes
 * them the bound element.
 */
namespace Burrowbound.Game;

/// <summary>A track whose clips play the labels of their names on the bound element.</summary>
public sealed class EventAnimationTrack : Track
{
    public override TrackMixer CreateTrackMixer(SceneObject? binding)
    {
        var mixer = new EventAnimationMixerBehaviour(binding);
        mixer.Inputs.AddRange(Clips.Select(clip => (clip, new EventAnimationClip(clip).CreatePlayable())));
        return mixer;
    }
}

public sealed record EventAnimationClip(TimelineClip _clip)
{
    public ClipBehaviour CreatePlayable() => new EventAnimationBehaviour(_clip);
}

public sealed class EventAnimationMixerBehaviour(SceneObject? binding) : TrackMixer
{
    /// <summary>
    /// Until this has run, a behaviour has no bound element, and starting it plays nothing.
    /// </summary>
    public override void PrepareFrame(float time)
    {
        foreach (var (_, behaviour) in Inputs)
            ((EventAnimationBehaviour)behaviour).init(binding);
    }
}

public sealed class EventAnimationBehaviour(TimelineClip clip) : ClipBehaviour
{
    private SceneObject? _boundObject;
    private LabelAnimationControl? _animation;

    public void init(SceneObject? boundObject) => _boundObject = boundObject;

    public override void OnBehaviourPlay()
    {
        // Looked up again at each start and kept, so that the pause stops the control that was
        // started.
        _animation = _boundObject?.Get<LabelAnimationControl>();
        _animation?.setAnim(clip.Name);
    }

    public override void OnBehaviourPause() => _animation?.stopAnim();
}
