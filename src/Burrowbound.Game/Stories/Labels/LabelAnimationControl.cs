namespace Burrowbound.Game;

/// <summary>Plays the labels of one element as the timeline's clips name them. Until its first label it waits off screen.</summary>
public sealed class LabelAnimationControl : Component
{
    public static readonly Vector2 ParkPosition = new(10000, 10000);

    private List<LabelAnimationInfo> _labelList = [];
    private List<SpineAnimation> _spineAnimList = [];
    private LabelAnimationList _labelAnimationList = null!;
    private EasyAnim _easyAnim = null!;
    private EasyAnimRotation _easyAnimRotation = null!;
    private EasyAnimScale _easyAnimScale = null!;
    private LabelFade.LabelFadeInfo? _labelFade;
    private FadeControl? _fadeControl;
    private SpineObjectSetting? _spineSetting;
    private bool _playOnlyActive;
    private bool _isParked;

    // Within the folder, so that an element comes back to its place on a stage that has moved meanwhile.
    private Vector2 _activePos;

    /// <summary>The element's one control, which is added if it has none.</summary>
    public static LabelAnimationControl on(SceneObject element) => element.Get<LabelAnimationControl>() ?? element.Add<LabelAnimationControl>();

    public LabelAnimationInfo? searchAnimation(string key) => _labelAnimationList.getLabelAnimationList().Find(entry => entry._labal == key);

    /// <summary>A label with the movement of that key in the table.</summary>
    public LabelAnimationInfo resolve(string label, bool playActive, Vector3 playPos, string animName)
    {
        var movement = searchAnimation(animName);
        if (movement is null && animName != "")
            Run.Log.Warning($"{Name}: ラベルアニメーション{animName}がありません");
        return (movement ?? new()) with { _labal = label, _playActive = playActive, _playPos = playPos };
    }

    public void setAnimList(IEnumerable<LabelAnimationInfo> list) => _labelList = [.. list];

    public void setSpineAnimList(IEnumerable<SpineAnimation> list)
    {
        _spineAnimList = [.. list];
        if (_spineAnimList.Count == 0)
            return;
        var view = Require<SkeletonImage>();
        view.RaycastTarget = false;
        _spineSetting = Owner.Add<SpineObjectSetting>();
        _spineSetting.init(view);
        _spineSetting.setEndEvent();
    }

    public void setFade(LabelFade.LabelFadeInfo fade)
    {
        _labelFade = fade;
        hiddenActivePos(fade._playActive);
        _fadeControl = Owner.Add<FadeControl>();
        _fadeControl.setFade(fade._fadeTime, fade._loopFade, fade._waitFinishFadeInTime, fade._waitFinishFadeOutTime);
    }

    public void setAnim(string clipName)
    {
        if (_labelFade is { } fade)
        {
            enter(Vector3.Zero, fade._playActive);
            if (fade._label == clipName)
                _fadeControl!.startFade(true);
        }
        else if (_labelList.Find(entry => entry._labal == clipName) is { } label)
        {
            // First, because a tween makes its first step as it starts.
            enter(label._playPos, label._playActive);
            startAnim(label, _spineAnimList.Find(entry => entry._labal == clipName));
        }
    }

    public void startAnim(LabelAnimationInfo label, SpineAnimation? spine)
    {
        restart(_easyAnim, label._easyAnim);
        restart(_easyAnimRotation, label._easyAnimRotation);
        restart(_easyAnimScale, label._easyAnimScale);
        if (spine is null || _spineSetting is null)
            return;

        if (spine._animaName != "")
            _spineSetting.playAnimation(spine._animaName, !spine._animationStop, spine._startTime, spine._timeScale);
        if (spine._skin is [>= '0' and <= '3' and var digit])
            _spineSetting.setDirSkin(((Dir)(digit - '0')).ToString());
        else if (spine._skin.Length > 1)
            _spineSetting.setSkin(spine._skin);
    }

    public void stopAnim()
    {
        hiddenActivePos(_playOnlyActive);
        _easyAnim.stopAnim(pause: true);
        _easyAnimRotation.stopAnim(pause: true);
        _easyAnimScale.stopAnim(pause: true);
        _spineSetting?.stopAnimation();
        _fadeControl?.stopFade(pause: true);
    }

    /// <summary>Remembers where the element stands, and parks it if asked. The park position is never remembered.</summary>
    public void hiddenActivePos(bool hidden)
    {
        if (_isParked)
            return;
        Get<StoryElement>()?.hold();
        (_activePos, _isParked) = (Owner.LocalPosition, hidden);
        if (hidden)
            Owner.Position = ParkPosition;
    }

    protected override void OnCreate()
    {
        _labelAnimationList = Owner.Root.Require<StoryManager>().getLabelAnimationList();
        _easyAnim = Owner.Add(new EasyAnim { _autoStartAnim = false });
        _easyAnimRotation = Owner.Add(new EasyAnimRotation { _autoStartAnim = false });
        _easyAnimScale = Owner.Add(new EasyAnimScale { _autoStartAnim = false });
    }

    protected override void OnStart()
    {
        if (_labelList.Count > 0)
            hiddenActivePos(true);
    }

    private static void restart<TKey>(Tween<TKey> tween, TKey[] keys) where TKey : TweenKey
    {
        tween.setAnimList(listLoop: true, finishReturn: false, keys);
        tween.startAnim();
    }

    private void enter(Vector3 playPos, bool playActive)
    {
        if (playPos.LengthSquared() < 1e-10f)
            Owner.LocalPosition = _activePos;
        else
            Rect.AnchoredPosition = playPos.AsVector2();
        (_playOnlyActive, _isParked) = (playActive, false);
    }

    /// <summary>An entry of the label table, or a label that has taken over such an entry's keys.</summary>
    public sealed record LabelAnimationInfo
    {
        public string _labal = "";
        public bool _playActive;
        public Vector3 _playPos;
        public EasyAnim.EasyAnimInfo[] _easyAnim = [];
        public EasyAnimRotation.EasyAnimInfo[] _easyAnimRotation = [];
        public EasyAnimScale.EasyAnimInfo[] _easyAnimScale = [];
    }

    /// <summary>The skeleton's part in a label. A skin of one digit is a <see cref="Dir"/>.</summary>
    public sealed record SpineAnimation(string _labal, string _animaName, string _skin, float _startTime, float _timeScale, bool _animationStop);
}
