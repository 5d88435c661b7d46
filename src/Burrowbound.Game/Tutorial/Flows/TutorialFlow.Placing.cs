namespace Burrowbound.Game;

public sealed partial class TutorialFlow
{
    private const int PondPanel = 7;
    private const string Pond = "0005";

    /// <summary>1-2: the rabbit walks round for ever; a pond in its way sends it elsewhere.</summary>
    public List<StepInfo>? getSetPanelTutorial(SceneObject background)
    {
        if (Run.Scenes.Find<TestGameManager>() is not { } game)
            return null;
        var playButton = playButtonOf(game);
        var icon = game._panelCanvas.Require<GimmickIconManager>().getGimmcikIconButton(Pond);
        var pointer = game.Owner.Scene.Require<GimmickIconPointer>();
        int walked() => game._animalsManager.getPlayerNumWalk();
        PanelBehaviour? pondPanel() => game._panelManager.getPanel(PondPanel);
        Func<IEnumerable<TutorialUnmask.MaskInfo>> holes =
            () => [button(icon.Owner, follow: false), new("PanelBehaviour", false, pondPanel()?.Owner)];

        // A pond let go anywhere else leads back to the highlight and the hand that shows the drag.
        var guide = new StepInfo(true, false, true, Unmask, always, background, false, holes);
        return
        [
            .. pressText("LOOP_1", background, playButton, () => stateIs<Play>(game)),
            waitUntil(() => walked() > 10),
            text("LOOP_2"),
            text("LOOP_3"),
            new(false, true, false, WaitUI, null,
                true, "ui0000_0001", "0000", 3, () => screenPointOf(game, 11), Tilt, 0.175f),
            // The board goes back to its start under the dimming, and stays in sight through it.
            new(false, true, true, WaitUI, () =>
            {
                game.changeState(new SetPanel(), false);
                return true;
            }, true, -1f),
            hold(1, useBackground: true),
            text("SET_PANEL_1", stopGame: false),
            new(true, false, true, nameof(TutorialObjectManual), always, "pa" + Pond),
            // The page is read before the pond can be dragged: the highlights are cut once it has closed.
            new(false, false, true, Unmask, static () => false, background, true),
            guide,
            new(false, false, true, WaitUI, () => pointer.isMatchAnimationState("Move"),
                false, () => handSlide(icon, pondPanel()), "hand", true, true, () => icon.Owner.Position, new Vector3(0, 0, 30), 1f),
            new(false, false, true, CantPush, always, true, typeof(PlayButton)),
            new(false, false, false, WaitUI, () => pondPlaced(game, pointer, icon, guide), false, -1f),
            new(false, false, true, WaitUI, always, false, -1f),
            new(false, false, true, CantPush, always, false, typeof(PlayButton)),
            new(false, false, true, Unmask, () => stateIs<Play>(game), background, false, button(playButton)),
            waitUntil(() => walked() > 2),
            text("SET_PANEL_2"),
            text("SET_PANEL_3"),
            waitUntil(() => switchCollider(pondPanel(), true)),
            waitUntil(() => walked() > 5),
            text("CARROT_1"),
            text("CARROT_2"),
            text("CARROT_3"),
            waitUntil(() => stateIs<GameClear>(game)),
        ];
    }

    /// <summary>From the icon to the panel in 1.5 s, then a pause of 0.5 s.</summary>
    private static List<EasyAnim.EasyAnimInfo> handSlide(GimmickIconButton icon, PanelBehaviour? panel)
    {
        var to = panel is null ? icon.Owner.Position : Camera.Main!.WorldToScreen(panel.Owner.Position);
        return [new(true, to - icon.Owner.Position, false, false, 1, 1.5f), new(true, Vector2.Zero, false, false, 1, 0.5f)];
    }

    /// <summary>
    /// The pond on its panel, which then stays put until the walk has shown what it does. A pond let go anywhere else
    /// goes back to its icon, and the hand shows the way again.
    /// </summary>
    private static bool pondPlaced(TestGameManager game, GimmickIconPointer pointer, GimmickIconButton icon, StepInfo guide)
    {
        if (game._panelManager.getPanel(PondPanel) is { } panel && panel._assetID.Contains(Pond, StringComparison.Ordinal))
            return switchCollider(panel, false);
        if (!pointer.isMatchAnimationState("None") || !stateIs<SetPanel>(game))
            return false;
        if (!icon._stock.isExistStock())
            game._panelManager.resetAllPanels();
        Run.Scenes.Find<TutorialManager>()?.replayFrom(guide);
        return false;
    }

    private static bool switchCollider(PanelBehaviour? panel, bool enabled)
    {
        if (panel?.Owner.Get<Collider>() is { } collider)
            collider.Enabled = enabled;
        return true;
    }
}
