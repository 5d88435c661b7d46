namespace Burrowbound.Game;

/// <summary>A piece of a screen. It acts through the scene controller that built its group.</summary>
public class GameUI : Component
{
    public ManagerBehaviourBase _gameManager = null!;

    public virtual void setInit(ManagerBehaviourBase gameManager) => _gameManager = gameManager;

    public virtual void reset() { }
}
