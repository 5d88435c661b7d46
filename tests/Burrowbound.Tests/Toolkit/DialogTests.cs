/*
 * Checks how dialogs stack, dim the screen, lock their buttons and deliver their answers. The
 * constructor boots a game with one open popup, "Menu", and the tests lay dialogs over it through
 * the scene's BareController, by changing its state or by asking a question. Answers are gathered
 * in _answers, so their number and order can be compared. AssertSteadyDimming runs through the
 * transitions: it steps frames and demands the same total dimming in each.
 */
using static Burrowbound.Game.Ui;

namespace Burrowbound.Tests;

public sealed class DialogTests : IDisposable
{
    private const string Question = "DIALOG_QUESTION";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so neither the game nor the answers
    /// carry over.
    /// </summary>
    private readonly GameDriver _game = new GameSetup().Boot();
    private readonly List<string> _answers = [];

    public DialogTests()
    {
        _game.OpenGroups(Group("Menu", Popup("Popup", (1400, 900))));
        _game.Wait(0.5);
    }

    /// <summary>
    /// Looked up at each use, since a test may open another scene with a controller of its own.
    /// </summary>
    private BareController Controller => _game.Find<BareController>();
    /// <summary>
    /// Adds up all the backdrops, so two dialogs that both dim fully would show as twice the
    /// darkness.
    /// </summary>
    private static float Dimming => Run.Scenes.FindAll<UIBackground>().Sum(backdrop => backdrop.getAlpha());
    /// <summary>
    /// Falls below 1 while a dialog lies over the menu and is back at 1 when the menu is in front.
    /// </summary>
    private float MenuScale => _game.Shown("Menu/Popup").Single().Pose.Scale.X;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Stacked_dialogs_never_dim_more_or_less_than_one_even_while_the_game_stands_still()
    {
        // With the game clock stopped, opening and closing still have to run to their end.
        Run.Clock.Scale = 0;
        Controller.confirm(Question, yes: () => Controller.showMessage(Question));
        AssertSteadyDimming();
        Assert.True(MenuScale < 1);

        _game.Click("Yes");
        AssertSteadyDimming();
        _game.Click("MessageUI/CloseButton");
        AssertSteadyDimming();
        Assert.IsType<Confirmation>(Controller.getNowState());
        Assert.True(MenuScale < 1);

        _game.Click("No");
        AssertSteadyDimming();
        Assert.IsType<BareController.Idle>(Controller.getNowState());
        // The scale of 0 also shows that the dialogs left the clock as they found it.
        Assert.Equal((1, 0), (MenuScale, Run.Clock.Scale));
    }

    [Fact]
    public void A_dialog_that_vanishes_without_closing_gives_the_popup_beneath_back()
    {
        Controller.confirm(Question, yes: null);
        // With no action for yes, the dialog is gone right after the click; the dimming and the
        // menu's size must recover all the same.
        _game.Click("Yes");
        Assert.False(_game.IsShown("ConfirmationUI"));
        AssertSteadyDimming();
        Assert.Equal(1, MenuScale);
    }

    [Fact]
    public void A_popup_opened_beneath_an_open_one_waits_behind_it_and_the_screen_stays_dimmed_once()
    {
        var controller = _game.OpenGroups(
            Group("Beneath", Popup("Popup", (1400, 900))), Group("Front", Popup("Popup", (900, 600), PillButton("OK", Theme.Leaf))));
        var beneath = controller.getUIManager("Beneath");
        // Takes the rear popup away first, so that it can be opened later than the one in front of
        // it.
        beneath.setActive(false);
        _game.Wait(0.5);

        beneath.setActive(true);
        AssertSteadyDimming();
        Assert.Equal((1, 0), (Alpha("Front/Popup"), Alpha("Beneath/Popup")));
        Assert.True(_game.CanClick(_game.Shown("Front/OK").Single()));

        controller.getUIManager("Front").setActive(false);
        AssertSteadyDimming();
        Assert.Equal(1, Alpha("Beneath/Popup"));
    }

    [Fact]
    public void The_spinner_takes_over_the_dimming_and_hands_it_back()
    {
        Controller.changeState(new Loading(), true);
        AssertSteadyDimming();
        Controller.dialog<LoadingUI>().endOverlap();
        Controller.returnOldState();
        AssertSteadyDimming();
    }

    [Fact]
    public void Buttons_are_locked_while_a_dialog_opens_and_closes_and_no_answers_after_the_closing()
    {
        Ask();
        _game.Step(8);
        // Clicks the place and not the name, eight frames in, while the dialog is still opening.
        // This press must be lost, as must the one after "No".
        _game.Click(PointOf("Yes"));
        _game.Click("No");
        _game.Click(PointOf("Yes"));
        Assert.Empty(_answers);

        _game.Wait(0.5);
        Assert.Equal(["no"], _answers);
    }

    [Fact]
    public void The_retry_variant_answers_no_at_once_and_leaves_no_trace_on_the_next_question()
    {
        CommonData.getInstance().setData("NUM_CAN_SEE_AD", "2");
        var dialog = Ask();
        var plainHeight = dialog.Owner.Rect!.Size.Y;
        dialog.displayRetrySetting(true);
        Assert.True(dialog.Owner.Rect.Size.Y > plainHeight, "the frame makes room for the retry row");
        Assert.Contains("Ads left today: 2", _game.Texts);
        _game.Click("No");
        // The answer is there although the dialog is still open: its close button is clicked only
        // afterwards.
        Assert.Equal(["no"], _answers);

        _game.Click("CloseButton");
        _game.WaitUntil(() => Controller.getNowState() is BareController.Idle);
        Ask();
        Assert.Equal(["Do you want to quit the game?", "No", "Yes"], _game.Texts);
        Assert.False(_game.IsShown("CloseButton"));
        // The frame that grew for the retry row must shrink back for a plain question.
        Assert.Equal(plainHeight, dialog.Owner.Rect.Size.Y);
    }

    [Fact]
    public void A_shown_message_changes_only_by_closing_and_opening_again()
    {
        var message = Controller.dialog<MessageUI>();
        message.addAction(() => _answers.Add("ok"), listClear: true);
        message.setDisplayContent(displayOK: false, displayClose: false, "YES");
        // Has no effect, since the message is not open yet; likewise setDisplayContent has none
        // once it is. The text therefore stays "Yes", without an OK.
        message.changeDisplayContent(displayOK: true, displayClose: true, "NO");
        Controller.changeState(new Message(), true);
        message.setDisplayContent(displayOK: true, displayClose: true, "NO");
        _game.Wait(0.5);
        Assert.Equal(["Yes"], _game.Texts);

        // On an open message this closes it and opens it again with the new content, and the
        // dimming must not flicker in between.
        message.changeDisplayContent(displayOK: true, displayClose: false, "NO");
        AssertSteadyDimming();
        Assert.Equal(["No", "OK"], _game.Texts);
        _game.Click("OK");
        _game.Wait(0.5);
        Assert.Equal(["ok"], _answers);
    }

    [Fact]
    public void A_close_button_that_was_hidden_when_the_scene_changed_acts_on_the_new_scene()
    {
        Controller.dialog<MessageUI>().setDisplayContent(displayOK: true, displayClose: false, Question);
        Controller.changeState(new Message(), true);
        _game.Click("OK");
        _game.WaitUntil(() => Controller.getNowState() is BareController.Idle);

        // Replaces the scene while the message's close button is hidden. The button must then
        // close the message in the new scene and not hold on to the old controller.
        _game.OpenGroups();
        Controller.showMessage(Question);
        _game.Click("CloseButton");
        _game.WaitUntil(() => Controller.getNowState() is BareController.Idle, seconds: 1);
    }

    [Fact]
    public void A_close_button_that_leaves_the_scene_makes_a_waiting_story_due()
    {
        _game.OpenGroups(Group("End", Popup("Popup", (800, 600), CloseCross(button => button.changeScene = true))));
        CommonData.getInstance().setData("STORY_DATA", "ct0001");
        _game.Click<CloseButton>();
        // The story is not yet due straight after the click. It becomes so within a second, and
        // then the Load scene follows.
        Assert.Equal("", CommonData.getInstance().getData("STORY_EVENT"));
        _game.WaitUntil(() => CommonData.getInstance().getData("STORY_EVENT") == "true", seconds: 1);
        _game.WaitUntil(() => _game.IsLoaded("Load"), seconds: 1);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    public void A_stamina_yes_spends_one_point_before_its_actions_however_often_it_is_pressed(int before, int after)
    {
        var save = SaveDataManager.getInstance();
        // The setter takes a difference, not a total: with 5 points and a goal of 3 it is given
        // -2.
        save.setNumStamina(before - save.getNumStamina());
        save.setRecaveryStartTime(_game.Platform.Now);
        // The action notes the points at the moment it runs, so "2 left" out of 3 proves that the
        // point was spent first.
        Controller.dialog<StaminaConfirmUI>()
            .addAction(true, () => _answers.Add($"{save.getNumStamina()} left"), listClear: true);
        Controller.changeState(new StaminaConfirmation(), true);
        _game.Click("Yes");
        if (before > 0)
        {
            // A second press before the point is spent. Were it counted, the action would run
            // twice or find fewer points.
            _game.Click(PointOf("Yes"));
            Assert.Equal(before, save.getNumStamina());
            _game.Wait(2);
        }
        Assert.Equal([$"{after} left"], _answers);
    }

    [Theory]
    [InlineData("HintButton", "Watch for a hint")]
    [InlineData("Unlisted", null)]
    public void The_advert_offer_shows_the_picture_and_label_of_its_watch_class(string className, string? label)
    {
        var offer = Controller.dialog<ADConfirmUI>();
        // Filled for another class first, so that an unlisted class must also clear away the old
        // picture and label.
        offer.setDisplayInfo("StaminaUI");
        offer.setDisplayInfo(className);
        Controller.changeState(new ADConfirmation(), true);
        Assert.Equal(label, _game.Texts.SingleOrDefault(text => text.StartsWith("Watch", StringComparison.Ordinal)));
        Assert.Equal(label is not null, offer._image.IsShown);
    }

    [Fact]
    public void Escape_asks_once_over_whatever_is_open_and_only_its_buttons_answer()
    {
        Run.Clock.Scale = 0;
        Ask();
        _game.PressKey(Key.Escape);
        _game.PressKey(Key.Escape);
        _game.Wait(0.5);
        // A click near the corner, away from the buttons, must not answer or close the question.
        _game.Click(new Vector2(50, 50));
        Assert.Single(_game.Shown("QuitDialog"));
        Assert.False(_game.CanClick(_game.Shown("Yes").Single()));

        _game.Click("DIALOG_CANCEL");
        _game.Click("Yes");
        Assert.Equal(["yes"], _answers);
        Assert.False(_game.Platform.HasQuit);

        // Quitting is tried at four times the speed as well, after the stopped clock above.
        Run.Clock.Scale = 4;
        _game.PressKey(Key.Escape);
        _game.Click("DIALOG_END");
        Assert.True(_game.Platform.HasQuit);
    }

    private float Alpha(string path) => _game.Shown(path).Single().Pose.Alpha;

    private ConfirmationUI Ask() => Controller.confirm(Question, () => _answers.Add("yes"), () => _answers.Add("no"));

    private Vector2 PointOf(string name) => _game.PointOf(_game.Shown(name).Single());

    /// <summary>
    /// Steps 40 frames and compares the sum of all backdrops with the alpha of a single one. Were
    /// that 0.6, a change of dialogs might pass through 0.2 and 0.4, but never 0.6 and 0.6. The
    /// frames also give a running transition time to end.
    /// </summary>
    private void AssertSteadyDimming()
    {
        for (int frame = 0; frame < 40; frame++)
        {
            _game.Step();
            Assert.Equal(UIBackground._color.A, Dimming, 0.001f);
        }
    }
}
