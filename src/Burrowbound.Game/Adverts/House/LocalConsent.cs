/*
 * Keeps the player's answer in _data and derives both the status and the permission for adverts
 * from it. Update must run before ShowFormIfRequired: until then _data is null, the status is
 * Unknown and no form opens.
 */
namespace Burrowbound.Game;

/// <summary>The consent service that the game ships with: it asks once, and keeps the answer in a file beside the save.</summary>
public sealed class LocalConsent : IConsentService
{
    public const string FileName = "ConsentData.json";

    private readonly RecordFile<ConsentData> _file = new(FileName, RecordNotices.Consent);
    private ConsentData? _data;

    public ConsentStatus Status =>
        _data is null ? ConsentStatus.Unknown : _data._answered ? ConsentStatus.Obtained : ConsentStatus.Required;

    public bool CanRequestAdverts => _data is { _answered: true, _accepted: true };

    public void Update(bool isUnderAgeOfConsent, Action<string?> completed)
    {
        // With no record to read, a blank one makes the status Required. Later calls keep what is
        // in memory.
        _data ??= _file.read() ?? new();
        completed(null);
    }

    public void ShowFormIfRequired(Action<string?> completed)
    {
        if (Status == ConsentStatus.Required)
            ask(current: null, completed);
        else
            completed(null);
    }

    public void ShowPrivacyOptions(Action<string?> completed) => ask(CanRequestAdverts, completed);

    public void Reset()
    {
        // The status falls back to Unknown, so the question returns only after another Update.
        _data = null;
        _file.write(new());
    }

    private void ask(bool? current, Action<string?> completed) => HouseAdverts.open(ConsentForm.template(current, answer =>
    {
        // Null means the form was closed unanswered, which leaves the former answer in force.
        if (answer is { } accepted)
            _file.write(_data = new() { _answered = true, _accepted = accepted });
        completed(null);
    }));

    public sealed class ConsentData
    {
        public bool _answered;
        public bool _accepted;
    }
}
