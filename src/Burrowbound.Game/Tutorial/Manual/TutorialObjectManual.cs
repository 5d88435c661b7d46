namespace Burrowbound.Game;

/// <summary>The window that explains one animal, panel or item. Showing it marks the object as seen.</summary>
public sealed partial class TutorialObjectManual : TutorialWindow
{
    public ObjectManualUI _manualUI = null!;
    public Sprite? _iconBaseSprite;
    public float _iconBaseSpriteScale = 1;

    private string _displayLanguage = "";

    public string? _displayObjectID { get; private set; }

    /// <summary>Whether the page of the identifier is up, not loading and not stuck.</summary>
    public bool _isShown { get; private set; }

    public override void init(TutorialManager manager)
    {
        base.init(manager);
        _displayLanguage = LocalizeManager.language;
        _manualUI.init();
        _manualUI.updateLocalizeList();
    }

    public override void prepara(object?[] parameter)
    {
        if (parameter is [string id, ..])
            _displayObjectID = id;
        if (_displayObjectID is not null)
            _manualUI.setKindTitle(_displayObjectID);
        _isShown = false;
        _manualUI.switchingActive(false);
    }

    protected override void OnShow()
    {
        if (_displayObjectID is not null)
            imageLoad();
    }
}
