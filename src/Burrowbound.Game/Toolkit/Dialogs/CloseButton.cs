/*
 * Closes a popup in two steps: onButton() starts the closing animation and hands it close() as the
 * follow-up, and close() then returns to the former state or loads a scene. Without an animation
 * close() runs at once, and the overlap and thumbnail fade are left alone.
 */
namespace Burrowbound.Game;

/// <summary>Closes its popup, then returns to the state beneath or leaves the scene.</summary>
public sealed class CloseButton : GameButton
{
    public bool changeScene;

    /// <summary>Empty loads the active scene again.</summary>
    public string nextSceneName = "";

    /// <summary>None closes without an animation.</summary>
    public AnimationControl? _animationControl;

    public override void onButton()
    {
        playPushSE(false);
        if (_animationControl is null)
        {
            close();
            return;
        }
        _animationControl.close(close);
        if (Owner.GetAbove<GameUIManager>() is { } group)
        {
            // Runs right after the closing has been started, without waiting for close().
            group.endOverlap();
            group.Owner.GetBelow<StoryThumbnailObject>(includeHidden: true)?.endHindFade();
        }
    }

    public void close()
    {
        if (!changeScene)
        {
            _gameManager.returnOldState();
            return;
        }

        var store = CommonData.getInstance();
        if (store.getData("STORY_DATA") != "")
            store.setData("STORY_EVENT", "true");

        string current = Run.Scenes.Active.Name;
        if (nextSceneName == "StageSelect" && current == "Play")
        {
            // Only the way from Play to StageSelect comes here; the load is handed over as a
            // callback, so it waits for leaveClearedStage to call it.
            store.setData("FirstClearMove", "False");
            InterstitialAD.getInstance().leaveClearedStage(() => _gameManager.changeSceneThroughLoad(nextSceneName));
            return;
        }
        _gameManager.changeSceneThroughLoad(nextSceneName == "" ? current : nextSceneName);
    }
}
