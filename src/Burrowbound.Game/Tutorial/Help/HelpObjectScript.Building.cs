/*
 * Fills the help list, as routines that wait for their loads, with either the objects of one kind
 * or the how-to-play buttons. Both set the grid's layout first, load the current language's text
 * list together with a data record, and stop with a warning if the record is missing. Object
 * entries appear at once with spinners and are filled as their own assets arrive; how-to-play
 * buttons are made only after the load. Each routine waits a frame after making its entries before
 * scrollToTop measures the grid.
 */
namespace Burrowbound.Game;

public sealed partial class HelpObjectScript
{
    private IEnumerator<Wait> createObjects(OpenHelpObjectScript.ButtonType type)
    {
        apply(_objectManualLayout);
        var template = type switch
        {
            OpenHelpObjectScript.ButtonType.Animal => _helpAn,
            OpenHelpObjectScript.ButtonType.Panel => _helpPa,
            _ => _helpIt,
        };
        var shown = SaveDataManager.getInstance().getAlreadyTutorialDataList()
            .Where(entry => OpenHelpObjectScript.isOfType(entry, type)).ToList();
        // ToList matters here: the entries are walked twice below, and a lazy query would
        // instantiate a second set on the second walk.
        var entries = shown.Select(id => template.Instantiate<HelpBase>(Owner)).ToList();
        foreach (var entry in entries)
        {
            entry.setInit(_gameManager);
            entry.changeObjectActive(true, false);
        }

        // The grid is laid out in the next frame.
        yield return Wait.Frame;
        scrollToTop();

        bool loaded = false;
        var queue = LoadRequestManager.getInstance();
        queue.requestFirstLoad([ObjectManualUI.ListName + LocalizeManager.language, HelpDatas.AssetKey], Owner, () => loaded = true);
        yield return Wait.Until(() => loaded);
        if (LoadAssetManager.getLoadRecord<HelpDatas>(HelpDatas.AssetKey) is not { } help)
        {
            Run.Log.Warning("ヘルプデータ取得できなかった");
            yield break;
        }
        var names = LocalizeManager.getTextList(ObjectManualUI.ListName + LocalizeManager.language) ?? [];
        foreach (var (entry, id) in entries.Zip(shown))
        {
            // An object without a page or without a picture to load keeps its spinner and its
            // locked button.
            if (help.find(id) is not { } data || entry.addLoadName(data) is not { Length: > 0 } keys)
                continue;
            // Each entry has its own request, so its picture can appear without waiting for the
            // others.
            queue.requestFirstLoad(keys, entry.Owner, () => entry.setInfo(data, names));
        }
    }

    private IEnumerator<Wait> createHowToPlay()
    {
        apply(_howToPlayLayout);
        bool loaded = false;
        string list = TutorialHowToPlay.ListName + LocalizeManager.language;
        LoadRequestManager.getInstance().requestFirstLoad([list, HowToPlayDatas.AssetKey], Owner, () => loaded = true);
        yield return Wait.Until(() => loaded);
        if (LoadAssetManager.getLoadRecord<HowToPlayDatas>(HowToPlayDatas.AssetKey) is not { } pages)
        {
            Run.Log.Warning("あそびかたデータ取得できなかった");
            yield break;
        }
        var texts = LocalizeManager.getTextList(list) ?? [];
        var save = SaveDataManager.getInstance();
        // A page that is not viewable by default is listed once its title is in the save data,
        // where TutorialHowToPlay puts it after showing the page.
        foreach (var page in pages._dataList.Where(page => page.canDisplayFromPlatform()
            && (page._viewableDefaultState || save.getAlreadyTutorialData(page._titleText))))
        {
            var button = _howToPlayButton.Instantiate(Owner).Require<HowToPlayCategoryButton>();
            button.setInit(_gameManager);
            button.init(page._titleText, texts);
        }
        yield return Wait.Frame;
        scrollToTop();
    }

    /// <summary>A list that fits its view stays put; a longer one springs back at its ends. Either starts at the top.</summary>
    public bool settingScrollRect()
    {
        if (_scrollRect is null)
            return false;
        // A list exactly as high as its view counts as fitting.
        bool scrolls = Rect.Size.Y > _scrollRect.Viewport.Size.Y;
        _scrollRect.Movement = scrolls ? ScrollMovement.Elastic : ScrollMovement.Clamped;
        return scrolls;
    }

    private void scrollToTop()
    {
        settingScrollRect();
        _scrollRect?.Position = 1;
    }
}
