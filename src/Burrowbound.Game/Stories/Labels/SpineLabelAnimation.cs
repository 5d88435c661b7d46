/*
 * Turns a character's label entries into two lists for its LabelAnimationControl as it starts:
 * movements resolved from the label table, and skeleton settings. The control pairs them by label
 * when a clip names one, so both are built from the same entries.
 */
namespace Burrowbound.Game;

/// <summary>The labels of a character, which also choose its animation and the way it faces.</summary>
public sealed class SpineLabelAnimation : Component
{
    private List<SpineAnimationInfo> _animList = [];

    public void setSpineLabelAnimation(IEnumerable<SpineAnimationInfo> list) => _animList = [.. list];

    public List<SpineAnimationInfo> getSpineLabelAnimation() => _animList;

    protected override void OnStart()
    {
        var labelAnim = LabelAnimationControl.on(Owner);
        labelAnim.setAnimList(_animList.Select(entry => labelAnim.resolve(entry._label, entry._playActive, entry._playPos, entry._animName)));
        labelAnim.setSpineAnimList(_animList.Select(entry => new LabelAnimationControl.SpineAnimation(
            entry._label, entry._animationId, directionDigit(entry._skin), entry._startTime, entry._timeScale, entry._animationStop)));
    }

    /// <summary>
    /// Codes a facing as the digit that startAnim casts to Dir: "front_R" gives "0", "front_L" "1",
    /// "back_L" "2" and "back_R" "3". Another name passes through whole and is set as a skin if
    /// longer than one character; an empty one leaves the skin alone.
    /// </summary>
    private static string directionDigit(string skin)
    {
        bool left = skin.Contains("_L", StringComparison.Ordinal);
        if (skin.Contains("back_", StringComparison.Ordinal))
            return left ? "2" : "3";
        return skin.Contains("front_", StringComparison.Ordinal) ? left ? "1" : "0" : skin;
    }

    public sealed class SpineAnimationInfo
    {
        public string _label = "";
        public bool _playActive;
        public Vector3 _playPos;
        public string _animationId = "";
        public string _skin = "";
        public float _startTime;
        public float _timeScale = 1;

        /// <summary>Plays once instead of looping.</summary>
        public bool _animationStop;

        public string _animName = "";
    }
}
