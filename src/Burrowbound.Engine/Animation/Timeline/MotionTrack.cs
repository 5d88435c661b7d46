namespace Burrowbound.Engine;

/// <summary>Lays a pose over the bound object for the length of the timeline.</summary>
public sealed class MotionTrack : Track
{
    public required Motion Motion { get; init; }

    public override TrackMixer CreateTrackMixer(SceneObject? binding) => new Mixer(Motion, binding);

    private sealed class Mixer(Motion motion, SceneObject? target) : TrackMixer
    {
        public override void PrepareFrame(float time) => target?.Pose = motion.Sample(time);
    }
}
