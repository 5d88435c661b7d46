namespace Burrowbound.Game;

/// <summary>Opens the skin screen, and carries a mark while an unlocked skin has not been looked at.</summary>
public sealed class SkinSelectButton : ScreenButton<SkinSelect>
{
    public SceneObject _noticeObj = null!;

    protected override void OnShow() =>
        _noticeObj.Active = SkinDatas.read()._list.Exists(skin => skin.isStageCleared && skin.isNew);
}
