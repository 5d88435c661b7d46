/*
 * Shows a string as a centred row of pictures, one component for each character. Each call first
 * matches the number of digits to the string, then gives each its picture, and only then places
 * them, since the widths depend on the pictures. The subclasses decide how a digit is measured,
 * shown and cloned.
 */
namespace Burrowbound.Game;

/// <summary>Lays out the digits of a <see cref="SpriteNumber"/>, whatever kind of picture they are.</summary>
internal abstract class NumberRenderer(Component template)
{
    /// <summary>
    /// A character's place here is its index in the sprite array, so the two orders must agree.
    /// </summary>
    private const string Characters = "0123456789/～";

    /// <summary>The template comes first and is never removed.</summary>
    public List<Component> digits { get; } = [template];

    public void setNumberSprite(string number, float space, Sprite?[] numberSprites)
    {
        // At least one digit stays, because the template is the model for later clones.
        changeNumDisplay(Math.Max(1, number.Length));
        if (number == "")
            return;
        foreach (var (digit, character) in digits.Zip(number))
        {
            // An unlisted character gives index -1 and so no sprite; it is drawn transparent with
            // the first picture, which keeps a gap of that width.
            var sprite = numberSprites.ElementAtOrDefault(Characters.IndexOf(character));
            var tinted = (ITinted)digit;
            tinted.Color = tinted.Color.WithAlpha(sprite is null ? 0 : 1);
            show(digit, sprite ?? numberSprites[0]);
        }

        // Widths 10, 20 and 10 with space 2 make a row of 44, so left starts at -22 and the
        // centres fall at -17, 0 and 17.
        float left = -(digits.Sum(digit => sizeOf(digit).X + space) - space) / 2;
        foreach (var digit in digits)
        {
            float width = sizeOf(digit).X;
            digit.Owner.LocalPosition = new(left + width / 2, 0);
            left += width + space;
        }
    }

    public abstract Vector2 sizeOf(Component digit);

    protected abstract void show(Component digit, Sprite? sprite);

    protected abstract Component copyTemplate();

    private void changeNumDisplay(int count)
    {
        var model = digits[0];
        while (digits.Count < count)
        {
            var clone = new SceneObject($"SpriteNumber ({digits.Count})", model.Owner.Parent);
            clone.LocalScale = model.Owner.LocalScale;
            var digit = clone.Add(copyTemplate());
            // A row that grows while hidden stays hidden.
            digit.Enabled = model.Enabled;
            digits.Add(digit);
        }
        // Destroys the surplus objects before the list lets go of them.
        digits[count..].ForEach(digit => digit.Owner.Destroy());
        digits.RemoveRange(count, digits.Count - count);
    }
}

/// <summary>Digits as high as the template, each as wide as its picture needs.</summary>
internal sealed class ImageNumber(Image model) : NumberRenderer(model)
{
    private Image template => (Image)digits[0];

    public override Vector2 sizeOf(Component digit) => digit.Rect.Size;

    protected override void show(Component digit, Sprite? sprite)
    {
        ((Image)digit).Sprite = sprite;
        // Scales to the template's height: a 20 by 40 sprite on a template 30 high becomes 15 by
        // 30.
        digit.Rect.Size = sprite is null ? template.Rect.Size : sprite.Size * (template.Rect.Size.Y / sprite.Size.Y);
    }

    protected override Component copyTemplate() =>
        new Image { Color = template.Color, Mode = template.Mode, RaycastTarget = template.RaycastTarget };
}

internal sealed class SpriteRendererNumber(SpriteRenderer model) : NumberRenderer(model)
{
    private SpriteRenderer template => (SpriteRenderer)digits[0];

    /// <summary>
    /// Turns the sprite's size into units and applies the digit's own scale; without a sprite the
    /// width is zero.
    /// </summary>
    public override Vector2 sizeOf(Component digit) =>
        (((SpriteRenderer)digit).Sprite?.Size ?? Vector2.Zero) / Renderer.PixelsPerUnit * digit.Owner.LocalScale;

    protected override void show(Component digit, Sprite? sprite) => ((SpriteRenderer)digit).Sprite = sprite;

    protected override Component copyTemplate() =>
        new SpriteRenderer { Color = template.Color, SortingOrder = template.SortingOrder };
}
