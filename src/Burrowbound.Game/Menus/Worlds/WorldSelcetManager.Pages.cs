namespace Burrowbound.Game;

// The pages stand side by side on this object, which slides as a whole.
public sealed partial class WorldSelcetManager
{
    private const float ArrivalDistance = 50;

    public PageArrowButton _prevArrow = null!;
    public PageArrowButton _nextArrow = null!;
    public float _pageDistance = 1920;

    /// <summary>
    /// How far a page is dragged before the next one takes over. Under half a page, the two would keep swapping.
    /// </summary>
    public float _movePage = 960;

    private MoveObject? _moveObject;
    private int _lastPage;
    private int _firstPage;
    private bool _keepPage;

    public int _page { get; private set; }

    /// <summary>Where the current page stands; 0 at rest.</summary>
    private float pageX => Rect.AnchoredPosition.X - restX();

    public bool canChangePage(int difference) => !_keepPage && _page + difference >= 0 && _page + difference <= _lastPage;

    public void changePage(int difference)
    {
        if (_keepPage)
            return;
        (_keepPage, _page) = (true, Math.Clamp(_page + difference, 0, _lastPage));
        allowInput(false);
        _moveObject?.startSlerp();
    }

    /// <summary>Shows the page of the selected stage at once.</summary>
    public void changeFirstPage()
    {
        _page = _firstPage;
        Rect.AnchoredPosition = new(restX(), 0);
        _moveObject?.startSlerp();
        pageChangePopup(playAnim: false);
    }

    public void update()
    {
        if (_moveObject is null)
            return;
        if (!_keepPage)
        {
            changeDisplayPage();
        }
        else if (Math.Abs(pageX) < ArrivalDistance)
        {
            _keepPage = false;
            allowInput(true);
            pageChangePopup(playAnim: true);
        }
        _moveObject.update();
    }

    private float restX() => -_pageDistance * _page;

    private void createPages(IconCreateInfo[][] pages)
    {
        foreach (var (index, infos) in pages.Index())
        {
            createIcons(Box($"PageObject[{index}]").At(_pageDistance * index, 0).Instantiate(Owner), infos);
            if (Array.Exists(infos, info => info._normalInfo._isSelect))
                _firstPage = index;
        }
        _lastPage = pages.Length - 1;
        _moveObject = _lastPage > 0 ? SwipeArea.follow(Owner, restX) : null;
    }

    private void changeDisplayPage()
    {
        int difference = -Math.Sign(pageX);
        while (Math.Abs(pageX) > _movePage && Math.Sign(pageX) == -difference && canChangePage(difference))
        {
            _page += difference;
            pageChangePopup(playAnim: true);
        }
    }

    private void pageChangePopup(bool playAnim)
    {
        _prevArrow.setDisplay(_page > 0, playAnim);
        _nextArrow.setDisplay(_page < _lastPage, playAnim);
        _modeButton.setDisplay(_page == 0, playAnim);
        changePopup(playAnim);
    }
}
