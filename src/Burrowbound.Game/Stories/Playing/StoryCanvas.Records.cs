/*
 * Describes a story as plain data: its elements, their poses and colours, and the timeline that
 * moves them. StoryObject.loadStoryData walks a StoryData list by list, and StoryCanvas builds an
 * object from each element entry. Names join the parts, since tracks, hidden backgrounds and front
 * elements refer to built objects by name.
 */
namespace Burrowbound.Game;

// The story file. Its keys are these fields, in this order.
public sealed partial class StoryCanvas
{
    public sealed class StoryData
    {
        public int version;
        public List<ImageData> _backGrandDatas = [];
        public List<AnimalData> _animalDatas = [];
        public List<ImageData> _screenDatas = [];
        public List<ImageData> _effectDatas = [];
        public PlayableData _playableData = new();
        public BackGrandData _backGrandDataAdd = new();
        public List<FolderLayer> _folderLayers = [];
    }

    public sealed class ImageData
    {
        public string _name = "";
        public StoryTransform _storyTransform = new();
        public StoryImage _storyImage = new();
        public List<LabelAnimation.LabelAnimationInfo> _labelAnimation = [];
        public LabelFade.LabelFadeInfo _labelFade = new();
    }

    public sealed class AnimalData
    {
        public string _name = "";
        public StoryTransform _storyTransform = new();
        public StoryImage _storyImage = new();
        public string _skin = "";
        public string _infoanimetion = "";
        public List<SpineLabelAnimation.SpineAnimationInfo> _labelAnimation = [];
    }

    /// <summary>The screen is flat: of the rotation only z counts, of the others only x and y.</summary>
    public sealed record StoryTransform
    {
        public Vector3 _pos;
        public Vector3 _rotation;
        public Vector3 _scale;
        public Vector2 _pivot;
        public Vector2 _delta;
    }

    /// <summary>
    /// A record, so that StoryElement can make a changed copy with a with-expression and leave the
    /// loaded entry as it was.
    /// </summary>
    public sealed record StoryImage
    {
        public string _image = "";
        public Color _color;
    }

    public sealed class PlayableData
    {
        public string _playable = "";
        public List<string> _tracks = [];
        public List<string> _soundName = [];
    }

    public sealed class BackGrandData
    {
        public List<string> _hiddenBackGrand = [];
        /// <summary>
        /// The three front lists are read by the same index: with 3 names and 2 positions, the
        /// third element gets a zero position.
        /// </summary>
        public List<string> _frontBackGrand = [];
        public List<string> _fronttBackGrandFolder = [];
        public List<Vector3> _frontPos = [];
    }

    public sealed class FolderLayer
    {
        /// <summary>
        /// Applies to a folder whose name it contains, so "BackGrandFolder" would serve
        /// "BackGrand".
        /// </summary>
        public string _folderName = "";
        public int _layerNum;
    }
}
