namespace Burrowbound.Game;

/// <summary>A picture that stands on a panel, in front of the animal there or behind it.</summary>
public sealed class PartsBehaviour : RendererControl
{
    public bool _frontParts;

    private int _panelNo = -1;

    public void setPanelNo(int no) => _panelNo = no;

    public bool getFrontParts() => _frontParts;

    public override int getOrder() =>
        _panelNo < 0 ? 0 : RenderOrderManager.getInstance().getOnPanelOrder(nameof(PartsBehaviour), _panelNo, _frontParts);
}
