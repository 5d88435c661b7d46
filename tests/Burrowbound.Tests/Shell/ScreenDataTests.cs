namespace Burrowbound.Tests;

public class ScreenDataTests
{
    [Theory]
    [InlineData("""{ "_width": 854, "_height": 480, "_fullScreen": false }""", 854, 480, false)]
    [InlineData("""{ "_width": 3840, "_height": 2160, "_fullScreen": true }""", 3840, 2160, true)]
    [InlineData("""{ "_width": 854, "_height": 48""", null, null, null)]
    [InlineData("""{ "_width": 100000, "_height": 1, "_fullScreen": false }""", null, null, null)]
    [InlineData("""{ "_width": -640, "_height": -360, "_fullScreen": false }""", null, null, null)]
    [InlineData(null, null, null, null)]
    public void The_screen_settings_are_read_back_unless_missing_damaged_or_not_offered(
        string? file, int? width, int? height, bool? fullScreen)
    {
        string folder = Directory.CreateTempSubdirectory("burrowbound-screen-").FullName;
        if (file is not null)
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "NativeData")).FullName, "ScreenData.json"), file);

        var stored = ScreenDataManager.readStored(folder);
        (int, int, bool)? expected = width is null ? null : (width.Value, height!.Value, fullScreen!.Value);
        Assert.Equal(expected, stored is null ? null : (stored._width, stored._height, stored._fullScreen));

        // The game, on a display of 1600 × 900, starts from the same choice, or from the display's size in full screen.
        using var game = new GameSetup { DataFolder = folder }.Then(game => game.Platform.DisplaySize = new(1600, 900)).Boot();
        var screen = ScreenDataManager.getInstance();
        Assert.Equal((new PixelSize(width ?? 1600, height ?? 900), fullScreen ?? true), (screen.getResolution(), screen.getScreenMode()));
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
