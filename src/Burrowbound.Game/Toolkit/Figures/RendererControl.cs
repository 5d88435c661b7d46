namespace Burrowbound.Game;

/// <summary>Draws a board object, be it a sprite or a skeleton, together with the parts below it.</summary>
public class RendererControl : Component
{
    private const string PartsClass = "PartsBehaviour";

    private List<RendererControl> _partsList = [];
    private SpineObjectSetting? _spineSetting;

    public SpriteRenderer? _sr => Get<SpriteRenderer>();
    public SkeletonRenderer? _sa => Get<SkeletonRenderer>();

    public SpineObjectSetting? getSpineObjectSetting()
    {
        if (_spineSetting is null && _sa is { } skeleton)
            (_spineSetting = Owner.Add<SpineObjectSetting>()).init(skeleton);
        return _spineSetting;
    }

    public void setSprite(Sprite? sprite) => _sr?.Sprite = sprite;

    public Sprite? getSprite() => _sr?.Sprite;

    public void changeColor() => changeColor(Color.White);

    public void changeColor(float alpha) => changeColor((Get<ITinted>()?.Color ?? Color.Black).WithAlpha(alpha));

    public void changeColor(Color color)
    {
        Get<ITinted>()?.Color = color;
        foreach (var part in _partsList)
            part.changeColor(color);
    }

    public void setOrderInLayer(int orderNum)
    {
        Get<Renderer>()?.SortingOrder = orderNum;
        foreach (var part in _partsList)
            part.setOrderInLayer(part.getOrder());
    }

    /// <summary>The order that this takes as a part of another object, whatever that object's own.</summary>
    public virtual int getOrder() => 0;

    public bool setSkeletonData(SkeletonData? data) => getSpineObjectSetting()?.setSkeletonData(data) ?? false;

    public bool setSkin(string skinName) => getSpineObjectSetting()?.setSkin(skinName) ?? false;

    public void setPlayEndEvent()
    {
        _spineSetting?.setEndEvent();
        _partsList.ForEach(part => part.setPlayEndEvent());
    }

    public bool playAnimation(string className, string animation, bool roop, float startTime = 0) => animate(
        own => own.playAnimation(className, animation, roop, startTime),
        part => part.playAnimation(PartsClass, animation, roop, startTime));

    public bool playAnimation(string animation, bool roop, float startTime = 0) => animate(
        own => own.playAnimation(animation, roop, startTime),
        part => part.playAnimation(animation, roop, startTime));

    public bool addPlayAnimation(string className, string animation, bool roop, float startTime = 0) => animate(
        own => own.reservePlayAnimation(className, animation, roop, startTime),
        part => part.addPlayAnimation(PartsClass, animation, roop, startTime));

    public bool stopAnimation() => animate(own => own.stopAnimation(), part => part.stopAnimation());

    protected override void OnCreate()
    {
        _partsList = Owner.GetAllBelow<RendererControl>().FindAll(part => part.Owner != Owner);
        getSpineObjectSetting();
    }

    private bool animate(Func<SpineObjectSetting, bool> onOwn, Predicate<RendererControl> onPart) =>
        (_spineSetting is null ? _partsList.Count > 0 : onOwn(_spineSetting)) && _partsList.TrueForAll(onPart);
}
