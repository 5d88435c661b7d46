namespace Burrowbound.Game;

/// <summary>The developer scene "StoryEditor": a story screen with the tools to load, try and save its story.</summary>
public static class StoryEditorScene
{
    public const string Name = "StoryEditor";
    private const int PanelOrder = 500;

    public static Node[] roots() =>
    [
        StoryScene.manager(story => story.Owner.Scene.Require<StoryEditorPanel>().onStoryEnd())
            .With<StoryEditorCanvas>(editor =>
            {
                (editor._storyObject, editor._labelAnimationList) = (editor.Require<StoryObject>(), editor.Require<LabelAnimationList>());
            }),
        panel(),
    ];

    private static Node panel() =>
        new Node("StoryEditorCanvas",
            Panel((1800, 230),
                InputField(420).Named("StoryName").Anchor(Anchors.TopLeft).At(260, -74),
                tool("読み込み", Theme.Cream, panel => panel.onLoad()).At(-250, 38),
                tool("再生", Theme.Leaf, panel => panel.onTry()).At(70, 38),
                tool("保存", Theme.Carrot, panel => panel.onSave()).At(390, 38),
                PlainText("", 34).Named("Message").OneLine().Aligned(Anchors.Left).Size(1700, 60).At(0, -62))
                .Anchor(Anchors.Top).At(0, -135))
            .Stretch()
            .With<Canvas>(canvas => canvas.SortingOrder = PanelOrder)
            .With<StoryEditorPanel>(panel =>
            {
                var scene = panel.Owner.Scene;
                (panel._storyName, panel._message) = (panel.Require<InputField>("StoryName"), panel.Require<Label>("Message"));
                (panel._editor, panel._holder) = (scene.Require<StoryEditorCanvas>(), scene.Child("StoryObject"));
                panel._storyName.Text = "ct0000";
            });

    private static Node tool(string text, Swatch color, Action<StoryEditorPanel> handler) =>
        Sliced(color.Pill, PlainText(text, 44).OneLine().Stretch(30, 7, 30, 24).Untouchable())
            .Named(text).Size(300, 110).With<FixButton>().OnClick(handler);
}
