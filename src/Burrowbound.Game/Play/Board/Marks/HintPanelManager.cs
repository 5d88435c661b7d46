namespace Burrowbound.Game;

/// <summary>Splits a stage's hints into steps, and puts the icons of the opened ones on the marks of their panels.</summary>
public sealed class HintPanelManager : Component
{
    private readonly List<PanelMark> _openedMarks = [];
    private List<HintPanelInfo>[] _hintInfo = [];
    private PanelManager _panelManager = null!;
    private GimmickIconManager _iconManager = null!;
    private bool _onShow;

    public int _numStepHint { get; private set; } = 3;

    /// <summary>How many steps have been opened.</summary>
    public int _hintOpenNo { get; private set; }

    /// <summary>Deals the hints out in their order; the first steps take what does not divide evenly.</summary>
    public void loadHintData(StageDataIO.HintData data)
    {
        var (each, spare) = Math.DivRem(data._list.Count, Math.Max(_numStepHint, 1));
        _numStepHint = Math.Min(_numStepHint, data._list.Count);
        _hintInfo =
        [
            .. Enumerable.Range(0, _numStepHint)
                .Select(step => data._list.GetRange(step * each + Math.Min(step, spare), step < spare ? each + 1 : each)),
        ];
    }

    /// <summary>Whether that step, counted from 1, is the last; for a negative number, whether all are open.</summary>
    public bool openAllHint(int no) => (no < 0 ? _hintOpenNo : no) >= _numStepHint;

    public void stepUpHint()
    {
        if (openAllHint(-1))
            return;
        _hintOpenNo++;
        publishNextStep();
        setHintPanel();
    }

    public void startDisplayHint()
    {
        _onShow = true;
        restartDisplayHint();
    }

    public void pauseDisplayHint() => display(false);

    public void restartDisplayHint() => display(_onShow);

    public void endDisplayHint()
    {
        _onShow = false;
        display(false);
    }

    protected override void OnStart()
    {
        _panelManager = Owner.Scene.Require<PanelManager>();
        _iconManager = Owner.Scene.Require<GimmickIconManager>();
        publishNextStep();
    }

    private void publishNextStep() => CommonData.getInstance().setData("HINT_STEP", $"{_hintOpenNo + 1}");

    private void setHintPanel()
    {
        foreach (var hint in _hintInfo[_hintOpenNo - 1])
        {
            var mark = _panelManager.getPanelMark(hint._panelNo);
            if (mark is null || _iconManager.getGimmickIconSprite(hint._panelID) is not { } icon)
            {
                Run.Log.Warning($"パネル{hint._panelNo}のヒント（{hint._panelID}）にはマークかアイコンがないため、スキップします。");
                continue;
            }
            mark.setHintIconSprite(icon);
            mark.setUseHint(_onShow);
            _openedMarks.Add(mark);
        }
    }

    private void display(bool shown)
    {
        foreach (var mark in _openedMarks)
            mark.setUseHint(shown);
    }

    /// <summary>One hint of a stage file: the gimmick that belongs on a panel.</summary>
    public sealed class HintPanelInfo
    {
        public int _panelNo;
        public string _panelID = "";
    }
}
