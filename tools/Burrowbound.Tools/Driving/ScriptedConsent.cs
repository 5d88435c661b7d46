namespace Burrowbound.Tools;

/// <summary>A consent service that shows no form and answers at once. As it comes, the player has long since said no.</summary>
public sealed class ScriptedConsent : IConsentService
{
    public ConsentStatus Status { get; set; } = ConsentStatus.Obtained;
    public bool CanRequestAdverts { get; set; }
    public string? UpdateError { get; set; }
    public string? FormError { get; set; }

    public void Update(bool isUnderAgeOfConsent, Action<string?> completed) => completed(UpdateError);

    public void ShowFormIfRequired(Action<string?> completed) => completed(FormError);

    public void ShowPrivacyOptions(Action<string?> completed) => completed(FormError);

    public void Reset() => (Status, CanRequestAdverts) = (ConsentStatus.Unknown, false);
}
