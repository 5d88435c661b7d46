namespace Burrowbound.Game;

/// <summary>The pieces that screens are declared in. Every file of the game sees them without a prefix.</summary>
public static partial class Ui
{
    /// <summary>A UI group: a canvas whose buttons are locked together.</summary>
    public static Node Group(string name, params IEnumerable<Node> children) =>
        new Node(name, children).With<Canvas>().With<GameUIManager>().With<SwitchButton>().Stretch();

    /// <summary>An invisible rectangle that holds things.</summary>
    public static Node Box(string name, params IEnumerable<Node> children) => new Node(name, children).With<UiRect>();

    /// <summary>Left to right, as large as its shown children.</summary>
    public static Node Row(float gap, params IEnumerable<Node> children) =>
        Box("Row", children).With<StackLayout>(row => (row.Gap, row.FitsContent) = (gap, true));

    /// <summary>Top to bottom, as large as its shown children.</summary>
    public static Node Column(float gap, params IEnumerable<Node> children) =>
        Row(gap, children).Named("Column").Set<StackLayout>(column => column.Vertical = true);

    /// <summary>Equal cells filled from the top left, as high as its shown children need.</summary>
    public static Node Grid(int columns, (float Width, float Height) cell, float gap, params IEnumerable<Node> children) =>
        Box("Grid", children).Size(columns * (cell.Width + gap) - gap, 0).With<GridLayout>(grid =>
        {
            (grid.Columns, grid.FitsContent) = (columns, true);
            (grid.CellSize, grid.Spacing) = (new(cell.Width, cell.Height), new(gap));
        });

    /// <summary>A sprite at its own size, or fitted into a square. Pointers pass through it.</summary>
    public static Node Picture(string key, float? size = null) =>
        new Node(key).Size(size ?? 0, size ?? 0).With<Image>(image =>
        {
            (image.Sprite, image.Mode, image.RaycastTarget) = (key == "" ? null : Theme.sprite(key), ImageMode.Fitted, false);
            if (image.Rect.Size == Vector2.Zero)
                image.FitToSprite();
        });

    /// <summary>A nine-slice. It stops pointers.</summary>
    public static Node Sliced(string key, params IEnumerable<Node> children) =>
        new Node(key, children).With<Image>(image => (image.Sprite, image.Mode) = (Theme.sprite(key), ImageMode.Sliced));

    /// <summary>A plain colour over the whole of its parent. It stops pointers.</summary>
    public static Node Fill(string name, Color color) => new Node(name).With<Image>(image => image.Color = color).Stretch();

    public static Node Panel((float Width, float Height) size, params IEnumerable<Node> children) =>
        Sliced("ui_panel", children).Named("Panel").Size(size.Width, size.Height);

    /// <summary>A small cream sign for a counter or a name. Its face is centred 7 above its middle.</summary>
    public static Node Plate(float width, params IEnumerable<Node> children) =>
        Sliced("ui_plate", children).Named("Plate").Size(width, 110);

    /// <summary>A sunken area on a panel.</summary>
    public static Node Inset((float Width, float Height) size, params IEnumerable<Node> children) =>
        Sliced("ui_inset", children).Named("Inset").Size(size.Width, size.Height);

    /// <summary>A skeleton standing on its position, looping the animation if one is named.</summary>
    public static Node Figure(string key, string? animation = "0000") => new Node(key).With<SkeletonImage>(view =>
    {
        (view.Skeleton.Data, view.RaycastTarget) = (Run.Assets.Get<SkeletonData>(key), false);
        if (animation is not null)
            view.Skeleton.Play(animation, loop: true);
    });

    /// <summary>A row of digit pictures, which shows nothing until its <see cref="SpriteNumber"/> is initialised.</summary>
    public static Node Number(float height, bool dark = false) =>
        Box("Number", Picture("").Named("SpriteNumber").Size(height * 0.7f, height).Tinted(Color.White.WithAlpha(0)))
            .With<SpriteNumber>(number =>
                (number._ui, number._numberSprite, number._spaceWidth) = (true, Theme.digits(dark), dark ? 0 : -0.06f * height));

    public static Node Tinted(this Node node, Color color) => node.Set<ITinted>(graphic => graphic.Color = color);

    /// <summary>Lets pointers through the node's own graphic.</summary>
    public static Node Untouchable(this Node node) => node.Set<Graphic>(graphic => graphic.RaycastTarget = false);
}
