// A namespace of its own, so that the rest of the game still means System.Action by the bare name.
namespace Burrowbound.Game.Actions;

/// <summary>One thing an animal does on screen. It is used once, by the queue it was added to.</summary>
public abstract class Action
{
    /// <summary>Runs once, when the action becomes the head of its queue.</summary>
    public virtual void start() { }

    /// <summary>Runs every frame from the next one on, until it answers that it has finished.</summary>
    public virtual bool update() => true;
}
