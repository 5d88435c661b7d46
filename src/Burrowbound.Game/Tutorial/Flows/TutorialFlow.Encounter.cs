namespace Burrowbound.Game;

public sealed partial class TutorialFlow
{
    private const int FoxPanel = 2;
    private const string Fox = "0001";

    /// <summary>1-3: the fox goes by the same rules as the rabbit, and catches it; then its guide page.</summary>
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

            // The board is back under the dimming, so that its buttons do not look ready before the texts are read.
            hold(0.75f, useBackground: true),
            text("ANIMAL_2"),
            text("ANIMAL_3"),

            // The fox's guide page, once it has been met, so that the help lists it from now on.
            new(false, true, true, nameof(TutorialObjectManual), null, "an" + Fox),
            text("ANIMAL_4"),
            new(false, false, false, CantPush, always, false, typeof(ReturnSetPanelButton)),
            waitUntil(() => stateIs<GameClear>(game), false, typeof(PlayButton), typeof(ReturnSetPanelButton)),
        ];
    }

    /// <summary>
    /// After the first clear of 1-3: leave the result by its cross, to be shown the skins. The result comes up under the
    /// dimming, which the texts stand on, so that none of its buttons looks ready to press before the texts have been
    /// read; then it is up, and the cross lit, before the text points at it.
    /// </summary>
    public List<StepInfo>? getReturnStageSelect(SceneObject background)
    {
        if (Run.Scenes.Find<TestGameManager>() is not { } game)
            return null;
        var endUI = game.getUIManager("EndUI");
        var popup = endUI.Owner.GetBelow<AnimationControl>(includeHidden: true)!.Require<Animator>();
        List<StepInfo> steps =
        [
            hold(1, useBackground: true),
            text("GOAL_1", stopGame: false),
            new(false, false, true, WaitUI, () => popup.State.Name == "popup_loop", true, -1f),
        ];
        if (endUI.Owner.Find("SteamUI") is not null)
            return [.. steps, text("GOAL_2", stopGame: false)];

        // A lit target keeps its popup in front of the text's window, which would otherwise send it back.
        return [.. steps, .. pressText("GOAL_2", background, endUI.Owner.Child("CloseButton"), () => Run.Scenes.Loaded.Count > 1, stopGame: false)];
    }
}
