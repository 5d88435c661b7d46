namespace Burrowbound.Game;

public static partial class Ui
{
    /// <summary>A framed window over a dimmed screen.</summary>
    public static Node Popup(string name, (float Width, float Height) size, params IEnumerable<Node> children) =>
        Window(name, size, children).Set<AnimationControl>(control =>
        {
            // The backdrop lies beside the popup, not in it, so that it does not spring open with it.
            var backdrop = Backdrop().Instantiate(control.Owner.Parent);
            backdrop.SiblingIndex = control.Owner.SiblingIndex;
            control.setBackGroundImage(backdrop.Require<Image>());
        });

    /// <summary>A popup that leaves the screen around it bright and within reach.</summary>
    public static Node Window(string name, (float Width, float Height) size, params IEnumerable<Node> children) =>
        Box(name, [Frame(), .. children]).Size(size.Width, size.Height).OpensAndCloses();

    /// <summary>A whole screen that fades in when it is shown, and out on the trigger "Close".</summary>
    public static Node FullScreen(string name, params IEnumerable<Node> children) =>
        Box(name, children).Stretch().Animated(Motions.FullScreen).With<AnimationControl>();

    /// <summary>Dims the screen and stops pointers. Stacked backdrops dim no more than one.</summary>
    public static Node Backdrop() => Fill("Backdrop", Color.Clear).With<UIBackground>();

    /// <summary>The panel behind a popup's content, with the edge and the pattern of its colour mode.</summary>
    public static Node Frame() => PopupFrame.template();

    /// <summary>Fixes the colour mode of a popup, which otherwise follows the scene's.</summary>
    public static Node InMode(this Node popup, PopupSetting.ColorMode mode) =>
        popup.Set<PopupSetting>(frame => (frame._setInitMode, frame._initMode) = (true, mode));

    /// <summary>
    /// For a list whose dialogs are about one of its entries: it stays in sight, dimmed, behind them, instead of
    /// stepping back.
    /// </summary>
    public static Node StaysBehindDialogs(this Node popup) => popup.Set<PopupSetting>(frame => frame._hideOverlapping = false);

    /// <summary>Gives anything a popup's opening, closing and stepping back.</summary>
    public static Node OpensAndCloses(this Node node) => node.Animated(Motions.Popup).StepsBack().With<AnimationControl>();

    /// <summary>Lets a popup step back while another lies over it, whatever its own motion. Set its motion first.</summary>
    public static Node StepsBack(this Node popup) => popup.Set<Animator>(animator => animator.AddLayer(Motions.StepBack));

    /// <summary>For a piece that stays up while popups come and go: one that opens over it fades it out meanwhile.</summary>
    public static Node MakesWayForPopups(this Node node) => node.With<MakesWay>();

    /// <summary>An animator that also runs while the game stands still.</summary>
    public static Node Animated(this Node node, AnimatorController controller) =>
        node.With<Animator>(animator => (animator.Controller, animator.UsesUnscaledTime) = (controller, true));
}
