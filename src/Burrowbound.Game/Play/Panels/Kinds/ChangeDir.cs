/*
 * Keeps one current direction, which decides both the panel's picture and the way animals are
 * turned. point sets the two together, so they stay in step. A landing and a stay queue the same
 * turn, StepEnd moves the arrow on, and resetStatus returns it to _initDir.
 */
namespace Burrowbound.Game;

/// <summary>An arrow that turns the animals on foot its way, and itself turns at the end of every step.</summary>
public sealed class ChangeDir : PanelBehaviour
{
    public bool _changeClockWise = true;
    public Dir _initDir;

    /// <summary>How long an animal takes to turn.</summary>
    public float _turnSecondTime = 1;

    private readonly Sprite?[] _panelSprites = new Sprite?[Dirs.Count];
    private Dir _changeDir;

    public override bool setTexture(List<PresetInfo.SkinPreset> skinPresetList, IReadOnlyList<PanelTemplate> prefabList)
    {
        bool found = takeNumberedPictures(_panelSprites, skinPresetList);
        point(_initDir);
        return found;
    }

    public override LandingAction getLandingAction(Animal animal) => new(this, animal) { _action = setChangeDirAction };

    public override void turnEvent(StepTiming timing)
    {
        if (timing == StepTiming.StepEnd)
            point(_changeDir.turned(_changeClockWise ? 1 : -1));
    }

    public override void stayAnimalPanelEvent(Animal animal)
    {
        base.stayAnimalPanelEvent(animal);
        setChangeDirAction(animal);
    }

    public override void resetStatus() => point(_initDir);

    private void setChangeDirAction(Animal animal)
    {
        if (animal.has(AnimalAttribute.Fly))
            return;
        // The wait is split so that the sprite changes halfway: a _turnSecondTime of 1 gives 0.5
        // before and 0.5 after.
        animal.addAction(new WaitAction(_turnSecondTime * 0.5f));
        // The direction is read while queuing, so an arrow that turns later does not alter a turn
        // already queued.
        animal.addAction(new ChangeSpriteAction(animal._sprManager, _changeDir));
        animal.addAction(new WaitAction(_turnSecondTime * 0.5f));
    }

    private void point(Dir dir)
    {
        _changeDir = dir;
        _rendererControl.setSprite(_panelSprites[(int)dir]);
    }
}
