namespace Burrowbound.Game;

public sealed partial class TutorialFlow
{
    private const int FoxPanel = 2;

    /// <summary>1-3: the fox goes by the same rules as the rabbit, and catches it.</summary>
    public List<StepInfo>? getEncountAnimal(SceneObject background)
    {
        if (Run.Scenes.Find<TestGameManager>() is not { } game)
            return null;
        var playButton = playButtonOf(game);
        return
        [
            text("ANIMAL_1"),
            new(true, true, true, Unmask, always, background, false,
                new TutorialUnmask.MaskInfo("Fox", false, game._panelManager.getPanel(FoxPanel)?.Owner)),
            hold(2, stopGame: true, useBackground: true),

            // Only the start button answers, so that the catch is seen before the pond is placed.
            new(false, false, true, Unmask, () => stateIs<Play>(game), background, true, button(playButton)),
            waitUntil(() => stateIs<SetPanel>(game) || stateIs<GameClear>(game)),
            hold(0.75f),
            text("ANIMAL_2"),
            text("ANIMAL_3"),
            text("ANIMAL_4"),
            new(false, false, false, CantPush, always, false, typeof(ReturnSetPanelButton)),
            waitUntil(() => stateIs<GameClear>(game), false, typeof(PlayButton), typeof(ReturnSetPanelButton)),
        ];
    }

    /// <summary>After the first clear of 1-3: leave the result by its cross, to be shown the skins.</summary>
    public List<StepInfo>? getReturnStageSelect(SceneObject background)
    {
        if (Run.Scenes.Find<TestGameManager>() is not { } game)
            return null;
        var endUI = game.getUIManager("EndUI");
        var popup = endUI.Owner.GetBelow<AnimationControl>(includeHidden: true)!.Require<Animator>();
        List<StepInfo> steps =
        [
            hold(1),
            text("GOAL_1", stopGame: false),
            text("GOAL_2", stopGame: false),
            new(false, false, true, WaitUI, () => popup.State.Name == "popup_loop", true, -1f),
        ];
        if (endUI.Owner.Find("SteamUI") is null)
        {
            var cross = endUI.Owner.Child("CloseButton");
            steps.Add(new(false, false, true, Unmask, () => Run.Scenes.Loaded.Count > 1, background, true, button(cross)));
        }
        return steps;
    }
}
