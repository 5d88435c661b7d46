namespace Burrowbound.Game;

/// <summary>A looping shimmer or glow, drawn just above the picture that it is a child of.</summary>
public sealed class PanelOverlay : Component
{
    public static Node declare(string skeletonKey) => new Node("Overlay")
        .With<SkeletonRenderer>(view =>
        {
            view.Skeleton.Data = Run.Assets.Get<SkeletonData>(skeletonKey);
            view.Skeleton.Play("0000", loop: true);
        })
        .With<PanelOverlay>();

    // Of two renderers with one order, the one created later is in front.
    protected override void OnStart() => Require<Renderer>().SortingOrder = Owner.Parent!.Require<Renderer>().SortingOrder;
}
