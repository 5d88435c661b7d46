/*
 * Empties the folders and fills them with the next story. StoryManager.loadStory calls
 * clearStoryData, then loadStoryData, and starts _playable only if that returned true. A fresh
 * StoryCanvas does the building, and its faults decide the result.
 */
namespace Burrowbound.Game;

/// <summary>Holds one built story in its folders.</summary>
public sealed partial class StoryObject : Component
{
    public SceneObject _backgrandObject = null!;
    public SceneObject _animalObject = null!;
    public SceneObject _screenObject = null!;
    public SceneObject _effectObject = null!;
    public SceneObject _playableObject = null!;
    public List<SkeletonData> _effectObjectList = [];

    public Director? _playable { get; private set; }

    /// <summary>
    /// The playable folder is left out because setLayerData needs a Canvas, which StoryScene gives
    /// only to these four.
    /// </summary>
    private SceneObject[] elementFolders => [_backgrandObject, _animalObject, _screenObject, _effectObject];

    /// <summary>False, with the reasons in the log, when what was built would never reach its end as it was written.</summary>
    public bool loadStoryData(StoryCanvas.StoryData story)
    {
        var storyCanvas = new StoryCanvas(Owner);
        story._backGrandDatas.ForEach(data => storyCanvas.setBackGrand(data, _backgrandObject));
        story._screenDatas.ForEach(data => storyCanvas.setImageData(data, _screenObject));
        story._animalDatas.ForEach(data => storyCanvas.setSpineData(data, effectSkeleton(data._name), _animalObject));
        foreach (var data in story._effectDatas)
        {
            // Only effect templates take this way: "bg0001" is a template among the backgrounds
            // but a picture among the effects.
            if (StoryNames.isEffectTemplate(data._name))
                storyCanvas.setBackGrand(data, _effectObject);
            else
                storyCanvas.setImageData(data, _effectObject);
        }
        // Has to follow the elements, since the tracks are bound to them by name.
        storyCanvas.setPlayableData(story._playableData, _playableObject);
        storyCanvas.setBackGrandAdd(Owner, story._backGrandDataAdd);
        _builtBackGrandDataAdd = story._backGrandDataAdd;
        storyCanvas.setLayerData(elementFolders, story._folderLayers);

        // Assigned even when there are faults, so the result has to be checked before playing.
        _playable = storyCanvas._playable;
        storyCanvas._faults.ForEach(fault => Run.Log.Error($"ストーリーを組み立てられません: {fault}"));
        return storyCanvas._faults.Count == 0;
    }

    public void clearStoryData()
    {
        foreach (var folder in elementFolders.Append(_playableObject))
        {
            folder.DestroyChildren();
            folder.Pose = Pose.Rest;
        }
        // The parent is "Stage", which timelines move; without this the next story would start
        // from where the last one left it.
        _playableObject.Parent!.Pose = Pose.Rest;
        // Each load adds a StoryBackGrand to the owner, so the old one has to go first.
        Get<StoryBackGrand>()?.Remove();
        (_playable, _builtBackGrandDataAdd) = (null, new());
    }

    /// <summary>
    /// Null sends setSpineData to the loaded assets instead.
    /// </summary>
    private SkeletonData? effectSkeleton(string name) => StoryNames.isEffectSkeleton(name)
        ? _effectObjectList.Find(effect => effect.Name.Contains(StoryNames.keyOf(name), StringComparison.Ordinal))
        : null;
}
