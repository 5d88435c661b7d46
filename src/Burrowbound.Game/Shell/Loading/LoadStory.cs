/*
 * Loads a story's record by its id, then the assets that the record names; a missing record skips
 * the story.
 */
namespace Burrowbound.Game;

public sealed class LoadStory : LoadNeedAsset
{
    protected override void requestAssets(NextSceneData data)
    {
        // Before a stage the argument is a NextSceneData, so the id comes from STORY_DATA.
        string id = data._nextArg as string ?? CommonData.getInstance().getData("STORY_DATA");
        if (id == "")
            giveUp();
        else
            request([id], () => requestElements(id));
    }

    private void requestElements(string id)
    {
        if (LoadAssetManager.getLoadRecord<StoryCanvas.StoryData>(id) is { } story)
        {
            request(StoryNames.assetsOf(story), () => finishLoad());
            return;
        }
        Run.Log.Warning($"ストーリー{id}がないため飛ばします");
        skipStory();
    }
}
