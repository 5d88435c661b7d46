/*
 * A button whose click flips IsOn, so Changed is raised before Clicked.
 */
namespace Burrowbound.Engine;

public sealed class Toggle : Button
{
    public event Action<bool>? Changed;

    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject? CheckMark { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            CheckMark?.Active = value;
            Changed?.Invoke(value);
        }
    }

    /// <summary>
    /// The setter returns early on an equal value, so a toggle that was never on gets its mark
    /// hidden here.
    /// </summary>
    protected override void OnShow() => CheckMark?.Active = IsOn;

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        base.OnClicked();
    }
}
