namespace Burrowbound.Game;

/// <summary>The game's side of the consent service. Whatever goes wrong there is logged, and the game goes on.</summary>
public static class GeneralDataProtectionRegulation
{
    private static IConsentService consent => Run.Services.Get<IConsentService>();

    /// <summary>Whether the player is being asked, or is about to be: the question covers the screen until answered.</summary>
    public static bool isAsking => consent.Status == ConsentStatus.Required;

    /// <summary>Shows the consent form if it is required. The callback runs once, whatever the outcome.</summary>
    public static void requestConsentForm(Action finished)
    {
        Run.Log.Info("GDPR　同意要求開始");
        update(error => updatedConsentInfo(error, finished));
    }

    public static void getConsentStates(Action<ConsentStatus> report)
    {
        if (consent.Status == ConsentStatus.NotRequired)
            report(consent.Status);
        else
            update(_ => report(consent.Status));
    }

    /// <summary>Shows the privacy options, and reports whether they closed without an error.</summary>
    public static void displayConsentForm(Action<bool> finished)
    {
        Run.Log.Info("GDPR　同意フォーム表示開始");
        consent.ShowPrivacyOptions(error =>
        {
            Run.Log.Info(error is null ? "GDPR　同意フォーム表示成功" : "GDPR　同意フォーム表示失敗" + error);
            finished(error is null);
        });
    }

    public static void resetGDPR()
    {
        Run.Log.Info("GDPR　同意情報リセット");
        consent.Reset();
    }

    private static void update(Action<string?> completed) => consent.Update(isUnderAgeOfConsent: false, completed);

    private static void updatedConsentInfo(string? error, Action finished)
    {
        if (error is not null)
        {
            Run.Log.Info("GDPR　同意情報更新失敗：" + error);
            finished();
            return;
        }
        Run.Log.Info("GDPR　同意情報更新成功");
        consent.ShowFormIfRequired(formError =>
        {
            Run.Log.Info(
                formError is not null ? "GDPR　同意が得られなかった：" + formError
                : consent.CanRequestAdverts ? "GDPR　同意が得られた or 同意の必要がなかった"
                : "GDPR　広告がリクエストできない：" + consent.Status);
            finished();
        });
    }
}
