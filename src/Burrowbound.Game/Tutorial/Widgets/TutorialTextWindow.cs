namespace Burrowbound.Game;

/// <summary>A window with one tutorial text. Its button moves the tutorial on.</summary>
public sealed class TutorialTextWindow : TutorialWindow
{
    public const string ListName = "tutorial_text_list_";

    public LocalizeText _tutorialText = null!;

    /// <summary>Where the window stands: high on the screen, or low when the rabbit is up there.</summary>
    public UiRect _window = null!;
    public float _topY = -132;
    public float _bottomY = 150;

    /// <summary>From the rabbit's feet to the tips of its ears, in screen points.</summary>
    private const float RabbitHeight = 170;

    private Dictionary<string, string> _textList = [];

    public string _key { get; private set; } = "";

    public override void init(TutorialManager manager)
    {
        base.init(manager);
        _textList = LocalizeManager.getTextList(ListName + LocalizeManager.language) ?? [];
    }

    public override void prepara(object?[] parameter)
    {
        if (parameter is [string key, ..])
            _key = key;
        refresh();
        place();
    }

    protected override void OnShow()
    {
        if (_key != "")
            refresh();
    }

    /// <summary>The rabbit is what the texts talk about, so the window keeps out of its way.</summary>
    private void place()
    {
        _window.AnchorMin = _window.AnchorMax = Anchors.Top;
        _window.AnchoredPosition = new(0, _topY);
        if (Run.Scenes.Find<Rabbit>() is not { } rabbit || Camera.Main is not { } camera)
            return;
        var feet = camera.WorldToScreen(rabbit.Owner.Position);
        var covered = _window.OnScreen;
        if (feet.X < covered.Min.X || feet.X > covered.Max.X || feet.Y + RabbitHeight < covered.Min.Y)
            return;
        _window.AnchorMin = _window.AnchorMax = Anchors.Bottom;
        _window.AnchoredPosition = new(0, _bottomY);
    }

    private void refresh()
    {
        _tutorialText.setKey(_key);
        _tutorialText.updateText(_textList);
    }
}
