/*
 * Checks the life of scenes and their objects, and the clock that drives them. Probe components
 * write their lifecycle calls to one list shared by the test, so the order across several objects
 * can be compared as a whole. Time moves only when a test calls Step or Advance, which makes the
 * step counts exact.
 */
namespace Burrowbound.Tests;

public class SceneTests
{
    private readonly List<string> _events = [];

    [Fact]
    public void A_scene_is_created_then_shown_then_announced_then_started_and_ends_in_reverse()
    {
        using var game = BareEngine.With();
        Run.Scenes.Declare("Second", () => [Probed("a", Probed("hidden").Hidden()), Probed("b")]);
        Run.Scenes.SceneLoaded += (_, _) => _events.Add("loaded");
        Run.Scenes.SceneUnloaded += _ => _events.Add("unloaded");

        Run.Scenes.Load("Second");
        game.Step();
        Run.Scenes.Unload("Second");
        game.Step();

        // The hidden child appears nowhere, as an inactive object isn't even created in the
        // probe's sense. There is one update per probe because the unload comes before the second
        // step's updates, and each object is hidden and destroyed before the next one's turn.
        Assert.Equal(
            "a create, b create, a show, b show, loaded, a start, b start, a update, b update, a hide, a destroy, b hide, b destroy, unloaded",
            string.Join(", ", _events));
    }

    [Fact]
    public void A_kept_object_outlives_its_scene()
    {
        using var game = BareEngine.With(Probed("kept"), Probed("lost"));
        var kept = Run.Scenes.Find("kept")!;
        kept.KeepAcrossScenes();
        Run.Scenes.Unload("Bare");
        game.Step();
        Assert.Equal([kept], Run.Scenes.Roots);
    }

    [Fact]
    public void A_routine_survives_its_component_being_disabled_but_not_its_object_being_hidden()
    {
        using var game = BareEngine.With(Probed("a"));
        var probe = game.Find<Probe>();
        int runs = 0;

        probe.After(Wait.Seconds(0.5f), () => runs++);
        probe.Enabled = false;
        // A step is 1/60 of a second, so half a second is up on the 30th step and not on the 29th.
        game.Step(29);
        Assert.Equal(0, runs);
        game.Step();
        Assert.Equal(1, runs);

        probe.After(Wait.Frame, () => runs++);
        // Hiding drops the routine for good: showing the object again before the next step doesn't
        // bring it back.
        probe.Owner.Active = false;
        probe.Owner.Active = true;
        game.Step(5);
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// Steps grow with the scale above 1 and stay at 60 below it: scale 4 gives 240 steps of 1/60
    /// scaled second, and scale 0 still gives 60 that add no scaled time. Input frames stay at 60
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData(0, 144, 60, 0)]
    [InlineData(1, 24, 60, 1)]
    [InlineData(2, 60, 120, 2)]
    [InlineData(4, 144, 240, 4)]
    public void A_second_holds_the_same_steps_at_any_frame_rate(float scale, int fps, int steps, double scaledSeconds)
    {
        using var game = BareEngine.With(Probed("a"));
        var (time, unscaled, inputFrames) = (Run.Clock.Time, Run.Clock.UnscaledTime, 0);
        Run.Input.FrameStarted += () => inputFrames++;
        Run.Clock.Scale = scale;
        // Clears what was logged while the scene started, so that the count below holds updates
        // only.
        _events.Clear();

        for (int i = 0; i < fps; i++)
            game.Runtime.Advance(1.0 / fps);

        Assert.Equal((steps, 60), (_events.Count, inputFrames));
        Assert.Equal(scaledSeconds, Run.Clock.Time - time, 3);
        Assert.Equal(1, Run.Clock.UnscaledTime - unscaled, 3);
    }

    [Fact]
    public void Every_point_of_a_tiled_plane_lies_in_exactly_one_diamond()
    {
        using var game = BareEngine.With([.. Enumerable.Range(0, 16).Select(no => new Node("Cell")
            .At(no % 4 - no / 4, 0.5f * (no % 4 + no / 4))
            .With<Collider>(collider => (collider.Shape, collider.Size) = (ColliderShape.Diamond, new(2, 1))))]);
        var cells = Run.Scenes.FindAll<Collider>();

        // The points run through four neighbouring centres, from (0, 0) to (-3, 1.5). At i = 12
        // the point (-0.5, 0.25) lies on the edge two diamonds share, and just one of them may
        // claim it.
        for (int i = 0; i <= 72; i++)
            Assert.Single(cells, cell => cell.Contains(new Vector2(-1, 0.5f) * i / 24));
    }

    private Node Probed(string name, params Node[] children) => new Node(name, children).With(() => new Probe(_events));

    private sealed class Probe(List<string> events) : Component
    {
        protected override void OnCreate() => events.Add($"{Name} create");
        protected override void OnShow() => events.Add($"{Name} show");
        protected override void OnStart() => events.Add($"{Name} start");
        protected override void OnUpdate() => events.Add($"{Name} update");
        protected override void OnHide() => events.Add($"{Name} hide");
        protected override void OnDestroy() => events.Add($"{Name} destroy");
    }
}
