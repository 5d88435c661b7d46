namespace Burrowbound.Game;

/// <summary>The star lights up yellow for a clear with the present icons; the carrot is grey until all three were taken.</summary>
public static class TrialColours
{
    public static readonly Color Star = new(1, 235 / 255f, 4 / 255f, 1);
    public static readonly Color Unlit = new(0.5f, 0.5f, 0.5f, 1);
}

public sealed partial class TrialPlayCanvas
{

    /// <summary>After every new action, undo and redo: the clear holds exactly at the undo count it was reached with.</summary>
    public void updateClearState(int undoCount)
    {
        _clear = undoCount == _clearHistoryNumber;
        _allGather = undoCount == _allGatherHistoryNumber;
        recolour();
    }

    /// <summary>A clear in the redo branch that a new action discards can never be reached again.</summary>
    public void deleteClearNumHistory(int undoCount)
    {
        if (undoCount < _clearHistoryNumber)
            resetTrialClearInfo();
    }

    public void resetTrialClearInfo()
    {
        (_clear, _allGather, _gimmickIcon) = (false, false, false);
        (_clearHistoryNumber, _allGatherHistoryNumber) = (-1, -1);
        _clearGimmickPanelID.Clear();
        recolour();
    }

    /// <summary>While the icon slots are open, a change of the offered icons takes the clear away, and undoing it restores it.</summary>
    public void startCheckGimmickNum()
    {
        if (_settingGimmickIcon)
            return;
        _settingGimmickIcon = true;
        if (_clearGimmickPanelID.Count > 0)
            _checkGimmickIconCoroutine = StartRoutine(checkGimmickIcons());
    }

    public void endCheckGimmickNum()
    {
        if (!_settingGimmickIcon)
            return;
        _settingGimmickIcon = false;
        StopTrialCoroutine(_checkGimmickIconCoroutine);
    }

    /// <summary>Counts a stage fresh from an import, whose history is empty, as fully cleared.</summary>
    public void setTrialClearInfo()
    {
        (_clearHistoryNumber, _allGatherHistoryNumber) = (0, 0);
        (_clear, _allGather, _gimmickIcon) = (true, true, true);
        rememberIcons();
        recolour();
    }

    private void rememberIcons()
    {
        _clearGimmickPanelID.Clear();
        _clearGimmickNum.Clear();
        foreach (var slot in _gimmickIconCanvas.getEditGimmickIconList())
        {
            _clearGimmickPanelID.Add(slot._info._panelID);
            _clearGimmickNum.Add(slot._info._num);
        }
    }

    private IEnumerator<Wait> checkGimmickIcons()
    {
        while (true)
        {
            bool same = _gimmickIconCanvas.offersExactly(_clearGimmickPanelID, _clearGimmickNum);
            if (same != _gimmickIcon)
            {
                _gimmickIcon = same;
                recolour();
            }
            yield return Wait.Frame;
        }
    }

    private void recolour()
    {
        bool lit = _clear && _gimmickIcon;
        _trialClearButton.Color = lit ? TrialColours.Star : Color.White;
        _trialClearText.Color = lit ? new Color(1, 0, 0, 1) : Color.Black;
        _trialGatherCarrot.Color = _allGather ? Color.White : TrialColours.Unlit;
    }
}
