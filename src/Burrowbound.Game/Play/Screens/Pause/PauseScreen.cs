/*
 * Lays out the pause popup with its volume settings and buttons; CampaignOnly sits on the retire
 * button alone, so a trial play loses that one and keeps help and resume.
 */
namespace Burrowbound.Game;

public static class PauseScreen
{
    public static Node group() => Group("PauseUI",
        Popup("Popup", (900, 720),
            Title("PAUSE", Theme.Water, 520),
            Inset((760, 250), Column(6, SettingRows.volumes(680))).At(0, 138),
            Row(24,
                PillButton<PauseHelpButton>("PAUSE_HELP", Theme.Sun).Size(370, 120),
                PillButton<RetireButton>("PAUSE_RETIRE", Theme.Berry, retire => retire._textKey = "RETIRE_QUESTION")
                    .Size(370, 120).With<CampaignOnly>()).At(0, -80),
            PillButton<BackButton>("PAUSE_RESUME", Theme.Leaf).Size(560, 128).At(0, -226)));
}
