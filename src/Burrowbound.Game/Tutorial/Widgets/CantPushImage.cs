namespace Burrowbound.Game;

/// <summary>The dark copies laid over one button's pictures.</summary>
public sealed class CantPushImage : Component
{
    public Image _myImage = null!;
    public Image[] _images = [];

    /// <summary>Lays copies over the button's face and its other pictures; none for a button without pictures.</summary>
    public static CantPushImage? lay(Button button, float alpha)
    {
        // The face is the picture on the button's first child, or else on the button itself.
        var faceOwner = button.Owner.Children.Count > 0 ? button.Owner.Children[0] : button.Owner;
        if (faceOwner.Get<Image>() is not { Sprite: not null } face)
            return null;
        var copies = button.Owner.GetAllBelow<Image>(includeHidden: true)
            .Where(image => image != face && image.Sprite is not null && image.Owner.Get<CantPushImage>() is null)
            .Select(image => darkCopy(image, alpha)).ToArray();
        var faceCopy = darkCopy(face, alpha);
        var overlay = faceCopy.Owner.Add(new CantPushImage());
        (overlay._myImage, overlay._images) = (faceCopy, copies);
        return overlay;
    }

    public void setDisplay(bool display, float maxAlpha)
    {
        _myImage.Color = _myImage.Color.WithAlpha(display ? maxAlpha : 0);
        foreach (var copy in _images)
            copy.Color = _myImage.Color;
    }

    // Drawn over its source and under the source's own children.
    private static Image darkCopy(Image source, float alpha)
    {
        var copy = new SceneObject("CantPushImage", source.Owner) { SiblingIndex = 0 }.Add(new Image
        {
            Sprite = source.Sprite,
            Mode = source.Mode,
            Color = Color.Black.WithAlpha(alpha),
            RaycastTarget = false,
        });
        copy.Rect.Stretch();
        return copy;
    }
}
