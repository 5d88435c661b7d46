namespace Burrowbound.Game;

/// <summary>Knows how an element was authored, however its story has since parked, moved or faded it.</summary>
public sealed class StoryElement(SceneObject folder, StoryCanvas.StoryTransform transform, StoryCanvas.StoryImage image) : Component
{
    private bool _isHeld;

    /// <summary>The folder that it was built into, and its place there.</summary>
    public SceneObject _folder => folder;

    public int _index { get; } = folder.Children.Count;

    /// <summary>How a character starts.</summary>
    public string _skin { get; init; } = "";

    public string _animation { get; init; } = "";

    public StoryCanvas.StoryTransform _storyTransform => _isHeld || Owner.Rect is not { } rect ? transform : transform with
    {
        _pos = new(Owner.LocalPosition, transform._pos.Z),
        _rotation = transform._rotation with { Z = (Owner.LocalRotation % 360 + 360) % 360 },
        _scale = new(Owner.LocalScale, transform._scale.Z),
        _pivot = transform._pivot, // A template keeps its own.
        _delta = Get<SkeletonImage>() is null ? rect.SizeDelta : transform._delta,
    };

    public StoryCanvas.StoryImage _storyImage =>
        !_isHeld && Get<Image>() is { } picture ? image with { _color = picture.Color } : image;

    public void place() => (Owner.LocalPosition, Owner.LocalRotation, Owner.LocalScale) =
        (transform._pos.AsVector2(), transform._rotation.Z, transform._scale.AsVector2());

    /// <summary>From now on it is the story that changes the element, not its author.</summary>
    public void hold() => (transform, image, _isHeld) = (_storyTransform, _storyImage, true);
}
