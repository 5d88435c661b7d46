/*
 * Follows the consent form from its first showing to what the answer allows. Two tests play with
 * the form on screen and restart the game to see what is remembered; the last puts ScriptedConsent
 * in the service's place and reads the outcome from the log.
 */
namespace Burrowbound.Tests;

public class ConsentTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_form_comes_once_and_its_answer_decides_on_the_adverts_that_nobody_asked_for(bool accept)
    {
        using var game = new GameSetup().WithSave().WithConsentForm().Boot();
        // A tap on the title must do nothing while the form is open, and ADManager must not exist
        // before an answer.
        game.Click(new Vector2(60, 500));
        game.Wait(1);
        Assert.False(game.IsLoaded("Load"));
        Assert.Null(ADManager.getInstance());
        game.AnswerConsent(accept);
        Assert.NotNull(ADManager.getInstance());

        game.Restart();
        game.WaitForBoot().LeaveTitle();
        Assert.Equal(accept, game.IsBannerShown());

        // A rewarded advert is one the player asks for, so it plays and pays after a refusal too,
        // unlike the banner above and the interstitial below.
        bool paid = false;
        RewardAD.getInstance().startADPlay(new() { _className = "HintButton", _finishedAction = _ => paid = true });
        game.WatchAdvert();
        Assert.True(paid);

        InterstitialAD.getInstance().startADPlay("", null);
        Assert.Equal(accept, game.IsAdvertShown());
    }

    [Fact]
    public void Closing_the_privacy_options_keeps_the_answer_and_a_reset_brings_the_form_back()
    {
        using var game = new GameSetup().WithSave().WithConsentForm().Boot().AnswerConsent(true);
        bool closedWell = false;
        GeneralDataProtectionRegulation.displayConsentForm(result => closedWell = result);
        game.Click("ConsentForm/Leave");
        game.WaitUntil(() => closedWell);
        Assert.True(Run.Services.Get<IConsentService>().CanRequestAdverts);

        GeneralDataProtectionRegulation.resetGDPR();
        game.Restart();
        Assert.True(game.WaitForBoot().IsShown(nameof(ConsentForm)));
    }

    /// <summary>
    /// The rows stop at each stage in turn: the update fails, the form fails, both pass but
    /// requests stay forbidden, all is granted. The last GDPR line tells them apart, while the
    /// set-up line appears once in each.
    /// </summary>
    [Theory]
    [InlineData("offline", null, false, "GDPR　同意情報更新失敗：offline")]
    [InlineData(null, "no form", false, "GDPR　同意が得られなかった：no form")]
    [InlineData(null, null, false, "GDPR　広告がリクエストできない：Obtained")]
    [InlineData(null, null, true, "GDPR　同意が得られた or 同意の必要がなかった")]
    public void Adverts_are_set_up_once_whatever_becomes_of_the_consent(
        string? updateError, string? formError, bool accepted, string line)
    {
        var consent = new ScriptedConsent { UpdateError = updateError, FormError = formError, CanRequestAdverts = accepted };
        using var game = new GameSetup { Consent = () => consent }.Boot();
        Assert.Equal(line, game.Log.Last(entry => entry.Message.StartsWith("GDPR", StringComparison.Ordinal)).Message);
        Assert.Single(game.Log, entry => entry.Message == "広告　初期化関数呼んだ");
        Assert.Empty(game.Errors);
    }
}
