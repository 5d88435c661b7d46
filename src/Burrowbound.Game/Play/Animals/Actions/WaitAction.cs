/*
 * Holds up its queue until waitTime has run down by the frame times; 0 or less still costs one
 * frame.
 */
namespace Burrowbound.Game;

public sealed class WaitAction(float waitTime) : Actions.Action
{
    public override bool update() => (waitTime -= Run.Clock.Delta) <= 0;
}
