namespace Burrowbound.Game;

/// <summary>
/// Tells the player, once a run, that what they do is not being kept, and where. Like the quit question it stands
/// outside the scenes' states, so it can come at any moment, and when it is closed play is as it was.
/// </summary>
public sealed class SaveNotice : Component
{
    private static readonly PerRun<Telling> Told = new(() => new());

    /// <summary>
    /// Only the first of a run is shown, as soon as there are texts and a screen to show it on: the text, which may name
    /// the file as %%SAVE_FILE%%, over the file's folder.
    /// </summary>
    public static void tell(string textKey, string fullPath) => Told.Value._first ??= (textKey, fullPath);

    /// <summary>The text key of what the run has to tell, if anything.</summary>
    public static string? toldKey => Told.Value._first?.textKey;

    protected override void OnUpdate()
    {
        var told = Told.Value;
        if (told._shown || told._first is not var (textKey, fullPath) || !GameManager.isUncovered
            || LocalizeManager.getTextStr(textKey) == "noText")
            return;
        told._shown = true;
        CommonData.getInstance().setData("SAVE_FILE", Path.GetFileName(fullPath));
        template(textKey, Path.GetDirectoryName(fullPath)!).Instantiate(Owner);
    }

    // The folder has a line of its own, as a path is one long word.
    private static Node template(string textKey, string folder) =>
        Group(nameof(SaveNotice),
            Fill("Dim", Color.Clear),
            Window("Popup", (1240, 620),
                Title("SAVE_NOTICE"),
                Text(textKey, 42).Named("Message").Size(1100, 200).At(0, 95),
                PlainText(folder, 36).Named("Folder").OneLine().Tinted(Theme.SoftInk).Size(1100, 60).At(0, -40),
                PillButton("OK", Theme.Leaf).Size(340, 120).OnClick<AnimationControl>(close).At(0, -205)))
            .Set<Canvas>(canvas => canvas.SortingOrder = ShellOrder.SaveNotice)
            .Set<AnimationControl>(control => control.setBackGroundImage(control.Owner.Parent!.Require<Image>("Dim")));

    private static void close(AnimationControl popup) => popup.close(popup.Owner.Parent!.Destroy);

    private sealed class Telling
    {
        public (string textKey, string fullPath)? _first;
        public bool _shown;
    }
}
