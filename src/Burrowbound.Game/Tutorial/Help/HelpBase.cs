/*
 * Entries of the help list for animals, panels and items, each a button that shows a spinner until
 * its picture can be drawn. HelpObjectScript calls setInit, then changeObjectActive(true, false),
 * then requests the assets that addLoadName returns, and calls setInfo once they have been dealt
 * with. setInfo has the subclass's showPicture fill the picture, and only on success records the
 * identifier and enables the button. When that fails, the spinner stays and the button remains
 * locked.
 */
namespace Burrowbound.Game;

/// <summary>One object of the help list. It opens its manual page once it knows which object it is.</summary>
public abstract class HelpBase : GameButton
{
    public SceneObject _loadingImage = null!;
    public SceneObject _picture = null!;
    public LocalizeText _dispName = null!;

    protected readonly TutorialFlow _flow = new();

    public string _id { get; private set; } = "";

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        // Locked until setInfo succeeds, because before then _id is empty and a press would have
        // no page to open.
        changeButtonCanPush(false);
    }

    public void changeButtonCanPush(bool canPush) => Require<Button>().Interactable = canPush;

    /// <summary>The spinner while loading; the picture and the name once both flags say so.</summary>
    public virtual void changeObjectActive(bool objectActive, bool imageActive)
    {
        // (true, false) shows the spinner alone and (true, true) the picture with its name; a
        // false first flag hides all three.
        _loadingImage.Active = objectActive && !imageActive;
        _picture.Active = _dispName.Owner.Active = objectActive && imageActive;
    }

    /// <summary>The assets that the entry's picture needs.</summary>
    public abstract string[] addLoadName(HelpDatas.HelpData data);

    public void setInfo(HelpDatas.HelpData data, IReadOnlyDictionary<string, string> names)
    {
        // The count is tested first because showPicture may read the first display object, which
        // would throw on an empty list.
        if (data._displayObjectList.Count == 0 || !showPicture(data))
            return;
        _id = data._gimmickID;
        _dispName.setKey(data._nameLocalizeKey);
        _dispName.updateText(names);
        changeObjectActive(true, true);
        changeButtonCanPush(true);
    }

    public override void onButton()
    {
        if (_id == "")
            return;
        HelpObjectScript.open(this, _id, _ => _flow.getObjectManualWindow(_id));
        playPushSE(true);
    }

    protected abstract bool showPicture(HelpDatas.HelpData data);

    protected void showIcon(Sprite sprite)
    {
        var icon = _picture.Require<Image>();
        icon.Sprite = sprite;
        // HelpScreens builds the icon hidden, so an entry that shows a sprite has to switch it on.
        icon.Owner.Active = true;
    }

    protected static string keyOf(HelpDatas.HelpData data) => data._displayObjectList[0]._name;
}

public sealed class HelpAnimalScript : HelpBase
{
    public override string[] addLoadName(HelpDatas.HelpData data) => data._displayObjectList.Count > 0 ? [keyOf(data)] : [];

    protected override bool showPicture(HelpDatas.HelpData data)
    {
        if (LoadAssetManager.getLoadAssetObject<SkeletonData>(keyOf(data)) is not { } skeleton)
            return false;
        var view = _picture.Require<SkeletonImage>();
        view.Skeleton.Data = skeleton;
        // An existing component is reused, so a second call does not add another.
        var figure = _picture.Get<SpineObjectSetting>() ?? _picture.Add(new SpineObjectSetting());
        figure.init(view);
        figure.setDirSkin(nameof(Dir.Left));
        return true;
    }
}

public sealed class HelpPanelScript : HelpBase
{
    /// <summary>
    /// The first name with "ic" is the one to load. Without one the array is empty, and
    /// createObjects then skips the entry.
    /// </summary>
    public override string[] addLoadName(HelpDatas.HelpData data) =>
        data._displayObjectList.Find(shown => shown._name.Contains("ic", StringComparison.Ordinal)) is { } icon ? [icon._name] : [];

    protected override bool showPicture(HelpDatas.HelpData data)
    {
        if (addLoadName(data) is not [var key] || LoadAssetManager.getLoadAssetObject<Sprite>(key) is not { } sprite)
            return false;
        showIcon(sprite);
        return true;
    }
}

public sealed class HelpItemScript : HelpBase
{
    public override string[] addLoadName(HelpDatas.HelpData data) => data._displayObjectList.Count > 0 ? [keyOf(data)] : [];

    protected override bool showPicture(HelpDatas.HelpData data)
    {
        // The two-letter prefix is cut off and put back with a suffix: "it0003" gives
        // "it0003_0000".
        string key = "it" + data._gimmickID[2..] + "_0000";
        // A Spine item whose skeleton is not found falls through to the sprite of the same key.
        if (data._displayObjectList[0]._isSpineData && LoadAssetManager.getLoadAssetObject<SkeletonData>(key) is { } skeleton)
        {
            _picture.Require<SkeletonImage>().Skeleton.Data = skeleton;
            return true;
        }
        if (LoadAssetManager.getLoadAssetObject<Sprite>(key) is not { } sprite)
            return false;
        showIcon(sprite);
        return true;
    }
}
