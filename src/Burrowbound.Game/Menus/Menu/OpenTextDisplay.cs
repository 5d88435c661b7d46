/*
 * Sends a press where _button says: to a web page, to the help categories, or to the shared text
 * page with the licences or credits.
 */
namespace Burrowbound.Game;

/// <summary>A button of the menu that opens something to read.</summary>
public class OpenTextDisplay : GameButton
{
    public enum ButtonType { License, Credit, PrivacyPolicy, Help }

    /// <summary>
    /// Left unset this is License, the enum's zero value; MenuScreen sets it for each button.
    /// </summary>
    public ButtonType _button;

    public override void onButton()
    {
        playPushSE(true);
        if (_button == ButtonType.PrivacyPolicy)
            WebPages.open(WebPages.PrivacyPolicy, _gameManager);
        else if (_button == ButtonType.Help)
            _gameManager.changeState(new HelpCategoryUI(), true);
        else if (_button == ButtonType.License)
            showText("license_text", Anchors.TopLeft);
        else
            showText("credit_text", Anchors.Top);
    }

    private void showText(string textName, Vector2 alignment)
    {
        _gameManager.changeState(new TextDisp(), true);
        // The page takes its title from this button's own text key, so the two read alike.
        _gameManager.getUIManager("TextDispUI").Require<TextDisplayScript>()
            .show(Require<LocalizeText>().getKey(), textName, alignment);
    }
}
