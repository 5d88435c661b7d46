namespace Burrowbound.Game;

public sealed partial class LabelAnimationList
{
    /// <summary>Writes the table beside the story files. Whether it was written is not told: a story does not depend on it.</summary>
    public bool save()
    {
        string text = Records.Write(new LabelAnimationData { _animationInfos = _label }, pretty: true);
        if (text != "")
            AuthoringFolder.write(AssetKey, text);
        return false;
    }
}
