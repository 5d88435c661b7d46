/*
 * Switches between the editor and a trial in the "Play" scene, which is loaded on top of the
 * editor's own. Starting a trial hides the editor and launches watchTrial, which waits for the
 * rabbit to reach its goal and then records the result. Leaving unloads the play scene, or only
 * hides it after a full clear, and both ways end in backToEditor. The flags _clear and _allGather,
 * set by the watcher, decide between the two.
 */
namespace Burrowbound.Game;

public sealed partial class TrialPlayCanvas
{
    private const float WatchInterval = 0.25f;

    public void prepareChangeMode(string mode)
    {
        if (mode == PlayCaption)
            startPlayScene();
        else if (_clear && _allGather && _trialPlayScene is { IsLoaded: true } kept)
            backToEditor(() => kept.Roots.ToList().ForEach(root => root.Active = false));
        else
            unloadPlayScene();
    }

    private void startPlayScene()
    {
        // A play scene kept hidden after a full clear may still be loaded, and watchTrial looks
        // the scene up by name.
        if (Run.Scenes.GetScene("Play") is { } earlier)
            Run.Scenes.Unload(earlier);
        // Stays off until watchTrial has found the rabbit, or until backToEditor runs.
        _switchButton.Interactable = false;
        LoadSceneArgument.addLoadedEventOneTime((_, _) =>
        {
            _trialClearCoroutine = StartRoutine(watchTrial());
            _editorCameraObject.Active = _editorParentObject.Active = false;
        });
        // The argument is the trial mark followed by the world and stage 1, so world 3 ends in
        // "3-1".
        var change = new NextSceneData { _nextScene = "Play", _nextArg = LoadPlay.TrialMark + _infoCanvas.getWorldNo() + "-1" };
        change._giveUpAction = () => backToEditor(() => { });
        LoadSceneArgument.LoadSceneArg("Load", change, LoadMode.Additive);
    }

    private void unloadPlayScene()
    {
        // A catch may be playing its cutscene over the trial.
        if (Run.Scenes.GetScene("Encount_an") is { } cutscene)
            Run.Scenes.Unload(cutscene);
        if (Run.Scenes.GetScene("Play") is not { } play)
        {
            backToEditor(() => { });
            return;
        }
        // Subscribed before the unload is requested, so that its event cannot be missed.
        Run.Scenes.SceneUnloaded += unloaded;
        Run.Scenes.Unload(play);

        void unloaded(Scene scene)
        {
            // The event also fires for other scenes, such as the cutscene, and those must not
            // bring the editor back early.
            if (scene != play)
                return;
            Run.Scenes.SceneUnloaded -= unloaded;
            backToEditor(() => { });
        }
    }

    private void backToEditor(Action leavePlay)
    {
        leavePlay();
        _editorCameraObject.Active = _editorParentObject.Active = true;
        // Time runs at normal speed again, whatever scale the trial left behind.
        Run.Clock.Scale = 1;
        Run.Scenes.Active = _editorScene;
        _buttonLabel.Text = PlayCaption;
        _switchButton.Interactable = true;
    }

    private IEnumerator<Wait> watchTrial()
    {
        yield return Wait.Until(() => Run.Scenes.GetScene("Play") is { IsLoaded: true } && Run.Scenes.Find<TestGameManager>() is not null);
        _trialPlayScene = Run.Scenes.GetScene("Play")!;
        var animals = _trialPlayScene.Child("StageObject").Child("Animals");
        Rabbit? rabbit = null;
        yield return Wait.Until(() => (rabbit = animals.GetBelow<Rabbit>()) is not null);

        // Edit may be pressed only once the play scene stands, so that there is something to unload.
        _switchButton.Interactable = true;
        rabbit!.setRememberTryPassPanel();
        // Looks four times a second, which is enough for a state that ends the trial.
        while (rabbit._state != AnimalState.Goal)
            yield return Wait.Seconds(WatchInterval);

        (_clear, _gimmickIcon) = (true, true);
        var items = _trialPlayScene.Require<ItemManager>();
        // Each carrot must have been taken in this very run. All is also true for an empty
        // collection, so having no carrots counts as having gathered them.
        if (items._gatherData.All(carrot => carrot == ItemManager.TakenNow))
        {
            (_allGather, _allGatherHistoryNumber) = (true, _editorStageHistory.getNumHistory());
            var panels = _trialPlayScene.Require<PanelManager>();
            _infoCanvas.setHintData(rabbit._tryPassPanel ?? [], panels._groundPanels);
        }
        else
        {
            // The carrots of an earlier trial do not vouch for this one's order of gathering or its hints.
            (_allGather, _allGatherHistoryNumber) = (false, -1);
        }
        recolour();
    }
}
