/*
 * Covers the theater on the stage select, where stories already seen are listed as tiles and can
 * be watched again. The usual path is to open the theater, click a tile, answer the confirmation
 * popup and, after Yes, wait through the story for the stage select to come back.
 * StageSelectManager's state tells which of the screens is active, and the save's list of seen
 * stories decides which tiles appear. Tiles are looked up afresh at each use, as a replay goes
 * through another scene and builds them again.
 */
namespace Burrowbound.Tests;

public class TheaterTests
{
    /// <summary>
    /// ct0000 appears twice, so the test that compares the tiles with this list shows that repeats
    /// and order are kept.
    /// </summary>
    private static readonly string[] Seen = ["ct0000", "ct0201", "ct0000", "ct0301"];

    [Fact]
    public void The_theater_lists_what_was_seen_replays_it_and_reopens_where_it_was()
    {
        using var game = new GameSetup().BootToStageSelect(save => (save._storyPlayedData, save._bgmVolume) = ([.. Seen], 0));
        Open(game);
        Assert.Equal(Seen, Tiles(game).Select(tile => tile._storyId));
        Assert.Equal(["CT0000", "CT0201", "CT0000", "CT0301"], Tiles(game).Select(tile => tile._dispName.getKey()));

        game.Click(Tiles(game)[1].Owner);
        game.Click(game.Find<StoryTheaterConfirmationUI>().Owner.Child("Yes"));
        game.WaitForScene("Story");
        Assert.Equal("TL_ct0201", game.Find<StoryObject>()._playable!.Name);
        // The extra second lets the theater reopen by itself before its state and tiles are read.
        game.WaitForScene("StageSelect").Wait(1);

        Assert.IsType<StoryTheaterSelect>(game.Find<StageSelectManager>().getNowState());
        Assert.Equal(Seen, Tiles(game).Select(tile => tile._storyId));
        // Watching a story again must not add it to the list of seen ones.
        Assert.Equal(Seen, SaveDataManager.getInstance().getStoryPlayedData());
        Assert.Equal("", CommonData.getInstance().getData("STORY_DATA"));

        // The tiles came back while the loading scene, with a controller of its own, still lay over the board.
        game.Click(Tiles(game)[1].Owner);
        Assert.IsType<StoryTheaterConfirmation>(game.Find<StageSelectManager>().getNowState());
        game.Click(game.Find<StoryTheaterConfirmationUI>().Owner.Child("No"));
        game.Wait(1);

        game.Click("StoryTheaterSelectUI/CloseButton");
        game.Wait(1);
        Assert.IsType<StageSelect>(game.Find<StageSelectManager>().getNowState());
        // Leaving by the close button must empty this key, whereas a replay brings the player back
        // into the theater.
        Assert.Equal("", CommonData.getInstance().getData(StoryTheaterSelect.OpenKey));
        Assert.Empty(Tiles(game));
    }

    /// <summary>
    /// Zero notches leaves the list at its top; -3 scrolls it down.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void After_a_replay_the_list_is_where_it_was(float notches)
    {
        using var game = new GameSetup().BootToStageSelect(save => (save._storyPlayedData, save._bgmVolume) = ([.. Stories.Ids], 0));
        Open(game);
        var list = game.Find<StoryThumbnailObject>()._scrollRect;
        game.Wheel(game.PointOf(list.Owner), notches);
        game.Wait(0.5);
        float before = list.Position;

        // The last tile that can be clicked is taken, since the first ones may have left the view
        // after scrolling.
        game.Click(Tiles(game).Last(tile => game.CanClick(tile.Owner)).Owner);
        game.Click(game.Find<StoryTheaterConfirmationUI>().Owner.Child("Yes"));
        game.WaitForScene("Story").WaitForScene("StageSelect").Wait(1);

        // Position is 1 at the top. This makes sure that the wheel really moved the list in the -3
        // row and left it alone in the other.
        Assert.Equal(notches == 0, before > 0.99f);
        Assert.Equal(before, list.Position, 0.01f);
    }

    [Fact]
    public void No_goes_back_to_the_theater_once_the_popup_has_closed()
    {
        using var game = new GameSetup().BootToStageSelect(save => save._storyPlayedData = ["ct0000"]);
        Open(game);
        var manager = game.Find<StageSelectManager>();

        game.Click(Tiles(game)[0].Owner);
        game.Click(game.Find<StoryTheaterConfirmationUI>().Owner.Child("No"));
        // Straight after the click the state is still the confirmation; it changes only when the
        // popup has finished closing, which the wait allows for.
        Assert.IsType<StoryTheaterConfirmation>(manager.getNowState());
        game.Wait(1);

        Assert.IsType<StoryTheaterSelect>(manager.getNowState());
        Assert.False(game.IsShown(nameof(StoryTheaterConfirmationUI)));
    }

    [Fact]
    public void The_popup_speaks_the_language_chosen_since_the_stage_select_opened()
    {
        using var game = new GameSetup().BootToStageSelect(save => save._storyPlayedData = ["ct0000"]);
        bool changed = false;
        // The change reports back through the callback, so the test waits for the flag before it
        // opens the theater.
        game.Find<LocalizeManager>().changeLanguage(() => changed = true);
        game.WaitUntil(() => changed);
        Open(game);

        game.Click(Tiles(game)[0].Owner);
        var popup = game.Find<StoryTheaterConfirmationUI>().Owner;
        (string Name, string Text)[] texts =
        [
            ("Question", LocalizeManager.getTextStr("THEATER_QUESTION")), ("No", LocalizeManager.getTextStr("NO")),
            ("Yes", LocalizeManager.getTextStr("WATCH")), ("StoryTitle", LocalizeManager.getTextList(StoryThumbnailData.titleList)!["CT0000"]),
        ];
        // Each expected name is looked up in the popup and paired with the text found, so a
        // failure shows which label is wrong.
        Assert.Equal(texts, texts.Select(text => (text.Name, popup.Child(text.Name).Require<Label>().Text)));
        // Without this check, the expected and the shown texts could agree in the old language.
        Assert.Equal("jp", LocalizeManager.language);
    }

    [Fact]
    public void A_picture_that_arrives_early_stays_and_is_never_covered_by_a_spinner()
    {
        using var game = new GameSetup().BootToStageSelect(save => save._storyPlayedData = [.. Seen]);
        // The pictures are loaded before the tiles exist, so each tile finds its own ready when it
        // is built.
        game.LoadAssets([.. Seen.Select(StoryNames.thumbnailOf)]);
        Open(game);
        game.Wait(1);

        Assert.All(Tiles(game), tile => Assert.True(tile._hasPicture && tile._thumbnail.Owner.IsShown));
        Assert.DoesNotContain(Tiles(game), tile => tile._loadingSpineSetting.Owner.IsShown);
    }

    [Fact]
    public void On_the_first_visit_the_theater_explains_itself_before_it_opens()
    {
        // Taking THEATER out of the save makes this count as a first visit.
        using var game = new GameSetup().BootToStageSelect(save => save._alreadyTutorialData.Remove("THEATER"));
        game.Click<StoryTheaterButton>();
        game.WaitUntil(() => game.Texts.Contains("Every story you have seen can be watched again in the Theatre."));
        var window = game.Find<StoryTheaterHelp>()._popupObject;
        // The window is still shrunk to under a tenth of its size while the explanation shows; it
        // reaches full size only after the explanation is closed.
        Assert.True(window.LocalScale.X < 0.1f);

        game.Click("CloseCross");
        game.WaitUntil(() => window.LocalScale.X == 1);
        Assert.True(SaveDataManager.getInstance().getAlreadyTutorialData("THEATER"));
        game.Wait(1);
        Assert.NotEmpty(Tiles(game));
    }

    [Fact]
    public void Stories_that_the_game_does_not_have_are_left_out_also_after_a_replay()
    {
        // Only ct0000 and ct0201 are stories here. The others are an unknown id, an empty name, a
        // stage name, the label table that lies in the stories folder, and an id with a prefix.
        using var game = new GameSetup().BootToStageSelect(save =>
            (save._storyPlayedData, save._bgmVolume) = (["ct9999", "ct0000", "", "1-1", "LabelAnimation", "ct0201", "theater_ct0301"], 0));
        Open(game);
        Assert.Equal(["ct0000", "ct0201"], Tiles(game).Select(tile => tile._storyId));

        // The index counts the tiles shown, not the saved entries, so 1 is ct0201.
        game.Click(Tiles(game)[1].Owner);
        game.Click(game.Find<StoryTheaterConfirmationUI>().Owner.Child("Yes"));
        game.WaitForScene("Story").WaitForScene("StageSelect").Wait(1);
        Assert.Equal(["ct0000", "ct0201"], Tiles(game).Select(tile => tile._storyId));
        Assert.DoesNotContain("noText", game.Texts);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_list_scrolls_within_the_frame_s_inner_line()
    {
        using var game = new GameSetup().BootToStageSelect(save => (save._storyPlayedData, save._bgmVolume) = ([.. Stories.Ids], 0));
        Open(game);
        game.Mouse.Leave();
        var list = game.Find<StoryThumbnailObject>()._scrollRect;
        var frame = list.Owner.Parent!.Child("Frame").Rect!.OnScreen;

        // The edge's thin inner line lies 33 inside the sides, 27 below the top and 47 above the bottom of the frame; a
        // card cut closer to it than that looks cut by the frame itself.
        const float Clear = 16;
        // With y growing upwards, the lower left corner moves in by 33 + 16 = 49 and 47 + 16 = 63.
        // The width loses both sides, 66 + 32 = 98, and the height loses top and bottom, 27 + 47 +
        // 32 = 106.
        var inner = new Rect(frame.Min + new Vector2(33 + Clear, 47 + Clear), frame.Size - new Vector2(66 + 2 * Clear, 74 + 2 * Clear));
        // Looks once at the top of the list and once after a turn of the wheel long enough to
        // reach the bottom, which the last check confirms.
        foreach (float notches in (float[])[0, -30])
        {
            game.Wheel(game.PointOf(list.Owner), notches);
            game.Wait(1);
            var shown = list.Viewport.OnScreen;
            Assert.All(Tiles(game), tile =>
            {
                var card = tile.Owner.Rect!.OnScreen;
                // The part of a card inside the viewport runs from the larger minimum to the
                // smaller maximum. When these cross on either axis the card is out of view and is
                // not checked.
                var (min, max) = (Vector2.Max(card.Min, shown.Min), Vector2.Min(card.Max, shown.Max));
                if (min.X < max.X && min.Y < max.Y)
                    Assert.True(min.X >= inner.Min.X && min.Y >= inner.Min.Y && max.X <= inner.Max.X && max.Y <= inner.Max.Y,
                        $"{tile._storyId} shows {min}-{max}, beyond {inner.Min}-{inner.Max}, at {list.Position}");
            });
        }
        Assert.Equal(0, list.Position, 0.01f);
    }

    /// <summary>
    /// Waits for the pictures too, as the tiles can exist before them. The length is tested first
    /// because All is true for an empty list, which would end the wait before any tile had
    /// appeared.
    /// </summary>
    private static void Open(GameDriver game)
    {
        game.Click<StoryTheaterButton>();
        game.WaitUntil(() => Tiles(game).Length > 0 && Tiles(game).All(tile => tile._hasPicture));
    }

    private static StoryThumbnail[] Tiles(GameDriver game) => [.. Run.Scenes.FindAll<StoryThumbnail>()];
}
