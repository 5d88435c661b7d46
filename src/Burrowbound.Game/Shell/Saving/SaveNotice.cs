namespace Burrowbound.Game;

/// <summary>
/// Tells the player what became of a file that could not be read, and that what they do is not being kept, and where.
/// Like the quit question it stands outside the scenes' states, so it can come at any moment, and when it is closed play
/// is as it was.
/// </summary>
public sealed class SaveNotice : Component
{
    private static readonly PerRun<Telling> Told = new(() => new());

    // The widest a line of the path may be: that of its text box.
    private const float PathWidth = 1100;

    // A notice comes unasked, often right where the player is about to click: a popup's own button lies where its OK
    // does. It takes no click for this long after it starts to open, so that one already on its way does not close it
    // unread.
    private const double HeldSeconds = 1;

    private const string SavedAgainKey = "SAVE_WORKS_AGAIN";
    private const double SavedAgainSeconds = 4;
    private const float SavedAgainFromTop = 190, SavedAgainHeight = 84, SavedAgainGap = 16;

    /// <summary>
    /// A file that is there but could not be opened: the text, which names the file as %%SAVE_FILE%%, over the file's
    /// folder.
    /// </summary>
    public static void tellOutOfReach(string textKey, string fullPath) =>
        tell(new(textKey, "SAVE_NOTICE", Path.GetFileName(fullPath), Path.GetDirectoryName(fullPath)!, Rank.Reading));

    /// <summary>A file that was gone, and whose backup stands in, over the file's folder.</summary>
    public static void tellMissing(string textKey, string fullPath) =>
        tell(new(textKey, "SAVE_MISSING_TITLE", Path.GetFileName(fullPath), Path.GetDirectoryName(fullPath)!, Rank.Reading));

    /// <summary>A file that could not be read, over the whole path of the copy of it that was set aside.</summary>
    public static void tellDamaged(string textKey, string fullPath, string keptAt) =>
        tell(new(textKey, "SAVE_DAMAGED_TITLE", Path.GetFileName(fullPath), keptAt, Rank.Reading));

    /// <summary>
    /// That a file could not be written, over its folder. A failure that comes while another is still to be read, or
    /// while another file beside it fails, is no news: the one notice then names the folder that holds both.
    /// </summary>
    public static void tellSaveFailed(string folder, bool alreadyTold = false)
    {
        var told = Told.Value;
        told._savedAgainWaiting = false;
        if (told._waiting.FindIndex(notice => notice.rank == Rank.Writing) is >= 0 and int waiting)
        {
            told._waiting[waiting] = told._waiting[waiting] with { path = around(told._waiting[waiting].path, folder) };
            return;
        }
        if (told._openNotice is { rank: Rank.Writing } open && told._open is { IsDestroyed: false } shown)
        {
            told._openNotice = open with { path = around(open.path, folder) };
            var label = shown.Require<Label>("Path");
            label.Text = fitted(told._openNotice.path, label);
            return;
        }
        if (!alreadyTold)
            told._waiting.Add(new("SAVE_FAILED", "SAVE_NOTICE", "", folder, Rank.Writing));
    }

    /// <summary>
    /// That no write fails any more: the open notice that the game could not save is untrue now, and closes, and one not
    /// yet shown need not be shown at all. If the progress is in its file, a few words at the top say so, and go by
    /// themselves.
    /// </summary>
    public static void tellFailuresOver(bool savedAgain)
    {
        var told = Told.Value;
        bool unshown = told._waiting.RemoveAll(notice => notice.rank == Rank.Writing) > 0;
        if (told._openNotice is { rank: Rank.Writing } && told._open is { IsDestroyed: false } open
            && open.GetBelow<AnimationControl>() is { } popup)
        {
            if (popup._playingAnimation)
                open.Destroy();
            else
                close(popup);
        }
        else if (unshown)
            return;
        told._savedAgainWaiting = savedAgain;
    }

    /// <summary>
    /// That another copy of the game took the data folder while this one ran, so that nothing more is saved there, over
    /// the folder. It comes before any other failure to save.
    /// </summary>
    public static void tellFolderTaken(string folder) =>
        tell(new("SAVE_FOLDER_TAKEN", "SAVE_NOTICE", "", folder, Rank.Reading));

    /// <summary>
    /// That nothing keeps a second copy of the game off the data folder, as where the system gives no lock, over the
    /// folder. The game saves as usual.
    /// </summary>
    public static void tellUnguarded(string folder) =>
        tell(new("FOLDER_UNGUARDED", "FOLDER_UNGUARDED_TITLE", "", folder, Rank.Reading));

    /// <summary>The text keys of what the run has told or has to tell, in the order they are shown.</summary>
    public static IEnumerable<string> toldKeys =>
        Told.Value._shown.Concat(Told.Value._waiting.OrderBy(notice => notice.rank)).Select(notice => notice.textKey);

    /// <summary>
    /// Each notice of a file that could not be read once a run, one at a time, as soon as there are texts and a screen to
    /// show it on. What became of the progress comes before that saving fails, however they were told: a damaged save
    /// whose backup cannot be put in its place tells the failure first.
    /// </summary>
    private static void tell(Notice notice)
    {
        var told = Told.Value;
        if (!told._shown.Contains(notice) && !told._waiting.Contains(notice))
            told._waiting.Add(notice);
    }

    // The nearest folder that holds both.
    private static string around(string one, string other)
    {
        for (string? folder = one; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            string inside = Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar;
            if (other == folder || other.StartsWith(inside, StringComparison.Ordinal))
                return folder;
        }
        return one;
    }

    // Late in the step, and only once the boot scene has gone, so that it opens over what the boot brings up, such as the
    // privacy question, which then waits behind it.
    protected override void OnLateUpdate()
    {
        var told = Told.Value;
        if (told._savedAgain is { IsDestroyed: false } line)
        {
            if (Run.Clock.UnscaledTime >= told._savedAgainUntil)
                line.Destroy();
            else
                keepClearOfTutorialText(line);
        }

        if (told._open is { IsDestroyed: false } open && told._heldUntil is { } until)
        {
            bool held = Run.Clock.UnscaledTime < until;
            open.Require<SwitchButton>().switchCanPushButton(!held);
            if (!held)
                told._heldUntil = null;
        }

        // Nearly always there is nothing to show, and the look for the boot scene is not needed. The good news waits
        // until no notice is open or to come, so that it never lies over one.
        bool noticeOpen = told._open is { IsDestroyed: false };
        bool opens = told._waiting.Count > 0 && !noticeOpen;
        bool tellsSaved = told._savedAgainWaiting && !noticeOpen && told._waiting.Count == 0;
        if (!tellsSaved && !opens)
            return;
        if (!GameManager.isUncovered || Run.Scenes.GetScene("Master") is not null)
            return;
        if (tellsSaved && LocalizeManager.getTextStr(SavedAgainKey) != "noText")
        {
            told._savedAgainWaiting = false;
            if (told._savedAgain is { IsDestroyed: false } old)
                old.Destroy();
            told._savedAgain = savedAgain().Instantiate(Owner);
            keepClearOfTutorialText(told._savedAgain);
            told._savedAgainUntil = Run.Clock.UnscaledTime + SavedAgainSeconds;
        }
        if (told._open is { IsDestroyed: false } || told._waiting.Count == 0)
            return;
        var notice = told._waiting.OrderBy(waiting => waiting.rank).First();
        if (LocalizeManager.getTextStr(notice.textKey) == "noText")
            return;
        told._waiting.Remove(notice);
        told._shown.Add(notice);

        // Good news still in sight is out of date beside a new notice, and would lie over it.
        if (told._savedAgain is { IsDestroyed: false } stale)
            stale.Destroy();
        told._openNotice = notice;
        CommonData.getInstance().setData("SAVE_FILE", notice.fileName);
        told._open = template(notice).Instantiate(Owner);
        told._heldUntil = Run.Clock.UnscaledTime + HeldSeconds;

        // It lies over every popup but the quit question, so it never steps back for one that opens after it.
        told._open.GetAllBelow<PopupSetting>().ForEach(frame => frame._hideOverlapping = false);
        var path = told._open.Require<Label>("Path");
        path.Text = fitted(notice.path, path);
    }

    // Near the top of the screen, between the counters and the quit question's title, where it hides the least; pointers
    // pass through it.
    private static Node savedAgain() =>
        new Node("SavedAgain",
            Sliced("ui_rounded", Text(SavedAgainKey, 38).Named("Message").OneLine().Tinted(Theme.Ink).Size(900, 60))
                .Named("Line").Untouchable().Tinted(Theme.Sand).Size(980, SavedAgainHeight).Anchor(Anchors.Top)
                .At(0, -SavedAgainFromTop))
            .Stretch()
            .With<Canvas>(canvas => canvas.SortingOrder = ShellOrder.SavedAgain);

    // The tutorial's text stands high on the screen too, in a window that grows with its text: the line goes below it
    // while it is there, so that neither hides the other.
    private static void keepClearOfTutorialText(SceneObject savedAgain)
    {
        float fromTop = SavedAgainFromTop;
        foreach (var text in Run.Scenes.FindAll<TutorialTextWindow>())
        {
            var window = text._window;
            if (window.IsShown && window.AnchorMin == Anchors.Top)
            {
                float below = -window.AnchoredPosition.Y + window.Size.Y / 2;
                fromTop = MathF.Max(fromTop, below + SavedAgainGap + SavedAgainHeight / 2);
            }
        }
        savedAgain.Require<UiRect>("Line").AnchoredPosition = new(0, -fromTop);
    }

    // The path has lines of its own, as it is one long word; it wraps after a folder's separator where it can.
    private static Node template(Notice notice) =>
        Group(nameof(SaveNotice),
            Backdrop().Named("Dim"),
            Window("Popup", (1240, 700),
                Title(notice.titleKey),
                Text(notice.textKey, 40).Named("Message").Size(1100, 230).At(0, 120),
                PlainText("", 36).Named("Path").Tinted(Theme.SoftInk).Size(PathWidth, 150).At(0, -75),
                PillButton("OK", Theme.Leaf).Size(340, 120).OnClick<AnimationControl>(close).At(0, -245)))
            .Set<Canvas>(canvas => canvas.SortingOrder = ShellOrder.SaveNotice)
            .Set<AnimationControl>(control => control.setBackGroundImage(control.Owner.Parent!.Require<Image>("Dim")));

    // A name longer than a line is left to the label to break where it must.
    private static string fitted(string path, Label label)
    {
        label.Wraps = false;
        string lines = PathLines.wrapped(path, line =>
        {
            label.Text = line;
            return label.PreferredSize.X <= PathWidth;
        });
        label.Wraps = true;
        return lines;
    }

    private static void close(AnimationControl popup) => popup.close(popup.Owner.Parent!.Destroy);

    private enum Rank
    {
        Reading,
        Writing,
    }

    private sealed record Notice(string textKey, string titleKey, string fileName, string path, Rank rank);

    private sealed class Telling
    {
        public readonly List<Notice> _waiting = [];
        public readonly List<Notice> _shown = [];
        public SceneObject? _open;
        public Notice? _openNotice;
        public double? _heldUntil;
        public bool _savedAgainWaiting;
        public SceneObject? _savedAgain;
        public double _savedAgainUntil;
    }
}
