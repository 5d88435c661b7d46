/*
 * Applies its stored settings to the background once, at start, so they must be set before then.
 * Hiding comes first, and an object in both lists is still moved but stays inactive.
 */
namespace Burrowbound.Game;

/// <summary>Adapts a ready-made background to a story: hides some of its layers, and brings others in front of the cast.</summary>
public sealed class StoryBackGrand : Component
{
    private StoryBackGrandInfo _storyBackGrandInfo = new([], []);

    /// <summary>
    /// Copies both lists, so later changes to the caller's lists do not reach this component.
    /// </summary>
    public void setBackGrandInfo(StoryBackGrandInfo info) =>
        _storyBackGrandInfo = new([.. info._hiddenBackGrandList], [.. info._frontBackGrandList]);

    public StoryBackGrandInfo getBackGrandSetting() => _storyBackGrandInfo;

    protected override void OnStart()
    {
        foreach (var hidden in _storyBackGrandInfo._hiddenBackGrandList)
            hidden?.Active = false;

        foreach (var (front, position, folder) in _storyBackGrandInfo._frontBackGrandList)
        {
            if (front is null)
                continue;
            front.Get<StoryElement>()?.hold();
            // A zero position means the layer keeps its own anchors and place. Any other is
            // measured from the centre, which is why both anchors are set along with it.
            if (position != Vector3.Zero && front.Rect is { } rect)
                (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (Anchors.Center, Anchors.Center, position.AsVector2());
            // Without a folder the layer stays under its present parent.
            if (folder is not null)
                front.SetParent(folder);
        }
    }

    public sealed record StoryBackGrandInfo(List<SceneObject?> _hiddenBackGrandList, List<FrontBackGrandInfo> _frontBackGrandList);

    public sealed record FrontBackGrandInfo(SceneObject? _frontBackGrand, Vector3 _pos, SceneObject? _folderObject);
}
