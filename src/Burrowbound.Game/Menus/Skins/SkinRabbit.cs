namespace Burrowbound.Game;

/// <summary>One place of the carousel: a skin on a tile of its world, a locked one, or nothing.</summary>
public sealed class SkinRabbit : Component
{
    /// <summary>The part that grows towards the centre.</summary>
    public SceneObject _stand = null!;

    public SkinFigure _figure = null!;
    public Image _tileImage = null!;
    public SceneObject _cantSelectImage = null!;
    public SceneObject _newSkinText = null!;

    /// <summary>Holds the equipped mark and the price panel.</summary>
    public SceneObject _skinInfoGroup = null!;

    public Dir _initDir = Dir.Right;
    public float _skinInfoFadeSpeed = 3;

    /// <summary>The end of the jump, which nobody waits for.</summary>
    public float _afterMoveAnimationTime = 0.2f;

    public Color _cantBuyTextColor = new(1, 0, 0);

    private bool _keepsInfo;

    /// <summary>None in an empty slot.</summary>
    public SkinDatas.SkinData? _data { get; private set; }

    /// <summary>The place in the display list, which for an empty slot lies before or beyond it.</summary>
    public int _displayIndexListNumber { get; private set; }

    public bool _canSelect { get; private set; }

    /// <summary>The skin is the equipped one.</summary>
    public bool _set { get; private set; }

    public Dir _nowDir { get; private set; }

    public void changeSkinInfo(SkinDatas.SkinData? data, int skinIndexListNumber)
    {
        _data = data;
        _displayIndexListNumber = skinIndexListNumber;
        _canSelect = data is { isUnlocked: true };
        _nowDir = _initDir;
        _figure.clear();
        _newSkinText.Active = false;
        Owner.Active = data is not null;
        changeSet(data?._skinNo == SaveDataManager.getInstance().getSkinName());
        if (data is null)
            return;

        _tileImage.Sprite = Theme.sprite($"pa0002_{data.stage.world - 1:0000}");
        _cantSelectImage.Active = !_canSelect;
        // What opens it, as the tag under the centre says: "Clear 2-9", not a bare stage name.
        _cantSelectImage.Require<Label>().Text =
            LocalizeManager.getTextStr("SKIN_UNLOCK").Replace("%%SKIN_STAGE%%", StageName.shown(data._stageNo), StringComparison.Ordinal);
        if (!_canSelect)
            return;
        _figure.load(data._skinNo, () =>
        {
            _newSkinText.Active = data.isNew;
            resetSkinDir();
            if (_set)
                _figure.playWait();
        });
    }

    /// <summary>Only the equipped rabbit moves.</summary>
    public void changeSet(bool set)
    {
        _set = set;
        if (!set)
            _figure._rabbitSpine.stopAnimation();
        changeInfoImage();
    }

    /// <summary>The equipped mark, and the price in the colour that the carrots in hand give it.</summary>
    public void changeInfoImage()
    {
        _skinInfoGroup.Active = _canSelect && _data!._localizeKey != "";
        if (_data is null)
            return;
        if (_data.isOwned)
            _newSkinText.Active = false;
        bool tooDear = !_data.isOwned && !_data.canBuy;
        _keepsInfo = _set || tooDear;
        _skinInfoGroup.Child("Equipped").Active = _set;

        var price = _skinInfoGroup.Child("Price");
        price.Active = !_data.isOwned;
        var text = price.Require<Label>();
        (text.Text, text.Color) = ($"{_data._skinPrice}", tooDear ? _cantBuyTextColor : Theme.Ink);
    }

    /// <param name="distance">From the centre, in places.</param>
    /// <param name="changeScaleRate">The scale at the centre.</param>
    public void changeScale(float distance, float changeScaleRate)
    {
        float t = Math.Min(distance, 1);
        float scale = float.Lerp(changeScaleRate, 1, t);
        _stand.LocalScale = new(scale);

        // A price that can be paid makes way for the set button, which shows it instead.
        _skinInfoGroup.LocalScale = new(_keepsInfo ? scale : Math.Clamp(_skinInfoFadeSpeed * (t - 1) + 1, 0, 1));
    }

    public IEnumerator<Wait> startJumpAnimation(SwitchButton switchButton, SetSkinButton setSkinButton)
    {
        switchButton.switchCanPushButton(false);
        resetSkinDir();
        yield return Wait.Frame;
        if (_figure.isLoaded)
        {
            var spine = _figure._rabbitSpine;
            spine.playAnimation(nameof(SkinRabbit), "move", false);
            spine.reservePlayAnimation(nameof(SkinRabbit), "wait", true);
            yield return Wait.Seconds(spine._skeleton.Duration - _afterMoveAnimationTime);
        }
        SoundManager.getInstance()._sePlayer.play("skin_set");
        switchButton.switchCanPushButton(true);
        setSkinButton.changeButtonState();
    }

    public void resetSkinDir() => face(_initDir);

    public void changeSkinDir(bool clockwiseRotation)
    {
        if (!_figure.isLoaded)
            return;
        SoundManager.getInstance()._sePlayer.play("set_panel");
        face((Dir)(((int)_nowDir + (clockwiseRotation ? 1 : 3)) % 4));
    }

    private void face(Dir dir)
    {
        _nowDir = dir;
        _figure._rabbitSpine.setDirSkin(dir.ToString());
    }
}
