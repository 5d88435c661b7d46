namespace Burrowbound.Game;

/// <summary>One group of the filter's toggle buttons. Each is known by the key of its text, or by the text itself.</summary>
public sealed class SkinFilterItem : GameButton
{
    /// <summary>The button that turns the group's others off, so that it holds nothing back; it is on while they are.</summary>
    public const string AllKey = "FILTER_ALL";

    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public string[] _initOnKeys = [];
    public bool _canMultipleChoice;
    public bool _canAllNotChoice;

    private Dictionary<string, Button> _itemButtons = [];
    private IReadOnlyList<string> _onKeys = [];

    /// <summary>The keys of the buttons that are on.</summary>
    public IReadOnlyList<string> onKeys
    {
        get => _onKeys;
        set
        {
            _onKeys = value;
            foreach (var (key, button) in _itemButtons)
                button.Require<Image>("ButtonImage").Sprite = value.Contains(key) || key == AllKey && value.Count == 0 ? _onSprite : _offSprite;
        }
    }

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        _itemButtons = Owner.GetAllBelow<Button>().ToDictionary(getKey);
        changeAllItemButtonInitState();
    }

    public void changeAllItemButtonInitState() => onKeys = _initOnKeys;

    public bool judgeNowStateIsInitState() => onKeys.ToHashSet().SetEquals(_initOnKeys);

    /// <summary>A button that is off holds its skins back, unless the whole group is off.</summary>
    public bool letsThrough(string key) => onKeys.Count == 0 || onKeys.Contains(key) || !_itemButtons.ContainsKey(key);

    public IEnumerable<string> keys => _itemButtons.Keys;

    /// <summary>A hidden button keeps its state.</summary>
    public void hideButton(string key) => _itemButtons.GetValueOrDefault(key)?.Owner.Active = false;

    public void onItemButton(Button button)
    {
        string key = getKey(button);
        bool turnsOn = key == AllKey ? onKeys.Count > 0 : !onKeys.Contains(key);
        playPushSE(turnsOn);
        if (key == AllKey)
            onKeys = [];
        else if (turnsOn)
            onKeys = _canMultipleChoice ? [.. onKeys, key] : [key];
        else if (_canAllNotChoice || onKeys.Count > 1)
            onKeys = [.. onKeys.Except([key])];
    }

    private static string getKey(Button button) =>
        button.Owner.GetBelow<LocalizeText>()?.getKey() ?? button.Require<Label>().Text;
}
