namespace Burrowbound.Game;

/// <summary>Repeats the image of its object and scrolls it, in scaled time.</summary>
public sealed class ImageScroller : Component
{
    /// <summary>Tiles a second.</summary>
    public Vector2 _scrollSpeed;

    private Image _image = null!;

    protected override void OnStart()
    {
        _image = Require<Image>();
        _image.Mode = ImageMode.Tiled;
    }

    protected override void OnUpdate() => _image.TileOffset += _scrollSpeed * Run.Clock.Delta;
}
