/*
 * Builds the objects of one story and collects in _faults what would stop it from playing to its
 * end. Backgrounds and pictures pass through setPrefabData, characters through setSpineData, and
 * each object gets a StoryElement that remembers its authored state. setPlayableData and
 * setBackGrandAdd look objects up by name below the holder, so they have to run after the elements
 * are built. The caller takes the Director from _playable and checks _faults before starting it.
 */
namespace Burrowbound.Game;

/// <summary>Turns the entries of a story file into objects, each under the folder that it is given.</summary>
public sealed partial class StoryCanvas(SceneObject holder)
{
    /// <summary>The object above the holder, and the track, that carry the end signal.</summary>
    public const string EndTrack = "StoryCanvas";

    /// <summary>
    /// Null until setPlayableData has run, then set even when the timeline is missing, which only
    /// _faults tells.
    /// </summary>
    public Director? _playable { get; private set; }

    /// <summary>What keeps the story from being played through.</summary>
    public List<string> _faults { get; } = [];

    /// <summary>
    /// An underscore decides for "bg" names: "bg0001" is a template, "bg_0001" a picture.
    /// </summary>
    public SceneObject setBackGrand(ImageData data, SceneObject folder)
    {
        if (!StoryNames.isTemplate(data._name))
            return setImageData(data, folder);

        // A missing template shows nothing, but keeps its entry for when the story is saved.
        return setPrefabData(data, LoadAssetManager.getLoadAssetObject<Node>(data._name) ?? Box("").Hidden(), folder);
    }

    public SceneObject setPrefabData(ImageData data, Node template, SceneObject folder) => template.Instantiate(folder, built =>
    {
        var element = built.Add(new StoryElement(folder, data._storyTransform, data._storyImage));
        // Without a Rect only x and y of the position are applied; the entry's name, size,
        // rotation, scale and label animation are not.
        if (built.Rect is not { } rect)
        {
            built.LocalPosition = data._storyTransform._pos.AsVector2();
            return;
        }
        // Tracks and front elements are found by the entry's name, which the template itself need
        // not bear.
        built.Name = data._name;
        rect.SizeDelta = data._storyTransform._delta;
        element.place();
        built.Add<LabelAnimation>().setLabelAnimation(data._labelAnimation);
    });

    public SceneObject setImageData(ImageData data, SceneObject folder)
    {
        // The pivot is set on the node because setPrefabData does not apply it. A sprite that is
        // not loaded adds no fault.
        var picture = Box(data._name).Pivot(data._storyTransform._pivot).With<Image>(image =>
            (image.Sprite, image.Color) = (loaded<Sprite>(data._name), data._storyImage._color));
        var built = setPrefabData(data, picture, folder);
        if (data._labelFade._label != "")
            built.Add<LabelFade>().setLabelFade(data._labelFade);
        return built;
    }

    public SceneObject setSpineData(AnimalData data, SkeletonData? skeletonData, SceneObject folder)
    {
        var built = Box(data._name).Pivot(data._storyTransform._pivot).Instantiate(folder);
        // Done before the skeleton is looked for, so an entry without one still has its place and
        // its authored values.
        built.Add(new StoryElement(folder, data._storyTransform, data._storyImage) { _skin = data._skin, _animation = data._infoanimetion })
            .place();
        if ((skeletonData ?? loaded<SkeletonData>(data._name)) is not { } figure)
        {
            _faults.Add($"{data._name}のスケルトンがありません");
            return built;
        }

        var skeleton = built.Add<SkeletonImage>().Skeleton;
        skeleton.Data = figure;
        skeleton.SetSkin(data._skin);
        // The skin's name decides the facing: one that contains "_R" is mirrored.
        skeleton.ScaleX = data._skin.Contains("_R", StringComparison.Ordinal) ? -1 : 1;
        skeleton.Play(data._infoanimetion, loop: true);
        // Clear counts as no colour given; applied as a tint, it would make the character
        // invisible.
        if (data._storyImage._color != Color.Clear)
            skeleton.Color = data._storyImage._color;
        built.Add<SpineLabelAnimation>().setSpineLabelAnimation(data._labelAnimation);
        return built;
    }

    public SceneObject setPlayableData(PlayableData data, SceneObject folder)
    {
        var built = new SceneObject(data._playable, folder);
        // The timeline may be null here. The tracks are bound first all the same, so that one load
        // reports missing objects and a missing timeline together.
        _playable = built.Add(new Director { Timeline = LoadAssetManager.getLoadAssetObject<Timeline>(data._playable) });
        built.Add<SoundMarkerReceiver>();
        foreach (string track in data._tracks)
        {
            if (find(track) is { } bound)
                _playable.Bindings[track] = bound;
            else
                _faults.Add($"トラック{track}のオブジェクトがありません");
        }

        if (_playable.Timeline is not { } timeline)
        {
            _faults.Add($"タイムライン{data._playable}がありません");
            return built;
        }
        // The receiver's first reaction keeps its action and takes over the signal that this
        // timeline sends. The receiver is found only if _tracks lists EndTrack, and a signal at 12
        // seconds in a timeline of 10 is turned down by endSignalOf.
        if (endSignalOf(timeline) is { } end && _playable.Bindings.GetValueOrDefault(EndTrack)?.Get<SignalReceiver>() is { } receiver)
            receiver.Reactions[0] = (end.Signal, receiver.Reactions[0].Reaction);
        else
            _faults.Add("終了シグナルがありません");

        // Sounds that loadedAssetName turns down are passed over without a fault.
        foreach (string sound in data._soundName.Where(LoadAddressable.loadedAssetName))
            SoundManager.getInstance().getSEPlayer().addSound(sound, LoadAssetManager.getLoadAssetObject<AudioClip>(sound));
        return built;
    }

    /// <summary>The first marker of the end track, if that is a signal which the timeline reaches.</summary>
    public static SignalMarker? endSignalOf(Timeline timeline) =>
        Array.Find(timeline.Tracks, track => track.Name == EndTrack)?.Markers is [SignalMarker end, ..] && end.Time <= timeline.Duration
            ? end
            : null;

    /// <summary>
    /// A name that find cannot resolve is handed on as null and adds no fault.
    /// </summary>
    public void setBackGrandAdd(SceneObject target, BackGrandData data) => target.Add<StoryBackGrand>().setBackGrandInfo(new(
        [.. data._hiddenBackGrand.Select(find)],
        [
            .. data._frontBackGrand.Select((name, index) => new StoryBackGrand.FrontBackGrandInfo(
                find(name), data._frontPos.ElementAtOrDefault(index), find(data._fronttBackGrandFolder.ElementAtOrDefault(index)))),
        ]));

    public void setLayerData(IEnumerable<SceneObject> folders, List<FolderLayer> layers)
    {
        foreach (var folder in folders)
        {
            // The first matching layer wins, and a folder without one keeps the order it has. A
            // matched folder needs a Canvas.
            if (layers.Find(layer => layer._folderName.Contains(folder.Name, StringComparison.Ordinal)) is { } own)
                folder.Require<Canvas>().SortingOrder = own._layerNum;
        }
    }

    /// <summary>
    /// Serves pictures and skeletons; templates, timelines and sounds are looked up by their full
    /// names.
    /// </summary>
    private static T? loaded<T>(string name) where T : class => LoadAssetManager.getLoadAssetObject<T>(StoryNames.keyOf(name));

    // Only in the story itself: the loading screen, which is still there, has objects of the same names.
    private SceneObject? find(string? name) => name == EndTrack ? holder.Parent : holder.Subtree().Find(member => member.Name == name);
}
