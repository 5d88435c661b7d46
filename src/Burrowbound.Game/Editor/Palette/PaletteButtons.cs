namespace Burrowbound.Game;

/// <summary>Draws a palette button: the template's picture and parts at a common scale, on a cream tile.</summary>
public static class PaletteButtons
{
    private const float Margin = 5;
    private const float PictureScale = 0.42f;
    private const float AnimalScale = 0.62f;
    private const float ItemScale = 0.75f;

    /// <summary>Buttons fill columns downward from the palette's top right corner; further columns lie to the left.</summary>
    public static EditObjectButton create(EditStageObject template, InfoCanvas info, float rate, int column, int row, SceneObject palette)
    {
        float size = StageObjectCanvas.ButtonSize * rate;
        var node = face(template, size);
        var button = node.Anchor(Anchors.TopRight)
            .At(-Margin - size / 2 - size * column, -Margin - size / 2 - size * row)
            .With<Button>(press => (press.HoverScale, press.PressScale) = (1.06f, 0.95f))
            .With<EditObjectButton>()
            .Instantiate<EditObjectButton>(palette);
        button._node = node;
        button.Init(info, template, rate);
        button.Require<Button>().Clicked += button.onClick;
        return button;
    }

    /// <summary>The looks of a button alone, which the side panel also shows as the selection.</summary>
    public static Node face(EditStageObject template, float size)
    {
        bool animal = template is AnimalEditObject;
        float scale = animal ? AnimalScale : template is ItemEditObject ? ItemScale : PictureScale;
        // Figures stand on their origin, so they are lowered to sit in the middle. An item's picture is centred by its
        // own bounds instead, since some, such as the swim ring, hang below the origin rather than stand on it.
        float lowered = template switch
        {
            AnimalEditObject => -size * 0.4f,
            ItemEditObject when template.Owner.Get<SpriteRenderer>()?.Sprite is { } art => -(0.5f - art.Pivot.Y) * art.Size.Y * scale,
            ItemEditObject => -size * 0.22f,
            _ => 0,
        };
        var picture = drawing(template.Owner, scale).At(0, lowered);
        foreach (var child in template.Owner.Children)
            picture.Add(drawing(child, 1).At(child.LocalPosition.X * 100, child.LocalPosition.Y * 100));
        return Sliced("ui_inset", Box("Clip", picture).Stretch(4).With<ClipMask>())
            .Named(template._objectName).Size(size - 6, size - 6);
    }

    private static Node drawing(SceneObject drawn, float scale)
    {
        var node = new Node("Picture").Scale(scale);
        if (drawn.Get<SpriteRenderer>()?.Sprite is { } sprite)
            return node.With<Image>(image => (image.Sprite, image.RaycastTarget) = (sprite, false)).Set<Image>(image => image.FitToSprite(takePivot: true));
        if (drawn.Get<SkeletonRenderer>() is { } skeleton)
        {
            var data = skeleton.Skeleton.Data;
            string? skin = skeleton.Skeleton.Skin;
            return node.With<SkeletonImage>(view =>
            {
                (view.Skeleton.Data, view.RaycastTarget) = (data, false);
                view.Skeleton.SetSkin(skin);
                EditStageObject.standStill(view.Skeleton);
            });
        }
        return node.With<UiRect>();
    }
}
