namespace Burrowbound.Game;

/// <summary>A component that offers a stage which is in no file, as the stage editor does for its trial play.</summary>
public interface ITrialStageSource
{
    StageDataIO.StageDataBuffer? getTrialPlayStageBuffer();
}
