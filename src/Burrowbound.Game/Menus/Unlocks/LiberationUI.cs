/*
 * Chooses what to announce and fills the popup for it. The judge methods only look up data;
 * judgeAndDisplay takes the first that finds something and passes it to prepareWorldIcon or
 * prepareSkin. Those set the texts at once, request the pictures and activate the matching group
 * in the load callback, so a result of true comes back without waiting for the pictures.
 */
namespace Burrowbound.Game;

/// <summary>Announces one thing on an arrival in the stage select: the extra world, else a hard mode, else new skins.</summary>
public sealed class LiberationUI : GameUI
{
    public LocalizeText _localizeMainText = null!;
    public LocalizeText _localizeSubText = null!;
    public LiberationInfo _liberationHardInfo = null!;
    public LiberationInfo _liberationSkinInfo = null!;
    public LiberationInfo _liberationExtraInfo = null!;
    public Node _liberationSkinPrefab = null!;

    /// <summary>Decorations for which there is room only beside a single skin.</summary>
    public SceneObject[] _skinClackerObjects = [];

    /// <summary>
    /// The cast ties this popup to the stage select; under another manager it throws.
    /// </summary>
    private StageSelectManager manager => (StageSelectManager)_gameManager;
    private static SaveDataManager save => SaveDataManager.getInstance();

    /// <summary>Whether there is something to announce. Its pictures appear when they are loaded.</summary>
    public bool judgeAndDisplay()
    {
        if (!save.getLiberationExStage() && judgeLiberationExtra() is { } exWorld)
        {
            // The flag is saved in the callback, after the icon is shown. If no icon arrives, it
            // stays unset and the announcement can come again.
            prepareWorldIcon(_liberationExtraInfo, exWorld._no, exWorld._iconID, () => save.setLiberationExStage(true));
            return true;
        }
        // Hard modes and skins are announced only after a first clear; the extra world above does
        // not depend on it.
        if (!CommonData.getInstance().isTrue("FirstClear"))
            return false;
        if (judgeLiberationHard() is { } world)
        {
            // Stored before prepareWorldIcon, which shows the texts straight away.
            CommonData.getInstance().setData("LIBERATION_HARD_NO", $"{world._no}");
            prepareWorldIcon(_liberationHardInfo, world._no, world._iconHardID);
            return true;
        }
        if (judgeLiberationSkin() is not { Count: > 0 } skins)
            return false;
        prepareSkin(skins);
        return true;
    }

    public void onMoveToExtraStageButton()
    {
        // Judged afresh, since the world found by judgeAndDisplay is not kept.
        if (judgeLiberationExtra() is not { } exWorld)
            return;
        CommonData.getInstance().setData("FirstClearMove", "False");
        SoundManager.getInstance()._sePlayer.play("push_button01");
        // Min would throw on an empty list, but judgeLiberationExtra only returns worlds that have
        // stages.
        StageSelectManager.reloadAt(exWorld._no, exWorld._stageDatas.Min(stage => stage._no));
    }

    private static List<SkinDatas.SkinData> judgeLiberationSkin() =>
        SkinDatas.read()._list
            .FindAll(skin => skin._stageNo == save.getSelectStageName() && skin._skinNo != SaveDataManager.DefaultSkin);

    /// <summary>
    /// Picks the extra world with the lowest number among those with stages, or null while extra
    /// worlds cannot be played.
    /// </summary>
    private WorldInfo? judgeLiberationExtra() => !manager._canPlayEX
        ? null
        : manager._worldList._list
            .Where(world => manager._worldSelectManager.isEXFromWorldNo(world._no) && world._stageDatas.Count > 0)
            .MinBy(world => world._no);

    private WorldInfo? judgeLiberationHard()
    {
        var (worldNo, stageNo) = save.getSelectStageNum();
        var catalogue = manager._worldList;
        // Compares with the last entry in list order, not the highest number; an empty list does
        // not match and gives false. If the normal stages end with 10, only stage 10 passes, and
        // the world must have hard stages as well.
        bool wasLastNormal = catalogue.getStageInfos(worldNo, false) is [.., var last] && last._no == stageNo;
        return wasLastNormal && catalogue.getStageInfos(worldNo, true).Count > 0 ? catalogue.getWorldInfo(worldNo) : null;
    }

    private void prepareWorldIcon(LiberationInfo info, int worldNo, string iconID, Action? shownAct = null)
    {
        setText(info);
        LoadRequestManager.getInstance().requestFirstLoad(iconID, Owner, () =>
        {
            // Without a sprite the group stays hidden and shownAct does not run.
            if (LoadAssetManager.getLoadAssetObject<Sprite>(iconID) is not { } icon)
                return;
            var image = info._group.Require<Image>();
            image.Sprite = icon;
            manager._worldSelectManager.getDisplayIconInfo(worldNo).apply(image);
            info._group.Active = true;
            shownAct?.Invoke();
        });
    }

    private void prepareSkin(List<SkinDatas.SkinData> skins)
    {
        setText(_liberationSkinInfo);
        Array.ForEach(_skinClackerObjects, decoration => decoration.Active = skins.Count == 1);
        var row = _liberationSkinInfo._group.Require<StackLayout>().Owner;
        // Set to the full count before any load starts, so the row appears only when complete:
        // with three skins the callbacks leave 2, 1 and 0, and only the last turns the group on.
        int pending = skins.Count;
        foreach (var skin in skins)
        {
            var figure = _liberationSkinPrefab.Instantiate<SkinFigure>(row);
            figure.load(skin._skinNo, () =>
            {
                figure._rabbitSpine.playAnimation("joy", true);
                _liberationSkinInfo._group.Active = --pending == 0;
            });
        }
    }

    private void setText(LiberationInfo info)
    {
        // A null key hides the main line, as for the extra world.
        _localizeMainText.Owner.Active = info._localizeMainTextKey is not null;
        _localizeMainText.showKey(info._localizeMainTextKey);
        _localizeSubText.showKey(info._localizeSubTextKey);
        // Set on every call, because the kinds share this label and need different heights.
        _localizeSubText.Rect.AnchoredPosition = new(0, info._subTextPosY);
    }

    /// <summary>The pictures and the texts of one kind of announcement.</summary>
    public sealed record LiberationInfo(
        SceneObject _group, string? _localizeMainTextKey, string _localizeSubTextKey, float _subTextPosY);
}
