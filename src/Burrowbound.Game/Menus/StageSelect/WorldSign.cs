/*
 * Builds the sign with an empty icon and placeholder texts, which init then fills for the selected
 * world, finding them by the names that plate gives them.
 */
namespace Burrowbound.Game;

/// <summary>The sign that names the world on the board.</summary>
public class WorldSign : Component
{
    public static Node plate() =>
        Plate(520,
            Picture("", 128).Named("Icon").Anchor(Anchors.Left).At(74, 12),
            Text("WORLD_NUMBER", 24).Named("Number").Tinted(Theme.SoftInk).OneLine().Aligned(Anchors.Left).Size(340, 32)
                .At(56, 29),
            Text("WORLD_NAME_1", 40).Named("Name").OneLine().Aligned(Anchors.Left).Size(340, 50).At(56, -5))
            .Named(nameof(WorldSign)).With<WorldSign>();

    public void init(StageSelectManager manager, StageSelectDataNames names)
    {
        // No load is requested here, so the icon has to be loaded before init runs.
        Require<Image>("Icon").Sprite = LoadAssetManager.getLoadAssetObject<Sprite>(names._iconID);
        // Extra is tested first and so wins over hard.
        Require<LocalizeText>("Number")
            .showKey(manager._isSelectEX ? "WORLD_NUMBER_EXTRA" : manager._isHardSelect ? "WORLD_NUMBER_HARD" : "WORLD_NUMBER");
        // World 3 reads WORLD_NAME_3, so a new world needs a key of that form.
        Require<LocalizeText>("Name").showKey($"WORLD_NAME_{manager._isSelectWorldNumber}");
    }
}
