/*
 * Turns pointer positions and the state kept in each finger into calls on controls. A raycast
 * finds an object, Nearest climbs from it to the closest one that wants such input, and Tell
 * passes the event to the shown controls there. Press stores the targets in the finger for Move
 * and Release to read, so it has to come first; the hovered object is the only state held here.
 */
namespace Burrowbound.Engine;

/// <summary>Tells the controls under the fingers and the mouse what happens to them.</summary>
internal sealed class PointerRouter(UiSystem ui)
{
    /// <summary>
    /// A finger exactly this far from its press position already drags. Once it drags, the distance
    /// is not checked again, so moving back does not end the drag.
    /// </summary>
    private const float DragThreshold = 12;

    private SceneObject? _hovered;

    public static bool Wheel(SceneObject? hit, float notches)
    {
        var target = Nearest(hit, PointerInterests.Wheel);
        Tell(target, notches, static (control, notches) => control.OnWheel(notches));
        return target is not null;
    }

    public static void Move(Finger finger)
    {
        if (finger.Draggable is null)
            return;
        if (!finger.IsDragging)
        {
            if (Vector2.Distance(finger.Position, finger.PressPosition) < DragThreshold)
                return;
            finger.IsDragging = true;

            // Dragging a list takes the finger from the button that it landed on.
            if (finger.Pressed != finger.Draggable)
            {
                Tell(finger.Pressed, finger, static (control, finger) => control.OnPointerUp(finger));
                // With this cleared, Release sends the button no second OnPointerUp and no click.
                finger.Pressed = null;
            }
            Tell(finger.Draggable, finger, static (control, finger) => control.OnBeginDrag(finger));
        }
        Tell(finger.Draggable, finger, static (control, finger) => control.OnDrag(finger));
    }

    public void Hover(Vector2? point)
    {
        // A null point hovers over nothing, so the last hovered object still gets its
        // OnPointerExit.
        var target = point is null ? null : Nearest(ui.Raycast(point.Value), PointerInterests.Press);
        if (target == _hovered)
            return;
        Tell(_hovered, 0, static (control, _) => control.OnPointerExit());
        Tell(_hovered = target, 0, static (control, _) => control.OnPointerEnter());
    }

    public void Press(Finger finger)
    {
        var hit = ui.Raycast(finger.Position);
        finger.Pressed = Nearest(hit, PointerInterests.Press);
        finger.Draggable = Nearest(hit, PointerInterests.Drag);
        // Pressing anything but the field's own object, even empty space, ends the edit before the
        // new target hears of the press.
        if (ui.Focused is { } field && field.Owner != finger.Pressed)
            field.EndEdit();
        Tell(finger.Pressed, finger, static (control, finger) => control.OnPointerDown(finger));
    }

    public void Release(Finger finger, bool mayClick)
    {
        // Decided before OnPointerUp, whose handlers may change what a raycast hits.
        bool clicks = mayClick && finger.Pressed is { } pressed && IsStillOver(pressed, finger);
        Tell(finger.Pressed, finger, static (control, finger) => control.OnPointerUp(finger));
        if (clicks)
            Tell(finger.Pressed, finger, static (control, finger) => control.OnPointerClick(finger));
        if (finger.IsDragging)
            Tell(finger.Draggable, finger, static (control, finger) => control.OnEndDrag(finger));
    }

    private static SceneObject? Nearest(SceneObject? hit, PointerInterests interest)
    {
        for (; hit is not null; hit = hit.Parent)
        {
            foreach (var component in hit.ComponentList)
            {
                if (component is Control { IsShown: true } control && (control.Interests & interest) != 0)
                    return hit;
            }
        }
        return null;
    }

    private static void Tell<T>(SceneObject? target, T argument, Action<Control, T> tell)
    {
        // The count is read anew each time round, as a handler may change the list; a null target
        // makes the comparison false.
        for (int i = 0; i < target?.ComponentList.Count; i++)
        {
            if (target.ComponentList[i] is Control { IsShown: true } control)
                tell(control, argument);
        }
    }

    private bool IsStillOver(SceneObject pressed, Finger finger)
    {
        // A pressed button shrinks, and must not slip out from under a finger near its edge.
        float emphasis = pressed.Emphasis;
        // With an emphasis of 0.9 and a HoverScale of 1.1 the test runs at 1.1, and without a
        // Button at 1.
        pressed.Emphasis = Math.Max(emphasis, pressed.Get<Button>()?.HoverScale ?? 1);
        bool over = Nearest(ui.Raycast(finger.Position), PointerInterests.Press) == pressed;
        pressed.Emphasis = emphasis;
        return over;
    }
}
