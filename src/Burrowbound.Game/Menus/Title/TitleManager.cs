namespace Burrowbound.Game;

/// <summary>The controller of the scene "Title".</summary>
public class TitleManager : ManagerBehaviourBase
{
    private bool onClick;

    private static SaveDataManager save => SaveDataManager.getInstance();

    public void goStageSelect()
    {
        if (onClick || getNowState() is not Title)
            return;
        if (!save.getSavedAge())
        {
            changeState(new AgeSetting(), true);
            return;
        }

        onClick = true;
        getUIManager("TitleUI").Require<SwitchButton>().switchCanPushButton(false);
        SoundManager.getInstance().getSEPlayer().play("skin_set");
        storyCheck();
        loadAndChangeScene();
    }

    protected override void OnStart()
    {
        // No difficulty here: a stage select seen before leaves its frames behind.
        PopupSetting._commonColorMode = PopupSetting.ColorMode.Normal;
        start(new Title());
        var common = getUIManager("TitleCommonUI");
        common.setActive(true);
        common.Require<Label>("VersionText").Text = "Ver." + GameLauncher.Version;
        SoundManager.getInstance().getBGMPlayer().play("title", loop: true);
    }

    private static void storyCheck()
    {
        if (save.isStoryPlayedData(StoryManager.Opening) || save.getClearStageNumber(1, 1))
            return;
        CommonData.getInstance().setData("STORY_DATA", StoryManager.Opening);
        CommonData.getInstance().setData("STORY_EVENT", "true");
    }

    // The loading scene shows the player's rabbit from its first frame, so that is loaded here.
    private void loadAndChangeScene() => LoadRequestManager.getInstance().requestLoad(save.getSkeletonDataName(), Owner, () =>
        InstanceAnimal.loadBalloonAsset(save.getSkinName(), Owner, () => changeSceneThroughLoad("StageSelect")));

    // Nested, because at the top level its name would hide the theme's Title.
    public class Title : SceneState
    {
        public override void start(ManagerBehaviourBase gameManager) => gameManager.getUIManager("TitleUI").setActive(true);
    }
}

public class TitleMenu() : ScreenState("TitleMenuUI", "TitleUI");

public class TitleMenuButton : ScreenButton<TitleMenu>;
