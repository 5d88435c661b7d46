/*
 * Shows the result of a finished walk and, unless the stage is a trial, writes it to the save. The
 * gather states are read once on entry and shared by the result screen and the save. The board
 * stays as the walk left it until the state ends, when the stage is reset and the result screen
 * closed.
 */
namespace Burrowbound.Game;

/// <summary>The rabbit is home: the result screen shows and the carrots are saved.</summary>
public sealed class GameClear : PlayState
{
    protected override void start(TestGameManager game)
    {
        int[] carrots = game._itemManager.getDataGatherItem();
        game._goalParticle.startBackParticle();
        game._uiBackGround.Active = true;
        game.getUIManager("PlayUI").setActive(false);
        var result = game.getUIManager("EndUI");
        result.Require<ResultGatherCarrot>().changeSprite(carrots, true);
        result.setActive(true);

        if (!game._isTrialPlay)
            record(game, carrots);
        effects.play("result", callback: () =>
        {
            // The callback can come after this state has ended. Music must not start for a scene
            // no longer shown, nor during StartPerform, which stops the music for the drop.
            if (game.IsShown && game.getNowState() is not StartPerform)
                continueWithPlacingMusic(game);
        });
    }

    protected override void end(TestGameManager game)
    {
        game.resetStage();
        game._goalParticle.stopBackParticle();
        game._uiBackGround.Active = false;
        game.getUIManager("EndUI").setActive(false);
    }

    private static void record(TestGameManager game, int[] carrots)
    {
        var save = SaveDataManager.getInstance();
        var strings = CommonData.getInstance();
        // Read before the carrots are saved, so that it describes the save as it was before this
        // clear.
        bool isFirst = !save.getClearStageNumber(game._playWorldNumber, game._playStageNumber);

        // A first clear stays announced through any retries, until the stage select has dealt with it.
        foreach (string key in (string[])["FirstClear", "FirstClearMove"])
        {
            if (!strings.isTrue(key))
                strings.setData(key, isFirst.ToString());
        }
        save.setCarrotData(carrots, save.getSelectStageName());
        save.setNumCarrot(game._itemManager.getNumGatherItem());
    }
}
