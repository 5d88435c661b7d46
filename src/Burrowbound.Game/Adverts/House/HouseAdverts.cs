namespace Burrowbound.Game;

/// <summary>
/// The advert service that the game ships with: it shows the animals' posters in turn and never touches the network.
/// A player who has said no gets only the rewarded adverts that they ask for.
/// </summary>
public sealed class HouseAdverts : IAdvertService
{
    private const string Declined = "同意がないので配信しません";

    private int _bannerTurn = 1;
    private int _screenTurn;

    private static bool mayShowUnasked => Run.Services.Get<IConsentService>().CanRequestAdverts;

    /// <summary>Every poster suits every audience.</summary>
    public void Configure(AdvertAudience audience) { }

    public void Initialize(Action<IReadOnlyList<AdvertAdapter>> completed) =>
        completed([new(nameof(HouseAdverts), IsReady: true)]);

    public IBannerView CreateBanner(string unitId) => new Banner(this);

    public void Load(AdvertFormat format, string unitId, Action<IFullScreenAdvert?, string?> completed)
    {
        if (format == AdvertFormat.Rewarded || mayShowUnasked)
            completed(new FullScreenAdvert(this, format), null);
        else
            completed(null, Declined);
    }

    /// <summary>Puts a view of the services on screen, apart from every scene.</summary>
    internal static SceneObject open(Node view)
    {
        var opened = view.Instantiate(prepare: built => built.KeepAcrossScenes());
        opened.GetAllBelow<LocalizeText>(includeHidden: true).ForEach(text => text.setAutoUpdateTextAct());
        return opened;
    }

    private static Poster next(ref int turn) => Poster.All[turn++ % Poster.All.Count];

    private sealed class Banner(HouseAdverts house) : IBannerView
    {
        private SceneObject? _view;
        private bool _isVisible;

        public event Action? Clicked;

        public bool IsVisible
        {
            get => _isVisible;
            set
            {
                _isVisible = value;
                _view?.Active = value;
            }
        }

        public void Load(Action<string?> completed)
        {
            Destroy();
            if (mayShowUnasked)
                _view = open(PosterBanner.template(next(ref house._bannerTurn), () => Clicked?.Invoke()));
            _view?.Active = IsVisible;
            completed(_view is null ? Declined : null);
        }

        public void Destroy()
        {
            _view?.Destroy();
            _view = null;
        }

        public override string ToString() => $"({nameof(HouseAdverts)})";
    }

    private sealed class FullScreenAdvert(HouseAdverts house, AdvertFormat format) : IFullScreenAdvert
    {
        public bool CanShow { get; private set; } = true;

        public void Show(IAdvertListener listener)
        {
            CanShow = false;
            open(PosterScreen.template(next(ref house._screenTurn), format, listener));
            listener.Opened();
        }

        // The screen takes itself down.
        public void Destroy() => CanShow = false;

        public override string ToString() => $"({nameof(HouseAdverts)})";
    }
}
