namespace Burrowbound.Game;

/// <summary>Makes an image fade in at its label, or pulse for ever. Its other labels are then not played.</summary>
public sealed class LabelFade : Component
{
    private LabelFadeInfo _fade = new();

    public void setLabelFade(LabelFadeInfo info) => _fade = info;

    public LabelFadeInfo getLabelFade() => _fade;

    protected override void OnStart() => LabelAnimationControl.on(Owner).setFade(_fade);

    public sealed class LabelFadeInfo
    {
        public string _label = "";
        public bool _playActive;
        public float _fadeTime = 1;
        public bool _loopFade;
        public float _waitFinishFadeInTime;
        public float _waitFinishFadeOutTime;
    }
}
