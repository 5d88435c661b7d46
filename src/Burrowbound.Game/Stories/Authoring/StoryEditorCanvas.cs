/*
 * Carries out what the story panel's buttons ask for, on the holder kept in _storyObject. Loading
 * picks that holder, saving converts it to text and writes it, and soundLoad registers the effects
 * of the timeline that the panel has set.
 */
namespace Burrowbound.Game;

/// <summary>The buttons of the story tools: pick the holder to save, write its story, and hear a timeline's effects.</summary>
public sealed class StoryEditorCanvas : Component
{
    public Director? _playableSoundLoad;
    public LabelAnimationList _labelAnimationList = null!;
    public StoryObject _storyObject = null!;
    public bool _loadStoryClear = true;

    public StoryObject getStoryObject() => _storyObject;

    /// <summary>True when the story file was written.</summary>
    public bool saveStoryButton(string id)
    {
        // AuthoringFolder.write would refuse such a name silently; checking here logs a reason and
        // keeps the label table from being written as well.
        if (!AuthoringFolder.isPlainName(id))
        {
            Run.Log.Error($"Story：「{id}」はストーリーの名前になりません");
            return false;
        }
        _labelAnimationList.save();
        bool written = AuthoringFolder.write(id, Records.Write(_storyObject.convertStoryData(), pretty: true));
        if (written)
            Run.Log.Info("Story：保存完了");
        return written;
    }

    public void loadStoryButton(SceneObject holder)
    {
        // Clearing comes before the caller fills the holder; done afterwards, it would wipe the
        // new story.
        if (_loadStoryClear)
            Run.Scenes.Find("StoryObject")?.Get<StoryObject>()?.clearStoryData();
        _storyObject = holder.Require<StoryObject>();
        Run.Log.Info("Story：読み込み完了");
    }

    public void soundLoad()
    {
        if (_playableSoundLoad?.Timeline is not { } timeline)
            return;
        foreach (var marker in timeline.Markers.OfType<SoundMarker>().Where(marker => StoryNames.isNumberedSound(marker.getSound())))
        {
            // addSound keeps the first clip of a key, so loading a story again adds no duplicates.
            SoundManager.getInstance().getSEPlayer().addSound(marker.getSound(), marker.getAudioClip());
            Run.Log.Info("Story: sound_" + marker.getSound());
        }
    }
}
