namespace Burrowbound.Game;

/// <summary>The content of the object manual: the picture area, the name, the size and move lines and the description.</summary>
public sealed class ObjectManualUI : Component
{
    public const string ListName = "gimmick_localize_list_";

    public SceneObject _content = null!;
    public SceneObject _loadingImage = null!;
    public Image _objectBaseImage = null!;
    public Image _infoBaseImage = null!;
    public Image _infoImage = null!;
    public LocalizeText _objectNameText = null!;
    public LocalizeText _infoText = null!;
    public LocalizeText _sizeText = null!;
    public LocalizeText _moveText = null!;
    public LocalizeText _titleText = null!;

    private readonly List<SceneObject> _displayObjects = [];

    public Dictionary<string, string> _localizeList { get; private set; } = [];

    public void init() => switchingActive(false);

    public void updateLocalizeList() => _localizeList = LocalizeManager.getTextList(ListName + LocalizeManager.language) ?? [];

    public void setBackgroundColor(Color color) => _objectBaseImage.Color = _infoBaseImage.Color = color;

    public void setObjectName(string key) => show(_objectNameText, key);

    /// <summary>
    /// The window bears the name of the help list that holds its object, "Animals", "Panels" or "Items", so that a page
    /// and the list it is opened from call it the same; read from the main texts, in the language of the moment.
    /// </summary>
    public void setKindTitle(string id) => _titleText.showKey(id.StartsWith("an", StringComparison.Ordinal) ? "HELP_ANIMALS"
        : id.StartsWith("it", StringComparison.Ordinal) ? "HELP_ITEMS" : "HELP_PANELS");

    public void setInfoText(string key) => show(_infoText, key);

    public void setSizeAndMoveType(string? sizeType, string? moveType)
    {
        setAnimalAttributeType(_sizeText, sizeType, "SIZE_TYPE");
        setAnimalAttributeType(_moveText, moveType, "MOVE_TYPE");
    }

    /// <summary>An empty type empties its line; a type missing from the list reads "noText".</summary>
    public void setAnimalAttributeType(LocalizeText text, string? type, string storeKey)
    {
        var label = text.Require<Label>();
        if (string.IsNullOrEmpty(type))
        {
            (label.Color, label.Text) = (label.Color.WithAlpha(0), "");
            return;
        }
        label.Color = label.Color.WithAlpha(1);
        CommonData.getInstance().setData(storeKey, LocalizeManager.getTextStr(type, _localizeList));
        text.updateText(_localizeList);
    }

    /// <summary>A sprite, or a skeleton standing still in its first pose, at an offset in the picture area.</summary>
    public void setDisplayObject(object? asset, float scale, Vector2 offset)
    {
        var shown = new SceneObject("DisplayObject", _objectBaseImage.Owner);
        shown.Add<UiRect>();
        _displayObjects.Add(shown);
        if (asset is Sprite sprite)
        {
            shown.Add(new Image { Sprite = sprite, RaycastTarget = false }).FitToSprite(takePivot: true);
        }
        else if (asset is SkeletonData data)
        {
            var view = shown.Add(new SkeletonImage { RaycastTarget = false });
            view.Skeleton.Data = data;
            var figure = shown.Add(new SpineObjectSetting());
            figure.init(view);
            if (!figure.setDirSkin(offset.X < 0 ? nameof(Dir.Right) : nameof(Dir.BackRight)))
                figure.setSkin("00");
            figure.playAnimation("0000", roop: false, startTime: 0, timeScale: 0);
        }
        shown.LocalScale = new(scale);
        shown.Rect!.AnchoredPosition = offset;
    }

    public void deleteDisplayObjects()
    {
        _displayObjects.ForEach(shown => shown.Destroy());
        _displayObjects.Clear();
    }

    public void setHelpTexture(Sprite sprite) => _infoImage.Sprite = sprite;

    private void show(LocalizeText text, string key)
    {
        text.setKey(key);
        text.updateText(_localizeList);
    }

    public void switchingActive(bool shown)
    {
        _content.Active = shown;
        _loadingImage.Active = !shown;
    }
}
