/*
 * Clears the renderers and animals out of the scenes, then splits one stage record between the
 * board, animals, items, gimmick icons, camera and hints. OnStart does both steps, so the record
 * and the world's skins have to be set before it runs. What a manager is handed here is what it
 * later builds from.
 */
namespace Burrowbound.Game;

/// <summary>
/// Deals a stage record out to the managers of the play scene. It starts before they do, and each builds its own part when
/// its turn comes.
/// </summary>
public sealed class StageDataLoader : Component
{
    public string _filename = "";
    public PanelManager? _panelManager;
    public AnimalsManager? _animalManager;
    public ItemManager? _itemManager;
    public GimmickIconManager? _gimmickIconManager;
    public CameraBehaviour? _cameraBehaviour;
    public HintPanelManager? _hintPanelManager;
    public StageDataIO.StageDataBuffer? _createDataBuffer;
    public PresetInfo? _worldSkinPreset;

    public void setStageDataBuffer(StageDataIO.StageDataBuffer buffer) => _createDataBuffer = buffer;

    public void setWorldSkinPreset(PresetInfo preset) => _worldSkinPreset = preset;

    public void destroyStageObjects()
    {
        Run.Scenes.FindAll<RendererControl>().ForEach(renderer => renderer.Owner.Destroy());
        Run.Scenes.FindAll<Animal>().ForEach(animal => animal.Owner.Destroy());
    }

    /// <summary>Stops at the first manager that the scene lacks.</summary>
    public void createStage(StageDataIO.StageDataBuffer? buffer)
    {
        // Without a record nothing is handed out, although OnStart has already cleared the scene.
        if (buffer is null)
            return;
        // An empty preset has no skin entries, so PresetInfo.getName falls back to skin 0000 for
        // every identifier.
        var preset = _worldSkinPreset ?? new();
        // The order matters: the board receives its stage size before the camera step, which asks
        // the board's spawner for a position.
        _ = handTo(_panelManager, "PanelManagerが見つかりません。",
                board => board.loadStageData(buffer._stageSize, buffer._groundPanelData, preset._panelSkinList))
            && handTo(_animalManager, "AnimalManagerが見つかりません。",
                animals => animals.loadStageData(buffer._animalData, preset._animalSkinList))
            && handTo(_itemManager, "ItemManagerが見つかりません", items => items.loadStageData(buffer._itemData, preset._itemSkinList))
            && handTo(_gimmickIconManager, "GimmickIconManagerが見つかりません。", icons => icons.loadStageData(buffer._setPanelData))
            && handTo(_cameraBehaviour, "CameraBehaviourが見つかりません。", _ => setCamera(buffer._cameraData))
            && handTo(_hintPanelManager, "HintPanelManagerが見つかりません。", hints => hints.loadHintData(buffer._hintData));
    }

    /// <summary>
    /// The zoom is stored in tenths, so 45 gives a camera size of 4.5. Both references must be set;
    /// createStage gets here only after handTo has found each of them.
    /// </summary>
    public void setCamera(StageDataIO.CameraData data) =>
        _cameraBehaviour!.loadCameraData(_panelManager!.getGroundPanelSpawner().getPosFromNo(data._panelNo), data._zoom * 0.1f);

    protected override void OnStart()
    {
        destroyStageObjects();
        createStage(_createDataBuffer);
    }

    private static bool handTo<T>(T? manager, string missing, Action<T> hand) where T : class
    {
        if (manager is null)
            Run.Log.Error(missing);
        else
            hand(manager);
        return manager is not null;
    }
}
