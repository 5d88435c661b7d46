namespace Burrowbound.Game;

public static class PauseScreen
{
    public static Node group() => Group("PauseUI",
        Popup("Popup", (720, 640),
            Title("PAUSE", Theme.Water, 520),
            Column(24,
                PillButton<BackButton>("PAUSE_RESUME", Theme.Leaf),
                PillButton<PauseHelpButton>("PAUSE_HELP", Theme.Sun),
                PillButton<RetireButton>("PAUSE_RETIRE", Theme.Berry, retire => retire._textKey = "RETIRE_QUESTION")
                    .With<CampaignOnly>()).At(0, -18)));
}
