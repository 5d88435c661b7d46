/*
 * Builds the table of panel templates, each joining an id to a component factory, entry rules,
 * parts, overlay and sounds. The helpers at the end make the entries, which PanelTemplate.declare
 * later turns into board objects. PanelBehaviour asks isGimmick whether the player may pick a
 * panel up, and keyOf for its picture key. Static fields initialize from top to bottom, so the
 * shared rules and parts must stay above the table that reads them.
 */
using static Burrowbound.Game.AnimalAttribute;
using Part = Burrowbound.Game.PanelTemplate.Part;
using PassInfo = Burrowbound.Game.PanelBehaviour.PassInfo;

namespace Burrowbound.Game;

/// <summary>Every kind of panel. The campaign's stages are solved against these rules: a change here changes puzzles.</summary>
public static class PanelTemplates
{
    public const string FreeGround = "0002";
    public const string Pond = "0005";

    /// <summary>Not a panel: the planks between two, and the blank icon.</summary>
    public const string Route = "9999";

    private const string Shimmer = "water_shimmer";

    /// <summary>
    /// One matching attribute is enough to enter, but the refusal by class name comes first and
    /// compares the exact runtime type.
    /// </summary>
    private static readonly PassInfo Land = enter(Normal, Big, Fly) with { _notCanAnimalName = [nameof(Shark)] };
    private static readonly Part[] Prop = [new()];
    private static readonly Part[] AnimatedProp = [new(Animated: true)];

    public static IReadOnlyList<PanelTemplate> All { get; } =
    [
        of<PanelBehaviour>("0000", Land),
        of<Goal>("0001", Land) with { _parts = AnimatedProp, _sounds = [Goal.Jingle] },
        of<PanelBehaviour>(FreeGround, Land),
        of<Start>("0003", Land),
        of<Thicket>("0004", Land) with { _parts = [new(InFront: true, Animated: true)], _sounds = ["se1004"] },
        of<WaterPlace>(Pond, enter(Big, Fly)) with { _overlay = Shimmer, _sounds = ["se1005"] },
        of<UseDefaultPanel>("0006", enter(Fly)) with { _parts = Prop },
        of<UseDefaultPanel>("0007", enter()) with { _parts = Prop },
        of<Tornado>("0008", Land) with { _parts = AnimatedProp, _sounds = ["se1008"] },
        of<Crumble>("0009", Land) with { _sounds = ["se1009", Crumble.Collapse] },
        of<LotusLeaf>("0010", enter(Normal, Big, Fly)) with { _overlay = Shimmer, _sounds = [LotusLeaf.Sinking] },
        warp("0011"),
        warp("0012"),
        of<Slip>("0013", Land) with { _sounds = ["se1013"] },
        of<Sea>("0014", enter(Big, Fly) with { _notCanAnimalName = [nameof(Bear), nameof(WildBoar)] })
            with { _animated = true, _sounds = ["se1014"] },
        of<Ice>("0015", enter(Fly)) with { _parts = Prop },
        of<Nut>("0016", Land) with { _parts = [new(), new(InFront: true)] },
        of<UseDefaultPanel>("0017", enter(Normal, Fly)) with { _parts = Prop },
        arrow("0018", Dir.Right),
        arrow("0019", Dir.Left),
        arrow("0020", Dir.BackLeft),
        arrow("0021", Dir.BackRight),
        lane("9997", Dir.Right),
        lane("9998", Dir.Left),
    ];

    public static PanelTemplate? find(string identifier) =>
        All.FirstOrDefault(template => template._id == StageDataIO.idOf(identifier));

    /// <summary>Paving, the burrow, free ground and the start are never the player's to place.</summary>
    public static bool isGimmick(string id) => id is not ("0000" or "0001" or FreeGround or "0003");

    /// <summary>The asset key of a panel's picture, or the stem of its pictures' keys: "pa0006_0003".</summary>
    public static string keyOf(string id, IEnumerable<PresetInfo.SkinPreset> skins) => "pa" + PresetInfo.getName(id, skins);

    /// <summary>
    /// With no arguments the attribute list is empty, so admits refuses every animal, as for
    /// "0007". Sides stay open by default.
    /// </summary>
    private static PassInfo enter(params AnimalAttribute[] attributes) => new() { _canAttr = attributes };

    /// <summary>
    /// The factory runs once per declared panel, so each gets its own component, while the rules
    /// object is shared.
    /// </summary>
    private static PanelTemplate of<T>(string id, PassInfo rules) where T : PanelBehaviour, new() =>
        new(id, () => new T(), rules);

    /// <summary>
    /// Warps pair up by equal id, so "0011" only leads to another "0011". Warp reads the first
    /// sound by index, so the list must not be empty.
    /// </summary>
    private static PanelTemplate warp(string id) =>
        of<Warp>(id, Land) with { _parts = Prop, _overlay = "warp_glow_" + id, _sounds = ["se1011"] };

    /// <summary>
    /// Needs its own factory, because the one in "of" cannot set the starting direction.
    /// </summary>
    private static PanelTemplate arrow(string id, Dir start) => new(id, () => new ChangeDir { _initDir = start }, Land);

    private static PanelTemplate lane(string id, Dir along)
    {
        // Indexed by the number of the side, as isOpen reads it. For "9997" only Right and its
        // opposite are true, so walkers can neither enter nor leave by the other sides. Flyers use
        // _canSkyDir, which stays open.
        bool[] sides = [.. Enum.GetValues<Dir>().Select(side => side == along || side == along.opposite())];
        return of<UseDefaultPanel>(id, Land with { _canGroundDir = sides }) with { _parts = Prop };
    }
}
