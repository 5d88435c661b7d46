namespace Burrowbound.Game;

/// <summary>Reopens the advert consent choices. It is only there where consent applies.</summary>
public class PrivacySettingButton : GameButton
{
    public override void setInit(ManagerBehaviourBase gameManager)
    {
        base.setInit(gameManager);
        updateDisplay();
    }

    public void updateDisplay() => GeneralDataProtectionRegulation.getConsentStates(status =>
    {
        if (!IsDestroyed)
            Owner.Active = status != ConsentStatus.NotRequired;
    });

    public override void onButton()
    {
        playPushSE(true);
        GeneralDataProtectionRegulation.displayConsentForm(closedWell =>
        {
            if (!closedWell)
                return;
            Run.Log.Info("GDPR　設定し直した");
            InterstitialAD.getInstance().reloadAD();
            RewardAD.getInstance().reloadAD();
            Run.Scenes.Find<BannerAD>(includeHidden: true)?.reloadAD();
        });
    }
}

/// <summary>Has the privacy button below it look at the consent again whenever the player comes back to the game.</summary>
public class DisplayPrivacyButton : GameUI
{
    protected override void OnBackgroundChanged(bool background)
    {
        if (!background)
            Require<PrivacySettingButton>().updateDisplay();
    }
}
