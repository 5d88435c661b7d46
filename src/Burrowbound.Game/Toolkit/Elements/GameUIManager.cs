namespace Burrowbound.Game;

/// <summary>A UI group: one canvas and the elements on it.</summary>
public sealed class GameUIManager : Component
{
    public List<GameUI> _gameUIList { get; private set; } = [];

    /// <summary>Elements on switched-off objects are passed over, and so are those made later.</summary>
    public void init(ManagerBehaviourBase gameManager)
    {
        _gameUIList = Owner.GetAllBelow<GameUI>();
        _gameUIList.ForEach(element => element.setInit(gameManager));
    }

    /// <summary>The first element on an object of that name.</summary>
    public GameUI? getUI(string scriptName) => _gameUIList.Find(element => element.Name == scriptName);

    /// <summary>The first element of that class, which the group is known to hold.</summary>
    public T getUI<T>() where T : GameUI =>
        _gameUIList.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"{Owner} holds no {typeof(T).Name}.");

    public void setActive(bool active) => Owner.Active = active;

    public void resetUI() => _gameUIList.ForEach(element => element.reset());

    /// <summary>Brings back the popup and the backdrop that this group's own popup covers.</summary>
    public void endOverlap()
    {
        Owner.GetBelow<PopupSetting>()?.endHideOverlapAnimation();
        Owner.GetBelow<UIBackground>()?.endOverlapState();
    }
}
