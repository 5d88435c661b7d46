/*
 * Builds the palette's button labels by joining an identifier, a space and a display name; an
 * identifier without a name keeps just the first two.
 */
namespace Burrowbound.Game;

/// <summary>What the editor calls each object, beside its identifier.</summary>
public static class EditorNames
{
    /// <summary>
    /// Keyed by identifier, since the numbers jump from 0021 to 9997.
    /// </summary>
    private static readonly Dictionary<string, string> Grounds = new()
    {
        ["0000"] = "石畳",
        ["0001"] = "巣穴（ゴール）",
        ["0002"] = "草地",
        ["0003"] = "スタート",
        ["0004"] = "しげみ",
        ["0005"] = "池",
        ["0006"] = "岩",
        ["0007"] = "大木",
        ["0008"] = "つむじ風",
        ["0009"] = "くずれる地面",
        ["0010"] = "ハスの葉",
        ["0011"] = "ワープ（紫）",
        ["0012"] = "ワープ（琥珀）",
        ["0013"] = "すべる地面",
        ["0014"] = "海",
        ["0015"] = "氷",
        ["0016"] = "木の実",
        ["0017"] = "低いアーチ",
        ["0018"] = "矢印（右）",
        ["0019"] = "矢印（左）",
        ["0020"] = "矢印（左奥）",
        ["0021"] = "矢印（右奥）",
        ["9997"] = "柵の道（右・左奥）",
        ["9998"] = "柵の道（左・右奥）",
    };

    /// <summary>
    /// The position is the identifier's number, so new names go at the end: "0003" parses to 3 and
    /// gives "クマ".
    /// </summary>
    private static readonly string[] Animals = ["ウサギ", "キツネ", "オオカミ", "クマ", "リス", "サメ", "コウモリ", "イノシシ", "宇宙人"];
    private static readonly string[] Items = ["にんじん", "たいまつ", "うきわ", "おくすり"];

    public static string ground(string id) => $"{id} {Grounds.GetValueOrDefault(id, "")}";

    public static string animal(string id) => $"{id} {Animals.ElementAtOrDefault(int.Parse(id)) ?? ""}";

    /// <summary>
    /// The identifier must be a number, or int.Parse throws; one past the end of the list gives an
    /// empty name.
    /// </summary>
    public static string item(string id) => $"{id} {Items.ElementAtOrDefault(int.Parse(id)) ?? ""}";
}
