/*
 * Loads one how-to-play page and shows it in place of a spinner. prepara takes the title key from
 * the step's parameters and requests the page data and the current language's texts; its callback
 * finds the page and passes it to show, which sets the texts and requests the picture. Only when
 * the picture has arrived does the content appear and the title go into the save data. If the page
 * or its picture is not found, the spinner stays and _isShown remains false.
 */
namespace Burrowbound.Game;

/// <summary>A how-to-play page: a title, a text and a picture. Showing it marks the page as read.</summary>
public sealed class TutorialHowToPlay : TutorialWindow
{
    public const string ListName = "how_to_play_localize_list_";

    public LocalizeText _titleText = null!;
    public LocalizeText _describeText = null!;
    public Image _describeImage = null!;
    public SceneObject _content = null!;
    public SceneObject _loadingImage = null!;

    private Dictionary<string, string>? _localizeList;
    private string? _titleKey;

    public bool _isShown { get; private set; }

    public override void prepara(object?[] parameter)
    {
        switchActive(false);

        // The title stays in sight over the spinner, where a label without its key would read "noText".
        _titleText.Require<Label>().Text = "";
        _titleKey = parameter is [string key, ..] ? key : null;
        var list = ListName + LocalizeManager.language;
        LoadRequestManager.getInstance().requestFirstLoad([HowToPlayDatas.AssetKey, list], Owner, () =>
        {
            _localizeList = LocalizeManager.getTextList(list);
            if (LoadAssetManager.getLoadRecord<HowToPlayDatas>(HowToPlayDatas.AssetKey)?.find(_titleKey) is { } page)
                show(page);
        });
    }

    public void switchActive(bool active)
    {
        _isShown = active;
        _content.Active = active;
        _loadingImage.Active = !active;
    }

    private void show(HowToPlayDatas.HowToPlayData page)
    {
        _titleText.setKey(page._titleText);
        _titleText.updateText(_localizeList);
        _describeText.setKey(page._describeText);
        _describeText.updateText(_localizeList);
        LoadRequestManager.getInstance().requestFirstLoad([page._describeTextureName], Owner, () =>
        {
            if (LoadAssetManager.getLoadAssetObject<Sprite>(page._describeTextureName) is not { } picture)
                return;
            _describeImage.Sprite = picture;
            switchActive(true);
            var save = SaveDataManager.getInstance();
            // Written only the first time. The entry also brings a page that is not viewable by
            // default into the help list.
            if (!save.getAlreadyTutorialData(page._titleText))
                save.setAlreadyTutorialData(page._titleText);
        });
    }
}
