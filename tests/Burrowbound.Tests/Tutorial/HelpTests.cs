/*
 * Drives the help screens as a player would: menu, help, a category, an entry, then its page. The
 * lists depend on _alreadyTutorialData in the save, which is seeded through OpenHelp or directly
 * before the stage select boots. Pages are played by the scene's tutorial player, so a test waits
 * until its UI is shown, and lets the tutorial finish before it closes the list behind it. The
 * last test reaches help from the pause screen instead.
 */
namespace Burrowbound.Tests;

public sealed class HelpTests
{
    /// <summary>
    /// Stops at the category screen, with the given ids saved as already shown. The caller owns the
    /// returned game and must dispose it.
    /// </summary>
    private static GameDriver OpenHelp(params string[] shown)
    {
        var game = new GameSetup().BootToStageSelect(save => save._alreadyTutorialData = [.. shown]);
        game.Click<MenuUIButton>();
        game.Click("HELP");
        return game;
    }

    /// <summary>
    /// Single makes this fail, rather than return false, when the category is missing or shown
    /// twice.
    /// </summary>
    private static bool CanPush(GameDriver game, string category) => game.Shown(category).Single().Require<Button>().Interactable;

    [Fact]
    public void The_lists_hold_exactly_the_objects_shown_in_the_order_they_were_shown()
    {
        using var game = OpenHelp("pa0005", "pa00051", "an0001", "FRIEND", "pa0003");
        // No id starting with "it" was saved, so the items category is there but cannot be
        // pressed.
        Assert.Equal((true, true, false), (CanPush(game, "HELP_PANELS"), CanPush(game, "HELP_ANIMALS"), CanPush(game, "HELP_ITEMS")));

        game.Click("HELP_PANELS");
        game.Wait(1);
        var entries = game.Runtime.Scenes.FindAll<HelpPanelScript>();
        // Three saved ids start with "pa", but pa00051 gets no entry, and the entry for pa0003
        // keeps an empty _id.
        Assert.Equal(["pa0005", ""], entries.Select(entry => entry._id));
        Assert.Contains("Pond", game.Texts);

        // pa0003 has no page: its entry keeps turning and cannot be pressed.
        Assert.False(entries[1].Require<Button>().Interactable);
        Assert.True(entries[1]._loadingImage.Active);
    }

    [Theory]
    [InlineData(4, ScrollMovement.Clamped)]
    [InlineData(16, ScrollMovement.Elastic)]
    public void Only_a_list_longer_than_its_view_scrolls(int panels, ScrollMovement movement)
    {
        // The ids are saved as shown, and each gives an entry, so the number taken sets the length
        // of the list: 4 fit the view, 16 do not.
        string[] all = ["pa0001", "pa0004", "pa0005", "pa0006", "pa0007", "pa0008", "pa0009", "pa0010",
            "pa0011", "pa0013", "pa0014", "pa0015", "pa0016", "pa0017", "pa0018", "pa9997"];
        using var game = OpenHelp([.. all.Take(panels)]);
        game.Click("HELP_PANELS");
        game.Wait(0.5);
        Assert.Equal(movement, game.Find<HelpObjectScript>().Owner.GetAbove<ScrollView>()!.Movement);
    }

    [Fact]
    public void Entries_open_their_page_on_the_one_step_player_of_the_scene()
    {
        using var game = OpenHelp("an0001");
        game.Click("HELP_HOW_TO_PLAY");
        game.Click("HowToPlayCategoryButton");
        // The how-to-play page goes first, so that the animal pages below have to work on a step
        // player that has already played something else.
        game.FollowTutorial(() => game.Player()?.getUI<TutorialHowToPlay>()._isShown == true, seconds: 5);
        game.FollowTutorial(() => !game.IsTutorialPlaying(), seconds: 5);
        game.Click("HelpObjectUI/CloseButton");

        game.Click("HELP_ANIMALS");
        // The second visit shows that an entry can be opened again after its page has been played
        // to the end.
        for (int visit = 0; visit < 2; visit++)
        {
            game.Click<HelpAnimalScript>();
            game.WaitUntil(() => game.Player()?.getUI<TutorialObjectManual>()._isShown == true, 5);
            Assert.Superset(new HashSet<string> { "Fox", "Size: small", "Moves: walks" }, game.Texts.ToHashSet());
            game.FollowTutorial(() => !game.IsTutorialPlaying(), seconds: 5);
        }
        // Hidden objects are searched too, so a player left behind by an earlier page would be
        // found even if it were switched off.
        Assert.Single(game.Runtime.Scenes.FindAll<TutorialManager>(includeHidden: true));
        // an0001 was saved from the start and is not added again by two more readings; WALK is new
        // and goes to the end.
        Assert.Equal(["an0001", "WALK"], game.SavedFile()._alreadyTutorialData);
    }

    [Theory]
    [InlineData("pa0005", "HELP_PANELS", typeof(HelpPanelScript))]
    [InlineData("an0001", "HELP_ANIMALS", typeof(HelpAnimalScript))]
    [InlineData("it0000", "HELP_ITEMS", typeof(HelpItemScript))]
    public void A_page_bears_the_title_of_the_list_it_is_opened_from(string id, string category, Type entry)
    {
        using var game = OpenHelp(id);
        game.Click(category);
        game.Wait(1);
        // The title is read before the entry is clicked, while the list is still what the player
        // sees.
        string listTitle = game.Find<HelpObjectScript>()._titleText!.Require<Label>().Text;
        // The entry is matched by its exact type. Single holds because one id is saved, which
        // gives the list one entry.
        game.Click(game.Runtime.Scenes.FindAll<HelpBase>().Single(found => found.GetType() == entry).Owner);
        game.WaitUntil(() => game.Player()?.getUI<TutorialObjectManual>()._isShown == true, 5);
        Assert.Equal(listTitle, game.Player()!.getUI<TutorialObjectManual>()._manualUI._titleText.Require<Label>().Text);
    }

    [Fact]
    public void A_page_opened_on_a_new_board_after_a_change_of_language_speaks_the_new_language()
    {
        using var game = new GameSetup().BootToStageSelect(save =>
        {
            // The save stands in world 2, so that going to world 1 further down brings up a
            // different board.
            save.AdvanceTo(2, 1);
            save._alreadyTutorialData = ["an0001"];
        });
        game.Click<MenuUIButton>();
        game.Click("HELP");
        // The page is opened once in English first, so that names already fetched in the old
        // language would show up in the last check.
        OpenFox(game);
        Assert.Contains("Fox", game.Texts);
        game.FollowTutorial(() => !game.IsTutorialPlaying(), seconds: 5);
        game.Click("HelpObjectUI/CloseButton");
        game.Click("HelpCategoryUI/CloseButton");
        game.Click("LanguageButton");
        game.Click("MenuUI/CloseButton");

        // The new board's step player is made for a how-to-play page, before any list has asked for the Japanese names.
        game.GoToWorld(1);
        game.Click<MenuUIButton>();
        game.Click("HELP");
        game.Click("HELP_HOW_TO_PLAY");
        game.Click("HowToPlayCategoryButton");
        game.FollowTutorial(() => game.Player()?.getUI<TutorialHowToPlay>()._isShown == true, seconds: 5);
        game.FollowTutorial(() => !game.IsTutorialPlaying(), seconds: 5);
        game.Click("HelpObjectUI/CloseButton");
        OpenFox(game);
        var manual = game.Player()!.getUI<TutorialObjectManual>()._manualUI;
        // Title and name are compared together, since a page could well change one and keep the
        // other in English.
        Assert.Equal(("どうぶつ", "キツネ"), (manual._titleText.Require<Label>().Text, manual._objectNameText.Require<Label>().Text));
        // "noText" is what a label shows when its key has no text, so it would betray a name
        // looked up before the names were there.
        Assert.DoesNotContain("noText", game.Texts);
    }

    /// <summary>
    /// Expects the help categories to be open and the fox to be in the list. It returns with the
    /// page still open, so the caller has to play the tutorial to its end.
    /// </summary>
    private static void OpenFox(GameDriver game)
    {
        game.Click("HELP_ANIMALS");
        game.Click<HelpAnimalScript>();
        game.WaitUntil(() => game.Player()?.getUI<TutorialObjectManual>()._isShown == true, 5);
    }

    [Fact]
    public void How_to_play_lists_the_usual_pages_and_those_already_read()
    {
        using var game = OpenHelp("FRIEND");
        game.Click("HELP_HOW_TO_PLAY");
        game.Wait(1);
        var titles = game.Runtime.Scenes.FindAll<HowToPlayCategoryButton>().Select(button => button._titleKey);
        // Six pages are listed without having been read; FRIEND comes after them because its key
        // is in the save.
        Assert.Equal(["WALK", "PLACING", "CAMERA", "CARROT", "HINT", "STAMINA", "FRIEND"], titles);

        game.Click(game.Shown("HowToPlayCategoryButton").First());
        game.WaitUntil(() => game.Player()?.getUI<TutorialHowToPlay>()._isShown == true, 5);
        Assert.Contains("How animals walk", game.Texts);
        // WALK is saved while its page is still open, not when it closes.
        Assert.Equal(["FRIEND", "WALK"], game.SavedFile()._alreadyTutorialData);
    }

    [Fact]
    public void The_pause_screen_opens_help_over_the_stopped_game_but_not_while_a_tutorial_plays()
    {
        using var game = new GameSetup().WithSave().Placing("1-4");
        game.Click<PauseButton>();
        game.Click<PauseHelpButton>();
        game.Click("HELP_HOW_TO_PLAY");
        game.Click("HowToPlayCategoryButton");
        game.WaitUntil(() => game.Player()?.getUI<TutorialHowToPlay>()._isShown == true, 5);
        // The page plays to its end although the game clock stands at 0, so its steps cannot
        // depend on that clock running.
        Assert.Equal(0, Run.Clock.Scale);
        game.FollowTutorial(() => !game.IsTutorialPlaying(), seconds: 5);
        // The end of the page must not set the clock going again, as the pause screen is still
        // open.
        Assert.Equal(0, Run.Clock.Scale);

        using var tutorial = new GameSetup().WithSave().WithTutorials().Placing("1-1");
        // Stops as soon as the animals walk, with the tutorial of 1-1 still under way, which is
        // what bars the help button.
        tutorial.FollowTutorial(() => tutorial.Controller().getNowState() is Play);
        tutorial.Click<PauseButton>();
        Assert.False(tutorial.Find<PauseHelpButton>().Require<Button>().Interactable);
    }
}
