/*
 * Parses the shared label table from a text asset and holds the entries in which
 * LabelAnimationControl looks up movements by key.
 */
namespace Burrowbound.Game;

/// <summary>The label table: the named movements that the elements of all stories share.</summary>
public sealed partial class LabelAnimationList : Component
{
    public const string AssetKey = "LabelAnimation";

    public List<LabelAnimationControl.LabelAnimationInfo> _label = [];

    /// <summary>
    /// Returns the entries without storing them in _label. A failed read is logged and gives an
    /// empty list, not null.
    /// </summary>
    public static List<LabelAnimationControl.LabelAnimationInfo> readContent()
    {
        if (Records.TryRead(Run.Assets.Get<TextAsset>(AssetKey)?.Text ?? "", out LabelAnimationData? table, out string fault))
        {
            // One null entry rejects the whole table, because searchAnimation reads each entry's
            // key unchecked.
            if (NullEntries.Find(table) is not { } hole)
                return table._animationInfos;
            fault = $"{hole}がnullです";
        }
        Run.Log.Error($"{AssetKey}を読み込めません: {fault}");
        return [];
    }

    public List<LabelAnimationControl.LabelAnimationInfo> getLabelAnimationList() => _label;

    public sealed class LabelAnimationData
    {
        public List<LabelAnimationControl.LabelAnimationInfo> _animationInfos = [];
    }
}
