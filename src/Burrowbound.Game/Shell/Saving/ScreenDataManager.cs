namespace Burrowbound.Game;

/// <summary>
/// The window size and mode chosen in the screen settings. The window opens with them (see <see cref="readStored"/>), so
/// the game starts from what the file holds.
/// </summary>
public sealed class ScreenDataManager
{
    private const string _folderName = "NativeData";
    private const string _fileName = "ScreenData.json";

    private static readonly PerRun<ScreenDataManager> Instance = new(() => new());

    private static readonly PixelSize[] _offered =
        [new(640, 360), new(854, 480), new(1280, 720), new(1920, 1080), new(2560, 1440), new(3840, 2160)];

    private static readonly PerRun<PixelSize[]> Resolutions = new(() => [.. _offered]);

    private readonly RecordFile<ScreenData> _file = new(Path.Combine(_folderName, _fileName));
    private readonly ScreenData _screenData = readStored(Run.Files.DataFolder, key =>
        Run.Log.Warning($"{_fileName}の{key}に読めない文字があったのでU+FFFDに置き換えました")) ?? fullScreenAt(Run.Platform.DisplaySize);

    public static PixelSize[] _resolutionList => Resolutions.Value;

    public static ScreenDataManager getInstance() => Instance.Value;

    public PixelSize getResolution() => new(_screenData._width, _screenData._height);

    public void setResolution(PixelSize resolution)
    {
        (_screenData._width, _screenData._height) = resolution;
        saveToFile();
    }

    public bool getScreenMode() => _screenData._fullScreen;

    public void setScreenMode(bool fullScreen)
    {
        _screenData._fullScreen = fullScreen;
        saveToFile();
    }

    /// <summary>Gives the window the mode and the size, shrunk in proportion if the display is smaller.</summary>
    public IEnumerator<Wait> updateResolution(PixelSize resolution, bool isFullScreen, Action? finishAct = null)
    {
        Run.Platform.SetWindow(fitted(resolution, Run.Platform.DisplaySize), isFullScreen);
        yield return Wait.Frame;
        finishAct?.Invoke();
    }

    /// <summary>The size, shrunk in proportion if the display is smaller.</summary>
    public static PixelSize fitted(PixelSize resolution, PixelSize display)
    {
        var (width, height) = resolution;
        double scale = Math.Min(1, Math.Min((double)display.Width / width, (double)display.Height / height));
        return new(Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }

    /// <summary>
    /// What the menu stored in the data folder, read without a game running, so that the window can open with it; none
    /// when the file is missing, cannot be read, or holds a size that the menu does not offer.
    /// </summary>
    public static ScreenData? readStored(string dataFolder, Action<string>? mended = null) =>
        PlainFiles.ReadIfFile(Path.Combine(dataFolder, _folderName, _fileName), throughLinks: true) is { } text
        && Records.TryRead(text, out ScreenData? stored, out _, mended)
        && _offered.Contains(new(stored._width, stored._height))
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
