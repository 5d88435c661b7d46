namespace Burrowbound.Game;

/// <summary>Cuts holes into the dark background over what a step points at; touches may be let through them alone.</summary>
public sealed partial class TutorialUnmask : TutorialUI
{
    public float _buttonMaskWidth = 15;
    public MaskSpriteInfo[] _spriteInfo = [];

    private readonly List<Component> _unmaskList = [];
    private readonly List<Hole> _holes = [];
    private Image? _raycastImage;

    public IReadOnlyList<SceneObject> _holeObjects => [.. _holes.Select(hole => hole.Shape.Owner)];

    public override void init(TutorialManager manager)
    {
        base.init(manager);
        _raycastImage = Owner.Parent?.Get<Image>();
    }

    /// <param name="parameter">
    /// The image to cut, whether touches are kept from all but the holes, then the holes, or functions that give them
    /// when the step starts.
    /// </param>
    public override void prepara(object?[] parameter)
    {
        if (parameter is not [SceneObject background, bool blocking, .. var requests] || background.Get<Image>() is not { } image)
            return;
        _raycastImage?.RaycastTarget = blocking;
        var holes = requests.SelectMany(request => request switch
        {
            MaskInfo one => [one],
            Func<IEnumerable<MaskInfo>> many => many(),
            _ => Enumerable.Empty<MaskInfo>(),
        });
        foreach (var request in holes.ToList())
        {
            if (createHole(request, image) is not { } hole)
                continue;
            _holes.Add(hole);
            _unmaskList.Add(background.Add(new CutOutTouchFilter(hole.Cut)));
        }
    }

    public override void add(object?[] parameter) => prepara(parameter);

    public override void close(Action? finishAction)
    {
        _holes.ForEach(hole => hole.Shape.Owner.Destroy());
        _unmaskList.ForEach(filter => filter.Remove());
        _holes.Clear();
        _unmaskList.Clear();
        _raycastImage?.RaycastTarget = true;
        base.close(finishAction);
    }

    // The targets move with the camera and the window, so the holes keep up every frame.
    protected override void OnLateUpdate() => _holes.ForEach(hole => hole.follow());

    /// <param name="_lift">How far the hole's middle lies above a board target's foot, in art units.</param>
    public sealed record MaskSpriteInfo(string _className, float _scale, string _sprite, float _lift = 0);

    /// <param name="_className">Picks the hole's shape and how it is sized.</param>
    /// <param name="_update">The hole grows and shrinks with its target.</param>
    /// <param name="_maskObject">What the hole shows.</param>
    public sealed record MaskInfo(string _className, bool _update, SceneObject? _maskObject);
}
