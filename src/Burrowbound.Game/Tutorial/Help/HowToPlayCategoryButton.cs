/*
 * Keeps the title key that init receives, labels the button with its text, and on a press has
 * HelpObjectScript.open play that page's flow, or only plays the sound while the key is empty.
 */
namespace Burrowbound.Game;

/// <summary>One page of the how-to-play list.</summary>
public sealed class HowToPlayCategoryButton : GameButton
{
    private readonly TutorialFlow _flow = new();

    public string _titleKey { get; private set; } = "";

    public void init(string titleKey, IReadOnlyDictionary<string, string> localizeList)
    {
        _titleKey = titleKey;
        var label = Owner.Require<LocalizeText>();
        label.setKey(titleKey);
        label.updateText(localizeList);
    }

    public override void onButton()
    {
        playPushSE(true);
        if (string.IsNullOrEmpty(_titleKey))
            return;
        HelpObjectScript.open(this, _titleKey, _ => _flow.getHowToPlayWindow(_titleKey));
    }
}
