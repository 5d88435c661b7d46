/*
 * Builds the node that WorldSelcetManager copies for each icon, with its parts, animations and
 * button already wired together. The animator's base layer moves the icon, while two further
 * layers blank out parts by flag. WorldIconButton steers all three by setting NoFocus, DisplayIcon
 * and IsSelect and by playing StartAnimation or ModeChange, so the names of states, flags and
 * parts must agree in both classes. The numbers and the medal have scale animations of their own,
 * which the button starts by event name.
 */
namespace Burrowbound.Game;

/// <summary>The template of a world icon: a floating island.</summary>
internal static class WorldIcon
{
    /// <summary>
    /// The root has this size too, so it also sets the spacing of the grid: createIcons adds the
    /// gap between icons to it.
    /// </summary>
    private const float Size = 310;
    /// <summary>
    /// The two halves of the number flip take 0.12 each, 0.24 together, and so end within this
    /// turn.
    /// </summary>
    private const float ChangeTime = 0.3f;

    /// <summary>
    /// StartAnimation and ModeChange each run once and lead into the looping Normal. NoFocus
    /// overrides them from any state, which leaves a locked icon still and shrunk to 0.86.
    /// </summary>
    private static readonly AnimatorController Floating = new(
        [
            new("StartAnimation", 0.4f, new() { Scale = [(0.05f, 0.5f, Ease.Out), (0.28f, 1.08f), (0.4f, 1)] }),
            new("ModeChange", ChangeTime, new() { ScaleX = [(0, 0.2f, Ease.Out), (0.2f, 1.08f), (ChangeTime, 1)] }),
            new("Normal", 3) { Loops = true, Motions = { ["Island"] = new() { Y = [(0, 0), (1.5f, 12), (3, 0)] } } },
            new("CantSelect", motion: new() { Scale = [(0, 0.86f)] }) { Blend = 0.1f },
        ],
        new Transition(AnimatorController.Any, "CantSelect") { If = "NoFocus" },
        new Transition("StartAnimation", "Normal") { AtEnd = true },
        new Transition("ModeChange", "Normal") { AtEnd = true });

    /// <summary>
    /// The float moves Island alone, so whatever should bob belongs inside it. The name stands
    /// outside and keeps its height.
    /// </summary>
    public static Node template() =>
        Fill("", Color.Clear).Anchor(Anchors.Center).Size(Size, Size)
            .Add(
                Box("Island",
                    Picture("ui_glow", 470).Named("Glow").At(0, 10),
                    Picture("", Size).Named("Picture"),
                    Picture("icon_flag", 84).Named("Here").At(-122, 112),
                    Picture("ui_medal", 108).Named("Medal").At(128, -30).With<EasyAnimScale>(medal =>
                        medal._eventAnimList = [scaling("enable", Vector2.One, 0.2f), scaling("disable", -Vector2.One, 0.2f)]),
                    Box("Numbers",
                        Number(80).Named("WorldNumber"),
                        Number(54).Named("CarrotNumber").At(24, -6).Add(Picture("", 68).Named("Carrot")))
                        .At(0, -96).With<EasyAnimScale>(numbers => numbers._eventAnimList =
                            [scaling("before", -Vector2.UnitY, 0.12f), scaling("after", Vector2.UnitY, 0.12f)])),
                Text("", 34).Named("Name").Outlined().OneLine().Size(330, 48).At(0, -176))
            .With<Animator>(animator =>
            {
                animator.Controller = Floating;
                animator.AddLayer(shownIf("DisplayIcon", ""));
                // The glow and the flag share one flag, so both mark the icon that holds the
                // selected stage.
                animator.AddLayer(shownIf("IsSelect", "Glow", "Here"));
            })
            .AsButton<WorldIconButton>(icon =>
            {
                (icon._buttonImage, icon._carrotImage) = (icon.Require<Image>("Picture"), icon.Require<Image>("Carrot"));
                icon._worldSN = icon.Require<SpriteNumber>("WorldNumber");
                icon._carrotSN = icon.Require<SpriteNumber>("CarrotNumber");
                icon._numberAnim = icon.Require<EasyAnimScale>("Numbers");
                icon._medalAnim = icon.Require<EasyAnimScale>("Medal");
                // Looked up by type alone, which works while the name is the icon's one localized
                // text.
                icon._nameText = icon.Require<LocalizeText>();
                icon._normalLook = new(Theme.digits(), Theme.sprite("icon_carrot"));
                icon._hardLook = new(Theme.digits("digit_gold_"), Theme.sprite("icon_carrot_gold"));
            });

    /// <summary>
    /// The vector is a change added to the present scale, not a target. "before" takes Y from 1 to
    /// 0 and "after" brings it back to 1, so the two must run as a pair.
    /// </summary>
    private static EasyAnimScale.EventAnimInfo scaling(string name, Vector2 change, float time) =>
        new(name, new EasyAnimScale.EasyAnimInfo(false, change, false, false, 1, time));

    /// <summary>
    /// Makes a two-state layer: the "Not" state holds the parts at alpha 0, and the other has no
    /// motion and so leaves them visible. The flag alone switches between them, in both directions.
    /// </summary>
    private static AnimatorController shownIf(string flag, params string[] parts)
    {
        var hidden = new AnimatorState("Not" + flag);
        foreach (string part in parts)
            hidden.Motions[part] = new() { Alpha = [(0, 0)] };
        return new(
            [hidden, new(flag)],
            new Transition(hidden.Name, flag) { If = flag },
            new Transition(flag, hidden.Name) { Unless = flag });
    }
}
