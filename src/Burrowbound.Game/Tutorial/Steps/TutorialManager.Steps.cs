/*
 * Moves the tutorial from step to step and passes the screen between their widgets. nextStep
 * raises _stepNo, sets the clock and picks a path: first step, same widget, other widget or end.
 * The hand-over methods start the next widget through setNextUI, waiting where needed on the
 * callbacks of close and fadeBackground. _keepUIList holds widgets kept from earlier steps until
 * destroyKeepUI closes them.
 */
namespace Burrowbound.Game;

public sealed partial class TutorialManager
{
    public void nextStep()
    {
        // After the last step _stepNo equals the count, so a further call does not run finish
        // again.
        if (_stepNo >= _actionList.Count)
            return;
        _stepNo++;
        // A stopped step leaves the scale at 0, which must not be remembered: after 1 and then 0,
        // the next running step gets 1 back.
        if (Run.Clock.Scale != 0)
            _gameTimeScale = Run.Clock.Scale;

        var previous = _stepNo > 0 ? _actionList[_stepNo - 1] : null;
        if (_stepNo == _actionList.Count)
        {
            finish(previous);
            return;
        }

        var next = _actionList[_stepNo];
        Run.Clock.Scale = next._stopGame ? 0 : _gameTimeScale;
        next._useUI = _uiList[next._uiName];
        if (previous?._useUI is not { } previousUI)
        {
            // Before the widget starts: a step that passes at once hands over to the next, whose dimming then stands.
            fadeBackground(next._useBackground, null);
            setNextUI(next, show);
        }
        else if (previousUI == next._useUI)
        {
            handOverSameWidget(previous, next);
        }
        else
        {
            handOverOtherWidget(previous, next, previousUI);
        }

        void show() => next._useUI!.Owner.Active = true;
    }

    private void finish(StepInfo? previous)
    {
        destroyKeepUI();
        previous?._useUI?.close(null);
        fadeBackground(false, () =>
        {
            _playingTutorial = false;
            previous?._useUI?.Owner.Active = false;
            Run.Clock.Scale = _gameTimeScale;
            _moveCamera?._canControl = true;
            if (_uiList.GetValueOrDefault(nameof(TutorialCantPushImage)) is TutorialCantPushImage overlays)
                overlays.changeAllDisplay(false);
        });
    }

    private void handOverSameWidget(StepInfo previous, StepInfo next)
    {
        var widget = next._useUI!;
        // Text windows and the object manual take the reset path even when kept; other kept
        // widgets get the new parameters through add.
        Action handOver = previous._keepDisplay && widget is not (TutorialTextWindow or TutorialObjectManual)
            ? () => widget.add(next._parameter)
            : () =>
            {
                widget.reset();
                destroyKeepUI();
                setNextUI(next, () => widget.close(() =>
                {
                    // The window is already active, so it has to go off and on for OnShow to run
                    // again and load the new page. setNextUI calls this for the object manual
                    // alone.
                    widget.Owner.Active = false;
                    widget.Owner.Active = true;
                }));
            };
        if (previous._useBackground == next._useBackground)
            handOver();
        else
            fadeBackground(next._useBackground, handOver);
    }

    private void handOverOtherWidget(StepInfo previous, StepInfo next, TutorialUI previousUI)
    {
        void handOver()
        {
            previousUI.Owner.Active = false;
            setNextUI(next, () => next._useUI!.Owner.Active = true);
        }

        if (previous._keepDisplay)
            _keepUIList.Add(previousUI);
        if (previous._useBackground == next._useBackground)
        {
            if (previous._keepDisplay)
            {
                setNextUI(next, () => next._useUI!.Owner.Active = true);
                return;
            }
            // With the background unchanged, the end of close brings the next widget; otherwise
            // the end of the fade does.
            destroyKeepUI();
            previousUI.close(handOver);
            return;
        }
        if (!previous._keepDisplay)
        {
            destroyKeepUI();
            previousUI.close(null);
        }
        fadeBackground(next._useBackground, handOver);
    }

    private static void setNextUI(StepInfo step, Action activate)
    {
        var widget = step._useUI!;
        // The manual's OnShow reads the identifier that prepara sets, so prepara must come before
        // activate. Other widgets are switched on directly, without activate.
        if (widget is TutorialObjectManual)
        {
            widget.prepara(step._parameter);
            activate();
            widget.setNextJudge(step._nextJudge);
            widget.coroutineStart();
            return;
        }
        widget.setNextJudge(step._nextJudge);
        widget.prepara(step._parameter);
        widget.Owner.Active = true;
        widget.coroutineStart();
    }

    private void destroyKeepUI()
    {
        foreach (var kept in _keepUIList)
            kept.close(() => kept.Owner.Active = false);
        // Emptied without waiting for the widgets to finish closing, so isOnScreen stops counting
        // them as kept at once.
        _keepUIList.Clear();
    }
}
