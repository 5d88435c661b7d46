namespace Burrowbound.Game;

/// <summary>The birth-date dialog. Its three lists never offer a day that does not exist or has not come.</summary>
public class AgeSettingUI : GameButton
{
    public Dropdown _yearDropdown = null!, _monthDropdown = null!, _dayDropdown = null!;
    public int _setMinYear = 1950;
    public string _textKey = "";

    private CanvasGroup? _menuCanvasGroup;

    private static DateTime today => Run.Platform.Now.Date;
    private int year => _setMinYear + _yearDropdown.Value;
    private int month => _monthDropdown.Value + 1;

    public static Node group() => Group(nameof(AgeSettingUI),
        Popup("Popup", (1120, 760),
            Title("BIRTH_DATE", Theme.Water),
            Text("BIRTH_DATE_QUESTION").Size(940, 120).At(0, 225),
            Row(28, list("YEAR", 300), list("MONTH", 240), list("DAY", 240)).At(0, 70),
            PillButton("OK", Theme.Leaf).Size(380, 120).At(0, -125).OnClick<AgeSettingUI>(dialog => dialog.onDoneButton()),
            Text("ABOUT_AD_IDENTIFIER", 34).Named("Policy").Tinted(Color.Hex(0x2c7cbc)).Size(700, 64).At(0, -250)
                .OnClick<AgeSettingUI>(dialog => dialog.openPolicyURL()),
            CloseCross())
            .With<AgeSettingUI>(dialog =>
            {
                dialog._yearDropdown = dialog.Require<Dropdown>("YEAR");
                dialog._monthDropdown = dialog.Require<Dropdown>("MONTH");
                dialog._dayDropdown = dialog.Require<Dropdown>("DAY");
                dialog._textKey = "BIRTH_DATE_SAVED";
            }));

    public void setMenuCanvasGroup(CanvasGroup? canvasGroup) => _menuCanvasGroup = canvasGroup;

    protected override void OnCreate()
    {
        _yearDropdown.Changed += _ => updateMonthDropdown();
        _monthDropdown.Changed += _ => updateDayDropdown();
        foreach (var dropdown in (Dropdown[])[_yearDropdown, _monthDropdown, _dayDropdown])
            dropdown.Opened += list => keepScrollPos(dropdown, list);
    }

    protected override void OnShow()
    {
        var save = SaveDataManager.getInstance();
        // A date the lists cannot offer, later than today or before their first year, shows as the nearest they can.
        var date = save.getSavedAge() ? save.getDateOfBirth() : today.AddYears(-1);
        date = date > today ? today : date.Year < _setMinYear ? new DateTime(_setMinYear, 1, 1) : date;
        offer(_yearDropdown, _setMinYear, Math.Max(_setMinYear, today.Year));
        _yearDropdown.Value = date.Year - _setMinYear;
        updateMonthDropdown();
        _monthDropdown.Value = date.Month - 1;
        _dayDropdown.Value = date.Day - 1;
    }

    private static Node list(string key, float width) =>
        Column(4, Text(key, 32).Tinted(Theme.SoftInk).Size(width, 46), Dropdown(width)).Named(key);

    private static void offer(Dropdown dropdown, int first, int last) =>
        dropdown.SetOptions(Enumerable.Range(first, last - first + 1).Select(number => $"{number:00}"));

    /// <summary>The chosen row comes to the top, as far as the list's end allows.</summary>
    private static void keepScrollPos(Dropdown dropdown, ScrollView list)
    {
        float height = list.Content.Size.Y;
        list.Offset = Math.Max(0, Math.Min(height * dropdown.Value / dropdown.Options.Count, height - list.Viewport.Size.Y));
    }

    private void updateMonthDropdown()
    {
        offer(_monthDropdown, 1, year == today.Year ? today.Month : 12);
        updateDayDropdown();
    }

    private void updateDayDropdown() =>
        offer(_dayDropdown, 1, (year, month) == (today.Year, today.Month) ? today.Day : DateTime.DaysInMonth(year, month));

    private void openPolicyURL()
    {
        playPushSE(true);
        WebPages.open(WebPages.AdvertisingIdentifier, _gameManager);
    }

    private void onDoneButton()
    {
        playPushSE(true);
        var save = SaveDataManager.getInstance();
        save.setDateOfBirth(new DateTime(year, month, _dayDropdown.Value + 1));
        save.setSaveAgeTime(today);
        // The menu would flash up between this dialog and the message, which waits until the date is on disk or failed.
        _menuCanvasGroup?.Alpha = 0;
        Require<AnimationControl>().close(() => _gameManager.After(
            Wait.Until(() => save.saveState is not SaveState.Writing), () => showSavedMessage(told(save.saveState))));
        Owner.GetAbove<GameUIManager>()!.endOverlap();
    }

    // Once another copy has the data folder, or with the save left alone, nothing of this run will be saved there.
    private string told(SaveState state) => state switch
    {
        SaveState.Saved => _textKey,
        SaveState.FolderLost => "BIRTH_DATE_NOT_KEPT",
        SaveState.LeftAlone => "BIRTH_DATE_NOT_SAVING",
        _ => "BIRTH_DATE_NOT_WRITTEN",
    };

    private void showSavedMessage(string textKey)
    {
        _gameManager.returnOldState();
        _gameManager.showMessage(textKey);
        var message = _gameManager.dialog<MessageUI>().Require<AnimationControl>();
        message.After(Wait.Until(() => !message._playingAnimation), () => _menuCanvasGroup?.Alpha = 1);
    }
}
