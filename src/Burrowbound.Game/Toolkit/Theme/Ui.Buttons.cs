namespace Burrowbound.Game;

public static partial class Ui
{
    /// <summary>A lettered button, 440 by 120, that is named after its class and calls its onButton.</summary>
    public static Node PillButton<T>(string key, Swatch color, Action<T>? settings = null) where T : GameButton, new() =>
        PillButton(key, color).AsButton(settings);

    /// <summary>A lettered button, named after its key, that waits for an <see cref="OnClick{T}"/>.</summary>
    public static Node PillButton(string key, Swatch color) =>
        Sliced(color.Pill, lettering(Text(key, 48), color).Named("Label").Stretch(40, 7, 40, 24))
            .Named(key).Size(440, 120).With<FixButton>();

    /// <summary>A button, 140 across, with the pictogram "icon_" + icon and perhaps a caption below.</summary>
    public static Node RoundButton<T>(string icon, Swatch? color = null, string? caption = null, Action<T>? settings = null)
        where T : GameButton, new() => RoundButton(icon, color, caption).AsButton(settings);

    /// <summary>A round button, named after its pictogram, that waits for an <see cref="OnClick{T}"/>.</summary>
    public static Node RoundButton(string icon, Swatch? color = null, string? caption = null) =>
        RoundFace(icon, color, caption).Pressable();

    /// <summary>The looks of a round button alone.</summary>
    public static Node RoundFace(string icon, Swatch? color = null, string? caption = null)
    {
        var pictogram = Picture("icon_" + icon).Named("Icon").Stretch().Anchor(new(0.205f, 0.24f), new(0.795f, 0.83f));
        var button = Picture((color ?? Theme.Cream).Round, 140).Named(icon).Add(pictogram);
        return caption is null
            ? button
            : button.Add(Text(caption, 32).Named("Caption").Outlined().OneLine().Anchor(Anchors.Bottom).At(0, -16).Size(190, 46));
    }

    /// <summary>The cross on a popup's corner. It plays the closing of the popup or screen that it lies in.</summary>
    public static Node CloseCross(Action<CloseButton>? settings = null) => CornerCross().AsCloseButton(settings);

    /// <summary>The same cross, waiting for an <see cref="OnClick{T}"/>.</summary>
    public static Node CornerCross() => RoundButton("close", Theme.Berry).Anchor(Anchors.TopRight).At(-36, -30).Size(112, 112);

    /// <summary>Makes any button close the popup or screen that it lies in.</summary>
    public static Node AsCloseButton(this Node node, Action<CloseButton>? settings = null) =>
        node.AsButton<CloseButton>(button =>
        {
            button._animationControl = button.Owner.GetAbove<AnimationControl>();
            settings?.Invoke(button);
        });

    /// <summary>Makes any picture a button that is named after the class and calls its onButton.</summary>
    public static Node AsButton<T>(this Node node, Action<T>? settings = null) where T : GameButton, new() =>
        node.Named(typeof(T).Name).With(settings).OnClick<T>(button => button.onButton());

    /// <summary>Makes any picture a button whose clicks go to the nearest component of that class, on it or above it.</summary>
    public static Node OnClick<T>(this Node node, Action<T> handler) where T : class =>
        node.Pressable().Set<FixButton>(button => button.Clicked += () => handler(button.Owner.GetAbove<T>()!));

    /// <summary>The button pops up when it is shown, and away when its screen closes.</summary>
    public static Node PopsInAndOut(this Node node, Action<InOutButtonAnim>? settings = null) =>
        node.Animated(Motions.InOutButton)
            .With<InOutButtonAnim>(anim => anim._inAnimation = anim._outAnimation = true).With(settings);

    private static Node Pressable(this Node node) => node.With<FixButton>(button => button.TargetGraphic?.RaycastTarget = true);
}
