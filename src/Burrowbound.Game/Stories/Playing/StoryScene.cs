/*
 * Lays out the node tree in which stories play and wires its components together by the names of
 * their nodes. roots puts a mask beside the canvas that manager builds, and manager places a
 * holder with the story folders in it. The end signal reaches the SignalReceiver on the
 * "StoryCanvas" node, whose first reaction calls onEnd. That reaction starts with an empty signal,
 * which StoryCanvas.setPlayableData replaces for each story.
 */
namespace Burrowbound.Game;

/// <summary>The scene "Story".</summary>
public static class StoryScene
{
    /// <summary>
    /// Lies above the folders' orders of 10 to 40, so the mask covers them unless a story's own
    /// layer number is higher.
    /// </summary>
    private const int MaskOrder = 1000;

    public static string[] effectSkeletons { get; } = ["ef0000", "ef0001", "ef0002", "ef0003"];

    public static Node[] roots() =>
    [
        manager(story => story.storyEnd()).Add(mask()).Set<StoryManager>(story =>
        {
            (story._maskCanvas, story._fadeMask, story._opensAlone) = (story.Owner.Child("MaskCanvas"), story.Require<Image>("Iris"), true);
            story._fadeMask.Owner.Add(new CutOut(story.Require<Image>("Curtain")));

            // The iris peeps, hesitates, and opens past the corners of the screen.
            story._storyFadeMaskDelta = new(2480);
            // StoryManager.openMask adds up these times, 0.14 + 0.12 + 0.3 = 0.56 seconds, and
            // then hides the mask, so a changed step needs no other change there.
            story._storyFadeMask = [new(new(0.26f), 0.14f), new(new(-0.03f), 0.12f), new(new(0.77f), 0.3f)];
        }),
    ];

    /// <summary>The root of a scene that plays stories, with its holder "StoryObject" and its answer to the end signal.</summary>
    public static Node manager(Action<StoryManager> onEnd, params IEnumerable<Node> moreHolders) =>
        new Node("StoryManager",
            new Node(StoryCanvas.EndTrack, [Fill("Sky", Theme.Sky), holder("StoryObject"), .. moreHolders]).Stretch()
                .With<Canvas>()
                .With<SignalReceiver>(receiver => receiver.Reactions.Add(("", () => onEnd(receiver.Owner.GetAbove<StoryManager>()!)))))
            .With<LabelAnimationList>(table => table._label = LabelAnimationList.readContent())
            .With<StoryManager>(story =>
                (story._storyObject, story._labelAnimationList) = (story.Require<StoryObject>(), story.Require<LabelAnimationList>()));

    /// <summary>A timeline moves the whole picture by its object "Stage".</summary>
    public static Node holder(string name) =>
        Box(name, Box("Stage", folder("BackGrand", 10), folder("Animal", 20), folder("Screen", 30), folder("Effect", 40), new Node("Playable")))
            .With<StoryObject>(story =>
            {
                var stage = story.Owner;
                (story._backgrandObject, story._animalObject) = (stage.Child("BackGrand"), stage.Child("Animal"));
                (story._screenObject, story._effectObject) = (stage.Child("Screen"), stage.Child("Effect"));
                // Has to stay directly below "Stage", because clearStoryData resets the pose of
                // its parent.
                story._playableObject = stage.Child("Playable");
                // OfType drops the skeletons that come back null, so the list can be shorter than
                // effectSkeletons.
                story._effectObjectList = [.. effectSkeletons.Select(Run.Assets.Get<SkeletonData>).OfType<SkeletonData>()];
            });

    /// <summary>
    /// The order is a default that a story's FolderLayer may replace, and the name is what that
    /// layer is matched against.
    /// </summary>
    private static Node folder(string name, int order) =>
        new Node(name).Size(Screen.Layout.Width, Screen.Layout.Height).With<Canvas>(canvas => canvas.SortingOrder = order);

    /// <summary>
    /// Starts hidden until openMask shows it. The iris needs its EasyAnimScale, which openMask
    /// requires, and begins at scale 0.
    /// </summary>
    private static Node mask() =>
        new Node("MaskCanvas", Fill("Curtain", Theme.Ink), Picture("ui_circle").Named("Iris").At(0, -200).Scale(0).With<EasyAnimScale>())
            .Stretch().With<Canvas>(canvas => canvas.SortingOrder = MaskOrder).Hidden();
}
