namespace Burrowbound.Game;

/// <summary>
/// The skin carousel. Its object slides as a whole, with each place of the display list at a fixed spot on it; a ring of
/// views takes whichever places lie around the selected one.
/// </summary>
public sealed class SkinSelectManager : Component
{
    public Label _skinNameText = null!;
    public SetSkinButton _skinSetButton = null!;

    /// <summary>Shown when the filter lets no skin through.</summary>
    public SceneObject _emptyText = null!;

    /// <summary>For a locked skin in the centre: the stage that unlocks it, and its price.</summary>
    public SceneObject _unlockTag = null!;

    public LocalizeText _unlockText = null!;
    public Label _unlockPrice = null!;

    /// <summary>An odd number of views, enough to fill the window and a place more on each side.</summary>
    public List<SkinRabbit> _displayRabbitList = [];

    /// <summary>From the middle of one view to the next.</summary>
    public float _skinDistance;

    public float _isSelectChangeScale = 1.5f;

    private readonly List<string> _removeNewSkinList = [];
    private List<SkinDatas.SkinData>? _skinDataList;
    private List<SkinDatas.SkinData> _displayList = [];
    private Dictionary<string, string> _skinNameList = [];
    private MoveObject _moveObject = null!;
    private int _isSelectIndexListNumber;
    private int? _clickedIndex;

    public IReadOnlyList<SkinDatas.SkinData> displayList => _displayList;

    /// <summary>The place in the middle of the window, with a fraction while the carousel moves.</summary>
    private float centre => -Rect.AnchoredPosition.X / _skinDistance;

    public void start()
    {
        _skinNameList = LocalizeManager.getTextList("skin_name_list_" + LocalizeManager.language) ?? [];
        centreOn(_isSelectIndexListNumber);
        if (_skinDataList is not { Count: > 0 })
            LoadRequestManager.getInstance().requestLoad(SkinDatas.AssetKey, Owner, getskinDatas);
    }

    public void update()
    {
        if (GameOperation.getInstance()._touchDown)
            _clickedIndex = null;
        _moveObject.update();
        changeSelectSkinListNumber();
        changeScales();
    }

    public void end()
    {
        _removeNewSkinList.ForEach(markSeen);
        _removeNewSkinList.Clear();
    }

    /// <summary>Puts the skin on the list of those whose new mark has gone, once.</summary>
    public static void markSeen(string skinNo)
    {
        var save = SaveDataManager.getInstance();
        if (!save.getAlreadyNewSkin(skinNo))
            save.setAlreadyNewSkin(skinNo);
    }

    /// <summary>The centred view, which is an empty slot while no skin is listed.</summary>
    public SkinRabbit getIsSelectSkinInfo() => getView(_isSelectIndexListNumber);

    /// <summary>
    /// Shows what the steps make of the skin list, from its first skin on, unless that is what is shown already.
    /// </summary>
    public void changeDisplayRabbitList(params Func<IEnumerable<SkinDatas.SkinData>, IEnumerable<SkinDatas.SkinData>>[] acts)
    {
        List<SkinDatas.SkinData> list = [.. acts.Aggregate((_skinDataList ?? []).AsEnumerable(), (skins, act) => act(skins))];
        if (list.SequenceEqual(_displayList))
            return;
        _displayList = list;
        centreOn(0);
        _skinSetButton.startSelectChangeAnim();
    }

    /// <summary>Equips the skin. The board's rabbit and the save file follow as soon as it is loaded.</summary>
    public void setStageRabbitSkin(string no)
    {
        _displayRabbitList.ForEach(view => view.changeSet(view._data?._skinNo == no));
        SkinDatas.requestSkeleton(no, Owner, data =>
        {
            Owner.GetAbove<StageSelectManager>()!._stageRabbit?.setSkeletonData(data);
            SaveDataManager.getInstance().setSkinName(no);
        });
    }

    public void updateTextColor() => _displayRabbitList.ForEach(view => view.changeInfoImage());

    /// <summary>A click turns the centred rabbit, and brings any other to the centre.</summary>
    public void onSkinButton(SkinRabbit view)
    {
        if (view == getIsSelectSkinInfo())
            view.changeSkinDir(clockwiseRotation: true);
        else
            _clickedIndex = view._displayIndexListNumber;
    }

    protected override void OnCreate() =>
        _moveObject = SwipeArea.follow(Owner, () => -_skinDistance * (_clickedIndex ?? _isSelectIndexListNumber));

    private void getskinDatas()
    {
        _displayList = _skinDataList = SkinDatas.read().getListed();
        int equipped = indexOf(SaveDataManager.getInstance().getSkinName());
        centreOn(equipped >= 0 ? equipped : Math.Max(0, indexOf(SaveDataManager.DefaultSkin)));
        if (equipped < 0 && _displayList.Count > 0)
            setStageRabbitSkin(SaveDataManager.DefaultSkin);

        int indexOf(string skinNo) => _displayList.FindIndex(skin => skin._skinNo == skinNo);
    }

    private SkinRabbit getView(int index) => _displayRabbitList[(index + _displayRabbitList.Count) % _displayRabbitList.Count];

    /// <summary>Jumps to that place and fills every view afresh.</summary>
    private void centreOn(int index)
    {
        (_isSelectIndexListNumber, _clickedIndex) = (index, null);
        Rect.AnchoredPosition = new(-_skinDistance * index, 0);
        _moveObject.startSlerp();
        _emptyText.Active = _displayList.Count == 0 && _skinDataList is not null;

        // The last request is the first to be served, so the centre is filled last.
        for (int distance = _displayRabbitList.Count / 2; distance > 0; distance--)
        {
            changeSkinInfo(index - distance);
            changeSkinInfo(index + distance);
        }
        changeSkinInfo(index);
        changeScales();
        showSelected();
    }

    private void changeSkinInfo(int index)
    {
        var view = getView(index);
        view.Rect.AnchoredPosition = view.Rect.AnchoredPosition with { X = _skinDistance * index };
        view.changeSkinInfo(_displayList.ElementAtOrDefault(index), index);
    }

    private void changeSelectSkinListNumber()
    {
        int nearest = Math.Clamp((int)MathF.Round(centre), 0, Math.Max(0, _displayList.Count - 1));
        while (_isSelectIndexListNumber != nearest)
        {
            getIsSelectSkinInfo().resetSkinDir();
            int step = Math.Sign(nearest - _isSelectIndexListNumber);
            _isSelectIndexListNumber += step;

            // The view that falls off one end of the ring comes on at the other.
            changeSkinInfo(_isSelectIndexListNumber + step * (_displayRabbitList.Count / 2));
            showSelected();
            _skinSetButton.startSelectChangeAnim();
            SoundManager.getInstance()._sePlayer.play("change_select");
        }
    }

    private void changeScales()
    {
        foreach (var view in _displayRabbitList)
            view.changeScale(Math.Abs(view._displayIndexListNumber - centre), _isSelectChangeScale);
    }

    private void showUnlock(SkinRabbit view)
    {
        _unlockTag.Active = view is { _canSelect: false, _data: not null };
        if (view._data is not { } skin || view._canSelect)
            return;
        CommonData.getInstance().setData("SKIN_STAGE", StageName.shown(skin._stageNo));
        _unlockText.updateText();
        bool tooDear = SaveDataManager.getInstance().getNumCarrot() < skin._skinPrice;
        (_unlockPrice.Text, _unlockPrice.Color) = ($"{skin._skinPrice}", tooDear ? view._cantBuyTextColor : Theme.Ink);
    }

    private void showSelected()
    {
        var view = getIsSelectSkinInfo();
        string key = view._data?._localizeKey ?? "";
        _skinNameText.Text = LocalizeManager.getTextStr(key, _skinNameList);

        // A locked skin is named too, and says what it takes to get it, so that the player knows what to play for.
        _skinNameText.Owner.Active = key != "";
        CommonData.getInstance().setData("SKIN_NAME", _skinNameText.Text);
        showUnlock(view);
        _skinSetButton.changeButtonState();

        // The list may arrive after the player has left again, and then nothing has been seen.
        if (IsShown && view is { _canSelect: true, _data.isNew: true } && !_removeNewSkinList.Contains(view._data._skinNo))
            _removeNewSkinList.Add(view._data._skinNo);
    }
}
