/*
 * Turns the scene objects of a story back into the records that a story file is made of. Images
 * and animals share one path: convertAll takes the elements that elementsOf finds for a folder,
 * passes each one's components to the matching converter, then writes the name into the result.
 * The timeline, the background and the folder layers are read straight from the objects handed in.
 * The scene is only read here, so a story can be converted while it is on screen.
 */
namespace Burrowbound.Game;

// Back from a built screen to a story file: each element as it was authored, whatever the story has done with it since.
public sealed partial class StoryCanvas
{
    /// <summary>Also the elements that the story has moved into other folders since, at their first places.</summary>
    public List<ImageData> setImageDataObject(SceneObject folder) =>
        convertAll(folder, convertImageData, (data, name) => data._name = name);

    public ImageData convertImageData(IEnumerable<Component> components)
    {
        // Components of other types are passed over, and a part that is missing leaves its field
        // at the record's default.
        var data = new ImageData();
        foreach (var component in components)
        {
            switch (component)
            {
                case StoryElement element:
                    (data._storyTransform, data._storyImage) = (element._storyTransform, element._storyImage);
                    break;
                case LabelAnimation labels:
                    // The spread builds a new collection, so adding to or removing from the
                    // component's own list later does not change the record.
                    data._labelAnimation = [.. labels.getLabelAnimation()];
                    break;
                case LabelFade fade:
                    data._labelFade = fade.getLabelFade();
                    break;
            }
        }
        return data;
    }

    public List<AnimalData> setSpineDataObject(SceneObject folder) =>
        convertAll(folder, convertAnimalData, (data, name) => data._name = name);

    public AnimalData convertAnimalData(IEnumerable<Component> components)
    {
        var data = new AnimalData();
        foreach (var component in components)
        {
            // An animal's element also supplies its skin and animation, which convertImageData
            // does not take over.
            if (component is StoryElement element)
                (data._storyTransform, data._storyImage, data._skin, data._infoanimetion) =
                    (element._storyTransform, element._storyImage, element._skin, element._animation);
            else if (component is SpineLabelAnimation labels)
                data._labelAnimation = [.. labels.getSpineLabelAnimation()];
        }
        return data;
    }

    /// <summary>The first director in the folder, with the objects it binds and the sounds of its markers.</summary>
    public static PlayableData setPlayableData(SceneObject folder)
    {
        // Only direct children are searched, and a folder without a director gives an empty record
        // instead of null.
        if (folder.Children.Select(child => child.Get<Director>()).FirstOrDefault(found => found is not null) is not { } director)
            return new();
        // Distinct lists a sound once however many markers use it: markers for a, b and a give a,
        // b. A director without a timeline gives no sounds.
        return new()
        {
            _playable = director.Name,
            _tracks = [.. director.Bindings.Keys],
            _soundName = [.. (director.Timeline?.Markers ?? []).OfType<SoundMarker>().Select(marker => marker.getSound()).Distinct()],
        };
    }

    /// <summary>From a background that adapts itself, else as the story was given it.</summary>
    public static BackGrandData? setBackGrandData(SceneObject folder) =>
        folder.Children.FirstOrDefault(child => child.Name.Contains("bg", StringComparison.Ordinal) && child.Get<StoryBackGrand>() is not null)
            ?.Get<StoryBackGrand>()!.getBackGrandSetting() is { } info
            ? new()
            {
                _hiddenBackGrand = [.. info._hiddenBackGrandList.Select(hidden => hidden?.Name ?? "")],
                _frontBackGrand = [.. info._frontBackGrandList.Select(front => front._frontBackGrand?.Name ?? "")],
                _fronttBackGrandFolder = [.. info._frontBackGrandList.Select(front => front._folderObject?.Name ?? "")],
                _frontPos = [.. info._frontBackGrandList.Select(front => front._pos)],
            }
            : null;

    /// <summary>
    /// A folder without a Canvas has no sorting order to record, so it is left out and the result
    /// can be shorter than the input.
    /// </summary>
    public static List<FolderLayer> ConvertLayerData(IEnumerable<SceneObject> folders) =>
        [.. folders.Where(folder => folder.Get<Canvas>() is not null)
            .Select(folder => new FolderLayer { _folderName = folder.Name, _layerNum = folder.Require<Canvas>().SortingOrder })];

    /// <summary>
    /// T has no constraint that would offer a name field, so the caller passes in how to set it.
    /// </summary>
    private static List<T> convertAll<T>(SceneObject folder, Func<IEnumerable<Component>, T> convert, Action<T, string> name) =>
    [
        .. elementsOf(folder).Select(element =>
        {
            var data = convert(element.Owner.Components);
            name(data, element.Name);
            return data;
        }),
    ];

    /// <summary>
    /// The search covers the whole tree from the root, hidden objects included, and keeps the
    /// elements whose _folder is this one, because their present parent may be another. Sorting by
    /// _index makes the order independent of where they now hang in the tree.
    /// </summary>
    private static IEnumerable<StoryElement> elementsOf(SceneObject folder) =>
        folder.Root.Subtree(includeHidden: true).Select(member => member.Get<StoryElement>())
            .OfType<StoryElement>().Where(element => element._folder == folder).OrderBy(element => element._index);
}
