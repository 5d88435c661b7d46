namespace Burrowbound.Game;

/// <summary>On a scene's root object: takes the scene's argument, after its creation and before its start.</summary>
public interface ISceneWasLoaded
{
    void OnSceneWasLoaded(object? argument);
}

public static class LoadSceneArgument
{
    public static void LoadSceneArg(string sceneName, object? argument, LoadMode mode)
    {
        addLoadedEventOneTime((scene, _) =>
        {
            var shown = scene.Roots.SelectMany(root => root.Components).Where(component => component.IsShown);
            foreach (var receiver in shown.OfType<ISceneWasLoaded>().ToArray())
                receiver.OnSceneWasLoaded(argument);
        });
        Run.Scenes.Load(sceneName, mode);
    }

    /// <summary>Runs the action for the next scene that finishes loading, once.</summary>
    public static void addLoadedEventOneTime(Action<Scene, LoadMode> action)
    {
        Run.Scenes.SceneLoaded += once;

        void once(Scene scene, LoadMode mode)
        {
            Run.Scenes.SceneLoaded -= once;
            action(scene, mode);
        }
    }
}
