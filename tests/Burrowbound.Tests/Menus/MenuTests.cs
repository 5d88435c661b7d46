/*
 * Drives the menu that opens from the stage select screen: volume, language, birth date, window,
 * text pages, links and quitting. xUnit builds a new instance for each test case, so the
 * constructor gives each one a freshly booted game with the menu open, and Dispose ends that game.
 * The tests act through the driver's clicks, drags and passing time, then check the shown texts,
 * the saved file or the driver's platform.
 */
namespace Burrowbound.Tests;

public sealed class MenuTests : IDisposable
{
    private readonly GameDriver _game = new GameSetup().BootToStageSelect();

    public MenuTests()
    {
        _game.Click<MenuUIButton>();
        // Gives the menu time to open, since the tests begin by using what is on it.
        _game.Wait(0.6);
    }

    /// <summary>
    /// Looked up again at each read, so a test that closes one page and opens another does not hold
    /// on to the first one's label.
    /// </summary>
    private Label Body => _game.Find<TextDisplayScript>()._displeyNameText;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Music_stops_at_volume_zero_and_goes_on_from_there()
    {
        var music = SoundManager.getInstance().getBGMPlayer();
        var slider = _game.Shown("VOLUME_MUSIC/Slider").Single();
        var track = slider.Rect!.OnScreen;
        // From the middle to the left end of the track, which must save a music volume of 0 and
        // leave the sound effects at 5.
        _game.Drag(track.Center, track.At(Anchors.Left));
        float stoppedAt = music.getNowPlayTime("stage_select_0");
        // These two seconds must not count: if the track ran on in silence, the difference
        // measured at the end would be about 3 instead of 1.
        _game.Wait(2);
        Assert.Equal((0, 5), (_game.SavedFile()._bgmVolume, _game.SavedFile()._seVolume));
        Assert.True(stoppedAt > 0 && slider.Require<Image>("Mute").Enabled);
        // The crossed-out speaker keeps off the track and the row's name.
        var (mute, name) = (slider.Require<Image>("Mute").Rect.OnScreen, _game.Shown("VOLUME_MUSIC").Single().GetBelow<Label>()!.Rect.OnScreen);
        Assert.True(mute.Max.X <= track.Min.X && mute.Max.X <= name.Min.X, $"The mute picture {mute} runs into {track} or {name}");

        // A click at 99% of the track's width must already give the full volume of 10, without
        // hitting the very end.
        _game.Click(track.At(new(0.99f, 0.5f)));
        _game.Wait(1);
        Assert.InRange(music.getNowPlayTime("stage_select_0") - stoppedAt, 0.9, 1.2);
        Assert.Equal((10, false), (_game.SavedFile()._bgmVolume, slider.Require<Image>("Mute").Enabled));
    }

    [Fact]
    public void The_language_changes_on_every_screen_and_stays_in_step_with_the_save()
    {
        var point = _game.PointOf(_game.Find<SettingItem>().Owner);
        // && binds before ||, so four clicks are made in any case; after that the loop goes on
        // only while the saved flag is off, and stops after 19 clicks at the latest. The fast
        // clicks are there to pull the language and the save apart if they can.
        for (int clicks = 1; clicks <= 4 || !_game.SavedFile()._languageOnOff && clicks < 20; clicks++)
            _game.Click(point);
        _game.Wait(0.5);
        Assert.Equal(("jp", true), (LocalizeManager.language, _game.SavedFile()._languageOnOff));
        Assert.Contains("にほんご", _game.Texts);

        _game.Click("MenuUI/CloseButton");
        _game.Wait(0.5);
        // Superset asks only that these four texts are among those shown; others may be there too.
        Assert.Superset(new HashSet<string> { "クローバーの草原", "ワールド1", "スタート", "1-1" }, _game.Texts.ToHashSet());
    }

    [Fact]
    public void The_birth_date_can_be_changed_once_a_day()
    {
        // On the first day the button brings up a message instead of the dialog, and the message
        // has to be closed before the menu can be used.
        _game.Click<AgeSettingButton>();
        Assert.False(_game.IsShown("AgeSettingUI"));
        _game.Click("MessageUI/CloseButton");

        // 86400 seconds are one day, after which the dialog opens. Confirming it uses up the new
        // day, so the third click is refused again.
        _game.Platform.Pass(86400);
        _game.Click<AgeSettingButton>();
        Assert.Contains("2000", _game.Texts);
        _game.Click("AgeSettingUI/OK");
        _game.Click("MessageUI/CloseButton");
        _game.Click<AgeSettingButton>();
        Assert.Equal((false, 1),
            (_game.IsShown("AgeSettingUI"), _game.Shown("MenuUI/Popup").Single().Require<CanvasGroup>().Alpha));
    }

    [Fact]
    public void The_screen_dialog_opens_on_the_real_window_offers_what_fits_and_changes_it()
    {
        // 700×400 is none of the sizes seen in the dialog, which then starts at 640×360, the one
        // that still fits inside. Left from there wraps round to 1920×1080, the first step right
        // comes back, and the second reaches 854×480.
        _game.Platform.SetWindow(new(700, 400), fullScreen: false);
        _game.Click<ScreenSettingButton>();
        Assert.Superset(new HashSet<string> { "640×360", "Window" }, _game.Texts.ToHashSet());
        _game.Click("Size/left");
        Assert.Contains("1920×1080", _game.Texts);
        _game.Click("Size/right");
        _game.Click("Size/right");
        // Stepping through the sizes leaves the window alone; only APPLY changes it.
        Assert.Equal(new(700, 400), _game.Platform.WindowSize);
        _game.Click("APPLY");
        Assert.Equal((new(854, 480), false), (_game.Platform.WindowSize, _game.Platform.IsFullScreen));

        // Full screen has the display's own size, and comes back to it.
        _game.Click("Mode/right");
        Assert.Contains("1920×1080", _game.Texts);
        _game.Click("APPLY");
        // This change of mode is not applied before the dialog is closed, so reopening it must
        // show full screen again.
        _game.Click("Mode/right");
        _game.Click("ScreenSettingUI/CloseButton");
        _game.Click<ScreenSettingButton>();
        Assert.True(_game.Platform.IsFullScreen);
        Assert.Superset(new HashSet<string> { "Full screen", "1920×1080" }, _game.Texts.ToHashSet());
        Assert.Contains("\"_width\": 1920", Run.Files.ReadText("NativeData/ScreenData.json"));
    }

    [Fact]
    public void Each_text_page_opens_at_its_top_even_while_something_else_loads()
    {
        var queue = LoadRequestManager.getInstance();
        // Nine requests, st0001 to st0009, keep the loader busy while the page opens; the check of
        // _isLoading proves that they still do.
        queue.requestLoad(Enumerable.Range(1, 9).Select(world => $"st{world:0000}"), queue.Owner);
        _game.Click("LICENSES");
        Assert.True(LoadAssetManager._isLoading);
        _game.Wait(1);
        Assert.Contains("SIL Open Font License", Body.Text, StringComparison.Ordinal);
        Assert.False(Body.Overflows);

        // Scrolls the first page far down, so that an offset carried over to the next page would
        // show up as something other than 0.
        _game.Wheel(Screen.Layout.Center, -20);
        Assert.True(_game.Find<ScrollView>().Offset > 1000);
        _game.Click("TextDispUI/CloseButton");
        _game.Click("CREDITS");
        _game.Wait(0.5);
        Assert.Equal((true, 0), (Body.Text.Contains("Thank you", StringComparison.Ordinal), _game.Find<ScrollView>().Offset));
    }

    [Fact]
    public void The_links_open_pages_that_come_with_the_game()
    {
        _game.Click("PRIVACY_POLICY");
        _game.Platform.Pass(86400);
        _game.Click<AgeSettingButton>();
        _game.Click("Policy");
        // Distinct keeps one page opened twice from passing as two, and File.Exists requires each
        // address to lead to a file on disk.
        Assert.Equal(2, _game.Platform.OpenedUrls.Distinct().Count(url => File.Exists(new Uri(url).LocalPath)));
        Assert.False(_game.IsShown("MessageUI"));
    }

    [Fact]
    public void A_page_that_no_browser_can_show_is_named_on_screen_and_the_screen_under_it_comes_back()
    {
        _game.Platform.OpensUrls = false;
        _game.Click("PRIVACY_POLICY");
        // The path is shown broken into lines, so the breaks are taken out before it is searched
        // for.
        Assert.Contains(_game.Texts, text => text.Replace("\n", "").Contains(Path.Combine("pages", WebPages.PrivacyPolicy), StringComparison.Ordinal));
        _game.Click("MessageUI/CloseButton");
        _game.Wait(0.5);

        _game.Platform.Pass(86400);
        _game.Click<AgeSettingButton>();
        _game.Click("Policy");
        Assert.Contains(_game.Texts, text => text.Replace("\n", "").Contains(WebPages.AdvertisingIdentifier, StringComparison.Ordinal));
        _game.Click("MessageUI/CloseButton");
        _game.Wait(0.5);
        // With the message closed, the dialog that lay under it must take clicks again.
        Assert.True(_game.CanClick(_game.Shown("AgeSettingUI/OK").Single()));
    }

    [Theory]
    [InlineData("/home/player/.local/share/games/burrowbound/content/pages/advertising-identifier.html")]
    [InlineData("/a-folder-whose-name-is-longer-than-a-whole-line-of-the-message/privacy-policy.html")]
    [InlineData("privacy-policy.html")]
    public void A_page_s_path_is_broken_into_lines_only_after_a_folder(string path)
    {
        string[] lines = WebPages.wrapped(path).Split('\n');
        Assert.Equal(path, string.Concat(lines));
        Assert.All(lines[..^1], line => Assert.EndsWith("/", line));
        // A line may exceed 36 characters only if it could not be broken earlier: without its
        // leading slash and its last character it holds no further slash. The long folder name of
        // the second case is such a line.
        Assert.All(lines, line => Assert.True(line.Length <= 36 || !line.TrimStart('/')[..^1].Contains('/'), line));
    }

    [Fact]
    public void Quitting_asks_first()
    {
        _game.Click<QuitGameButton>();
        _game.Click("QuitDialog/DIALOG_CANCEL");
        _game.Wait(1);
        _game.Click<QuitGameButton>();
        // Neither cancelling nor asking a second time may end the game; only DIALOG_END does.
        Assert.False(_game.Platform.HasQuit);
        _game.Click("QuitDialog/DIALOG_END");
        Assert.True(_game.Platform.HasQuit);
    }
}
