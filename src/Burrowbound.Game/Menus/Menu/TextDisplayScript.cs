/*
 * Builds one page that serves several texts and fills it on request. show sets the title and asks
 * for the text asset, and once that has loaded, display lays the text out and then reveals the
 * scroll bar. _textName records which text is wanted now and decides whether a finished load may
 * still be shown.
 */
namespace Burrowbound.Game;

/// <summary>The scrolling page of the licences and the credits.</summary>
public class TextDisplayScript : Component
{
    private const int ScrollBarDelayFrames = 14;

    public Label _displeyNameText = null!;
    public LocalizeText _titleText = null!;
    public ScrollView _scrollRect = null!;
    public CanvasGroup _scrollBar = null!;

    /// <summary>
    /// Null while nothing is wanted, as after the page is hidden.
    /// </summary>
    private string? _textName;

    public static Node group() => Group("TextDispUI",
        Popup("Popup", (1500, 920),
            Title("LICENSES", Theme.Water),
            ScrollView((1300, 700), PlainText(size: 32).Named("Body").Size(1230, 0)).At(10, -5),
            CloseCross())
            .At(0, -20)
            .With<TextDisplayScript>(page =>
            {
                (page._titleText, page._displeyNameText) = (page.Require<LocalizeText>("Title"), page.Require<Label>("Body"));
                (page._scrollRect, page._scrollBar) =
                    (page.Require<ScrollView>(), page.Require<Scrollbar>().Owner.Add<CanvasGroup>());
                page._displeyNameText.SmallestScale = 1;
            }));

    public void show(string titleKey, string textName, Vector2 alignment)
    {
        _titleText.showKey(titleKey);
        (_textName, _scrollBar.Alpha, _displeyNameText.Alignment) = (textName, 0, alignment);
        // The load may finish after the page was closed or given another text. If the licences
        // arrive once the credits were asked for, the names differ and they are dropped. An asset
        // that is not found leaves the page blank.
        LoadRequestManager.getInstance().requestLoad(textName, Owner, () =>
        {
            if (_textName == textName)
                StartRoutine(display(LoadAssetManager.getLoadAssetObject<TextAsset>(textName)?.Text ?? ""));
        });
    }

    protected override void OnHide() => (_displeyNameText.Text, _textName) = ("", null);

    private IEnumerator<Wait> display(string text)
    {
        _displeyNameText.Text = text;
        // Width stays as built; the height grows to fit the text, giving the scroll view its full
        // length.
        _displeyNameText.Rect.Size = _displeyNameText.Rect.Size with { Y = _displeyNameText.PreferredSize.Y };
        _scrollRect.Position = 1;
        for (int frame = 0; frame < ScrollBarDelayFrames; frame++)
            yield return Wait.Frame;
        // The bar, hidden by show, appears only after 14 frames, once the new size is set.
        _scrollBar.Alpha = 1;
    }
}
