namespace Burrowbound.Game;

/// <summary>A scrollbar whose handle glides towards a held point instead of jumping there.</summary>
public sealed class FixScrollBar : Scrollbar
{
    private const float MoveSize = 0.2f;

    private Routine? _fixCoroutine;

    public override void OnPointerDown(Finger finger)
    {
        float before = Value;
        base.OnPointerDown(finger);
        Value = before;
        _fixCoroutine?.Stop();
        if (IsInteractable)
            _fixCoroutine = StartRoutine(stepTowards(finger.Position));
    }

    public override void OnBeginDrag(Finger finger) => _fixCoroutine?.Stop();

    public override void OnPointerUp(Finger finger) => _fixCoroutine?.Stop();

    private IEnumerator<Wait> stepTowards(Vector2 point)
    {
        // A handle that was grabbed stays under the finger.
        bool grabbed = Handle.Contains(point);
        while (!grabbed)
        {
            yield return Wait.EndOfFrame;
            float barHeight = Handle.Owner.Parent!.Rect!.Size.Y;
            Value += Math.Clamp(Handle.Owner.ToLocal(point).Y / barHeight, -MoveSize, MoveSize);
        }
    }
}
