namespace Burrowbound.Game;

/// <summary>One cutscene of a catch: its director, the two characters and what some rabbits wear.</summary>
public sealed class EncountData : Component
{
    public Director _playable = null!;
    public CreateData _skeletonGraphicCreateDataRabbit = new();
    public CreateData _skeletonGraphicCreateDataEnemy = new();
    private readonly List<CreateDataItem> _skeletonGraphicCreateDataItem = [];

    /// <summary>Setting adds to the list.</summary>
    public IEnumerable<CreateDataItem> CreateDataItems
    {
        get => _skeletonGraphicCreateDataItem;
        set => _skeletonGraphicCreateDataItem.AddRange(value);
    }

    // Opened straight from the command line, the cutscene plays for its default pair.
    protected override void OnStart() => Run.Scenes.Find("LoadEncount")?.Get<EncountPlayable>()?.debugEncount(this);

    /// <summary>A character, as it stands when the cutscene starts.</summary>
    public sealed record CreateData
    {
        /// <summary>"default" stands for whichever rabbit or hunter the developer has not chosen.</summary>
        public string _objId = "default";

        public string _skinName = "";
        public string _animation = "";
        public Vector3 _pos;
        public Vector3 _scale = Vector3.One;
        public int _orderinLayer;
    }

    /// <summary>What a rabbit skin wears in front of the rabbit and behind it, by skeleton key.</summary>
    public sealed record CreateDataItem(string _objId, string? _frontItem, string? _breakItem);
}
