namespace Burrowbound.Game;

/// <summary>The spinner under a rewarded advert.</summary>
public sealed class LoadingUI : GameUI
{
    public UIBackground? _uiBackground;

    private SpineObjectSetting _loadingImageSetting = null!;

    /// <summary>The spinner has no closing, so the backdrop beneath comes back at once.</summary>
    public void endOverlap() => _uiBackground?.reconnectBackground();

    protected override void OnCreate()
    {
        _loadingImageSetting = Require<SpineObjectSetting>();
        _loadingImageSetting.init(Get<SkeletonImage>());
    }

    protected override void OnShow() => _loadingImageSetting.playAnimation("0000", roop: true);

    protected override void OnHide() => _loadingImageSetting.stopAnimation();
}
