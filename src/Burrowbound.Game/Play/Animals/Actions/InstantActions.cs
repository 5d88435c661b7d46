/*
 * Holds the queue actions that do all their work in start. They keep the base update, which
 * reports the end at once, so each takes one frame of its animal's queue. The work happens when
 * the action's turn comes, not when it is queued.
 */
namespace Burrowbound.Game;

public sealed class ActAction(Action action) : Actions.Action
{
    public override void start() => action();
}

public sealed class LogMessageAction(string message) : Actions.Action
{
    public override void start() => Run.Log.Info(message);
}

public sealed class DieAction(Animal animal) : Actions.Action
{
    public override void start() => animal.changeState(AnimalState.Die);
}

/// <summary>
/// The state changes only after all that was queued before, such as the slide onto the panel, has
/// finished.
/// </summary>
public sealed class GoalAction(Animal animal) : Actions.Action
{
    public override void start() => animal.changeState(AnimalState.Goal);
}

public sealed class GatherAction(ItemManager itemManager, Animal animal, int panelID) : Actions.Action
{
    public override void start() => itemManager.checkGather(animal, panelID);
}

/// <summary>Turns an animal: it faces the way its skin does.</summary>
public sealed class ChangeSpriteAction(CharacterSpriteManager sprManager, Dir dir) : Actions.Action
{
    public override void start() => sprManager.changeSprite(dir);
}

/// <summary>Plays an animation once and goes back to waiting.</summary>
public sealed class ChangeAnimationAction(CharacterSpriteManager sprManager, string animationName) : Actions.Action
{
    /// <summary>
    /// The queue does not wait for the animation to end; a pause needs a WaitAction behind this.
    /// </summary>
    public override void start() => sprManager.playOnce(animationName);
}
