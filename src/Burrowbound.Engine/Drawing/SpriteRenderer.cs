/*
 * Draws a sprite at its owner's place in the world, its tint faded by the owner's world alpha;
 * without a sprite, nothing.
 */
namespace Burrowbound.Engine;

public sealed class SpriteRenderer : Renderer, ITinted
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    internal override void Draw(Painter painter, Matrix3x2 worldToPixels)
    {
        if (Sprite is not null)
            painter.Draw(Sprite.Drawing, ToUnits * Owner.WorldMatrix * worldToPixels, Color.Faded(Owner.WorldAlpha));
    }
}
