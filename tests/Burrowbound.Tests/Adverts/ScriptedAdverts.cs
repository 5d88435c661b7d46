/*
 * Stands in for the advert service, so that a test decides when the start and the loads are
 * answered and how an advert ends. Initialize and both kinds of load go through Answer, which
 * either calls back at once or keeps the callback until AnswerHeld. A loaded advert, once shown,
 * puts its listener in Showing, and Close ends it from there.
 */
namespace Burrowbound.Tests;

/// <summary>An advert service that draws nothing, and starts, answers and ends its adverts when the test says so.</summary>
internal sealed class ScriptedAdverts : IAdvertService
{
    private readonly List<Action> _heldAnswers = [];

    public bool HoldsStart { get; init; }
    public bool HoldsLoads { get; set; }
    public bool HasFill { get; set; } = true;
    public bool FailsToShow { get; set; }

    /// <summary>The unit and the real time of every load request.</summary>
    public List<(string Unit, double Time)> Loads { get; } = [];

    public List<Banner> Banners { get; } = [];

    /// <summary>Who is listening to the advert on show.</summary>
    public IAdvertListener? Showing { get; private set; }

    /// <summary>Boots a game with this service.</summary>
    public GameDriver Boot(GameSetup? setup = null) =>
        (setup ?? new GameSetup().WithSave()).Then(game => game.Runtime.Services.Set<IAdvertService>(this)).Boot();

    public void AnswerHeld()
    {
        // Copied and cleared before the calls, because an answer may ask for another load. If that
        // is held too, it waits for the next AnswerHeld instead of changing the list while it is
        // walked.
        Action[] answers = [.. _heldAnswers];
        _heldAnswers.Clear();
        Array.ForEach(answers, answer => answer());
    }

    public void Close(bool rewarded = false)
    {
        // Needs an advert on show. Showing is emptied before the listener is told, so an advert
        // that the listener starts in reply is not wiped out, and the reward comes before the
        // closing.
        var listener = Showing!;
        Showing = null;
        if (rewarded)
            listener.Rewarded();
        listener.Closed();
    }

    public void Configure(AdvertAudience audience) { }

    public void Initialize(Action<IReadOnlyList<AdvertAdapter>> completed) => Answer(HoldsStart, () => completed([]));

    public IBannerView CreateBanner(string unitId)
    {
        Banners.Add(new(this, unitId));
        return Banners[^1];
    }

    public void Load(AdvertFormat format, string unitId, Action<IFullScreenAdvert?, string?> completed) =>
        Load(unitId, error => completed(error is null ? new Advert(this) : null, error));

    private void Load(string unitId, Action<string?> completed)
    {
        Loads.Add((unitId, Run.Platform.RealTime));
        // HasFill is read when the answer is given, not when the load is asked for, so a test may
        // change it while the load is held.
        Answer(HoldsLoads, () => completed(HasFill ? null : "no fill"));
    }

    private void Answer(bool held, Action answer)
    {
        if (held)
            _heldAnswers.Add(answer);
        else
            answer();
    }

    internal sealed class Banner(ScriptedAdverts service, string unitId) : IBannerView
    {
        public event Action? Clicked { add { } remove { } }

        public bool IsVisible { get; set; } = true;
        public bool IsDestroyed { get; private set; }

        public void Load(Action<string?> completed) => service.Load(unitId, completed);

        public void Destroy() => IsDestroyed = true;
    }

    private sealed class Advert(ScriptedAdverts service) : IFullScreenAdvert
    {
        public bool CanShow { get; private set; } = true;

        public void Show(IAdvertListener listener)
        {
            // An advert is used up by the attempt, even one that fails, so each showing needs a
            // new load.
            CanShow = false;
            if (service.FailsToShow)
            {
                listener.Failed("broken");
                return;
            }
            service.Showing = listener;
            listener.Opened();
        }

        public void Destroy() => CanShow = false;
    }
}
