/*
 * Builds single widgets from Ui declarations without launching the game, moves time on by hand and
 * reads the colours, scales and positions that result. Each test instantiates a declared node,
 * then uses Step for frames and Wait for seconds, with Run.Clock.Scale at 0 where game time must
 * stand still while frames go by. The expected numbers follow from the durations and speeds in
 * play, so changing one of those shifts them.
 */
using static Burrowbound.Game.Ui;

namespace Burrowbound.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly GameDriver _game = new(launch: false);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_fade_follows_game_time_spares_listed_objects_and_is_replaced_by_the_next()
    {
        var fader = Fill("Cover", Color.White).Add(Fill("Spared", Color.White).Add(PlainText("below")))
            .With<FadeControl>(fade => fade._noFadeObject = [fade.Owner.Child("Spared")]).Instantiate<FadeControl>();
        List<string> finished = [];
        fader.startFade(false, () => finished.Add("out"));
        // These frames bring the fade halfway. The 60 that follow would finish it if it counted
        // frames, so staying at 0.5 shows that it runs on game time.
        _game.Step(29);
        Run.Clock.Scale = 0;
        _game.Step(60);
        // The order is Cover, Spared, then the text below Spared: sparing an object does not spare
        // its children.
        Assert.Equal([0.5, 1, 0.5], fader.Owner.GetAllBelow<Graphic>().Select(graphic => Math.Round(graphic.Color.A, 2)));

        Run.Clock.Scale = 1;
        // Started while the first fade is half done, whose callback must then never run: only "in"
        // is listed.
        fader.startFade(true, () => finished.Add("in"));
        _game.Wait(1.1);
        Assert.Equal(["in"], finished);
        Assert.Equal((1, false), (fader.Require<Label>().Color.A, fader.isFade()));
    }

    [Fact]
    public void A_scrolling_image_repeats_and_moves_with_game_time_only()
    {
        var image = Picture("load_hills").With<ImageScroller>(scroller => scroller._scrollSpeed = new(0.1f, 0)).Instantiate<Image>();
        _game.Wait(2);
        Run.Clock.Scale = 0;
        _game.Wait(1);
        // Two seconds at 0.1 a second give 0.2; the third second, at scale 0, adds nothing.
        Assert.Equal((ImageMode.Tiled, 0.2f), (image.Mode, MathF.Round(image.TileOffset.X, 3)));
    }

    [Fact]
    public void A_pulse_fades_in_holds_and_fades_out_again()
    {
        var image = Fill("Hint", Color.White).With<FadeControl>(fade => fade.setFade(1, true, 1, 0)).Instantiate<Image>();
        List<double> seen = [];
        for (int i = 0; i < 7; i++)
        {
            _game.Wait(0.5);
            seen.Add(Math.Round(image.Color.A, 1));
        }
        // Read each half second: one second up (0.5, 1), one held (1, 1), one down (0.5, 0), then
        // up again at once.
        Assert.Equal([0.5, 1, 1, 1, 0.5, 0, 0.5], seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_number_grows_shrinks_and_stays_centred(bool onScreen)
    {
        // The same checks run on a number made of screen images and on one made of
        // SpriteRenderers; Digits reads both through ITinted.
        var declaration = onScreen
            ? Number(60)
            : new Node("Number", new Node("Digit").With<SpriteRenderer>())
                .With<SpriteNumber>(made => made._numberSprite = Theme.digits());
        var number = declaration.Instantiate<SpriteNumber>();
        number.init(true, "1/8 ～");
        // The space keeps a digit of its own, fully clear, so indexes still match the text.
        Assert.Equal(["digit_1", "digit_slash", "digit_8", "", "digit_wave"], Digits());
        // Centred means that the left edge of the first digit mirrors the right edge of the last.
        Assert.Equal(-Edge(0, -1), Edge(4, 1), 0.001f);
        Assert.Equal(Edge(0, 1) + number._spaceWidth, Edge(1, -1), 0.001f);

        number.init(false, "7");
        // After init with false, this text must not replace the 7, and the surplus digits of the
        // longer number must be gone.
        number.setNumberSprite("55");
        Assert.Equal(["digit_7"], Digits());
        Assert.False(number.getLocalPosition(1, out _));

        IEnumerable<string> Digits() => number.Owner.Children.Select(digit => digit.Require<ITinted>() switch
        {
            { Color.A: 0 } => "",
            Image image => image.Sprite!.Name,
            var other => ((SpriteRenderer)other).Sprite!.Name,
        });

        float Edge(int index, int side)
        {
            // A single & runs both calls, so that position and size are both assigned; && could
            // skip the second and would not compile.
            Assert.True(number.getLocalPosition(index, out var position) & number.getNumberSize(index, out var size));
            return position.X + side * size.X / 2;
        }
    }

    [Fact]
    public void A_button_can_skip_its_first_entrance_and_leaves_with_its_screen()
    {
        var group = Group("Screen", FullScreen("Popup"), Box("Arrow").PopsInAndOut(anim => anim._firstTimeNoInAnim = true))
            .Instantiate();
        var arrow = group.Child("Arrow");
        _game.Step(2);
        Assert.Equal(1, arrow.Pose.Scale.X);

        // Only the first entrance is skipped, so showing the arrow again must catch it still
        // growing.
        arrow.Active = false;
        arrow.Active = true;
        _game.Step(2);
        Assert.InRange(arrow.Pose.Scale.X, 0.01f, 0.5f);

        _game.Wait(0.5);
        List<string> finished = [];
        group.Require<AnimationControl>().close(() => finished.Add("first"));
        // Added while the screen is closing; with clearAct false the first action is kept, and
        // both run in order.
        group.Require<AnimationControl>().setFinishedAction(() => finished.Add("second"), clearAct: false);
        _game.Wait(0.5);
        Assert.Equal(0, arrow.Pose.Scale.X);
        Assert.Equal(["first", "second"], finished);
    }

    [Fact]
    public void A_frame_changes_colour_at_once_and_pattern_when_the_old_one_has_left()
    {
        var frame = Frame().Instantiate<PopupSetting>();
        var (normal, hard) = (frame.Owner.Child("Pattern_normal"), frame.Owner.Child("Pattern_hard"));
        frame.StartRoutine(frame.changePopupWithAnim(isHard: true, null, null, _ => Vector2.Zero));
        _game.Step(5);
        Assert.Equal((Theme.Plum.Color, true, false), (frame._edgeImages[0].Color, normal.IsShown, hard.IsShown));

        _game.Wait(1);
        Assert.Equal((false, true), (normal.IsShown, hard.IsShown));
        // The hidden pattern's parts must be back at full size as well, or they would be too small
        // when shown again.
        Assert.All(hard.Children.Concat(normal.Children), part => Assert.Equal(1, part.LocalScale.X, 0.01f));
    }
}
