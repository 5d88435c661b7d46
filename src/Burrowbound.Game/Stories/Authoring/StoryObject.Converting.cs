namespace Burrowbound.Game;

public sealed partial class StoryObject
{
    /// <summary>The background changes that the story was built with, which live on the holder rather than on a background.</summary>
    private StoryCanvas.BackGrandData _builtBackGrandDataAdd = new();

    public StoryCanvas.StoryData convertStoryData()
    {
        var storyCanvas = new StoryCanvas(Owner);
        return new()
        {
            _backGrandDatas = storyCanvas.setImageDataObject(_backgrandObject),
            _animalDatas = storyCanvas.setSpineDataObject(_animalObject),
            _screenDatas = storyCanvas.setImageDataObject(_screenObject),
            _effectDatas = storyCanvas.setImageDataObject(_effectObject),
            _playableData = StoryCanvas.setPlayableData(_playableObject),
            _backGrandDataAdd = StoryCanvas.setBackGrandData(_backgrandObject) ?? _builtBackGrandDataAdd,
            _folderLayers = StoryCanvas.ConvertLayerData(elementFolders),
        };
    }
}
