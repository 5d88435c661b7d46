/*
 * Builds the node tree of the story tools and connects its parts. The story manager carries the
 * StoryEditorCanvas, which does the loading and saving, while two panels on canvases of their own
 * take the input. The story panel finds that editor and the story holder through the scene, and
 * the manager reports the end of a story back to the panel. The encounter panel needs only its own
 * controls, and works on the cutscene holder placed beside it.
 */
namespace Burrowbound.Game;

/// <summary>
/// The developer scene "StoryEditor": a story screen with the tools to load, try and save its story, and a corner for
/// the pairs of the catch cutscene.
/// </summary>
public static class StoryEditorScene
{
    public const string Name = "StoryEditor";
    /// <summary>
    /// Both tool canvases share this order, so neither is set above the other; their panels sit at
    /// the top and at the bottom right.
    /// </summary>
    private const int PanelOrder = 500;

    /// <summary>
    /// The end callback looks the panel up when the story ends, not while the tree is built, so the
    /// manager can come before the panel in the list.
    /// </summary>
    public static Node[] roots() =>
    [
        StoryScene.manager(story => story.Owner.Scene.Require<StoryEditorPanel>().onStoryEnd())
            .With<StoryEditorCanvas>(editor =>
            {
                (editor._storyObject, editor._labelAnimationList) = (editor.Require<StoryObject>(), editor.Require<LabelAnimationList>());
            }),
        panel(),
        encountPanel(),
        // What the pairs are saved from: the catch cutscene's holder, which the encounter file names.
        new Node(EncountPlayable.CutsceneName).With<Director>().With<EncountData>(data => data._playable = data.Require<Director>()),
    ];

    /// <summary>
    /// The buttons are 300 wide and their positions -250, 70 and 390 lie 320 apart, which leaves
    /// gaps of 20. A wider button or a fourth one needs new positions.
    /// </summary>
    private static Node panel() =>
        new Node("StoryEditorCanvas",
            Panel((1800, 230),
                InputField(420).Named("StoryName").Anchor(Anchors.TopLeft).At(260, -74),
                tool<StoryEditorPanel>("読み込み", Theme.Cream, panel => panel.onLoad()).At(-250, 38),
                tool<StoryEditorPanel>("再生", Theme.Leaf, panel => panel.onTry()).At(70, 38),
                tool<StoryEditorPanel>("保存", Theme.Carrot, panel => panel.onSave()).At(390, 38),
                PlainText("", 34).Named("Message").OneLine().Aligned(Anchors.Left).Size(1700, 60).At(0, -62))
                .Anchor(Anchors.Top).At(0, -135))
            .Stretch()
            .With<Canvas>(canvas => canvas.SortingOrder = PanelOrder)
            .With<StoryEditorPanel>(panel =>
            {
                // The editor and the holder belong to the story manager's part of the scene, not
                // to this panel, so they are looked up through the scene. Renaming "StoryObject"
                // breaks this lookup and the one in loadStoryButton.
                var scene = panel.Owner.Scene;
                (panel._storyName, panel._message) = (panel.Require<InputField>("StoryName"), panel.Require<Label>("Message"));
                (panel._editor, panel._holder) = (scene.Require<StoryEditorCanvas>(), scene.Child("StoryObject"));
                // A name is filled in from the start because the panel's buttons refuse an empty
                // one.
                panel._storyName.Text = "ct0000";
            });

    /// <summary>
    /// The dropdowns get their options in EncountEditorPanel.OnStart, so only the references are
    /// set here. The names passed to Named must match those passed to Require below.
    /// </summary>
    private static Node encountPanel() =>
        new Node("EncountEditorCanvas",
            Panel((860, 620),
                PlainText("遭遇演出", 40).OneLine().Aligned(Anchors.Left).Size(360, 60).Anchor(Anchors.TopLeft).At(230, -84),
                Dropdown(380).Named("Rabbit").Anchor(Anchors.TopLeft).At(236, -180),
                Dropdown(380).Named("Enemy").Anchor(Anchors.TopLeft).At(626, -180),
                tool<EncountEditorPanel>("遭遇保存", Theme.Carrot, panel => panel.onSave()).Anchor(Anchors.TopRight).At(-186, -84),
                Inset((780, 260), PlainText("", 30).Named("List").Aligned(Anchors.TopLeft).Stretch(20, 12, 20, 12)).At(0, -68),
                // Two lines, for a message that names where it saved, above the panel's lower edge.
                PlainText("", 28).Named("Message").Aligned(Anchors.Left).Size(780, 84).Anchor(Anchors.Bottom).At(0, 66))
                .Anchor(Anchors.BottomRight).At(-460, 340))
            .Stretch()
            .With<Canvas>(canvas => canvas.SortingOrder = PanelOrder)
            .With<EncountEditorPanel>(panel =>
            {
                (panel._rabbit, panel._enemy) = (panel.Require<Dropdown>("Rabbit"), panel.Require<Dropdown>("Enemy"));
                (panel._list, panel._message) = (panel.Require<Label>("List"), panel.Require<Label>("Message"));
            });

    /// <summary>
    /// T is the panel type whose method the click runs. The caption also becomes the node's name,
    /// so changing the text renames the button.
    /// </summary>
    private static Node tool<T>(string text, Swatch color, Action<T> handler) where T : class =>
        Sliced(color.Pill, PlainText(text, 44).OneLine().Stretch(30, 7, 30, 24).Untouchable())
            .Named(text).Size(300, 110).With<FixButton>().OnClick(handler);
}
