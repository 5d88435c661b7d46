namespace Burrowbound.Game;

/// <summary>One screen or popup of a scene, on its controller's stack.</summary>
public abstract class SceneState
{
    /// <summary>Whether the advertising banner is shown while this state is on top.</summary>
    public virtual bool showsBanner => false;

    public virtual void start(ManagerBehaviourBase gameManager) { }

    public virtual void update(ManagerBehaviourBase gameManager) { }

    public virtual void end(ManagerBehaviourBase gameManager) { }
}

/// <summary>The advertising banner, as the scene controllers and the loading scene switch it.</summary>
public interface IBanner
{
    void displayBannerAD(bool display);
}
