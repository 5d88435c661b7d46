namespace Burrowbound.Game;

public sealed partial class TestGameManager
{
    private bool _isLeaving;

    /// <summary>Changes scene through the loading scene, once.</summary>
    /// <param name="nextScene">Where to go.</param>
    /// <param name="argument">For that scene.</param>
    /// <param name="covered">An advert has just filled the screen, so the board is not shown again in between.</param>
    public void leaveFor(string nextScene, object? argument, bool covered = false)
    {
        if (beginLeaving())
            load(nextScene, argument, covered);
    }

    /// <summary>Leaves a cleared stage, after the advert if one is due. The next scene is told which stage it was.</summary>
    public void leaveAfterAdvert(string nextScene)
    {
        if (!beginLeaving())
            return;
        // TODO(playui): the "GameClear" interstitial
        load(nextScene, _playStageName, covered: false);
    }

    // Every button is locked, so that a second press can neither leave again nor spend a second stamina point.
    private bool beginLeaving()
    {
        if (_isLeaving)
            return false;
        _uiGroupList.ForEach(group => group._uiManager!.Require<SwitchButton>().switchCanPushButton(false));
        return _isLeaving = true;
    }

    private void load(string nextScene, object? argument, bool covered)
    {
        if (covered)
            LoadSceneArgument.addLoadedEventOneTime((_, _) => LoadSceneManager.skipFadeIn());
        changeSceneThroughLoad(nextScene, argument);
    }
}
