/*
 * Builds the hole for one MaskInfo and keeps it over its target. createHole picks sprite and scale
 * by class name, adds the shape and its CutOut, and hands both to a Hole, whose follow then places
 * it again on each late update. Targets with a UiRect are measured on screen, others are projected
 * from the world through the main camera.
 */
namespace Burrowbound.Game;

public sealed partial class TutorialUnmask
{
    /// <summary>Board art has a hundred units to a world unit.</summary>
    private const float ArtUnitsPerWorldUnit = 100;

    private const string RoundHole = "ui_circle";

    private Hole? createHole(MaskInfo request, Image overlay)
    {
        // A gone target, an unlisted class name or a missing sprite gives null, which prepara
        // skips, going on to the step's other holes.
        if (request._maskObject is not { IsDestroyed: false } target
            || Array.Find(_spriteInfo, entry => entry._className.Equals(request._className, StringComparison.OrdinalIgnoreCase))
                is not { } entry
            || Theme.sprite(entry._sprite) is not { } sprite)
            return null;

        bool isButton = request._className.Equals("GameButton", StringComparison.OrdinalIgnoreCase);
        if (target.Rect is null && target.Get<Renderer>() is null)
            return null;

        // A round button is better shown by a round hole.
        if (isButton && target.Rect?.Size is { } size && Math.Abs(size.X - size.Y) < 0.1f * size.X && Theme.sprite(RoundHole) is { } round)
            sprite = round;
        var shape = new SceneObject("unmask", Owner).Add(new Image
        {
            Sprite = sprite,
            Mode = isButton ? ImageMode.Sliced : ImageMode.Fitted,
            RaycastTarget = false,
        });
        var cut = shape.Owner.Add(new CutOut(overlay));
        var hole = new Hole(shape, cut, target, sprite.Size * entry._scale, isButton ? _buttonMaskWidth : -1, request._update)
        {
            Lift = entry._lift,
        };
        hole.follow();
        return hole;
    }

    /// <summary>One hole and what it shows.</summary>
    private sealed class Hole(Image shape, CutOut cut, SceneObject target, Vector2 artSize, float buttonMargin, bool followsScale)
    {
        private Vector2? _size;

        public float Lift { get; init; }

        public Image Shape => shape;
        public CutOut Cut => cut;

        public void follow()
        {
            if (target.IsDestroyed)
                return;
            var (centre, size) = target.Rect is { } rect ? onScreen(rect) : inWorld();
            shape.Owner.Position = centre;
            // The size is taken on the first call and then kept, unless the request asked for
            // updates; the position is renewed each time.
            if (_size is null || followsScale)
                _size = size;
            shape.Rect.Size = _size.Value;
        }

        private (Vector2, Vector2) onScreen(UiRect rect)
        {
            var area = rect.OnScreen;
            if (buttonMargin >= 0)
                return (area.Center, area.Size + new Vector2(2 * buttonMargin));
            // The art's longer side is matched to the target's longer side: art of 50 by 100 over
            // a target of 200 by 80 gives 200 / 100 = 2, so a hole of 100 by 200.
            float across = Math.Max(area.Width, area.Height) / Math.Max(artSize.X, artSize.Y);
            return (area.Center, artSize * across);
        }

        private (Vector2, Vector2) inWorld()
        {
            var camera = Camera.Main!;
            var foot = camera.WorldToScreen(target.Position);
            // Projecting one world unit gives the camera's present zoom: if it spans 150 points,
            // an art unit is 1.5 points, and a lift of 40 raises the middle by 60.
            float scale = Vector2.Distance(camera.WorldToScreen(target.Position + Vector2.UnitX), foot) / ArtUnitsPerWorldUnit;
            return (foot + new Vector2(0, Lift * scale), artSize * target.WorldScale * scale);
        }
    }
}
