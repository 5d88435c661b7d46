/*
 * Fills the object manual's page in three loading stages, one started by the last: the help data
 * and texts, the object's sprites or skeletons, and finally the explanatory picture. OnShow starts
 * imageLoad after prepara has set _displayObjectID and put up the loading image. Only showPage
 * swaps that image for the content, so a missing record or asset ends the chain with the page
 * still loading and _isShown false.
 */
namespace Burrowbound.Game;

public sealed partial class TutorialObjectManual
{
    private void imageLoad() => request([HelpDatas.AssetKey, ObjectManualUI.ListName + LocalizeManager.language], () =>
    {
        string id = _displayObjectID!;
        if (LoadAssetManager.getLoadRecord<HelpDatas>(HelpDatas.AssetKey)?.find(id) is not { } data)
        {
            Run.Log.Warning("ヘルプデータが見つからない");
            return;
        }

        _manualUI.setBackgroundColor(data._backgroundColor);
        // The list is read again if the language has changed since init or the last page, and
        // before the name and texts below, which are looked up in it.
        if (LocalizeManager.language != _displayLanguage)
        {
            _displayLanguage = LocalizeManager.language;
            _manualUI.updateLocalizeList();
        }
        _manualUI.setObjectName(data._nameLocalizeKey);
        _manualUI.setInfoText(data._infoLocalizeKey);
        if (data is HelpDatas.AnimalHelpData animal)
            _manualUI.setSizeAndMoveType(animal._sizeTypeKey, animal._moveTypeKey);
        else
            _manualUI.setSizeAndMoveType(null, null);

        var objects = displayObjects(data);
        // Clears the previous page's objects, since setDisplayObject only adds to them; compose
        // must not run before this.
        _manualUI.deleteDisplayObjects();
        request(objects.Select(shown => shown._name).Distinct(), () =>
        {
            if (compose(objects))
                request([data._helpTextureName], () => showPage(id, data));
        });
    });

    /// <summary>The default grass goes first, under the first object that asks for it.</summary>
    private static List<DisplayObjectInfo> displayObjects(HelpDatas.HelpData data)
    {
        // A copy, so that the insertion below leaves the loaded help data unchanged.
        List<DisplayObjectInfo> objects = [.. data._displayObjectList];
        if (objects.Find(shown => shown._useDefaultPanel) is { } first)
        {
            objects.Insert(0, new()
            {
                _name = "pa" + PanelManager.defaultID[..4] + "_0000",
                _scale = first._scale,
                _offset = first._offset,
            });
        }
        return objects;
    }

    private bool compose(List<DisplayObjectInfo> objects)
    {
        foreach (var shown in objects)
        {
            object? asset = shown._isSpineData
                ? LoadAssetManager.getLoadAssetObject<SkeletonData>(shown._name)
                : LoadAssetManager.getLoadAssetObject<Sprite>(shown._name);
            if (asset is null)
            {
                Run.Log.Warning("オブジェクト画像" + shown._name + "が見つからない");
                return false;
            }
            // The base sprite is added before the icon and so lies beneath it. Its scale
            // multiplies the icon's: 1.9 for the base and 0.5 for the icon give 0.95.
            if (shown._name.Contains("ic", StringComparison.Ordinal) && _iconBaseSprite is not null)
                _manualUI.setDisplayObject(_iconBaseSprite, _iconBaseSpriteScale * shown._scale, shown._offset);
            _manualUI.setDisplayObject(asset, shown._scale, shown._offset);
        }
        return true;
    }

    private void showPage(string id, HelpDatas.HelpData data)
    {
        if (LoadAssetManager.getLoadAssetObject<Sprite>(data._helpTextureName) is not { } picture)
        {
            Run.Log.Warning("説明画像が見つからない");
            return;
        }
        _manualUI.setHelpTexture(picture);
        _manualUI.switchingActive(true);
        _isShown = true;
        var save = SaveDataManager.getInstance();
        if (!save.getAlreadyTutorialData(id))
            save.setAlreadyTutorialData(id);
    }

    private void request(IEnumerable<string> names, Action loaded) =>
        LoadRequestManager.getInstance().requestFirstLoad(names, Owner, loaded);
}
