/*
 * Lays out the poster screen and runs it from countdown to farewell. The template hands over the
 * listener and the format, OnShow starts the countdown, and close reports back to the listener.
 * The countdown's end sets _isWatched, on which the reward depends.
 */
namespace Burrowbound.Game;

/// <summary>
/// A poster over the whole screen, with a countdown in real time. An interstitial cannot be left before that ends; a
/// rewarded advert can, but then it does not pay.
/// </summary>
public sealed class PosterScreen : Component
{
    public const int InterstitialSeconds = 3;
    public const int RewardedSeconds = 5;

    private const float FadeTime = 0.2f;
    private const float TrackWidth = 620, ShortestFill = 44;

    private static readonly AnimatorController Fades = Motions.opensAndCloses(
        FadeTime, new() { Alpha = [(0, 0), (FadeTime, 1)] }, FadeTime, new() { Alpha = [(0, 1), (FadeTime, 0)] });

    private IAdvertListener _listener = null!;
    private bool _isRewarded;
    private bool _isWatched;

    /// <summary>
    /// Continue starts hidden for both formats, the cross only for an interstitial. The countdown
    /// looks up Countdown, Progress, Seconds, Continue and Leave by name, so a renamed node must be
    /// renamed there too.
    /// </summary>
    internal static Node template(Poster poster, AdvertFormat format, IAdvertListener listener)
    {
        bool rewarded = format == AdvertFormat.Rewarded;
        var cross = CornerCross().Named("Leave").At(-96, -92).OnClick<PosterScreen>(screen => screen.close());
        return Group(nameof(PosterScreen),
            Fill("Wall", poster.Wall).Add(
                bill(poster, listener).At(0, 70),
                countdown(rewarded ? "AD_REWARD_AHEAD" : "AD_BACK_SOON").At(0, -430),
                PillButton(rewarded ? "AD_COLLECT" : "AD_CONTINUE", Theme.Leaf).Named("Continue").Size(560, 120).At(0, -435)
                    .OnClick<PosterScreen>(screen => screen.close()).Hidden(),
                rewarded ? cross : cross.Hidden())
                .Animated(Fades).With<AnimationControl>())
            .Set<Canvas>(canvas => canvas.SortingOrder = ShellOrder.Advert)
            .With<PosterScreen>(screen => (screen._listener, screen._isRewarded) = (listener, rewarded));
    }

    /// <summary>
    /// The length depends on _isRewarded, so the template's setup has to have run before the screen
    /// is shown.
    /// </summary>
    protected override void OnShow() => StartRoutine(countDown(_isRewarded ? RewardedSeconds : InterstitialSeconds));

    private static Node bill(Poster poster, IAdvertListener listener) =>
        Panel((1560, 820),
            Sliced("ui_panel_edge").Untouchable().Tinted(poster.Swatch).Stretch(),
            poster.picture(640, frame: 8).At(-372, 10)
                .With<Button>(picture =>
                {
                    (picture.HoverScale, picture.PressScale) = (1, 1);
                    picture.Clicked += listener.Clicked;
                }),
            Title(Text(poster.titleKey, 50), poster.Swatch, 730).Anchor(Anchors.Center).At(345, 255),
            Text(poster.sloganKey, 58).Size(680, 300).At(345, 30),
            Fill("Rule", Theme.Sand).Anchor(Anchors.Center).Size(620, 5).At(345, -160),
            Text(poster.smallPrintKey, 32).Tinted(Theme.SoftInk).Size(660, 130).At(345, -245),
            Plate(170, Text("AD_MARK", 40).OneLine().Stretch(20, 7, 20, 20)).Anchor(Anchors.TopLeft).At(70, -14));

    private static Node countdown(string key) => Box("Countdown",
        Text(key, 38).OneLine().Size(1000, 54).At(0, 32),
        Sliced("ui_track",
            Sliced("ui_track_fill").Named("Progress").Anchor(Anchors.Left).Pivot(Anchors.Left).Size(ShortestFill, 40))
            .Size(TrackWidth, 40).At(-40, -34),
        PlainText("", 56).Named("Seconds").Outlined().Size(80, 80).At(TrackWidth / 2 + 10, -34));

    private IEnumerator<Wait> countDown(int seconds)
    {
        var (progress, number) = (Require<UiRect>("Progress"), Require<Label>("Seconds"));
        float elapsed = 0;
        for (int second = 1; second <= seconds; second++)
        {
            number.Text = $"{seconds - second + 1}";
            // Elapsed time carries over from one second to the next, so a late frame does not
            // lengthen the countdown. If one frame takes a five-second countdown to 3.2, the
            // second and third rounds pass without a wait and the number jumps from 5 to 2.
            for (; elapsed < second; elapsed += Run.Clock.UnscaledDelta)
            {
                // The fill grows from its shortest width, not from zero: at 2.5 of 5 seconds it is
                // 44 + 576 / 2 = 332 wide.
                progress.SizeDelta = progress.SizeDelta with { X = float.Lerp(ShortestFill, TrackWidth, elapsed / seconds) };
                yield return Wait.Frame;
            }
        }
        // Reached only when the whole time has run, since close stops the routine before this if
        // the player leaves early.
        _isWatched = true;
        Owner.Child("Countdown").Active = false;
        Owner.Child("Continue").Active = Owner.Child("Leave").Active = true;
    }

    // The game hears at once, so that it has moved on by the time the poster has faded.
    private void close()
    {
        // Stopped first, so that the countdown can't finish and bring up Continue during the fade.
        // The object is destroyed only once the closing animation is done.
        StopRoutines();
        Require<AnimationControl>().close(Owner.Destroy);
        if (_isRewarded && _isWatched)
            _listener.Rewarded();
        // Sent with or without a reward, and after Rewarded, so the listener knows of the reward
        // before it handles the end.
        _listener.Closed();
    }
}
