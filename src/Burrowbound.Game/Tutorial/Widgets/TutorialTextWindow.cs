namespace Burrowbound.Game;

/// <summary>A window with one tutorial text. Its button moves the tutorial on.</summary>
public sealed class TutorialTextWindow : TutorialUI
{
    public const string ListName = "tutorial_text_list_";

    public LocalizeText _tutorialText = null!;

    private AnimationControl? _animationControl;
    private Dictionary<string, string> _textList = [];

    public string _key { get; private set; } = "";

    public override void init(TutorialManager manager)
    {
        base.init(manager);
        _animationControl = Owner.GetBelow<AnimationControl>(includeHidden: true);
        _textList = LocalizeManager.getTextList(ListName + LocalizeManager.language) ?? [];
    }

    public override void prepara(object?[] parameter)
    {
        if (parameter is [string key, ..])
            _key = key;
        refresh();
    }

    public override void close(Action? finishAction) => closeWindow(_animationControl, finishAction);

    protected override void OnShow()
    {
        if (_key != "")
            refresh();
    }

    private void refresh()
    {
        _tutorialText.setKey(_key);
        _tutorialText.updateText(_textList);
    }
}
