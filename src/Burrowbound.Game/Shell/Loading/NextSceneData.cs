namespace Burrowbound.Game;

/// <summary>One scene change through the loading scene.</summary>
public sealed class NextSceneData
{
    /// <summary>The scene to unload. With none, the next scene is loaded on top of what is there.</summary>
    public string? _prevScene;

    public string? _nextScene;

    /// <summary>For "Play" the stage name; for "Story" a story id or the change that follows the story.</summary>
    public object? _nextArg;

    public LoadMode _nextMode = LoadMode.Additive;

    /// <summary>Tells a scene that stayed loaded that the loading was given up and the player is coming back to it.</summary>
    public Action? _giveUpAction;

    public static NextSceneData fromActiveScene(string nextScene, object? nextArg = null) =>
        new() { _prevScene = Run.Scenes.Active.Name, _nextScene = nextScene, _nextArg = nextArg };
}
