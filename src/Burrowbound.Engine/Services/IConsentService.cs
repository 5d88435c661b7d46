namespace Burrowbound.Engine;

/// <summary>Obtained means that the player has answered, whichever way.</summary>
public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

/// <summary>Asks for consent to adverts and keeps the answer. Each call completes with none, or with what went wrong.</summary>
public interface IConsentService
{
    ConsentStatus Status { get; }
    bool CanRequestAdverts { get; }

    void Update(bool isUnderAgeOfConsent, Action<string?> completed);

    /// <summary>Completes when the form is dismissed, or at once if none is needed.</summary>
    void ShowFormIfRequired(Action<string?> completed);

    void ShowPrivacyOptions(Action<string?> completed);

    void Reset();
}
