namespace Burrowbound.Game;

public class ScreenSettingButton : GameButton
{
    public override void onButton()
    {
        playPushSE(true);
        _gameManager.changeState(new ScreenSetting(), true);
    }
}

/// <summary>The dialog that chooses the window's size and mode. Nothing changes until its done button is pressed.</summary>
public class ScreenSettingUI : GameButton
{
    private const float RowWidth = 940;

    public string _windowModeTextKey = "", _fullScreenModeTextKey = "";
    public Label _resolutionText = null!;
    public LocalizeText _screenModeText = null!;

    private int _resolutionIndex;
    private bool _fullScreen;

    // Those that fit the display: a window with its frame, or in full screen the display's own size.
    private PixelSize[] _sizes = [];

    public static Node group() => Group(nameof(ScreenSettingUI),
        Popup("Popup", (1120, 620),
            Title("SCREEN_SETTING", Theme.Water),
            Column(36,
                SettingRows.row("screen", "SCREEN_SIZE", RowWidth,
                    choice("Size", PlainText(), (dialog, left) => dialog.changeResolution(left))),
                SettingRows.row("window", "SCREEN_MODE", RowWidth,
                    choice("Mode", Text("SCREEN_WINDOW"), (dialog, _) => dialog.changeScreenMode())))
                .At(0, 65),
            PillButton("APPLY", Theme.Leaf).Size(380, 120).At(0, -170).OnClick<ScreenSettingUI>(dialog => dialog.onDoneButton()),
            CloseCross())
            .With<ScreenSettingUI>(dialog =>
            {
                (dialog._resolutionText, dialog._screenModeText) =
                    (dialog.Require<Label>("Size"), dialog.Require<LocalizeText>("Mode"));
                (dialog._windowModeTextKey, dialog._fullScreenModeTextKey) = ("SCREEN_WINDOW", "SCREEN_FULL");
            }));

    protected override void OnShow()
    {
        _fullScreen = Run.Platform.IsFullScreen;
        offerSizes();
        updateText();
    }

    // The player may have dragged the window to any size, so the list opens on the nearest.
    private void offerSizes()
    {
        var window = Run.Platform.WindowSize;
        _sizes = ScreenDataManager.sizesFor(_fullScreen);
        _resolutionIndex = Array.IndexOf(_sizes,
            _sizes.MinBy(size => Math.Abs(size.Width - window.Width) + Math.Abs(size.Height - window.Height)));
    }

    private static Node choice(string name, Node text, Action<ScreenSettingUI, bool> step) =>
        Inset((520, 96),
            text.OneLine().Stretch(100, 0, 100, 0),
            arrow("left").At(-216, -3).OnClick<ScreenSettingUI>(dialog => step(dialog, true)),
            arrow("right").At(216, -3).OnClick<ScreenSettingUI>(dialog => step(dialog, false)))
            .Named(name);

    private static Node arrow(string icon) => RoundButton(icon, Theme.Carrot).Size(104, 104);

    private void changeResolution(bool leftArrow)
    {
        playPushSE(true);
        _resolutionIndex = (_resolutionIndex + _sizes.Length + (leftArrow ? -1 : 1)) % _sizes.Length;
        updateText();
    }

    private void changeScreenMode()
    {
        playPushSE(true);
        _fullScreen = !_fullScreen;
        offerSizes();
        updateText();
    }

    private void onDoneButton()
    {
        playPushSE(true);

        // The window manager has the last word on the size; the dialog then shows what the window took.
        StartRoutine(ScreenDataManager.getInstance().updateResolution(_sizes[_resolutionIndex], _fullScreen,
            applied => _resolutionText.Text = sizeText(applied)));
    }

    private static string sizeText(PixelSize size) => $"{size.Width}×{size.Height}";

    private void updateText()
    {
        _resolutionText.Text = sizeText(_sizes[_resolutionIndex]);
        _screenModeText.showKey(_fullScreen ? _fullScreenModeTextKey : _windowModeTextKey);
    }
}
