/*
 * Spawns the stage's animals from the loaded list and returns them to their starting places for a
 * new try. loadStageData has to come before OnStart, which spawns from the list once, and
 * setPerformanceAction after it, since it hands the performances to animals that already exist.
 * The animals and the destination groups kept here are what the step logic works on, and the
 * groups are shared with the encounters.
 */
namespace Burrowbound.Game;

/// <summary>The stage's animals: makes them, and puts them back for every try.</summary>
public sealed partial class AnimalsManager : Component
{
    public PanelManager _panelManager = null!;
    public SceneObject _animalParentObject = null!;
    /// <summary>
    /// Despite the name, this is the length of a step in seconds, so a larger value is slower. At
    /// 0.7, with the template's 0.2 before and 0.1 after the move, 0.4 seconds remain for the
    /// movement itself.
    /// </summary>
    public float _animalsMoveSpeed = 0.5f;
    public Vector2 _animalsOffset;
    public float _normalAnimalHeight = 0.75f;
    public float _bigAnimalHeight = 1.25f;

    /// <summary>
    /// The animals of _initDatas with the player last. The live list is rebuilt in this order, so
    /// it also decides who acts first in a step.
    /// </summary>
    private readonly List<Animal> _animals = [];
    private readonly List<InitData> _initDatas = [];
    private List<FileInfo> _spawnAnimalList = [];
    private List<PresetInfo.SkinPreset> _presetSkinList = [];
    private ItemManager _itemManager = null!;
    private Encounters? _encounters;

    public Rabbit _player { get; private set; } = null!;

    /// <summary>In the order of the stage file.</summary>
    public IEnumerable<Animal> getAnimals() => _initDatas.Select(start => start.Animal);

    public AnimalState getPlayerState() => _player._state;

    public int getPlayerNumWalk() => _player._numWalk;

    /// <summary>
    /// Hands out the list itself, so changes made to it before OnStart alter what is spawned.
    /// </summary>
    public List<FileInfo> getSpawnData() => _spawnAnimalList;

    public void loadStageData(StageDataIO.AnimalSpawnData data, List<PresetInfo.SkinPreset> presetList) =>
        (_spawnAnimalList, _presetSkinList) = (data._list, presetList);

    public void setPerformanceAction(TestGameManager manager)
    {
        var encounters = _encounters = new Encounters(manager, _panelList, Owner.Add(new CatchCutscene(manager)));
        var goal = new PerformInfo(() => _player, _ =>
        {
            manager.lockPlayButtons();
            manager._goalParticle.startSideParticle();
        });
        foreach (var animal in _animals)
            animal.setPerformanceAction(encounters.performanceOf(animal), animal == _player ? goal : null);
    }

    public void startFallPlayer(ManagerBehaviourBase manager, Action? landed = null) =>
        StartRoutine(_player.startFall(manager, landed));

    /// <summary>
    /// Also makes the first placement, when there are no encounters yet. The position is set before
    /// setInit, which looks for the panel under the animal's feet. The live list is collected last,
    /// once setInit has made dead and arrived animals Normal again.
    /// </summary>
    public void resetAnimals()
    {
        _encounters?.reset();
        _panelList.clear();
        foreach (var (animal, position, dir) in _initDatas)
        {
            animal.Owner.Position = position;
            animal.setInit(dir, _itemManager);
        }
        collectLiveAnimals();
    }

    protected override void OnStart()
    {
        _itemManager = Owner.Scene.Require<ItemManager>();
        _spawnAnimalList.ForEach(spawnAnimal);
        // The rabbit goes last, so a hunter arriving in the same frame opens the cutscene first.
        _animals.AddRange(getAnimals().OrderBy(animal => animal._isPlayer));
        resetAnimals();
    }

    /// <summary>
    /// An entry with an unknown panel or species is skipped. The stage needs a player's rabbit, as
    /// _player is used elsewhere without a check.
    /// </summary>
    private void spawnAnimal(FileInfo info)
    {
        if (_panelManager.getPanel(info._panelNo) is not { } panel || AnimalTemplate.find(info._animalID) is not { } template)
            return;
        // Species and skin are decided separately: "0000_0001" is still a rabbit, because only its
        // first four characters pick the template, but it gets a preset skin and cannot become the
        // player.
        string skeletonKey = info.isPlayerSkin
            ? SaveDataManager.getInstance().getSkeletonDataName()
            : "an" + PresetInfo.getName(template.Id, _presetSkinList);
        var position = panel.Owner.Position + _animalsOffset;
        var skeleton = LoadAssetManager.getLoadAssetObject<SkeletonData>(skeletonKey);
        var animal = InstanceAnimal.InstanceSkeletonAnimation(template.node(), skeleton, "front_R", _animalParentObject, position)
            .Require<Animal>();
        if (animal is Rabbit rabbit)
        {
            InstanceAnimal.InstanceBalloon(rabbit.Require<SkeletonRenderer>(), skeletonKey, noLoad: true);
            if (_player is null && info.isPlayerSkin)
                (_player, rabbit._isPlayer) = (rabbit, true);
        }
        animal._sprManager.setPlayEndEvent();
        animal._moveSpeed = _animalsMoveSpeed;
        // Must equal the offset added to the position above, because the animal subtracts it to
        // find its panel.
        animal._offset = _animalsOffset;
        animal._height = animal.has(AnimalAttribute.Big) ? _bigAnimalHeight : _normalAnimalHeight;
        panel.setPutAnimal(animal);
        _initDatas.Add(new(animal, position, info._dir));
    }

    /// <summary>An animal as the stage file stores it.</summary>
    public sealed class FileInfo
    {
        public int _panelNo;
        public string _animalID = "";
        public Dir _dir;

        /// <summary>It wears the equipped skin, and the first such rabbit is the player's.</summary>
        internal bool isPlayerSkin => _animalID is "0000" or "0000_0000";
    }

    private readonly record struct InitData(Animal Animal, Vector2 Position, Dir Dir);
}
