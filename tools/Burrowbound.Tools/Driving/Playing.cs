using StageFile = Burrowbound.Game.StageDataIO.StageDataBuffer;

namespace Burrowbound.Tools;

/// <summary>Entering a stage, and playing it with the mouse.</summary>
public static class Playing
{
    /// <summary>A fresh copy of a campaign stage's file.</summary>
    public static StageFile StageFileOf(string stageName) =>
        Records.Read<StageFile>(((TextAsset)Repository.Content.Locate(stageName)[0].Read()).Text);

    /// <summary>Boots, and goes to the placing phase of a campaign stage such as "1-3".</summary>
    public static GameDriver Placing(this GameSetup setup, string stageName) => setup.Boot().EnterStage(stageName);

    /// <summary>Boots, and goes to the placing phase of any stage file, as a trial play in that world's looks.</summary>
    public static GameDriver Placing(this GameSetup setup, StageFile stage, int world = 1) =>
        setup.Boot().EnterStage(stage, world);

    public static GameDriver EnterStage(this GameDriver game, string stageName) =>
        game.ChangeScene("Play", stageName).WaitForPlacing();

    public static GameDriver EnterStage(this GameDriver game, StageFile stage, int world = 1)
    {
        game.Runtime.MakeCurrent();
        var source = new SceneObject("TrialStage");
        source.KeepAcrossScenes();
        source.Add(new TrialStage(stage));
        game.ChangeScene("Play", $"SE{world}-1");
        source.Destroy();
        return game.WaitForPlacing();
    }

    /// <summary>Waits until the rabbit stands and the play button can be pressed.</summary>
    public static GameDriver WaitForPlacing(this GameDriver game)
    {
        var playButton = game.Controller().getUIManager("SetPanelUI").Require<PlayButton>().Require<Button>();
        game.WaitUntil(() => playButton is { IsShown: true, Interactable: true } && !game.IsLoaded("Load"));
        return game;
    }

    public static GameDriver WaitForState<T>(this GameDriver game, double seconds = 120) where T : SceneState
    {
        var controller = game.Find<ManagerBehaviourBase>();
        game.WaitUntil(() => controller.getNowState() is T, seconds, $"the state {typeof(T).Name}");
        return game;
    }

    public static TestGameManager Controller(this GameDriver game) => game.Find<TestGameManager>();

    public static PanelBehaviour Panel(this GameDriver game, int panelNo) =>
        game.Controller()._panelManager.getPanel(panelNo)
            ?? throw new ArgumentException($"Cell {panelNo} is empty.", nameof(panelNo));

    public static GimmickIconButton Icon(this GameDriver game, string id) =>
        game.Controller()._panelCanvas.Require<GimmickIconManager>().getGimmcikIconButton(StageDataIO.idOf(id));

    public static int Stock(this GameDriver game, string id) => game.Icon(id)._stock._stock;

    /// <summary>Drags a gimmick from its icon to a panel.</summary>
    public static GameDriver Place(this GameDriver game, string id, int panelNo)
    {
        game.Drag(game.Icon(id).Owner, game.Panel(panelNo).Owner);
        return game;
    }

    /// <summary>Places the solution that the stage's hints give.</summary>
    public static GameDriver PlaceHints(this GameDriver game)
    {
        foreach (var hint in game.Find<StageDataLoader>()._createDataBuffer!._hintData._list)
            game.Place(hint._panelID, hint._panelNo);
        return game;
    }

    public static GameDriver StartWalk(this GameDriver game)
    {
        game.Click<PlayButton>();
        return game.WaitForState<Play>();
    }

    /// <summary>From the placing phase to the opened result screen.</summary>
    public static GameDriver ClearStage(this GameDriver game)
    {
        game.PlaceHints().StartWalk().WaitForState<GameClear>();
        var result = game.Controller().getUIManager("EndUI").Require<AnimationControl>();
        game.WaitUntil(() => !result._playingAnimation);
        return game;
    }

    private sealed class TrialStage(StageFile stage) : Component, ITrialStageSource
    {
        public StageFile? getTrialPlayStageBuffer() => stage;
    }
}
