/*
 * Holds the marks on the board's free ground and passes blinking and hint display on to them. The
 * list is filled by setPanelMark, which must run once the panels exist and know whether an animal
 * or item starts on them; until then the other methods find no marks to act on.
 */
namespace Burrowbound.Game;

public sealed partial class PanelManager
{
    private readonly List<PanelMark> _markPanels = [];

    public void setPanelMark() => getGroundPanelSpawner().addPanelMark(_groundPanels, _markPanels);

    public bool hasPanelMarks() => _markPanels.Count > 0;

    /// <summary>
    /// Goes by the panel above the mark, so a mark still answers to its number after its panel is
    /// swapped. Null when the panel has no mark.
    /// </summary>
    public PanelMark? getPanelMark(int groundNo) =>
        _markPanels.Find(mark => mark.Owner.GetAbove<PanelBehaviour>()?._no == groundNo);

    /// <param name="blinking">Whether the marks blink.</param>
    /// <param name="buttonPriority">The mark button decides instead.</param>
    public void setPanelMarkBlinking(bool blinking, bool buttonPriority)
    {
        if (buttonPriority)
            blinking = Owner.Scene.Require<DisplayMarkButton>()._display;
        foreach (var mark in _markPanels)
            mark.setBlinking(blinking);
    }

    /// <param name="display">Whether the opened hints show.</param>
    /// <param name="buttonPriority">The hint button decides instead.</param>
    public void setDisplayHint(bool display, bool buttonPriority)
    {
        bool onShow = Owner.Scene.Require<HintButton>()._display;
        if (buttonPriority)
            display = onShow;
        var hints = Owner.Scene.Require<HintPanelManager>();
        // Pausing leaves the hint manager's own switch on, so that a later restart can bring the
        // hints back.
        if (onShow && display)
            hints.restartDisplayHint();
        else if (onShow)
            hints.pauseDisplayHint();
        // Marks without an icon get the switch too, but show no hint.
        foreach (var mark in _markPanels)
            mark.setUseHint(display);
    }
}
