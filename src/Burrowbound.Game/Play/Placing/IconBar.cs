/*
 * Builds the node trees for the gimmick tray, for a single icon and for the pointer that carries a
 * gimmick. PlayScene puts bar and dragPointer among its roots, while icon takes the name of the
 * picture it shows. The names given to child nodes matter, because the animations and the With
 * callbacks find their parts by them, so a rename has to be made in both places.
 */
namespace Burrowbound.Game;

/// <summary>The tray of gimmicks at the left of the placing screen, and the pointer that carries them.</summary>
public static class IconBar
{
    private const float IconSize = 156;
    private const float CarriedSize = 230;

    /// <summary>
    /// The first and last keys of the bob are equal, so the loop restarts without a jump.
    /// </summary>
    private static readonly AnimatorController Picked = new(
    [
        new("Normal") { Blend = 0.1f },
        new("GimicIcon", 0.8f)
        {
            Loops = true,
            Motions = { ["Gimmick"] = new() { Y = [(0, 0), (0.4f, 7), (0.8f, 0)], Scale = [(0, 1), (0.4f, 1.05f), (0.8f, 1)] } },
        },
    ]);

    private static readonly AnimatorController Lifted =
        new([new("Lift", 0.2f, new() { Scale = [(0, 0.7f, Ease.Out), (0.12f, 1.08f), (0.2f, 1)] })]);

    /// <summary>
    /// The tray is 156 + 48 = 204 wide, the 48 matching the two insets of 24 round the icons. With
    /// its offset of 18 it reaches 222 from the left edge, so sliding by 260 takes it wholly out of
    /// view.
    /// </summary>
    public static Node bar() => new Node("GimmickIconManager",
            Sliced("ui_panel", Box("Icons").Stretch(24, 20, 24, 40))
                .Named("Tray").Anchor(Anchors.TopLeft).Pivot(Anchors.TopLeft).At(18, -154).Size(IconSize + 48, 0)
                .Animated(PlayHud.slides(("", new(-260, 0)))))
        .With<Canvas>(canvas => canvas.SortingOrder = PlayScene.IconBarOrder).Stretch()
        .With<GimmickIconSpawner>(spawner =>
        {
            (spawner._tray, spawner._iconParent) = (spawner.Require<UiRect>("Tray"), spawner.Require<UiRect>("Icons"));
            (spawner._size, spawner._heightSpace, spawner._tallestTray) = (new(IconSize), 8, 730);
        })
        .With<GimmickIconManager>();

    /// <summary>
    /// GimmickIconStock sits on the badge, so when it turns its owner off for lack of stock, the
    /// badge goes and the icon stays.
    /// </summary>
    public static Node icon(string picture) => Sliced("ui_inset",
            Sliced("ui_inset_selected").Named("Highlight").Untouchable().Stretch().Hidden(),
            Picture(picture).Named("Gimmick").Stretch(-6, -9, -6, -3),
            PlayHud.badge().Anchor(Anchors.BottomRight).At(-27, 27).With<GimmickIconStock>())
        .Named(picture).Animated(Picked).With<PointerEvents>().With<TransformGesture>()
        .With<GimmickIconButton>(icon =>
            (icon._image, icon._highlight) = (icon.Require<Image>("Gimmick"), icon.Owner.Child("Highlight")));

    /// <summary>
    /// Only IconBase starts hidden. The root carries the animator that runs the pointer's states,
    /// and IconBase has a separate one for the lift.
    /// </summary>
    public static Node dragPointer() => new Node("GimmickIconPointer",
            Box("IconBase", Picture("", CarriedSize).Named("IconImage").Tinted(Color.White.WithAlpha(0.92f)))
                .Animated(Lifted).Hidden())
        .With<Canvas>(canvas => canvas.SortingOrder = PlayScene.PointerOrder).Stretch()
        .With<GimmickIconPointer>(pointer =>
            (pointer._iconBase, pointer._iconImage) = (pointer.Owner.Child("IconBase"), pointer.Require<Image>()))
        .Animated(IconPointerState.controller());
}
