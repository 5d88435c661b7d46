namespace Burrowbound.Tools;

/// <summary>Starting a driven game, and moving it from scene to scene.</summary>
public static class Booting
{
    /// <summary>Adds to what is done before the launch.</summary>
    public static GameSetup Then(this GameSetup setup, Action<GameDriver> prepare) =>
        setup with { Prepare = setup.Prepare + prepare };

    /// <summary>Starts the game and waits until its first scene, normally the title, is uncovered.</summary>
    public static GameDriver Boot(this GameSetup setup) => new GameDriver(setup).WaitForBoot();

    public static GameDriver WaitForBoot(this GameDriver game)
    {
        game.Step();
        game.WaitUntil(() => !game.IsLoaded("Master"));
        return game;
    }

    /// <summary>Waits until the scene is loaded and the loading scene has gone.</summary>
    public static GameDriver WaitForScene(this GameDriver game, string scene)
    {
        game.Step();
        game.WaitUntil(() => game.IsLoaded(scene) && !game.IsLoaded("Load"));
        return game;
    }

    /// <summary>Starts a change from the active scene through the loading scene.</summary>
    public static GameDriver BeginSceneChange(this GameDriver game, string scene, object? argument = null)
    {
        game.Runtime.MakeCurrent();
        Run.Clock.Scale = 1;
        LoadSceneArgument.LoadSceneArg("Load", NextSceneData.fromActiveScene(scene, argument), LoadMode.Additive);
        return game;
    }

    /// <summary>Goes to a scene through the loading scene, with what the title and the stage select would have loaded.</summary>
    public static GameDriver ChangeScene(this GameDriver game, string scene, object? argument = null)
    {
        game.Runtime.MakeCurrent();
        game.LoadAssets(WorldList.AssetKey, SaveDataManager.getInstance().getSkeletonDataName(), "balloon_f", "balloon_b");
        return game.BeginSceneChange(scene, argument).WaitForScene(scene);
    }

    public static GameDriver LoadAssets(this GameDriver game, params string[] keys)
    {
        game.Runtime.MakeCurrent();
        bool loaded = false;
        var queue = LoadRequestManager.getInstance();
        queue.requestLoad(keys, queue.Owner, () => loaded = true);
        game.WaitUntil(() => loaded);
        return game;
    }

    /// <summary>Puts a scene of the caller's own in the place of every loaded one.</summary>
    public static GameDriver OpenScene(this GameDriver game, string name, params Node[] roots)
    {
        game.Runtime.Scenes.Declare(name, () => roots);
        game.Runtime.Scenes.Load(name, LoadMode.Replace);
        game.Step();
        return game;
    }

    /// <summary>Opens a scene whose controller shows these UI groups and has the shared dialogs above them.</summary>
    public static BareController OpenGroups(this GameDriver game, params Node[] groups) =>
        game.OpenScene("Bare", BareController.Template(groups)).Find<BareController>();
}
