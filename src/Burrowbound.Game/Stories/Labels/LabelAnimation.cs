namespace Burrowbound.Game;

/// <summary>The labels of an image or a template, which it hands to its control as it starts.</summary>
public sealed class LabelAnimation : Component
{
    private List<LabelAnimationInfo> _animList = [];

    public void setLabelAnimation(IEnumerable<LabelAnimationInfo> list) => _animList = [.. list];

    public List<LabelAnimationInfo> getLabelAnimation() => _animList;

    protected override void OnStart()
    {
        var labelAnim = LabelAnimationControl.on(Owner);
        labelAnim.setAnimList(_animList.Select(entry => labelAnim.resolve(entry._label, entry._playActive, entry._playPos, entry._animName)));
    }

    public sealed class LabelAnimationInfo
    {
        public string _label = "";

        /// <summary>The element is on screen only while this label plays.</summary>
        public bool _playActive;

        /// <summary>Zero goes on from where the last label ended.</summary>
        public Vector3 _playPos;

        /// <summary>A key of the label table; empty for no movement.</summary>
        public string _animName = "";
    }
}
