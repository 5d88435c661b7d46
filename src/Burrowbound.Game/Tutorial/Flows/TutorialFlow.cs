namespace Burrowbound.Game;

/// <summary>
/// Builds the tutorial's flows and the help windows' single steps. Scene objects are taken when a flow is built;
/// conditions and functions among the parameters are evaluated when their step runs.
/// </summary>
public sealed partial class TutorialFlow
{
    private const string Text = nameof(TutorialTextWindow);
    private const string Unmask = nameof(TutorialUnmask);
    private const string WaitUI = nameof(TutorialWait);
    private const string CantPush = nameof(TutorialCantPushImage);

    /// <summary>Lays a picture that was drawn upright onto the board.</summary>
    private static readonly Vector3 Tilt = new(65, 0, 0);

    /// <summary>
    /// A short wait while the screen settles. On a stage, where a text or a page comes next, the dimming comes with it, so
    /// that the start button does not look ready in the moment before the text covers it.
    /// </summary>
    public List<StepInfo> getWaitPlayStartFlow() =>
        [new(false, false, Run.Scenes.Find<TestGameManager>() is not null, WaitUI, null, true, 0.5f)];

    /// <summary>Every play-screen button is darkened but the one to start the walk; both steps pass at once.</summary>
    public List<StepInfo> getInitTutorialCantPush() =>
    [
        new(false, false, false, CantPush, always, true),
        new(false, false, false, CantPush, always, false, typeof(PlayButton)),
    ];

    /// <summary>Stops the game only when it already stands still, so the window leaves the game's speed as it was.</summary>
    public List<StepInfo> getObjectManualWindow(string id) =>
        [new(false, Run.Clock.Scale == 0, true, nameof(TutorialObjectManual), null, id)];

    public List<StepInfo> getHowToPlayWindow(string titleKey) =>
        [new(false, Run.Clock.Scale == 0, true, nameof(TutorialHowToPlay), null, titleKey)];

    private static bool always() => true;

    private static StepInfo text(string key, bool stopGame = true) => new(false, stopGame, true, Text, null, key);

    private static StepInfo waitUntil(Func<bool> condition, bool useBackground = false, params Type[] pushable) =>
        new(false, false, useBackground, WaitUI, condition, [false, -1f, .. pushable]);

    private static StepInfo hold(float seconds, bool stopGame = false, bool useBackground = false) =>
        new(false, stopGame, useBackground, WaitUI, null, true, seconds);

    private static TutorialUnmask.MaskInfo button(SceneObject target, bool follow = true) => new("GameButton", follow, target);

    /// <summary>
    /// A text that tells the player to press a button: the button is lit, and answers alone, while the text is read and
    /// after it. A press of it goes on as the text's arrow does, past the step that waits for it.
    /// </summary>
    private static StepInfo[] pressText(string key, SceneObject background, SceneObject target, Func<bool> pressed, bool stopGame = true) =>
    [
        new(true, stopGame, true, Unmask, always, background, true, button(target)),
        new(false, stopGame, true, Text, pressed, key),
        new(false, stopGame, true, Unmask, pressed, background, true, button(target)),
    ];

    private static bool stateIs<T>(ManagerBehaviourBase controller) where T : SceneState => controller.getNowState()?.GetType() == typeof(T);

    private static Vector2 screenPointOf(TestGameManager game, int panelNo) =>
        Camera.Main?.WorldToScreen(game._panelManager.getGroundPanelSpawner().getPosFromNo(panelNo)) ?? Vector2.Zero;
}
