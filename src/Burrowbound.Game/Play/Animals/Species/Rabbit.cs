/*
 * An animal that is hunted: meeting one it fears at the end of a step becomes a catch. Its
 * entrance, startFall, is a coroutine that must be stepped to its end, because the play button is
 * only released there.
 */
namespace Burrowbound.Game;

public sealed class Rabbit : Animal
{
    /// <summary>
    /// World units per second, the same all the way down; at 0 the fall would not end.
    /// </summary>
    public float _startFallSpeed = 20;

    public override void setInit(Dir dir, ItemManager itemManager)
    {
        base.setInit(dir, itemManager);
        resetTryPassPanel();
    }

    /// <summary>For a rabbit this says whom it has to fear.</summary>
    public override bool getEncount(Animal animal) => animal is not (Rabbit or Squirrel);

    public override void meetAnimalEvent(StepTiming timing, Animal animal)
    {
        // A count gimmick that answers for this animal averts the catch.
        if (timing == StepTiming.StepEnd && getEncount(animal) && !getCountGimmickAction(animal, timing))
            setCatch(hunter: animal, prey: this);
    }

    /// <summary>Drops in from above the screen. The walk cannot be started until the rabbit stands.</summary>
    public IEnumerator<Wait> startFall(ManagerBehaviourBase manager, Action? landedAction)
    {
        var playButton = manager.getUIManager("SetPanelUI")?.getUI("PlayButton") as PlayButton;
        playButton?.setCanPushButton(false);

        var target = Owner.Position;
        // Height above the landing spot, starting 1 unit over the screen's top edge: with the edge
        // at 5 and the target at 2 it is 4.
        float height = Camera.Main!.ScreenToWorld(Run.Screen.Bounds.Max).Y + 1 - target.Y;
        while (height != 0)
        {
            height -= _startFallSpeed * Run.Clock.Delta;
            // Snaps to exactly 0, which the loop waits for; this also catches a long frame that
            // overshoots.
            if (height <= 0.1f)
                height = 0;
            Owner.Position = target + new Vector2(0, height);
            yield return Wait.Frame;
        }

        _sprManager.playOnce("start", startTime: 0.15f);
        SoundManager.getInstance().getSEPlayer().play("rabbit_move");
        yield return Wait.Until(() => !_sprManager.playingAnimation("start"));
        playButton?.setCanPushButton(true);
        landedAction?.Invoke();
    }
}
