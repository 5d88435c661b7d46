namespace Burrowbound.Game;

public partial class PanelBehaviour
{
    /// <summary>Dresses the panel in its world's skin. False, with a line in the log, if a picture is missing.</summary>
    public virtual bool setTexture(List<PresetInfo.SkinPreset> skinPresetList, IReadOnlyList<PanelTemplate> prefabList)
    {
        string key = pictureKey(skinPresetList);
        return _parts.Count == 0
            ? dress(_rendererControl, key)
            : dress(_rendererControl, key + "_b") && _parts.TrueForAll(part => dress(part, key + "_f"));
    }

    protected static bool getLoadedTextureAndSet<T>(string name, Action<T> setAction) where T : class
    {
        if (LoadAssetManager.getLoadAssetObject<T>(name) is not { } asset)
        {
            Run.Log.Error($"{name}のTypeが見つかりませんでした。");
            return false;
        }
        setAction(asset);
        return true;
    }

    /// <summary>Gives the object the sprite or the skeleton of that key, whichever it is drawn with.</summary>
    protected static bool dress(RendererControl target, string key) => target._sa is null
        ? getLoadedTextureAndSet<Sprite>(key, target.setSprite)
        : getLoadedTextureAndSet<SkeletonData>(key, data => target.setSkeletonData(data));

    protected string pictureKey(List<PresetInfo.SkinPreset> skins) => PanelTemplates.keyOf(_assetID, skins);

    protected bool dressAsFreeGround(List<PresetInfo.SkinPreset> skins) =>
        dress(_rendererControl, PanelTemplates.keyOf(PanelTemplates.FreeGround, skins));

    /// <summary>Fills the array with the pictures "_0", "_1" and so on.</summary>
    protected bool takeNumberedPictures(Sprite?[] pictures, List<PresetInfo.SkinPreset> skins) =>
        Enumerable.Range(0, pictures.Length)
            .All(i => getLoadedTextureAndSet<Sprite>($"{pictureKey(skins)}_{i}", picture => pictures[i] = picture));

    /// <summary>The puff of dust with which a panel changes.</summary>
    protected void playChangeEffect(float delay = 0) =>
        EffectManager.getInstance().playEffect("0001", Owner.Position, Color.White, delay);
}
