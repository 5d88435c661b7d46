/*
 * Reaches chosen steps of the stage and skin tutorials, and the help with its pages. AtStep and
 * AtSkinStep prepare a save that stands where the tutorial begins, then play it until the wanted
 * step number. For the help, InHelp clicks through the menu and Window opens an entry from there,
 * while Opened goes straight to a page by its key. Those keys come from the game's content through
 * Pages, so a page added to a list gets a shot as well.
 */
using System.Numerics;

namespace Burrowbound.Tools;

/// <summary>The steps of the tutorial that show something, and the help pages.</summary>
internal static class TutorialShots
{
    /// <summary>Step numbers count the two steps that dim the buttons and the short wait that come first.</summary>
    private static readonly (int Stage, int[] Steps)[] StageSteps =
    [
        (1, [3, 5, 6, 7, 8, 9]),
        (2, [4, 5, 7, 8, 9, 10, 11, 12, 13, 16, 21, 23, 24, 27, 28, 29]),
        (3, [3, 4, 6, 9, 10, 11, 12, 15, 16, 19, 20]),
    ];

    private static readonly int[] SkinSteps = [3, 7, 10];

    /// <summary>
    /// Step numbers are padded to two digits, so step 3 of stage 1 becomes tutorial-1-1-03 and the
    /// names sort in step order. The content lists are read again each time the shots are
    /// enumerated, not only when a help page is wanted.
    /// </summary>
    public static IEnumerable<Shot> All =>
    [
        .. from stage in StageSteps
           from step in stage.Steps
           select new Shot($"tutorial-1-{stage.Stage}-{step:00}", setup => AtStep(setup, stage.Stage, step)),
        .. SkinSteps.Select(step => new Shot($"tutorial-skin-{step:00}", setup => AtSkinStep(setup, step))),
        new("tutorial-skip", setup => MenuShots.Settled(Playing.Placing(
            setup.WithSave(save => save.AdvanceTo(1, 3)).WithTutorials(), "1-2"))),
        new("help", setup => InHelp(setup)),
        new("help-panels", setup => InHelp(setup, "HELP_PANELS")),
        new("help-animals", setup => InHelp(setup, "HELP_ANIMALS")),
        new("help-items", setup => InHelp(setup, "HELP_ITEMS")),
        new("help-how-to-play", setup => InHelp(setup, "HELP_HOW_TO_PLAY")),
        new("manual-panel", setup => Window(InHelp(setup, "HELP_PANELS"), "HelpPanelScript")),
        new("manual-animal", setup => Window(InHelp(setup, "HELP_ANIMALS"), "HelpAnimalScript")),
        new("manual-item", setup => Window(InHelp(setup, "HELP_ITEMS"), "HelpItemScript")),
        new("how-to-play", setup => Window(InHelp(setup, "HELP_HOW_TO_PLAY"), "HowToPlayCategoryButton")),
        .. Pages(HelpDatas.AssetKey).Select(id => new Shot($"manual-{id}", setup => Opened(setup, id))),
        .. Pages(HowToPlayDatas.AssetKey).Select(key => new Shot($"how-to-play-{key.ToLowerInvariant()}", setup => Opened(setup, key))),
        new("help-pause", setup => MenuShots.Clicked(setup.WithSave().Placing("1-4"), "PauseButton", "PauseHelpButton")),
    ];

    /// <summary>
    /// The key also decides how the text is parsed: the help list gives the ids of its objects and
    /// then of its animals, and any other key is read as a how-to-play list, which gives title
    /// keys. A third kind of list would need a branch here and a way to open its pages in Opened.
    /// </summary>
    private static IEnumerable<string> Pages(string list)
    {
        var text = ((TextAsset)Repository.Content.Locate(list)[0].Read()).Text;
        return list == HelpDatas.AssetKey
            ? Records.Read<HelpDatas>(text) is var help ? help._dataList.Concat(help._animalDataList).Select(page => page._gimmickID) : []
            : Records.Read<HowToPlayDatas>(text)._dataList.Select(page => page._titleText);
    }

    /// <summary>A page opened as the help list opens it.</summary>
    private static GameDriver Opened(GameSetup setup, string key)
    {
        var game = setup.BootToStageSelect();
        var flow = new TutorialFlow();
        // The key alone tells which of the two windows to build, as both kinds of page come
        // through here.
        HelpObjectScript.open(game.Find<StageSelectManager>(), key, _ => TutorialFlagManager.isObjectKey(key)
            ? flow.getObjectManualWindow(key)
            : flow.getHowToPlayWindow(key));
        // Either window ends the wait, since the key decided which one opens. Until there is a
        // tutorial player the condition is simply false.
        game.WaitUntil(() => game.Player() is { } player
            && (player.getUI<TutorialObjectManual>()._isShown || player.getUI<TutorialHowToPlay>()._isShown), 10);
        return MenuShots.Settled(game);
    }

    /// <summary>
    /// The save is advanced to the same stage that is opened: for stage 2 and step 16 it stands at
    /// 1-2, and 1-2 plays until the step number is 16.
    /// </summary>
    private static GameDriver AtStep(GameSetup setup, int stage, int step)
    {
        var game = setup.WithSave(save => save.AdvanceTo(1, stage)).WithTutorials().Placing($"1-{stage}");
        // The test is "at least", so a step that goes by between two checks still ends the play.
        // Without a player the comparison with null is false and the play goes on.
        return MenuShots.Settled(game.PlayTutorial(() => game.Player()?._stepNo >= step));
    }

    /// <summary>
    /// The skin tutorial is met on the stage select and not in a stage, so the save gets 1-3
    /// cleared and the game arrives there as after a first clear.
    /// </summary>
    private static GameDriver AtSkinStep(GameSetup setup, int step)
    {
        var game = setup.WithSave(save =>
        {
            save.AdvanceTo(1, 3);
            // The predicate picks 1-3 alone. This has to come before the carrots are counted, or
            // the sum would miss what the clear adds.
            save.Clear((world, stage) => (world, stage._no) == (1, 3));
            // Every carrot taken in those clears is in the counter, as it is for a player who got here.
            save._numCarrot = save._stagesSaveData.Sum(stage => BitOperations.PopCount((uint)stage._carrot));
        }).WithTutorials().Boot();
        // Set before the scene change, so that the stage select finds it when it opens.
        CommonData.getInstance().setData("FirstClear", "True");
        game.ChangeScene("StageSelect");
        return MenuShots.Settled(game.PlayTutorial(() => game.Player()?._stepNo >= step));
    }

    /// <summary>The help of a player who has met the first world.</summary>
    private static GameDriver InHelp(GameSetup setup, params string[] buttons) => MenuShots.Clicked(
        setup.BootToStageSelect(save => save._alreadyTutorialData = ["pa0005", "pa0001", "it0000", "an0001", "pa0006", "pa0004"]),
        ["MenuUIButton", "HELP", .. buttons]);

    /// <summary>
    /// Needs a game that already shows the help page holding the entry, such as HELP_PANELS for
    /// HelpPanelScript. The wait accepts either window, because the same method serves object pages
    /// and how-to-play pages.
    /// </summary>
    private static GameDriver Window(GameDriver game, string entry)
    {
        game.Click(entry);
        game.WaitUntil(() => game.Player() is { } player
            && (player.getUI<TutorialObjectManual>()._isShown || player.getUI<TutorialHowToPlay>()._isShown), 10);
        return MenuShots.Settled(game);
    }
}
