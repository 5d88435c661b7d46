namespace Burrowbound.Game;

public sealed partial class PanelManager
{
    private readonly List<PanelMark> _markPanels = [];

    private DisplayMarkButton markButton => field ??= Owner.Scene.Require<DisplayMarkButton>();
    private HintButton hintButton => field ??= Owner.Scene.Require<HintButton>();
    private HintPanelManager _hintManager => field ??= Owner.Scene.Require<HintPanelManager>();

    public void setPanelMark() => getGroundPanelSpawner().addPanelMark(_groundPanels, _markPanels);

    public PanelMark? getPanelMark(int groundNo) => _markPanels.Find(mark => mark.Owner.GetAbove<PanelBehaviour>()?._no == groundNo);

    /// <param name="blinking">Whether the marks blink.</param>
    /// <param name="buttonPriority">The mark button decides instead.</param>
    public void setPanelMarkBlinking(bool blinking, bool buttonPriority)
    {
        foreach (var mark in _markPanels)
            mark.setBlinking(buttonPriority ? markButton._display : blinking);
    }

    /// <param name="display">Whether the opened hints show.</param>
    /// <param name="buttonPriority">The hint button decides instead.</param>
    public void setDisplayHint(bool display, bool buttonPriority)
    {
        if (_markPanels.Count == 0)
            return;
        if (buttonPriority)
            display = hintButton._display;
        if (hintButton._display && display)
            _hintManager.restartDisplayHint();
        else if (hintButton._display)
            _hintManager.pauseDisplayHint();
        foreach (var mark in _markPanels)
            mark.setUseHint(display);
    }
}
