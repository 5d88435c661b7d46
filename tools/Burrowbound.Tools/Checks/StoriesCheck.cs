/*
 * Checks the label table, the cutscene and each story file against the assets they name.
 * FindFaults stops at once without the label table, since its labels are the movements that
 * FaultsOf tests each story against. FaultsOf needs a readable story and its timeline, then
 * flattens the images and characters into Element records, which the track checks compare with the
 * timeline. Its helpers return either finished messages or bare phrases, and FaultsOf puts the
 * story's id and a full stop round the phrases.
 */
namespace Burrowbound.Tools;

/// <summary>Every story finds its pictures, tracks, labels and sounds, reaches its end, and can be shown in the theater.</summary>
public sealed class StoriesCheck : IContentCheck
{
    private static readonly string[] SceneObjects = [StoryCanvas.EndTrack, "Stage", "BackGrand", "Animal", "Screen", "Effect"];
    /// <summary>
    /// These join the stages' own story ids in the list of stories that must have a file.
    /// </summary>
    private static readonly string[] FixedStories = ["ct0000", "ct0001", "ct0702"];
    private static readonly Vector2 ThumbnailSize = new(480, 270);

    public IEnumerable<string> FindFaults(ContentLibrary content)
    {
        if (content.Record<LabelAnimationList.LabelAnimationData>(LabelAnimationList.AssetKey)?._animationInfos is not { } table)
            return [$"{LabelAnimationList.AssetKey}: there is no such label table."];

        string[] movements = [.. table.Select(entry => entry._labal)];
        string[] named = [.. FixedStories, .. content.Catalogue()._list.SelectMany(world => world._stageDatas)
            .Select(stage => stage._storyID).Where(id => id != "")];
        // Except compares sets, so a missing story that several stages play is reported once.
        return
        [
            .. named.Except(Stories.IdsIn(content)).Select(id => $"{id}: the game plays this story, but there is no such file."),
            .. FaultsOfCutscene(content),
            .. table.Where(entry => entry._easyAnim.Concat<TweenKey>(entry._easyAnimRotation).Concat(entry._easyAnimScale)
                    .Any(key => key._animTime <= 0))
                .Select(entry => $"{LabelAnimationList.AssetKey}: a key of \"{entry._labal}\" takes no time."),
            .. Stories.IdsIn(content).SelectMany(id => FaultsOf(content, id, movements)),
        ];
    }

    /// <summary>
    /// Gives up early when the story or its timeline cannot be read, because the later checks use
    /// both; Require then words the fault for the timeline.
    /// </summary>
    private static IEnumerable<string> FaultsOf(ContentLibrary content, string id, string[] movements)
    {
        if (content.Record<StoryCanvas.StoryData>(id) is not { } story)
            return [$"{id}: this is not a story file."];
        if (content.Asset<Timeline>(story._playableData._playable) is not { } timeline)
            return content.Require<Timeline>(id, story._playableData._playable);

        var elements = ElementsOf(story);
        // Only the English list is searched for titles. TextsCheck compares the keys of the two
        // languages, so a title missing from the other one shows up there.
        var titles = content.Record<LocalizeInfoList>("story_localize_list_en")?._list ?? [];
        // These are phrases without an id or a full stop, both of which are added in the return
        // below. The empty movement name is let through, as it names no entry of the label table.
        IEnumerable<string> faults =
        [
            .. story._animalDatas.SelectMany(animal => FaultsOfCharacter(content, animal)),
            .. elements.CountBy(element => element.Name).Where(uses => uses.Value > 1).Select(uses => $"\"{uses.Key}\" names two elements"),
            .. elements.SelectMany(element => element.Movements).Except([.. movements, ""])
                .Select(movement => $"the label table has no \"{movement}\""),
            .. FaultsOfTracks(story._playableData, timeline, elements),
            .. FaultsOfSounds(content, story._playableData, timeline),
            .. titles.Exists(title => title._key == StoryNames.titleKeyOf(id)) ? [] : new[] { "it has no title" },
        ];
        // FaultsOfAssets and Require are already given the id. A missing thumbnail fails the size
        // pattern, so it is reported as missing and not also as the wrong size.
        return
        [
            .. FaultsOfAssets(content, id, story),
            .. content.Require<Sprite>(id, StoryNames.thumbnailOf(id)),
            .. content.Asset<Sprite>(StoryNames.thumbnailOf(id)) is { Size: var size } && size != ThumbnailSize
                ? new[] { $"{id}: its thumbnail is {size.X} × {size.Y}, not 480 × 270." }
                : [],
            .. faults.Select(fault => $"{id}: {fault}."),
        ];
    }

    /// <summary>
    /// An image's fade label counts among its labels, so a clip on the image's track may name it;
    /// characters have only their animation labels.
    /// </summary>
    private static Element[] ElementsOf(StoryCanvas.StoryData story) =>
    [
        .. story._backGrandDatas.Concat(story._screenDatas).Concat(story._effectDatas).Select(image => new Element(
            image._name,
            [.. image._labelAnimation.Select(entry => entry._label), image._labelFade._label],
            [.. image._labelAnimation.Select(entry => entry._animName)])),
        .. story._animalDatas.Select(animal => new Element(
            animal._name,
            [.. animal._labelAnimation.Select(entry => entry._label)],
            [.. animal._labelAnimation.Select(entry => entry._animName)])),
    ];

    private static IEnumerable<string> FaultsOfAssets(ContentLibrary content, string id, StoryCanvas.StoryData story)
    {
        string[] images = [.. story._backGrandDatas.Concat(story._screenDatas).Concat(story._effectDatas).Select(image => image._name)];
        // Templates are required as nodes and the other images as sprites, except plain
        // rectangles, which need no asset. Each test of a template is applied to its own kind of
        // image, and screens are put to neither.
        string[] templates =
        [
            .. story._backGrandDatas.Select(image => image._name).Where(StoryNames.isTemplate),
            .. story._effectDatas.Select(image => image._name).Where(StoryNames.isEffectTemplate),
        ];
        string[] sprites = [.. images.Except(templates).Where(name => !StoryNames.isPlainRectangle(name)).Select(StoryNames.keyOf)];
        string[] skeletons = [.. story._animalDatas.Select(animal => StoryNames.keyOf(animal._name))];
        // The last check compares what the story needs with what the loading scene is told to
        // load, so an asset that exists can still be a fault. The effect skeletons are excused
        // from it.
        return
        [
            .. content.Require<Node>(id, templates),
            .. content.Require<Sprite>(id, sprites),
            .. content.Require<SkeletonData>(id, skeletons),
            .. sprites.Concat(skeletons).Except(StoryNames.assetsOf(story)).Except(StoryScene.effectSkeletons)
                .Select(key => $"{id}: the loading scene would not load \"{key}\"."),
        ];
    }

    /// <summary>The cutscene moves only the objects of its scene, and sends the signal that returns the player to placing.</summary>
    private static IEnumerable<string> FaultsOfCutscene(ContentLibrary content)
    {
        const string name = EncountPlayable.CutsceneName;
        if (content.Asset<Timeline>(name) is not { } timeline)
            return [$"{name}: there is no such timeline."];
        // Only the first signal on the track is looked at. With no track or no signal, end is null
        // and fails the pattern below; a signal exactly at the timeline's duration passes.
        var end = Array.Find(timeline.Tracks, track => track.Name == "EndSignal")?.Markers.OfType<SignalMarker>().FirstOrDefault();
        return
        [
            .. timeline.Tracks.Select(track => track.Name).Except(EncountScene.movedObjects)
                .Select(track => $"{name}: the cutscene has no object \"{track}\"."),
            .. end is { Signal: EncountScene.EndSignal } && end.Time <= timeline.Duration
                ? []
                : new[] { $"{name}: it never sends {EncountScene.EndSignal}." },
        ];
    }

    private static IEnumerable<string> FaultsOfCharacter(ContentLibrary content, StoryCanvas.AnimalData animal)
    {
        // FaultsOfAssets reports a missing skeleton under the same key, so nothing is added here.
        if (content.Asset<SkeletonData>(StoryNames.keyOf(animal._name)) is not { } skeleton)
            return [];
        var animations = animal._labelAnimation.Select(entry => entry._animationId).Append(animal._infoanimetion);
        // The length test covers only the labels' skins: a skin "0" on a label is passed over, but
        // the same "0" as the character's own _skin is looked up. Empty names are dropped in the
        // next statement.
        var skins = animal._labelAnimation.Select(entry => entry._skin).Where(skin => skin.Length > 1).Append(animal._skin);
        return animations.Except(skeleton.Animations.Keys).Concat(skins.Except(skeleton.SkinNames)).Where(name => name != "")
            .Select(name => $"{animal._name} has no animation or skin \"{name}\"");
    }

    /// <summary>
    /// The story's _tracks and the timeline are compared in two directions: each listed track needs
    /// an element or a scene object, and each timeline track must be listed. A clip needs an
    /// element named like its track that has the clip's label, so a clip on "Stage" is a fault
    /// unless an element has that name and label.
    /// </summary>
    private static IEnumerable<string> FaultsOfTracks(StoryCanvas.PlayableData playable, Timeline timeline, Element[] elements) =>
    [
        .. playable._tracks.Except([.. elements.Select(element => element.Name), .. SceneObjects])
            .Select(name => $"the track \"{name}\" has no object"),
        .. timeline.Tracks.Select(track => track.Name).Except(playable._tracks).Select(name => $"_tracks lacks \"{name}\""),
        .. from track in timeline.Tracks
           from clip in track.Clips
           where !Array.Exists(elements, element => element.Name == track.Name && element.Labels.Contains(clip.Name))
           select $"{track.Name} has no label \"{clip.Name}\"",
        .. StoryCanvas.endSignalOf(timeline) is null ? new[] { "its timeline reaches no end signal" } : [],
    ];

    private static IEnumerable<string> FaultsOfSounds(ContentLibrary content, StoryCanvas.PlayableData playable, Timeline timeline)
    {
        foreach (var marker in timeline.Markers.OfType<SoundMarker>())
        {
            bool isMusic = marker._sound.StartsWith("bgm_", StringComparison.Ordinal);
            // Music must have the BGM mode and not the SE mode, and other sounds the reverse. For
            // "bgm_x" isMusic is true, so a marker with both modes or neither is a fault.
            if (content.Asset<AudioClip>(marker._sound) is null)
                yield return $"there is no sound \"{marker._sound}\"";
            else if (marker.isBGMMode() != isMusic || marker.isSEMode() == isMusic)
                yield return $"\"{marker._sound}\" is not sent to the player that has it";
            // This is tested even when the clip is missing, so one marker can give two faults.
            if (!playable._soundName.Contains(marker.getSound()))
                yield return $"_soundName lacks \"{marker.getSound()}\"";
        }
    }

    /// <summary>
    /// Labels are matched with the clips of the timeline, Movements with the label table.
    /// </summary>
    private sealed record Element(string Name, string[] Labels, string[] Movements);
}
