namespace Burrowbound.Game;

/// <summary>A window with one tutorial text. Its button moves the tutorial on.</summary>
public sealed class TutorialTextWindow : TutorialWindow
{
    public const string ListName = "tutorial_text_list_";

    public LocalizeText _tutorialText = null!;

    /// <summary>Where the window stands: high on the screen, or low when it would hide less there.</summary>
    public UiRect _window = null!;

    /// <summary>From the screen's edge to the window's, high or low.</summary>
    public float _topMargin = 14;
    public float _bottomMargin = 38;

    /// <summary>The window's height for texts of up to two lines; a longer text makes it taller by its extra lines.</summary>
    public float _baseHeight = 224;

    /// <summary>Between the text and the window's top and bottom edges, together, frame included.</summary>
    private const float TextPadding = 120;

    /// <summary>From the rabbit's feet to the tips of its ears, in screen points.</summary>
    private const float RabbitHeight = 170;

    /// <summary>Half a tile's top on the board, in board units, and how far its side shows below it.</summary>
    private static readonly Vector2 HalfTile = new(0.7f, 0.35f);
    private const float TileSide = 0.25f;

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

    /// <summary>
    /// What a step points at, through a hole in the dimming, must stay in sight, and so should the rabbit the texts talk
    /// about; short of those, the window goes where it hides less of the board. High on the screen, when all is equal.
    /// </summary>
    private void place()
    {
        var high = coverAt(high: true);
        if (coverAt(high: false) >= high)
            coverAt(high: true);
    }

    /// <summary>Stands the window high or low, and returns how much it hides there.</summary>
    private float coverAt(bool high)
    {
        float height = _window.Size.Y;
        _window.AnchorMin = _window.AnchorMax = high ? Anchors.Top : Anchors.Bottom;
        _window.AnchoredPosition = new(0, high ? -_topMargin - height / 2 : _bottomMargin + height / 2);
        var covered = _window.OnScreenAtRest;
        float cover = Run.Scenes.FindAll<CutOut>().Any(hole => overlap(covered, hole.Rect.OnScreenAtRest) > 0) ? 1e9f : 0;
        if (Camera.Main is not { } camera)
            return cover;
        if (Run.Scenes.Find<Rabbit>() is { } rabbit)
        {
            var feet = camera.WorldToScreen(rabbit.Owner.Position);
            if (feet.X >= covered.Min.X && feet.X <= covered.Max.X && feet.Y + RabbitHeight >= covered.Min.Y && feet.Y <= covered.Max.Y)
                cover += 1e8f;
        }
        return cover + Run.Scenes.FindAll<PanelBehaviour>().Where(panel => panel.Owner.IsShown)
            .Sum(panel => overlap(covered, tileOnScreen(camera, panel.Owner.Position)));
    }

    private static Rect tileOnScreen(Camera camera, Vector2 centre)
    {
        Vector2[] corners =
        [
            camera.WorldToScreen(centre + new Vector2(-HalfTile.X, 0)), camera.WorldToScreen(centre + new Vector2(HalfTile.X, 0)),
            camera.WorldToScreen(centre + new Vector2(0, HalfTile.Y)), camera.WorldToScreen(centre - new Vector2(0, HalfTile.Y + TileSide)),
        ];
        var min = corners.Aggregate(Vector2.Min);
        return new(min, corners.Aggregate(Vector2.Max) - min);
    }

    private static float overlap(Rect a, Rect b)
    {
        var size = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }

    /// <summary>The text, and a window tall enough for all its lines.</summary>
    private void refresh()
    {
        _tutorialText.setKey(_key);
        _tutorialText.updateText(_textList);
        var label = _tutorialText.Require<Label>();
        float height = MathF.Max(_baseHeight, label.PreferredSize.Y + TextPadding);
        float grown = height - _window.Size.Y;
        if (grown == 0)
            return;
        _window.Size = _window.Size with { Y = height };
        label.Rect.Size = label.Rect.Size with { Y = label.Rect.Size.Y + grown };
        // The rabbit keeps its place on the window's bottom edge; the button is anchored there already.
        if (_window.Owner.Find("Rabbit")?.Rect is { } rabbit)
            rabbit.AnchoredPosition -= new Vector2(0, grown / 2);
        if (_window.AnchorMin == Anchors.Top)
            _window.AnchoredPosition -= new Vector2(0, grown / 2);
        else
            _window.AnchoredPosition += new Vector2(0, grown / 2);
    }
}
