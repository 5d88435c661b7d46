namespace Burrowbound.Game;

/// <summary>The skin screen's pair of buttons: one opens the filter and names the sort key, the other flips the order.</summary>
public sealed class FilterSortButton : GameButton
{
    public LocalizeText _filterButtonText = null!;
    public Image _scendingOrderButtonImage = null!;
    public Sprite? _ascendingSprite;
    public Sprite? _descendingSprite;

    /// <summary>Shown while some skins are filtered out.</summary>
    public SceneObject _filterNoticeImageObj = null!;

    public bool _isAscendingOrderState { get; private set; } = true;

    public void changeButtonText(string? key) => _filterButtonText.showKey(key);

    public void changeActiveFilterNoticeImage(bool active) => _filterNoticeImageObj.Active = active;

    public void onFilterButton()
    {
        playPushSE(true);
        _gameManager.changeState(new SetFilter(), true);
    }

    public void onScendingOrderButton()
    {
        playPushSE(true);
        _isAscendingOrderState = !_isAscendingOrderState;
        _scendingOrderButtonImage.Sprite = _isAscendingOrderState ? _ascendingSprite : _descendingSprite;
        _gameManager.getUIManager("FilterUI").getUI<SkinFilterManager>().changeDisplayList();
    }
}
