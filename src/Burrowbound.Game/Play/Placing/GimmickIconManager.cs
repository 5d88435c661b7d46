namespace Burrowbound.Game;

/// <summary>The icon bar: one icon for each gimmick that the stage offers.</summary>
public sealed class GimmickIconManager : Component
{
    private readonly Dictionary<string, GimmickIconButton> _gimmickIconButtons = [];

    public void loadStageData(StageDataIO.SetPanelData data) => Require<GimmickIconSpawner>().setSpawnData(data);

    /// <summary>The icon of a four-digit identifier, which the stage must offer.</summary>
    public GimmickIconButton getGimmcikIconButton(string id) => _gimmickIconButtons[id];

    /// <summary>None when the stage does not offer the gimmick.</summary>
    public Sprite? getGimmickIconSprite(string id) => _gimmickIconButtons.GetValueOrDefault(StageDataIO.idOf(id))?.getSprite();

    // Asked every frame by the Marks button: the dictionary's own keys, with nothing made.
    public bool offersGimmicks()
    {
        foreach (string key in _gimmickIconButtons.Keys)
        {
            if (key != GimmickIconSpawner.BlankKey)
                return true;
        }
        return false;
    }

    protected override void OnStart() => Require<GimmickIconSpawner>().spawn(_gimmickIconButtons);
}
