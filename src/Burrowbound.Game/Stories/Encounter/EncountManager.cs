namespace Burrowbound.Game;

/// <summary>The controller of the cutscene "Encount_an". It holds no states: it shows its skip button and starts.</summary>
public sealed class EncountManager : ManagerBehaviourBase
{
    public EncountPlayable playable = null!;

    protected override void OnStart()
    {
        createUI();
        if (_uiGroupList.Exists(group => group._name == "EncountUI"))
            getUIManager("EncountUI").setActive(true);
        playable.loadPlayable();
    }
}
