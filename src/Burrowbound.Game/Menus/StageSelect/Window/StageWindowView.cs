/*
 * Builds the node tree of the stage window and connects its StageWindow component. The two faces,
 * StageInfo and MoveWorld, are both stretched over the same frame, and each holds a Play and a
 * Lock box of which the component shows one. The set-up finds everything by name, so a name
 * changed in stageFace, wayFace or locked must be changed in the look-ups too.
 */
namespace Burrowbound.Game;

public static class StageWindowView
{
    /// <summary>
    /// Play and Lock share this height, so the content does not jump when one replaces the other.
    /// </summary>
    private const float ContentY = -12, LeftX = -215, RightX = 215;

    public static Node window() =>
        Box("StageWindow", Frame(), stageFace(), wayFace()).Size(1030, 280).With<StageWindow>(window =>
        {
            (window._stageInfoUI, window._moveWorldUI) =
                (displayInfo(window.Owner.Child("StageInfo")), displayInfo(window.Owner.Child("MoveWorld")));
            // Both faces have children with the same names, so these paths start with the name of
            // the face.
            window._stageNumberText = window.Require<LocalizeText>("StageInfo/Title");
            window._moveWorldText = window.Require<LocalizeText>("MoveWorld/Title");
            (window._moveMainWorldTextKey, window._moveExWorldTextKey) = ("TO_WORLD", "TO_EXTRA_WORLD");
            window._moveLockText = window.Require<LocalizeText>("MoveWorld/Lock");
            (window._exWorldNoTextKey, window._hardLockTextKey) = (StageName.ExtraWorldKey, "WORLD_LOCKED_HARD");
            window._arrowImage = window.Require<Image>("Arrow");
            (window._normalPrevArrowColor, window._normalNextArrowColor) = (Theme.Water, Theme.Carrot);
            (window._hardPrevArrowColor, window._hardNextArrowColor) = (Theme.Plum, Theme.Berry);
            // The swipe area is a sibling, so the window needs a parent with a child of that name
            // by the time this runs.
            window._swipeArea = window.Owner.Parent!.Child("SwipeArea");
        });

    private static StageWindow.DisplayUIInfo displayInfo(SceneObject face) => new(face, face.Child("Play"), face.Child("Lock"));

    private static Node stageFace() => Box("StageInfo",
        Title(Text("STAGE_NUMBER", 68), Theme.Berry, 440),
        Box("Play",
            Row(8, well(), well(), well()).At(LeftX, 0),
            ResultGatherCarrot.template(100, 132).At(LeftX, 0),
            startButton().At(RightX, -6)).At(0, ContentY),
        locked("STAGE_LOCKED")).Stretch();

    private static Node wayFace() => Box("MoveWorld",
        Title(Text("TO_WORLD", 52), Theme.Water, 600),
        Box("Play",
            Picture("select_arrow").Named("Arrow").At(LeftX, 0),
            PillButton<MoveWorldButton>("GO", Theme.Carrot).Size(390, 130).At(RightX, -6)).At(0, ContentY),
        locked("WORLD_LOCKED")).Stretch();

    /// <summary>
    /// Two discs make one rimmed well: (124 - 112) / 2 leaves a rim of 6.
    /// </summary>
    private static Node well() =>
        Picture("ui_circle", 124).Tinted(Theme.Sand).Add(Picture("ui_circle", 112).Tinted(Color.Hex(0xfaecd2)));

    /// <summary>
    /// The label is inset by 136 on the side of the heart: half the width less that is 195 - 136 =
    /// 59, just short of the heart's edge at 91 - 30 = 61.
    /// </summary>
    private static Node startButton() =>
        PillButton<StageStartButton>("STAGE_START", Theme.Leaf, button => button._textKey = "STAGE_START_QUESTION").Size(390, 130)
            .Add(Picture("icon_heart", 60).At(91, 9), PlainText("1", 44).Outlined().Size(40, 60).At(137, 9))
            .Set<Label>(label => label.Rect.Stretch(40, 7, 136, 24));

    private static Node locked(string key) => Box("Lock",
        Picture("icon_lock", 104).At(-310, 0),
        Text(key, 40).Size(620, 116).At(70, 0)).At(0, ContentY);
}
