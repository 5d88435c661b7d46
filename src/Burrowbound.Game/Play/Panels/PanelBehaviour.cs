namespace Burrowbound.Game;

/// <summary>One panel of the board. As it stands it is plain ground; the kinds add what they do to the animals.</summary>
public partial class PanelBehaviour : Component
{
    /// <summary>The tag of every panel's object.</summary>
    public const string Tag = "Ground";

    public float _startPassAnimationTime;
    public PassInfo _passInfo = new();

    /// <summary>The sounds that this panel plays, its landing sound first.</summary>
    public string[] _loadLandingSEKeys = [];

    private bool _isPreset;

    public string _assetID { get; private set; } = "";
    public int _no { get; private set; } = -1;

    /// <summary>An animal starts here.</summary>
    public bool _putAnimal { get; private set; }

    /// <summary>An item lies here at the start.</summary>
    public bool _putItem { get; private set; }

    /// <summary>By <see cref="Dir"/>: the neighbour that a route leads to, or -1.</summary>
    public int[] _connectPanelNo { get; private set; } = [-1, -1, -1, -1];

    protected PanelManager _panelManager { get; private set; } = null!;
    protected RendererControl _rendererControl { get; private set; } = null!;
    protected List<PartsBehaviour> _parts { get; private set; } = [];
    protected AnimalsManager _animalManager => _panelManager._gameManager._animalsManager;

    /// <summary>Every panel hears each step's start and end, after the animals.</summary>
    public virtual void turnEvent(StepTiming timing) { }

    public virtual void passEvent(StepTiming timing, Animal animal) { }

    /// <summary>Undoes whatever a walk did to the panel.</summary>
    public virtual void resetStatus() { }

    /// <summary>Whether this panel's side and the facing side of its neighbour are both open.</summary>
    public virtual bool canPassFromDir(bool fryAnimal, Dir PassDir, PassInfo nextToPanelPassInfo) =>
        _passInfo.isOpen(fryAnimal, PassDir) && nextToPanelPassInfo.isOpen(fryAnimal, PassDir.opposite());

    public virtual bool canPassFromAnimal(Animal animal) =>
        animal.getCountGimmickAction(this, StepTiming.TryPass) || _passInfo.admits(animal);

    /// <summary>A panel keeps the first number that it is given.</summary>
    public void setNo(int no)
    {
        if (_no == -1)
            _no = no;
        _parts.ForEach(part => part.setPanelNo(_no));
    }

    public void setPanelManager(PanelManager panelManager) => _panelManager = panelManager;

    public void enablePresetFlg() => _isPreset = true;

    public void setPutAnimal(Animal? animal) => _putAnimal |= animal is not null;

    public void setPutItem(ItemBehaviour? item) => _putItem |= item is not null;

    public void setConnectPanelNo(int[] connectNo)
    {
        if (connectNo.Length == Dirs.Count)
            _connectPanelNo = connectNo;
    }

    public int connectionTo(Dir dir) => _connectPanelNo[(int)dir];

    public RendererControl GetRendererControl() => _rendererControl;

    public PassInfo getPassInfo() => _passInfo;

    /// <summary>The player placed this panel, and may pick it up again.</summary>
    public bool isCanSelect() => !_isPreset && PanelTemplates.isGimmick(_assetID);

    /// <summary>A gimmick may be dropped here, unless something starts on the panel.</summary>
    public bool isCanTarget() => (!_isPreset && _assetID == PanelTemplates.FreeGround) || isCanSelect();

    /// <summary>The panels that this one's routes lead to, whether or not a route leads back.</summary>
    public List<PanelBehaviour> getNextToPanels() =>
        [.. _connectPanelNo.Select(_panelManager.getPanel).OfType<PanelBehaviour>()];

    /// <summary>The connected panels with no closed side in between.</summary>
    public List<PanelBehaviour> getNextPanels(bool fryAnimal) =>
    [
        .. from dir in Enum.GetValues<Dir>()
           let next = _panelManager.getPanel(connectionTo(dir))
           where next is not null && canPassFromDir(fryAnimal, dir, next._passInfo)
           select next,
    ];

    protected static PassInfo? rulesOf(string id, IReadOnlyList<PanelTemplate> prefabList) =>
        prefabList.FirstOrDefault(template => template._id == id)?._passInfo;

    protected override void OnCreate()
    {
        _assetID = StageDataIO.idOf(Name[2..]);
        _rendererControl = Require<RendererControl>();
        _parts = Owner.GetAllBelow<PartsBehaviour>();
    }
}
