using System.Text.RegularExpressions;

namespace Burrowbound.Game;

/// <summary>Shows the text of a key on its object's label, with each %%NAME%% filled from the string store.</summary>
public partial class LocalizeText : GameUI
{
    public string _key = "";
    public bool _awakeUpdate = true;

    private bool _followsLanguage;

    [GeneratedRegex("%%(.*?)%%")]
    private static partial Regex Placeholder { get; }

    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        updateText();

        // Only there can the language be changed.
        if (Owner.Scene.Name is "Title" or "StageSelect")
            setAutoUpdateTextAct();
    }

    /// <param name="list">The texts to look in; none means the main list.</param>
    public void updateText(IReadOnlyDictionary<string, string>? list = null)
    {
        if (Get<Label>() is not { } label)
            return;
        label.Font = LocalizeManager._baseFontAsset;
        label.Text = Placeholder.Replace(LocalizeManager.getTextStr(_key, list), static placeholder =>
            CommonData.getInstance().getData(placeholder.Groups[1].Value) is { Length: > 0 } value ? value : placeholder.Value);
    }

    public void setAutoUpdateTextAct()
    {
        if (!_followsLanguage)
            LocalizeManager.addChangeText(followLanguage);
        _followsLanguage = true;
    }

    /// <summary>An empty key is ignored. The shown text stays until <see cref="updateText"/>.</summary>
    public void setKey(string? key)
    {
        if (!string.IsNullOrEmpty(key))
            _key = key;
    }

    /// <summary>Takes the key and shows its text.</summary>
    public void showKey(string? key)
    {
        setKey(key);
        updateText();
    }

    public string getKey() => _key;

    protected override void OnCreate()
    {
        if (_awakeUpdate)
            updateText();
    }

    protected override void OnDestroy() => LocalizeManager.removeChangeText(followLanguage);

    private void followLanguage()
    {
        if (!IsDestroyed)
            updateText();
    }
}
