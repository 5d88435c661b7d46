/*
 * Tests the skin screen: which skins are listed and unlocked, buying, equipping, the marks on new
 * ones, and the filter. Shop boots a game from a prepared save and opens the screen, and the
 * driver's skin helpers return the driver so that steps can be chained. Results are read from the
 * carousel, the saved file and the rabbit on the stage board, which have to agree with one
 * another.
 */
using SaveData = Burrowbound.Game.SaveDataManager.SaveData;

namespace Burrowbound.Tests;

public class SkinTests
{
    /// <summary>
    /// The stage given is the first one not yet cleared. At 1-9 the skin 0103, which asks for that
    /// stage, is still locked; at 1-10 it unlocks, and with it the skins of world 2 join the list.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "0000 0101 0102 0103", "0000")]
    [InlineData(1, 4, "0000 0101 0102 0103", "0000 0101")]
    [InlineData(1, 9, "0000 0101 0102 0103", "0000 0101 0102")]
    [InlineData(1, 10, "0000 0101 0102 0103 0201 0202 0203", "0000 0101 0102 0103")]
    public void Skins_unlock_with_their_stage_and_are_listed_after_the_last_of_the_world_before(
        int world, int stage, string listed, string unlocked)
    {
        using var game = Shop(world, stage, carrots: 0);
        Assert.Equal(listed, Listed(game));
        // A loaded figure is what tells an unlocked skin from a locked one here. The numbers are
        // sorted because the views need not come in the order of the list.
        var dressed = game.Find<SkinSelectManager>().Owner.GetAllBelow<SkinRabbit>().Where(view => view._figure.isLoaded);
        Assert.Equal(unlocked, string.Join(' ', dressed.Select(view => view._data!._skinNo).Order()));
    }

    [Fact]
    public void A_skin_is_bought_then_equipped_and_worn_on_the_board_and_after_a_restart()
    {
        using var game = Shop(1, 8, carrots: 8).AskForSkin("0102");
        Assert.Contains(game.Texts, text => text.Contains("“Farmer”", StringComparison.Ordinal));
        game.Click("SKIN_NOT_BUY");
        game.WaitUntil(() => !game.IsShown("SkinBuyUI"));
        Assert.Equal(8, game.SavedFile()._numCarrot);

        var bought = game.BuySkin("0102").SavedFile();
        // The skin costs 6 of the 8 carrots. Buying adds it to the owned ones but does not put it
        // on, so 0000 is still worn.
        Assert.Equal((2, "0000 0102", "0000"), (bought._numCarrot, string.Join(' ', bought._boughtSkinData), bought._skinName));
        // 0101 is unlocked but not owned, so it cannot be equipped.
        Assert.False(game.CentreSkin("0101").CanClick(game.Find<SetSkinButton>().Owner));

        game.EquipSkin("0102");
        // The centred skin is now the one worn, so there is nothing left to equip.
        Assert.False(game.CanClick(game.Find<SetSkinButton>().Owner));
        game.CloseGroup("SkinSelectUI");
        Assert.Equal(("an0000_0102", "2"), (BoardSkin(game), game.Find<CarrotCountUI>().Require<Label>().Text));

        // From here the skin can only come from the save, and the carousel must open at the one
        // worn.
        game.Restart();
        game.WaitForBoot().LeaveTitle().OpenSkins();
        Assert.Equal(("an0000_0102", "0102"), (BoardSkin(game), game.CentredSkin()));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("spent", 2, 0)]
    [InlineData("owned", 3, 1)]
    [InlineData("locked", 3, 0)]
    public void Buying_checks_again_that_the_skin_is_affordable_unowned_and_unlocked(string meanwhile, int carrots, int copies)
    {
        // The question is opened while the purchase is still possible, and the save is changed
        // behind it, so only a check made at the moment of buying can refuse.
        using var game = Shop(1, 4, carrots: 3).AskForSkin("0101");
        var save = SaveDataManager.getInstance();
        if (meanwhile == "spent")
            save.setNumCarrot(-1);
        else if (meanwhile == "owned")
            save.setBoughtSkin("0101");
        else
            save.changeStageClearData([15], 1, 2, [true, true, true]);

        game.Click("SKIN_BUY");
        game.WaitUntil(() => !game.IsShown("SkinBuyUI"));
        // For "owned" the one copy is the one added above; the refused purchase may neither add a
        // second nor take carrots.
        Assert.Equal((carrots, copies),
            (game.SavedFile()._numCarrot, game.SavedFile()._boughtSkinData.Count(skin => skin == "0101")));
    }

    [Fact]
    public void Equipping_works_far_from_the_old_skin_and_balloons_come_and_go()
    {
        using var game = Shop(8, 10, carrots: 30).BuySkin("0910").EquipSkin("0910");
        Assert.Equal("0910", game.SavedFile()._skinName);
        Assert.NotNull(game.Find<StageRabbit>().Owner.Find("Balloon_F"));

        game.EquipSkin("0000");
        Assert.Equal(("an0000_0000", false), (BoardSkin(game), game.IsShown("Balloon_F")));
        // The old skin's mark must go when the new one gets its own, however far apart the two are
        // in the list.
        Assert.Single(game.Shown("Equipped"));
    }

    [Fact]
    public void A_swipe_during_the_jump_does_not_leave_the_screen_locked()
    {
        using var game = Shop(8, 10, carrots: 0, save => save._skinName = "0101").CentreSkin("0000");
        game.Click<SetSkinButton>();
        // The swipe follows the click at once, while the rabbit is still jumping. The screen must
        // still close afterwards, and the save must hold the skin that was clicked rather than one
        // swiped to.
        game.Drag(new Vector2(1750, 540), new Vector2(100, 540));
        game.CloseGroup("SkinSelectUI");
        Assert.Equal("0000", game.SavedFile()._skinName);
    }

    [Fact]
    public void An_equipped_skin_that_is_not_listed_gives_way_to_the_default()
    {
        // At stage 1-2 no skin of world 8 is listed, so the carousel, the save and the board must
        // all fall back to 0000.
        using var game = Shop(1, 2, carrots: 0, save => save._skinName = "0801");
        Assert.Equal(("0000", "0000", "an0000_0000"), (game.CentredSkin(), game.SavedFile()._skinName, BoardSkin(game)));
    }

    [Fact]
    public void Drags_stop_at_the_ends_and_clicks_fetch_a_neighbour_or_turn_the_centred_rabbit()
    {
        using var game = Shop(1, 9, carrots: 0);
        var carousel = game.Find<SkinSelectManager>();
        // The list has four places. Two places before the start stop at 0000, 0.4 of a place
        // springs back to it, and 4.5 places stop at the last, 0103.
        Assert.Equal("0000", game.DragSkins(-2).CentredSkin());
        Assert.Equal("0000", game.DragSkins(0.4f).CentredSkin());
        Assert.Equal("0103", game.DragSkins(4.5f).CentredSkin());

        // A locked skin is named too, and says what it takes: a stage to clear, then its price; its place says so too.
        Assert.Equal(("Honeybee", "Clear 1-9", "9"),
            (carousel._skinNameText.Text, carousel._unlockText.Require<Label>().Text, carousel._unlockPrice.Text));
        var locked = carousel._displayRabbitList.Single(view => view._data?._skinNo == "0103");
        Assert.Equal("Clear 1-9", locked._cantSelectImage.Require<Label>().Text);
        Assert.True(game.IsShown("SkinName") && game.IsShown("Unlock"));

        var farmer = carousel._displayRabbitList.Single(view => view._data?._skinNo == "0102");
        game.Click(farmer._stand);
        game.Wait(0.4);
        Assert.Equal((Screen.Layout.Center.X, "front_R"), (farmer.Owner.Position.X, farmer._figure._rabbitSpine._skeleton.Skin));
        Assert.Contains("Farmer", game.Texts);
        Assert.False(game.IsShown("Unlock"));
        // The first click fetched the rabbit to the centre; these two turn it, from front_R round
        // to back_L. Moving it out of the centre turns it to the front again.
        game.Click(farmer._stand);
        game.Click(farmer._stand);
        Assert.Equal("back_L", farmer._figure._rabbitSpine._skeleton.Skin);
        game.DragSkins(-1);
        Assert.Equal("front_R", farmer._figure._rabbitSpine._skeleton.Skin);
    }

    [Fact]
    public void New_marks_stay_until_each_unlocked_skin_has_been_centred_and_the_screen_left()
    {
        using var game = Shop(1, 7, carrots: 0).CentreSkin("0101");
        // The marks are those of 0101 and 0102. Being centred does not remove the mark of 0101
        // while the screen is still open.
        Assert.Equal(2, game.Shown("SkinRabbit/New").Count());
        Assert.True(game.CloseGroup("SkinSelectUI").IsShown("SkinSelectButton/Notice"));

        Assert.Equal("0101", game.OpenSkins().CentredSkin());
        Assert.Single(game.Shown("SkinRabbit/New"));
        // 0102 lies between 0101 and 0103, so it passes the centre on the way and counts as seen.
        // 0103 is still locked and is not recorded.
        Assert.False(game.CentreSkin("0103").CloseGroup("SkinSelectUI").IsShown("SkinSelectButton/Notice"));
        Assert.Equal(["0000", "0101", "0102"], game.SavedFile()._alreadyNewSkinData);
    }

    [Fact]
    public void A_bought_skin_loses_its_new_mark_at_once_and_for_good()
    {
        using var game = Shop(1, 4, carrots: 3).CentreSkin("0101");
        Assert.Single(game.Shown("SkinRabbit/New"));

        game.BuySkin("0101");
        // Unlike centring, buying removes the mark without leaving the screen. The saved list must
        // not gain a second entry for the skin later on.
        Assert.Empty(game.Shown("SkinRabbit/New"));
        Assert.Equal(["0000", "0101"], game.SavedFile()._alreadyNewSkinData);

        game.EquipSkin("0101").CloseGroup("SkinSelectUI");
        Assert.False(game.IsShown("SkinSelectButton/Notice"));
        Assert.Empty(game.OpenSkins().Shown("SkinRabbit/New"));
        Assert.Equal(["0000", "0101"], game.SavedFile()._alreadyNewSkinData);
    }

    /// <summary>
    /// The buttons are pressed from left to right, with 0103 owned besides 0000. FILTER_ALL lifts
    /// the world and leaves FILTER_BOUGHT in force. By carrots, the owned 0103 comes ahead of the
    /// unowned 0101. Descending order turns round the unlocked and the locked skins separately, so
    /// 0203 and 0202 stay last. Sorting alone does not put the notice on the button.
    /// </summary>
    [Theory]
    [InlineData("2", false, "0201 0202 0203", true)]
    [InlineData("FILTER_BOUGHT", false, "0000 0103", true)]
    [InlineData("1 FILTER_NOT_YET", false, "0101 0102", true)]
    [InlineData("2 FILTER_BOUGHT", false, "", true)]
    [InlineData("2 FILTER_BOUGHT FILTER_ALL", false, "0000 0103", true)]
    [InlineData("SORT_CARROT", false, "0000 0103 0101 0102 0201 0202 0203", false)]
    [InlineData("SORT_CARROT SORT_CARROT", true, "0201 0102 0101 0103 0000 0203 0202", false)]
    [InlineData("2 SORT_CARROT FILTER_RESET", true, "0201 0103 0102 0101 0000 0203 0202", false)]
    public void The_filter_narrows_and_orders_with_unlocked_skins_first(
        string buttons, bool descending, string listed, bool marked)
    {
        using var game = Shop(2, 4, carrots: 0, save => save._boughtSkinData.Add("0103")).FilterSkins(buttons.Split(' '));
        if (descending)
            game.Click("FilterSortButton/Order");
        Assert.Equal((listed, marked), (Listed(game), game.IsShown("FilterSortButton/Notice")));
        // With an empty list both sides are null, as no skin is centred.
        Assert.Equal(game.ListedSkins().FirstOrDefault(), game.CentredSkin());
        Assert.Equal(listed == "", game.IsShown("SkinSelectUI/Empty"));
    }

    [Fact]
    public void Cancelling_the_filter_forgets_its_changes_and_worlds_without_an_unlocked_skin_have_no_button()
    {
        using var game = Shop(3, 3, carrots: 0).FilterSkins("1").CentreSkin("0102");
        game.Click("FilterSortButton/Filter");
        game.Click("FilterUI/2");
        // At 3-3 no skin of world 3 is unlocked yet, although the world itself has been reached.
        Assert.False(game.IsShown("FilterUI/3"));
        // The filter's cross covers the skin window's, so that only one is in sight.
        var (crosses, own) = (game.Shown("SkinSelectUI/CloseButton").Single(), game.Shown("FilterUI/CloseButton").Single());
        Assert.True(Vector2.Distance(game.PointOf(crosses), game.PointOf(own)) < 1);
        // Closing drops the press on 2. FilterSkins without names presses no choice of its own, so
        // a leftover 2 would narrow the list here.
        game.CloseGroup("FilterUI").FilterSkins();
        Assert.Equal(("0000 0101 0102 0103", "0102"), (Listed(game), game.CentredSkin()));
    }

    [Fact]
    public void Every_world_with_skins_has_a_filter_button_and_the_last_world_s_include_the_balloon()
    {
        using var game = Shop(9, 1, carrots: 0).FilterSkins("8");
        // 0910 is listed under world 8 despite its number, and the extra world gets no button.
        Assert.Equal("0801 0802 0910", Listed(game));
        game.Click("FilterSortButton/Filter");
        // Shows that the filter is open, without which the missing button below would prove
        // nothing.
        Assert.True(game.IsShown("FilterUI/FILTER_ALL"));
        Assert.False(game.IsShown("FilterUI/EXTRA_WORLD_NO"));
        Assert.Equal(8, Enumerable.Range(1, 8).Count(world => game.IsShown($"FilterUI/{world}")));
    }

    /// <summary>
    /// Opens the skin screen on a save prepared in order: progress, carrots, then the edit, which
    /// can therefore override both. The caller has to dispose the game.
    /// </summary>
    private static GameDriver Shop(int world, int stage, int carrots, Action<SaveData>? edit = null) =>
        new GameSetup().BootToStageSelect(save =>
        {
            save.AdvanceTo(world, stage);
            save._numCarrot = carrots;
            edit?.Invoke(save);
        }).OpenSkins();

    private static string Listed(GameDriver game) => string.Join(' ', game.ListedSkins());

    /// <summary>
    /// The skeleton's name is an0000_ followed by the number of the skin, as in an0000_0102.
    /// </summary>
    private static string BoardSkin(GameDriver game) => game.Find<StageRabbit>().Require<SkeletonRenderer>().Skeleton.Data!.Name;
}
