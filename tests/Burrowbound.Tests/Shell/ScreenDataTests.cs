namespace Burrowbound.Tests;

public class ScreenDataTests
{
    private const string Damaged = """{ "_width": 854, "_height": 48""";
    private const string Window1280 = """{ "_width": 1280, "_height": 720, "_fullScreen": false }""";

    // A folder in the file's place: there, but it cannot be opened.
    private const string AFolder = "(a folder)";

    public static TheoryData<string?, string?, int?, int?, bool?, string?> Stored => new()
    {
        { """{ "_width": 854, "_height": 480, "_fullScreen": false }""", null, 854, 480, false, null },
        { """{ "_width": 1865, "_height": 1049, "_fullScreen": false }""", null, 1865, 1049, false, null },
        { """{ "_width": 3840, "_height": 2160, "_fullScreen": true }""", null, 3840, 2160, true, null },
        { Damaged, Window1280, 1280, 720, false, "SCREEN_DAMAGED" },
        { Damaged, null, null, null, null, "SCREEN_DAMAGED_ANEW" },
        { Damaged, Damaged, null, null, null, "SCREEN_DAMAGED_ANEW" },
        { """{ "_width": 100000, "_height": 1, "_fullScreen": false }""", null, null, null, null, null },
        { """{ "_width": -640, "_height": -360, "_fullScreen": false }""", Window1280, null, null, null, null },
        { null, Window1280, 1280, 720, false, "SCREEN_MISSING" },
        { AFolder, Window1280, 1280, 720, false, "SCREEN_OUT_OF_REACH" },
        { AFolder, null, null, null, null, "SCREEN_OUT_OF_REACH_ANEW" },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void The_window_and_the_game_start_from_the_file_or_the_backup_of_a_damaged_gone_or_unopened_one_which_is_told(
        string? file, string? backup, int? width, int? height, bool? fullScreen, string? told)
    {
        string folder = Directory.CreateTempSubdirectory("burrowbound-screen-").FullName;
        string path = Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "NativeData")).FullName, "ScreenData.json");
        if (file == AFolder)
            Directory.CreateDirectory(path);
        else if (file is not null)
            File.WriteAllText(path, file);
        if (backup is not null)
            File.WriteAllText(path + ".bak", backup);

        var stored = ScreenDataManager.readStored(folder);
        (int, int, bool)? expected = width is null ? null : (width.Value, height!.Value, fullScreen!.Value);
        Assert.Equal(expected, stored is null ? null : (stored._width, stored._height, stored._fullScreen));

        // The game, on a display of 1600 × 900, starts from the same choice, or from the display's size in full screen.
        using var game = new GameSetup { DataFolder = folder }.Then(game => game.Platform.DisplaySize = new(1600, 900)).Boot();
        var screen = ScreenDataManager.getInstance();
        Assert.Equal((new PixelSize(width ?? 1600, height ?? 900), fullScreen ?? true), (screen.getResolution(), screen.getScreenMode()));
        Assert.Equal(told is null ? [] : [told], SaveNotice.toldKeys);
        if (file == Damaged)
            Assert.Equal(Damaged, File.ReadAllText(path + ".damaged1"));

        // The next change keeps what the game started from as the backup, never the damaged text.
        screen.setScreenMode(false);
        Assert.NotEqual(Damaged, File.Exists(path + ".bak") ? File.ReadAllText(path + ".bak") : null);
    }

    [Theory]
    [InlineData(1920, 1080, "640×360 854×480 1280×720 1920×1080")]
    [InlineData(1916, 1049, "640×360 854×480 1280×720 1865×1049")]
    [InlineData(1225, 689, "640×360 854×480 1225×689")]
    [InlineData(600, 300, "533×300")]
    public void The_window_sizes_that_fit_the_display_with_the_frame_are_offered_and_the_largest_it_allows(int roomWidth, int roomHeight, string offered)
    {
        using var game = new GameSetup().Then(game => game.Platform.WindowRoom = new(roomWidth, roomHeight)).Boot();
        Assert.Equal(offered, string.Join(' ', ScreenDataManager._resolutionList.Select(size => $"{size.Width}×{size.Height}")));
        Assert.Equal([new PixelSize(1920, 1080)], ScreenDataManager.sizesFor(fullScreen: true));
    }

    [Theory]
    [InlineData(1280, 720, false, 1280, 720)]
    [InlineData(1920, 1080, false, 1700, 1000)]
    [InlineData(640, 360, true, 1600, 1000)]
    [InlineData(3840, 2160, true, 1600, 1000)]
    public void What_the_window_took_is_stored_not_what_was_asked(int width, int height, bool fullScreen, int tookWidth, int tookHeight)
    {
        // The display leaves room for a window of 1780 × 1000 in its frame, and the window manager holds it to 1700 × 1000.
        using var game = new GameSetup().Then(game =>
        {
            (game.Platform.DisplaySize, game.Platform.WindowRoom) = (new(1600, 1000), new(1780, 1000));
            game.Platform.WindowManager = size => new(Math.Min(size.Width, 1700), Math.Min(size.Height, 1000));
        }).Boot();
        PixelSize? told = null;
        game.Find<GameManager>().StartRoutine(ScreenDataManager.getInstance().updateResolution(new(width, height), fullScreen,
            applied => told = applied));
        game.Step(2);

        var took = new PixelSize(tookWidth, tookHeight);
        Assert.Equal((took, fullScreen, took), (game.Platform.WindowSize, game.Platform.IsFullScreen, told));
        Assert.Equal(
            $"{{\n    \"_width\": {tookWidth},\n    \"_height\": {tookHeight},\n    \"_fullScreen\": {(fullScreen ? "true" : "false")}\n}}\n",
            Run.Files.ReadText("NativeData/ScreenData.json"));
    }

    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(3840, 2160, 1600, 1000, 1600, 900)]
    [InlineData(2560, 1440, 1024, 1280, 1024, 576)]
    public void A_chosen_size_is_shrunk_in_proportion_to_fit_the_display(int width, int height, int displayWidth, int displayHeight,
        int fittedWidth, int fittedHeight) =>
        Assert.Equal(new PixelSize(fittedWidth, fittedHeight),
            ScreenDataManager.fitted(new(width, height), new(displayWidth, displayHeight)));
}
