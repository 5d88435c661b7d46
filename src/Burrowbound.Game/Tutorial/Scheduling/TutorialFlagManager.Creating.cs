/*
 * Turns the queue made by setTutorial into a step player, after a question if every queued stage
 * is cleared. createPrefab passes its start action to confirmTutorialSkip, which runs it directly
 * or leaves it to the buttons of askSkip. _playFlowList and _addStageTutorials match index for
 * index, so an insertion or removal in one needs the same in the other.
 */
namespace Burrowbound.Game;

public sealed partial class TutorialFlagManager
{
    /// <summary>Makes the step player under the scene's controller, once the texts are in; until then, call again.</summary>
    public void createPrefab(SceneObject parentObject)
    {
        if (_playFlowList.Count == 0 || !_tutorialPrefab || !_setTutorials)
            return;
        confirmTutorialSkip(parentObject, () =>
        {
            var player = TutorialScreen.template().Instantiate<TutorialManager>(parentObject);
            player.Owner.SetParent(null);
            // The flows have to be in before the player's OnStart, where startTutorial returns on
            // an empty list.
            for (int i = 0; i < _playFlowList.Count; i++)
                player.setTutorial(_playFlowList[i], add: i > 0);
        });
        // Cleared even while the dialog is still open, so that a repeated call makes no second
        // player.
        _setTutorials = false;
    }

    private void confirmTutorialSkip(SceneObject parentObject, Action start)
    {
        List<int> dropList = [];
        bool allCleared = true, anyStage = false, returnInserted = false;
        for (int i = 0; i < _addStageTutorials.Count; i++)
        {
            // Windows, whose key is null, and "Skin" stay out of the drop list and so survive a
            // no.
            if (_addStageTutorials[i] is not { } key || key == "Skin")
                continue;
            dropList.Add(i);
            if (StageName.parse(key) is not var (world, stage))
                continue;
            anyStage = true;
            bool cleared = SaveDataManager.getInstance().getClearStageNumber(world, stage);
            if (!cleared && key == "1-3" && !returnInserted)
            {
                // The extra flow goes in behind the current entry, so the indices already in
                // dropList stay valid.
                _playFlowList.Insert(i + 1, _tutorialFlow.getReturnStageSelect);
                _addStageTutorials.Insert(i + 1, null);
                returnInserted = true;
                i++;
            }
            allCleared &= cleared;
        }
        if (!anyStage || !allCleared || parentObject.GetAbove<ManagerBehaviourBase>() is not { } controller)
        {
            start();
            return;
        }
        askSkip(controller, dropList, start);
    }

    /// <summary>Yes plays the tutorial again; no leaves only the windows.</summary>
    private void askSkip(ManagerBehaviourBase controller, List<int> dropList, Action start)
    {
        var dialog = controller.getUIManager("ConfirmationUI").Require<ConfirmationUI>();
        dialog.setTitleText(false, "");
        dialog.setText("TUTORIAL_SKIP_QUESTION");
        dialog.addAction(true, () => dialog.closeUI(() =>
        {
            controller.returnOldState();
            start();
        }), listClear: true);
        dialog.addAction(false, null, listClear: true);
        dialog.addAction(false, () =>
        {
            // From the back, so that a removal shifts no index still to come: with InitTutorial,
            // Wait, 1-1 and a window queued, 2, 1 and 0 go and the window is left.
            dropList.Reverse();
            foreach (int index in dropList)
            {
                _playFlowList.RemoveAt(index);
                _addStageTutorials.RemoveAt(index);
            }
            controller.returnOldState();
            start();
        }, listClear: false);
        controller.changeState(new Confirmation(), true);
    }
}
