namespace Burrowbound.Game;

/// <summary>
/// The window size and mode chosen in the screen settings. The window opens with them (see <see cref="readStored"/>), so
/// the game starts from what the file holds. Like every record, a damaged file is set aside and its backup stands in.
/// </summary>
public sealed class ScreenDataManager
{
    private const string _folderName = "NativeData";
    private const string _fileName = "ScreenData.json";

    private static readonly PerRun<ScreenDataManager> Instance = new(() => new());

    private static readonly PixelSize[] _offered =
        [new(640, 360), new(854, 480), new(1280, 720), new(1920, 1080), new(2560, 1440), new(3840, 2160)];

    // The window's smallest, and more than any display has.
    private static readonly PixelSize Smallest = new(320, 180), Largest = new(16384, 16384);

    private readonly RecordFile<ScreenData> _file = new(Path.Combine(_folderName, _fileName), RecordNotices.Screen);
    private readonly ScreenData _screenData;

    private ScreenDataManager() => _screenData = valid(_file.read()) ?? fullScreenAt(Run.Platform.DisplaySize);

    /// <summary>
    /// The window sizes offered: those whose window fits the display with its frame, then the next one shrunk to fit, the
    /// largest window the display allows. On a small display that is the window the game opens with.
    /// </summary>
    public static PixelSize[] _resolutionList
    {
        get
        {
            var room = Run.Platform.WindowRoom;
            bool fits(PixelSize size) => size.Width <= room.Width && size.Height <= room.Height;
            PixelSize[] larger = [.. _offered.SkipWhile(fits).Take(1).Select(size => fitted(size, room))];
            return [.. _offered.TakeWhile(fits).Concat(larger).Distinct()];
        }
    }

    /// <summary>In full screen, the display's own size is the only one.</summary>
    public static PixelSize[] sizesFor(bool fullScreen) => fullScreen ? [Run.Platform.DisplaySize] : _resolutionList;

    public static ScreenDataManager getInstance() => Instance.Value;

    public PixelSize getResolution() => new(_screenData._width, _screenData._height);

    public bool getScreenMode() => _screenData._fullScreen;

    public void setScreenMode(bool fullScreen)
    {
        _screenData._fullScreen = fullScreen;
        saveToFile();
    }

    /// <summary>
    /// Gives the window the mode and the size, shrunk in proportion to fit the display with its frame, then stores what
    /// the window took, which a window manager may have changed, and gives that to <paramref name="finishAct"/>.
    /// </summary>
    public IEnumerator<Wait> updateResolution(PixelSize resolution, bool isFullScreen, Action<PixelSize>? finishAct = null)
    {
        var platform = Run.Platform;
        platform.SetWindow(isFullScreen ? platform.DisplaySize : fitted(resolution, platform.WindowRoom), isFullScreen);
        yield return Wait.Frame;
        (_screenData._width, _screenData._height, _screenData._fullScreen) =
            (platform.WindowSize.Width, platform.WindowSize.Height, isFullScreen);
        saveToFile();
        finishAct?.Invoke(platform.WindowSize);
    }

    /// <summary>The size, shrunk in proportion if the display is smaller.</summary>
    public static PixelSize fitted(PixelSize resolution, PixelSize display)
    {
        var (width, height) = resolution;
        double scale = Math.Min(1, Math.Min((double)display.Width / width, (double)display.Height / height));
        return new(Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }

    /// <summary>
    /// What the menu stored in the data folder, read without a game running, so that the window can open with it: the
    /// file, or its backup when the file is damaged, gone or cannot be opened, as the game reads it; none when neither gives a size
    /// that a window can have.
    /// </summary>
    public static ScreenData? readStored(string dataFolder) =>
        valid(StoredRecord.read<ScreenData>(new FileStorage(dataFolder), Path.Combine(_folderName, _fileName)));

    private static ScreenData? valid(ScreenData? stored) =>
        stored is not null && stored._width >= Smallest.Width && stored._height >= Smallest.Height
        && stored._width <= Largest.Width && stored._height <= Largest.Height
            ? stored
            : null;

    private static ScreenData fullScreenAt(PixelSize size) => new() { _width = size.Width, _height = size.Height };

    private void saveToFile()
    {
        if (!Run.Files.FolderExists(_folderName))
            Run.Log.Info($"{_folderName}フォルダがないので新規作成します({_file.fullPath})");
        _file.write(_screenData);
    }

    public sealed class ScreenData
    {
        public int _width;
        public int _height;
        public bool _fullScreen = true;
    }
}
