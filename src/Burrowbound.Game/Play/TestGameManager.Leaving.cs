namespace Burrowbound.Game;

public sealed partial class TestGameManager
{
    public void leaveFor(string nextScene, object? argument)
    {
        lockEveryButton();
        changeSceneThroughLoad(nextScene, argument);
    }

    /// <summary>Leaves a cleared stage, after the advert if one is due. The next scene is told which stage it was.</summary>
    public void leaveAfterAdvert(string nextScene)
    {
        lockEveryButton();
        InterstitialAD.getInstance().leaveClearedStage(() => changeSceneThroughLoad(nextScene, _playStageName));
    }

    // A second press must neither leave again nor spend a second stamina point.
    private void lockEveryButton() =>
        _uiGroupList.ForEach(group => group._uiManager!.Require<SwitchButton>().switchCanPushButton(false));
}
