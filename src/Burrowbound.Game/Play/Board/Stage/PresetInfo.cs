namespace Burrowbound.Game;

/// <summary>A world's look: the colour behind the board, and the skin that each panel, animal and item wears.</summary>
public sealed class PresetInfo
{
    private const string DefaultSkin = "0000";

    public Color _backgroundColor = Color.White;
    public List<SkinPreset> _panelSkinList = [];
    public List<SkinPreset> _animalSkinList = [];
    public List<SkinPreset> _itemSkinList = [];

    public PresetInfo() { }

    public PresetInfo(PresetInfo other)
    {
        _backgroundColor = other._backgroundColor;
        _panelSkinList = [.. other._panelSkinList];
        _animalSkinList = [.. other._animalSkinList];
        _itemSkinList = [.. other._itemSkinList];
    }

    /// <summary>The identifier with its skin number, as asset keys spell it: "0006_0003".</summary>
    public static string getName(string id, IEnumerable<SkinPreset> list) =>
        $"{id}_{list.FirstOrDefault(skin => skin._id == id)?._skinNo ?? DefaultSkin}";

    /// <summary>The asset key of a world's own preset.</summary>
    public static string keyOfWorld(int worldNumber) => $"World{worldNumber:00}";

    public sealed class SkinPreset
    {
        public string _id = "0000";
        public string _skinNo = DefaultSkin;
    }
}
