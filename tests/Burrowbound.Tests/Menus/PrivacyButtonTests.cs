/*
 * Checks when the button for advert consent is shown, and that an answer changed through it takes
 * effect without a restart. The first test scripts the consent status itself, while the others
 * boot with a consent form and answer it through the driver. The mark "InForce" sits below the
 * option that currently holds, so its parent's name tells which one that is.
 */
namespace Burrowbound.Tests;

public sealed class PrivacyButtonTests
{
    [Fact]
    public void The_button_is_there_only_where_consent_applies()
    {
        var consent = new ScriptedConsent { Status = ConsentStatus.NotRequired };
        using var game = (new GameSetup { Consent = () => consent }).BootToStageSelect();
        game.Click<MenuUIButton>();
        game.Wait(0.6);
        Assert.False(game.IsShown("PrivacySettingButton"));

        consent.Status = ConsentStatus.Obtained;
        // The new status is noticed when the game returns from the background, so it is sent there
        // and back, and two steps let the button appear.
        game.Runtime.SetBackground(true);
        game.Runtime.SetBackground(false);
        game.Step(2);
        Assert.True(game.IsShown("PrivacySettingButton"));
    }

    [Fact]
    public void The_title_s_menu_reopens_the_question_about_adverts_as_it_promises()
    {
        using var game = new GameSetup().WithConsentForm().WithSave().Boot().AnswerConsent(accept: false);
        game.Click<TitleMenuButton>();
        game.Click<PrivacySettingButton>();
        game.Wait(0.5);
        Assert.Equal("Decline", Assert.Single(game.Shown("InForce")).Parent!.Name);

        game.AnswerConsent(accept: true).Click("TitleMenuUI/CloseButton");
        game.Wait(0.5);
        Assert.True(game.IsShown("TitleUI"));
        Assert.True(Run.Services.Get<IConsentService>().CanRequestAdverts);
    }

    [Fact]
    public void A_changed_answer_takes_effect_on_the_banner_at_once()
    {
        using var game = new GameSetup().WithConsentForm().WithSave().Boot().AnswerConsent(accept: true).LeaveTitle();
        // Each pass first checks the answer before it, which is !accept: the first finds the
        // banner shown and "Accept" ticked, then declines; the second finds the banner gone and
        // accepts again.
        foreach (bool accept in new[] { false, true })
        {
            game.Wait(0.5);
            Assert.Equal(!accept, game.IsBannerShown());
            game.Click<MenuUIButton>();
            game.Click<PrivacySettingButton>();
            game.Wait(0.5);

            // The options name the settings, and tick the one in force.
            Assert.Equal(accept ? "Decline" : "Accept", Assert.Single(game.Shown("InForce")).Parent!.Name);
            Assert.Contains(accept ? "Show them" : "Don’t show them", game.Texts);
            game.AnswerConsent(accept).Click("MenuUI/CloseButton");
        }
        game.Wait(0.5);
        Assert.True(game.IsBannerShown());
    }
}
