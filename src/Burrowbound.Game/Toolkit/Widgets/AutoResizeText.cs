namespace Burrowbound.Game;

/// <summary>Fits frames round the text of its object each time it is shown.</summary>
public sealed class AutoResizeText : GameUI
{
    public Vector2 _padding;
    public UiRect[] _resizeTransforms = [];

    private Label? _text;

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        _text = Get<Label>();
    }

    protected override void OnShow()
    {
        if (_text is null)
            return;
        foreach (var frame in _resizeTransforms)
            frame.Size = _text.PreferredSize + 2 * _padding;
    }
}
