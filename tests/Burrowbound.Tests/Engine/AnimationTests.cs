/*
 * Checks the engine's three ways of playing motion: an animator with states and triggers, a
 * skeleton with bones, and a director sending timeline signals. Each test builds a tiny example,
 * moves the clock with Step and Wait, and compares against values that can be worked out by hand.
 */
namespace Burrowbound.Tests;

public class AnimationTests
{
    [Fact]
    public void An_animator_follows_its_transitions_at_time_scale_zero_and_starts_over_when_hidden()
    {
        var popup = new AnimatorController(
            [new("open", 0.5f, new Motion { Scale = [(0, 0, Ease.Linear), (0.5f, 1)] }), new("idle"), new("close", 0.2f)],
            new("open", "idle") { AtEnd = true },
            new("idle", "close") { Trigger = "Close" });
        using var game = BareEngine.With(new Node("Popup").With<Animator>(animator => (animator.Controller, animator.UsesUnscaledTime) = (popup, true)));
        var animator = game.Find<Animator>();
        Run.Clock.Scale = 0;

        // The trigger is set while "open" is still playing, which has no transition for it, so it
        // must be kept until "idle". A scale of 0.5 is 0.25 s into the opening; 0.3 s later, at
        // 0.55 s, "open" has ended at 0.5 and "close" runs until 0.7.
        animator.SetTrigger("Close");
        game.Step(14);
        Assert.Equal(0.5f, animator.Owner.Pose.Scale.X, 2);
        game.Wait(0.3);
        Assert.Equal("close", animator.State.Name);

        animator.Owner.Active = false;
        animator.Owner.Active = true;
        Assert.Equal(("open", Vector2.Zero), (animator.State.Name, animator.Owner.Pose.Scale));
    }

    [Fact]
    public void A_bone_follows_its_parent_through_an_inherited_animation_and_the_mirror()
    {
        using var content = new TempContent(
            ("_arm.svg", """<svg viewBox="0 0 9 9"><g id="arm" data-pivot="0 -100"/><g id="paw" data-pivot="200 -100" data-parent="arm"/></svg>"""),
            ("_motion.skeleton.json", """{"animations": {"wave": {"duration": 1, "bones": {"arm": {"rotate": [[0, 0], [1, -90]]}}}}}"""),
            ("waver.skeleton.json", """{"extends": ["_motion.skeleton.json"], "scale": 0.5, "skins": {"default": ["_arm.svg"]}}"""));
        using var game = content.Start();
        var skeleton = new SceneObject("Waver").Add<SkeletonRenderer>().Skeleton;
        int completions = 0;
        skeleton.Completed += _ => completions++;
        (skeleton.Data, skeleton.ScaleX) = (Run.Assets.Get<SkeletonData>("waver"), -1);
        // The paw's pivot of 200 across, at scale 0.5 and 100 to the unit, is 1, and the mirror
        // makes it -1; the height of -100 becomes 0.5, as y points up here.
        Assert.Equal(new Vector2(-1, 0.5f), skeleton.BonePosition("paw"));

        skeleton.Play("wave", loop: false);
        game.Wait(3);
        // The arm turns about (0, 0.5) and swings the paw from one unit beside it to one unit
        // above: (0, 1.5), where the mirror changes nothing. Waiting 3 s for a 1 s animation shows
        // that the last pose holds and completion is told once.
        Assert.Equal(0, Vector2.Distance(new(0, 1.5f), skeleton.BonePosition("paw")!.Value), 3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_timeline_sends_each_signal_once_and_a_jump_passes_over_those_between()
    {
        using var content = new TempContent(("show.timeline.json", """
            {"duration": 3, "tracks": [{"name": "Stage", "markers": [
              {"type": "SignalMarker", "time": 0, "signal": "begin"},
              {"type": "SignalMarker", "time": 1, "signal": "middle"},
              {"type": "SignalMarker", "time": 3, "signal": "end"}]}]}
            """));
        using var game = content.Start();
        List<string> heard = [];
        var stage = new SceneObject("Stage");
        stage.Add<SignalReceiver>().Reactions.AddRange(new[] { "begin", "middle", "end" }.Select(signal => (signal, (Action)(() => heard.Add(signal)))));
        var director = stage.Add(new Director { Timeline = Run.Assets.Get<Timeline>("show"), Bindings = { ["Stage"] = stage } });

        director.Play();
        // "begin" is sent at time 0. The jump from 0.5 to 2 skips "middle" at 1, and the next two
        // seconds run past "end" at 3, where the director stops.
        game.Wait(0.5);
        director.Time = 2;
        game.Wait(2);

        Assert.Equal(["begin", "end"], heard);
        Assert.False(director.IsPlaying);
    }
}
