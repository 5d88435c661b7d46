namespace Burrowbound.Game;

/// <summary>
/// The theater's window: a grid of the stories played so far, in the order they were played. After a replay it comes
/// back with its tiles kept and its list where it was.
/// </summary>
public sealed class StoryThumbnailObject : GameUI
{
    private const float ScrolledDown = 0.1f;
    private const float SpinnerDelay = 0.1f;

    public Node _storyThumbnail = null!;
    public TheaterObjectLayoutInfo _theaterLayout = new();
    public LocalizeText? _titleText;
    public FixScrollRect _scrollRect = null!;
    public FadeControl _fadeControl = null!;

    private GridLayout? _layout;
    private Routine? _createDisplayObjectCoroutine;

    /// <summary>Once, when the boot registers the window.</summary>
    public void init() => _layout = Require<GridLayout>();

    public void endHindFade() => _fadeControl.startFade(false);

    public void createDisplayObject() => _createDisplayObjectCoroutine = StartRoutine(build());

    protected override void OnShow()
    {
        if (_layout is null)
            return;
        _titleText?.updateText();

        // Tiles are kept only for the way back from a replay; any others belong to a theater left some other way.
        if (CommonData.getInstance().getData("STORY_DATA") == "")
            Owner.DestroyChildren();
        _fadeControl.startFade(true, createDisplayObject);
    }

    protected override void OnHide() => _createDisplayObjectCoroutine?.Stop();

    private IEnumerator<Wait> build()
    {
        (_layout!.CellSize, _layout.Spacing, _layout.Columns) = (_theaterLayout.size, _theaterLayout.space, _theaterLayout.count);
        _layout.Enabled = true;

        // An old or edited save can name a story that the game no longer has; it would be a tile without a picture or title.
        string[] played = [.. SaveDataManager.getInstance().getStoryPlayedData().Where(StoryNames.isStory)];
        int kept = Owner.Children.Count;
        List<StoryThumbnail> added = [];
        foreach (string id in played.Skip(kept))
        {
            var tile = _storyThumbnail.Instantiate(Owner).Require<StoryThumbnail>();
            tile.Owner.LocalScale = Vector2.One;
            tile.init();
            tile.changeObjectActive(false, false);
            tile.changeButtonCanPush(false);
            tile._pendingId = id;
            added.Add(tile);
        }

        bool listed = false;
        LoadRequestManager.getInstance().requestFirstLoad(StoryThumbnailData.titleList, Owner, () =>
        {
            // Each request goes to the front, so the pictures come in the order the stories were played.
            foreach (var tile in Enumerable.Reverse(added))
            {
                var data = StoryThumbnailData.of(tile._pendingId);
                LoadRequestManager.getInstance().requestFirstLoad(data._storyName, tile.Owner, () =>
                {
                    tile.setInfo(data);
                    tile.changeObjectActive(true, true);
                });
            }
            var store = CommonData.getInstance();
            bool keepsPlace = _scrollRect.Position <= 1 - ScrolledDown && store.getData("STORY_DATA") != "";
            if (!keepsPlace)
                _scrollRect.Position = 1;
            added.ForEach(tile => tile.changeButtonCanPush(true));
            _createDisplayObjectCoroutine = null;
            store.setData("STORY_DATA", "");
            listed = true;
        });
        yield return Wait.Until(() => listed);

        // A picture that comes quickly never shows a spinner, and one that came first keeps its place.
        yield return Wait.UnscaledSeconds(SpinnerDelay);
        foreach (var tile in added.Where(tile => !tile._hasPicture))
            tile.changeObjectActive(true, false);
    }

    /// <summary>The grid: the size of a cell, the space between cells and how many to a row.</summary>
    public sealed record TheaterObjectLayoutInfo
    {
        public Vector2 size = Vector2.One;
        public Vector2 space;
        public int count = 1;
    }
}
