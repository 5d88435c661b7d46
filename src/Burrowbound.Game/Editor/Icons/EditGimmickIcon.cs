/*
 * Holds one slot of the gimmick bar: a record of panel identifier and count, kept in step with an
 * icon and a text field. GimmickIconCanvas sets the icon, then calls init, which ties the typed
 * text and the two buttons to the count. Every count change made by those controls ends in
 * changeGimmickNum, which writes record and text together. A right click over the icon asks the
 * canvas's callback for another sprite, and the identifier is then read from that sprite's name.
 */
namespace Burrowbound.Game;

/// <summary>One icon slot: which gimmick the stage offers the player, and how many.</summary>
public sealed class EditGimmickIcon : Component
{
    public Info _info = new();
    public Image _iconImage = null!;
    public InputField _numGimmickText = null!;
    private Func<Sprite?, bool, Sprite?> _changeIconFunc = (sprite, _) => sprite;

    /// <summary>A set-panel entry of the stage file.</summary>
    public sealed class Info
    {
        public string _panelID = "";
        public int _num;
    }

    /// <summary>
    /// Skips a two-character prefix, so "ic0005" gives "0005". A null sprite or a name under six
    /// characters counts as the empty identifier.
    /// </summary>
    public static string idOfIcon(Sprite? sprite) => sprite is { Name.Length: >= 6 } ? sprite.Name[2..6] : GroundEditObject.EmptyID;

    /// <summary>
    /// The icon must already have its sprite, because the first identifier is read from it. Call
    /// once per slot: a second call would subscribe the handlers again and a click would count
    /// twice.
    /// </summary>
    public void init(Func<Sprite?, bool, Sprite?> changeIcon)
    {
        _numGimmickText = Owner.GetBelow<InputField>()!;
        _iconImage = Require<Image>("Icon");
        _changeIconFunc = changeIcon;
        (_info._panelID, _info._num) = (idOfIcon(_iconImage.Sprite), 0);
        _numGimmickText.Text = "0";
        _numGimmickText.EditEnded += _ => changeNumGimmick();
        Owner.Child("Less").Require<FixButton>().Clicked += decreaseNumGimmick;
        Owner.Child("More").Require<FixButton>().Clicked += increaseNumGimmick;
    }

    public Info getInfo() => _info;

    /// <summary>
    /// Keeps the given record itself, so later edits write into the caller's object. The icon is
    /// left alone; the canvas follows with changePanelID.
    /// </summary>
    public void setInfo(Info info)
    {
        _info = info;
        _numGimmickText.Text = info._num.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void changePanelID(Sprite? sprite)
    {
        _iconImage.Sprite = sprite;
        _info._panelID = idOfIcon(sprite);
    }

    /// <summary>The left button steps forward through the icons, the right button back.</summary>
    public void changePanelID()
    {
        var operation = GameOperation.getInstance();
        if (operation.getMouseDown(0, 1) || operation.getMouseDown(0))
            changePanelID(_changeIconFunc(_iconImage.Sprite, true));
        else if (operation.getMouseDown(1, 0) || operation.getMouseDown(1))
            changePanelID(_changeIconFunc(_iconImage.Sprite, false));
    }

    public void changeGimmickNum(int n)
    {
        _info._num = n;
        _numGimmickText.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void changeNumGimmick()
    {
        if (int.TryParse(_numGimmickText.Text, out int n))
            _info._num = n;
        // Runs after a failed parse too, which puts the old count back: with a count of 3, "abc"
        // becomes "3" again, while "007" becomes "7".
        changeGimmickNum(_info._num);
    }

    public void increaseNumGimmick() => changeGimmickNum(_info._num + 1);

    public void decreaseNumGimmick()
    {
        if (_info._num > 0)
            changeGimmickNum(_info._num - 1);
    }

    // A right click reaches no button, so the slot watches for it over its own icon.
    protected override void OnUpdate()
    {
        var mouse = Run.Input.Mouse;
        if (mouse.Buttons.WasPressed(MouseButton.Right) && _iconImage.Rect.OnScreen.Contains(mouse.Position))
            changePanelID();
    }
}
