namespace Burrowbound.Game;

/// <summary>Opens the cutscene of the rabbit's catch over the board, and sees to it that placing follows in any case.</summary>
public sealed class CatchCutscene(TestGameManager manager) : Component
{
    public const string SceneName = "Encount_an";

    // Without a cutscene, the scuffle on the board is all the player gets to see.
    private const float ScuffleLinger = 0.8f;

    public void open(Animal hunter) => StartRoutine(play(hunter));

    public void cancel()
    {
        StopRoutines();
        Run.Scenes.Unload(SceneName);
    }

    private IEnumerator<Wait> play(Animal hunter)
    {
        if (Run.Scenes.IsDeclared(SceneName))
        {
            LoadSceneArgument.addLoadedEventOneTime((scene, _) => makeRoomFor(scene));
            LoadSceneArgument.LoadSceneArg(SceneName, hunter, LoadMode.Additive);
            // The scene loads in the next frame, and builds its cutscene as it starts.
            yield return Wait.Frame;
            if (Run.Scenes.GetScene(SceneName) is { } loaded && takeOverEnding(loaded))
                yield break;
        }
        yield return Wait.Until(() => manager.getNowState() is GameOver);
        yield return Wait.Seconds(ScuffleLinger);
        manager._oneMorePlayEvent.Invoke();
    }

    private void makeRoomFor(Scene scene)
    {
        manager.getUIManager("PlayUI")?.setActive(false);
        if (scene.Roots.FirstOrDefault(root => root.Name == "Main Camera") is { } camera)
            camera.Active = false;
    }

    private bool takeOverEnding(Scene scene)
    {
        if (!allIn<Director>(scene).Any(director => director.IsPlaying)
            || allIn<SignalReceiver>(scene).FirstOrDefault()?.Reactions is not [var ending, ..] reactions)
        {
            return false;
        }
        reactions[0] = (ending.Signal, manager._oneMorePlayEvent);
        return true;
    }

    private static IEnumerable<T> allIn<T>(Scene scene) where T : class =>
        scene.Roots.SelectMany(root => root.GetAllBelow<T>(includeHidden: true));
}
