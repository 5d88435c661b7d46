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
    private bool _modeChanged;

    private static PixelSize[] sizes => ScreenDataManager._resolutionList;

    public static Node group() => Group(nameof(ScreenSettingUI),
        Popup("Popup", (1120, 620),
            Title("SCREEN_SETTING", Theme.Water),
            Column(36,
                SettingRows.row("screen", "SCREEN_SIZE", RowWidth,
                    choice("Size", PlainText(), (dialog, left) => dialog.changeResolution(left))),
                SettingRows.row("eye", "SCREEN_MODE", RowWidth,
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
        // The player may have dragged the window to any size, so the list opens on the nearest.
        var window = Run.Platform.WindowSize;
        _resolutionIndex = Array.IndexOf(sizes,
            sizes.MinBy(size => Math.Abs(size.Width - window.Width) + Math.Abs(size.Height - window.Height)));
        (_fullScreen, _modeChanged) = (Run.Platform.IsFullScreen, false);
        updateText();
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
        _resolutionIndex = (_resolutionIndex + sizes.Length + (leftArrow ? -1 : 1)) % sizes.Length;
        updateText();
    }

    private void changeScreenMode()
    {
        playPushSE(true);
        (_fullScreen, _modeChanged) = (!_fullScreen, true);
        updateText();
    }

    private void onDoneButton()
    {
        playPushSE(true);
        if (_fullScreen && _modeChanged)
            (_resolutionIndex, _modeChanged) = (sizes.Length - 1, false);
        updateText();

        var screen = ScreenDataManager.getInstance();
        screen.setResolution(sizes[_resolutionIndex]);
        screen.setScreenMode(_fullScreen);
        StartRoutine(screen.updateResolution(sizes[_resolutionIndex], _fullScreen));
    }

    private void updateText()
    {
        _resolutionText.Text = $"{sizes[_resolutionIndex].Width}×{sizes[_resolutionIndex].Height}";
        _screenModeText.showKey(_fullScreen ? _fullScreenModeTextKey : _windowModeTextKey);
    }
}
