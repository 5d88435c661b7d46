/*
 * Runs the drag pointer as a state machine of None, ClickButton and Move. Each frame the current
 * state's carries method does its work on the GimmickIconPointer, and OnStateUpdate stores the
 * answer in the isMove flag, which the controller's transitions read. The states keep no data of
 * their own.
 */
using static Burrowbound.Game.GameOperation;

namespace Burrowbound.Game;

/// <summary>What the pointer does each frame in one state of its animator.</summary>
public abstract class IconPointerState : StateBehaviour
{
    protected const string IsMove = "isMove";

    public static AnimatorController controller() => new(
        [
            new("None") { Behaviour = () => new IconPointerStateNone() },
            new("ClickButton") { Behaviour = () => new IconPointerStateClickButton() },
            new("Move") { Behaviour = () => new IconPointerStateMove() },
        ],
        new("None", "ClickButton") { Trigger = "triggerClickButton" },
        new("None", "Move") { If = IsMove },
        new("ClickButton", "Move") { If = IsMove },
        new("ClickButton", "None") { Trigger = "triggerClickCancel" },
        new("Move", "None") { Unless = IsMove });

    public sealed override void OnStateUpdate(Animator animator) =>
        animator.SetFlag(IsMove, carries(animator.Require<GimmickIconPointer>(), getInstance()));

    protected static bool isOneFinger(GameOperation touch) => touch._operation is OperationType.Tap or OperationType.Swipe;

    /// <summary>Does the frame's work, and says whether a gimmick is on the move after it.</summary>
    protected abstract bool carries(GimmickIconPointer hand, GameOperation touch);
}

public sealed class IconPointerStateNone : IconPointerState
{
    /// <summary>
    /// The order of the tests matters: executeStateNone acts on the pointer, so it may run only on
    /// the frame a single finger goes down in the placing state.
    /// </summary>
    protected override bool carries(GimmickIconPointer hand, GameOperation touch) =>
        hand.isGameStateSetPanel() && touch._touchDown && isOneFinger(touch) && hand.executeStateNone();
}

public sealed class IconPointerStateClickButton : IconPointerState
{
    protected override bool carries(GimmickIconPointer hand, GameOperation touch)
    {
        // No trigger is raised here, so the animator waits in ClickButton until the game is in the
        // placing state.
        if (!hand.isGameStateSetPanel())
            return false;
        // The move begins before the touch is checked, so that a finger already lifted leaves a
        // move for endMove to finish.
        hand.beginMove();
        if (touch._touching)
            return true;
        hand.endMove();
        hand.setTrigger("triggerClickCancel");
        return false;
    }
}

public sealed class IconPointerStateMove : IconPointerState
{
    protected override bool carries(GimmickIconPointer hand, GameOperation touch)
    {
        // Leaving the placing state in mid-carry resets the object first, then falls through to
        // endMove as a normal drop does. The sound depends on endMove's answer.
        if (!hand.isGameStateSetPanel())
            hand.resetObject();
        else if (isOneFinger(touch) && touch._touching && !touch._touchUp)
            return true;

        if (hand.endMove())
            GimmickIconPointer.playPlacingSound();
        return false;
    }
}
