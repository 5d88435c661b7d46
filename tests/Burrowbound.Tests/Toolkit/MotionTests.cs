/*
 * Checks tweens, skeleton animations, effects and backdrop decorations by letting game time pass
 * and comparing where things end up. Most tests run in a BareEngine holding only the nodes they
 * need, while the balloon test boots a game because it needs loaded assets. Callbacks are counted,
 * so one that comes twice is noticed as well as one that is missing.
 */
namespace Burrowbound.Tests;

public class MotionTests
{
    /// <summary>
    /// The last number is the net movement. Three cycles still end at 100 and not at 300, a key
    /// that returns ends where it began, and zero cycles move nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 1, 100)]
    [InlineData(true, false, false, 3, 100)]
    [InlineData(false, false, false, 1, 100)]
    [InlineData(false, true, true, 2, 0)]
    [InlineData(true, false, false, 0, 0)]
    public void A_tween_key_ends_exactly_where_it_should(bool linear, bool returns, bool snapsBack, int cycles, float moved)
    {
        using var game = BareEngine.With(new Node("Mover").At(5, 0).With<EasyAnim>(tween =>
            tween._animList = [new(linear, new(100, 0), returns, snapsBack, cycles, 0.7f)]));
        game.Wait(3);
        // The mover starts at 5, so the end is 105 or 5: the tween adds to the position and does
        // not replace it.
        Assert.Equal(5 + moved, game.Find<EasyAnim>().Owner.Position.X, 3);
    }

    [Fact]
    public void An_event_list_can_be_paused_then_calls_back_once_and_hands_over_to_the_main_list()
    {
        using var game = BareEngine.With(new Node("Spinner").With<EasyAnimRotation>(tween =>
        {
            tween._autoStartAnim = false;
            tween._animList = [new(true, 10, false, false, 1, 0.5f)];
            tween._eventAnimList = [new("open", new EasyAnimRotation.EasyAnimInfo(true, 90, false, false, 1, 1))];
        }));
        var (tween, calls) = (game.Find<EasyAnimRotation>(), 0);

        // An unknown name must start nothing and never call back, which the single call counted at
        // the end confirms.
        tween.startAnim("unknown", restartAnimList: true, () => calls++);
        tween.startAnim("open", restartAnimList: true, () => calls++);
        game.Wait(0.5);
        tween.stopAnim(pause: true);
        game.Wait(2);
        // Half of a one-second turn by 90 is 45, with some room for whole frames. The two seconds
        // spent paused must add nothing.
        Assert.InRange(tween.Owner.Rotation, 44, 48);

        tween.resumeAnim();
        game.Wait(2);
        // The event list's 90 and the main list's 10 make 100.
        Assert.Equal((1, 100), (calls, MathF.Round(tween.Owner.Rotation)));
    }

    [Fact]
    public void Balloons_turn_with_the_rabbit_and_follow_it_into_a_reserved_animation()
    {
        using var game = new GameSetup().WithSave().Boot().LoadAssets("an0000_0910");
        var rabbit = InstanceAnimal.InstanceSkeletonAnimation(
            new Node("Rabbit").With<SkeletonRenderer>().With<SpineObjectSetting>(setting => setting.init(setting.Get<SkeletonRenderer>())),
            LoadAssetManager.getLoadAssetObject<SkeletonData>("an0000_0910"), "front_L", null, Vector2.Zero);
        InstanceAnimal.InstanceBalloon(rabbit.Require<SkeletonRenderer>(), "0910", noLoad: false);
        // The balloons arrive some time after the call, so the test waits for both before it turns
        // the rabbit.
        game.WaitUntil(() => rabbit.Children.Count == 2);

        var setting = rabbit.Require<SpineObjectSetting>();
        setting.setEndEvent();
        setting.setDirSkin("BackRight");
        setting.playAnimation("Animal", "move", roop: false);
        setting.reservePlayAnimation("Animal", "wait", roop: true);
        game.Wait(1);

        // The rabbit comes first, then one balloon sorted in front of it and one behind. All three
        // must share skin, mirroring and animation.
        Assert.Equal(
            [(0, "back_R", -1, "0000"), (1, "back_R", -1, "0000"), (-1, "back_R", -1, "0000")],
            rabbit.GetAllBelow<SkeletonRenderer>().Select(view => (view.SortingOrder, view.Skeleton.Skin, view.Skeleton.ScaleX, view.Skeleton.Animation)));
    }

    [Fact]
    public void A_plain_effect_removes_itself_and_a_reserved_one_calls_back_once_and_stays()
    {
        using var game = BareEngine.With(EffectManager.template());
        var (effects, calls) = (EffectManager.getInstance(), 0);
        effects.reservePlayActionEffect("encount", "0000", 0.5f, _ => calls++);

        effects.playEffect("encount", Vector2.Zero, Color.White);
        effects.playEffect("0001", Vector2.Zero, Color.White, delay: 0.4f);
        game.Wait(0.3);
        // At 0.3 seconds only the first plain effect plays; the delayed one is due at 0.4 and the
        // reserved one at 0.5.
        Assert.Equal((0, 1), (calls, effects.searchPlayingEffect().Count));
        game.Wait(0.3);
        Assert.Equal((1, 2), (calls, effects.searchPlayingEffect().Count));
        game.Wait(2);
        // Only the reserved effect's object is left, and its callback has not run again.
        Assert.Equal((1, "ef0000"), (calls, Assert.Single(effects.Owner.Children).Name));
    }

    [Fact]
    public void A_backdrop_keeps_its_decorations_coming_without_piling_them_up()
    {
        using var game = BareEngine.With(BareEngine.Canvas());
        Run.Assets.Get<Node>("bg0001")!.Instantiate(game.Find<Canvas>().Owner);
        game.Step();
        var first = Run.Scenes.FindAll<GeneratedObject>();

        game.Wait(600);
        // After ten minutes the first decorations must all be gone, yet their number may have
        // dropped to half at most and not grown: from 8, between 4 and 8 remain.
        Assert.All(first, decoration => Assert.True(decoration.IsDestroyed));
        Assert.InRange(Run.Scenes.FindAll<GeneratedObject>().Count, first.Count / 2, first.Count);
    }
}
