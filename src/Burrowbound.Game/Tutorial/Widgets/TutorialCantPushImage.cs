/*
 * Keeps one dark overlay per button class, under the class's name, for the buttons of the play
 * screens. init has register lay them once and then clears them; a step later darkens or clears
 * them through prepara, which reaches all of them or just the named classes. With a scene manager
 * that is not a TestGameManager nothing is registered, and the display calls find nothing to
 * change.
 */
namespace Burrowbound.Game;

/// <summary>Darkens the play screen's buttons that the tutorial does not want pressed yet. It only looks; it stops nothing.</summary>
public sealed class TutorialCantPushImage : TutorialUI
{
    public float _cantPushBlackAlpha = 0.35f;

    private readonly Dictionary<string, CantPushImage> _cantPushImageList = [];

    public IReadOnlyDictionary<string, CantPushImage> _overlays => _cantPushImageList;

    public override void init(TutorialManager manager)
    {
        base.init(manager);
        if (manager._sceneManager is TestGameManager game)
        {
            foreach (var screen in HeldButtons.PlayScreens)
                register(game, screen._groupName, screen._alwaysPushable);
        }
        // register lays the copies at _cantPushBlackAlpha, so without this call after it the held
        // buttons would look barred from the start.
        changeAllDisplay(false);
    }

    /// <param name="parameter">Show or hide, then the button classes; with none, every button.</param>
    public override void prepara(object?[] parameter)
    {
        if (parameter is not [bool display, ..])
            return;
        if (parameter.Length == 1)
        {
            changeAllDisplay(display);
            return;
        }
        foreach (var type in parameter.Skip(1).OfType<Type>())
            _cantPushImageList.GetValueOrDefault(type.Name)?.setDisplay(display, _cantPushBlackAlpha);
    }

    public void changeAllDisplay(bool display)
    {
        foreach (var overlay in _cantPushImageList.Values)
            overlay.setDisplay(display, _cantPushBlackAlpha);
    }

    private void register(TestGameManager game, string groupName, Type[] excluded)
    {
        var buttons = game.getUIManager(groupName).Get<SwitchButton>();
        buttons?.searchButton();
        foreach (var button in buttons?.getButtons(button => !button.Owner.Components.Any(c => excluded.Contains(c.GetType()))) ?? [])
        {
            // Only the first button of a class gets an overlay; a class met again, even on a later
            // screen, is passed over.
            if (button.Owner.Get<GameButton>() is not { } gameButton || _cantPushImageList.ContainsKey(gameButton.GetType().Name))
                continue;
            if (CantPushImage.lay(button, _cantPushBlackAlpha) is { } overlay)
                _cantPushImageList[gameButton.GetType().Name] = overlay;
        }
    }
}
