/*
 * Shows which difficulty the board is on and, when pushed, reloads the board in the other one at
 * its first stage.
 */
namespace Burrowbound.Game;

/// <summary>Switches the board between the normal and the hard stages of its world.</summary>
public class LevelSelectButton : GameButton
{
    public Image _buttonImage = null!;
    public Sprite? _normalSprite, _hardSprite;

    private StageSelectManager manager => (StageSelectManager)_gameManager;

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        _buttonImage.Sprite = manager._isHardSelect ? _hardSprite : _normalSprite;
    }

    public override void onButton()
    {
        // A world without stages of the other difficulty leaves the push without effect or sound.
        if (manager._worldList.getStageInfos(manager._isSelectWorldNumber, !manager._isHardSelect) is not [var first, ..])
            return;
        playPushSE(true);
        StageSelectManager.reloadAt(manager._isSelectWorldNumber, first._no);
    }
}
