namespace Burrowbound.Game;

/// <summary>A scroll view that the wheel never pushes past its ends, although a drag may.</summary>
public sealed class FixScrollRect : ScrollView
{
    public override void OnWheel(float notches)
    {
        var defaultMoveType = Movement;
        Movement = ScrollMovement.Clamped;
        base.OnWheel(notches);
        Movement = defaultMoveType;
    }
}
