namespace Burrowbound.Game;

public sealed partial class TutorialFlow
{
    /// <summary>On the stage select after the first clear of 1-3: skins can be bought with carrots.</summary>
    public List<StepInfo>? getSkinSelect(SceneObject background)
    {
        if (Run.Scenes.Find<StageSelectManager>() is not { } select)
            return null;
        var target = select.getUIManager("StageSelectUI").Owner.Child("SkinSelectButton").Child("ButtonImage");
        var banner = select.getUIManager("StageSelectCommonUI").Owner.GetBelow<BannerAD>(includeHidden: true);
        Routine? moveOn = null;
        List<StepInfo> steps =
        [
            // With nothing to announce there is no announcement to wait for.
            new(false, false, false, WaitUI, () => stateIs<Liberation>(select) || select._announces == false, true, -1f),
            waitUntil(() => stateIs<StageSelect>(select)),
        ];
        if (banner is not null)
            steps.Add(waitUntil(() => showBanner(banner, false)));
        steps.AddRange(
        [
            new(true, true, true, Unmask, always, background, true, new TutorialUnmask.MaskInfo("SkinSelectButton", false, target)),
            // The page says where the skins are, so the lit button takes a press; the tutorial goes on once the player is
            // back from them.
            new(false, true, true, nameof(TutorialHowToPlay), () => stateIs<SkinSelect>(select), "FRIEND"),
            waitUntil(() => stateIs<StageSelect>(select)),

            // The rabbit hops on to the next stage before the text sends the player there, so that its card is the one
            // that Start plays.
            new(false, false, false, WaitUI, () => !(moveOn ??= moveToNextStage(select)).IsRunning, true, -1f),
            text("START_1"),
        ]);
        if (banner is not null)
            steps.Add(waitUntil(() => showBanner(banner, true)));
        return steps;
    }

    private static Routine moveToNextStage(StageSelectManager select)
    {
        CommonData.getInstance().setData("FirstClearMove", "True");
        return select.StartRoutine(select._stageWindow.changeSelectNumberNewClear(0));
    }

    private static bool showBanner(BannerAD banner, bool display)
    {
        banner.displayBannerAD(display);
        return true;
    }
}
