/*
 * Describes the boot scene as two root nodes. GameManager keeps its own root across scenes, with
 * the services, sound, belts and dialogs it wires at start, while the cover stays behind and goes
 * when the boot scene is unloaded after the fade. Names matter here: GameManager finds the belts
 * by "BlackBeltsCanvas", and AdjustmentUI matches each belt to a direction by its name.
 */
namespace Burrowbound.Game;

/// <summary>The boot scene. Everything below the boot object outlives it.</summary>
public static class MasterScene
{
    public static Node[] roots() =>
    [
        new Node("Cover", Fill("Black", Color.Black)).Stretch()
            .With<Canvas>(canvas => canvas.SortingOrder = ShellOrder.Cover)
            .With<FadeControl>(fade => fade._fadeTime = 0.4f),
        new Node("GameManager",
            [GameOperation.template(), sound(), belts(), ADManager.template(), DebugMenu.template(), .. SharedDialogs.all(), .. TheaterScreen.all()])
            .With<ApplicationBackGround>()
            .With<LoadRequestManager>()
            .With<LocalizeManager>()
            .With<EscapeDialogScript>()
            .With<SaveNotice>()
            .With<SaveRetry>()
            .With<GameManager>(boot =>
                (boot._uiBackgroundColor, boot._cover) = (Theme.Dim, boot.Owner.Scene.Require<FadeControl>())),
    ];

    /// <summary>
    /// The two players are looked up by the names of these child nodes, so a rename must be made in
    /// both places.
    /// </summary>
    private static Node sound() =>
        new Node("SoundManager",
            // One source, so that a new tune always replaces the old.
            new Node("BGM").With<SoundPlayer>(player => player._numAudioSource = 1),
            new Node("SE").With<SoundPlayer>())
            .With<SoundManager>(sound =>
                (sound._bgmPlayer, sound._sePlayer) = (sound.Require<SoundPlayer>("BGM"), sound.Require<SoundPlayer>("SE")));

    // Its own AdjustmentUI keeps the belts right in the scenes that have no camera.
    private static Node belts() =>
        new Node("BlackBeltsCanvas",
            belt("Left", Anchors.BottomLeft, Anchors.TopLeft),
            belt("Right", Anchors.BottomRight, Anchors.TopRight),
            belt("Up", Anchors.TopLeft, Anchors.TopRight),
            belt("Down", Anchors.BottomLeft, Anchors.BottomRight))
            .Stretch()
            .With<Canvas>(canvas => (canvas.SortingOrder, canvas.CoversWindow) = (ShellOrder.Belts, true))
            .With<AdjustmentUI>();

    private static Node belt(string name, Vector2 from, Vector2 to)
    {
        var edge = (from + to) / 2;
        // Pushes the belt out by the over-length. For Left, the edge's midpoint lies 0.5 left of
        // the centre, giving -0.5 * 2 * 20 = -20 across and 0 up. With the pivot on that edge, a
        // thickness of 260 then covers 240 inside the window.
        var outside = (edge - Anchors.Center) * 2 * GameManager.BeltOverLength;
        return Fill(name, Color.Black).Anchor(from, to).Pivot(edge).At(outside.X, outside.Y);
    }
}
