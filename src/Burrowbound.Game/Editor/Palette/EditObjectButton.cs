namespace Burrowbound.Game;

/// <summary>One button of the object palette: it selects its template through the side panel.</summary>
public sealed class EditObjectButton : Component
{
    public static readonly Color Selected = new(0.8f, 0.3f, 0.3f, 1);

    public InfoCanvas? _infoCanvas { get; private set; }
    public float _buttonSizeRate { get; private set; } = 1;
    public EditStageObject? _buttonEditObject { get; private set; }

    /// <summary>The button's declaration, from which the side panel copies its preview.</summary>
    public Node _node = null!;

    public void Init(InfoCanvas? canvas, EditStageObject? template, float sizeRate) =>
        (_infoCanvas, _buttonEditObject, _buttonSizeRate) = (canvas, template, sizeRate);

    public void onClick() => _infoCanvas?.setSelectObject(this);

    /// <summary>Tints the button and everything drawn inside it.</summary>
    public void setColor(Color color, SceneObject? target = null)
    {
        foreach (var graphic in (target ?? Owner).Subtree(includeHidden: true).SelectMany(member => member.Components.OfType<Graphic>()))
        {
            if (graphic is Image or SkeletonImage)
                graphic.Color = color;
        }
    }
}
