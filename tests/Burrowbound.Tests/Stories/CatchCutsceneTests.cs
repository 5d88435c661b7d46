/*
 * Drives the catch cutscene from the walk that ends in a hunter's lane to the return to placing,
 * and once as a scene opened directly. The tests start the walk, wait until an EncountData is
 * loaded, and its director is playing or has reached a given time, and only then read the cast,
 * the clock or the skip button. The wait comes first because these objects belong to the cutscene
 * scene, which is unloaded again before placing resumes.
 */
namespace Burrowbound.Tests;

public class CatchCutsceneTests
{
    [Theory]
    [InlineData("fox", "0000")]
    [InlineData("wolf", "0101")]
    [InlineData("bear", "0910")]
    [InlineData("shark", "0000")]
    [InlineData("bat", "0502")]
    [InlineData("boar", "0000")]
    [InlineData("alien", "0910")]
    public void The_cutscene_shows_the_rabbit_in_its_skin_and_the_hunter_then_returns_to_placing(string hunter, string skin)
    {
        // The shark gets a lane with a lotus and two sea cells, standing on the last one, while
        // the other hunters stand two cells from the rabbit with one empty cell between.
        using var game = new GameSetup().WithSave(save => save._skinName = skin)
            .Placing(Lane.Stage(hunter == "shark" ? "rabbit> . lotus sea sea+shark<" : $"rabbit> . {hunter}<"));

        game.StartWalk().WaitUntil(() => Run.Scenes.Find<EncountData>()?._playable.IsPlaying == true);
        // The names are copied into an array while the cutscene still plays; after the wait below
        // the scene is no longer loaded.
        string[] cast = [.. game.Find<EncountPlayable>().Owner.Child("Cast").Children.Select(figure => figure.Name)];
        game.WaitForPlacing();

        string[] balloons = skin == "0910" ? ["SkeletonImageballoon_b", "SkeletonImageballoon_f"] : [];
        // Both sides are sorted, so the order of the figures does not matter here. Skin 0101 with
        // the wolf expects two figures, the rabbit as SkeletonImagean0000_0101 and the wolf; skin
        // 0910 expects two balloon figures as well.
        Assert.Equal([.. balloons.Prepend("SkeletonImagean0000_" + skin).Append($"SkeletonImagean{Lane.IdOf(hunter)}_0000").Order()], cast.Order());
        Assert.False(game.IsLoaded(CatchCutscene.SceneName));
        Assert.DoesNotContain(game.Log, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Skipping_jumps_to_the_fade_out_and_a_second_press_does_nothing()
    {
        using var game = Lane.Placing("rabbit> . fox<");
        game.StartWalk().WaitUntil(() => Run.Scenes.Find<EncountData>()?._playable.IsPlaying == true);
        var director = game.Find<EncountData>()._playable;

        game.Click<PerformanceSkipButton>();
        // The range brackets 3.15, the time at which the next test expects the fade-out to have
        // taken over.
        Assert.InRange(director.Time, 3.1f, 3.2f);
        Assert.False(game.CanClick(game.Find<PerformanceSkipButton>().Owner));
        game.WaitForPlacing();
    }

    [Fact]
    public void At_the_fade_out_the_skip_button_goes_under_it_and_stops_working()
    {
        using var game = Lane.Placing("rabbit> . fox<");
        game.StartWalk().WaitUntil(() => Run.Scenes.Find<EncountData>()?._playable.Time >= 3.15f);
        var skip = game.Find<PerformanceSkipButton>();

        Assert.Equal(75, skip._canvas!.SortingOrder);
        Assert.False(skip._switchButton!._nowCanPush);
        game.WaitForPlacing();
    }

    [Fact]
    public void Opened_on_its_own_the_cutscene_plays_the_rabbit_and_the_fox()
    {
        using var game = new GameSetup { Options = new(CatchCutscene.SceneName) }.WithSave().Boot();
        game.WaitUntil(() => Run.Scenes.Find<EncountData>()?._playable.IsPlaying == true);

        string[] cast = [.. game.Find<EncountPlayable>().Owner.Child("Cast").Children.Select(figure => figure.Name)];
        // Unlike the theory above, this compares unsorted, so the rabbit must come before the fox
        // among the children.
        Assert.Equal(["SkeletonImagean0000_0000", "SkeletonImagean0001_0000"], cast);
    }

    [Fact]
    public void A_cutscene_without_the_rabbits_skeleton_returns_to_placing_all_the_same()
    {
        using var game = Lane.Placing("rabbit> . fox<");
        // The unknown skin is set only after the board is up, so the board is built with the saved
        // skin and the cutscene is what fails to find its rabbit.
        SaveDataManager.getInstance().setSkinName("9999");

        game.StartWalk().WaitForState<GameOver>().WaitForPlacing();

        Assert.Contains(game.Log, entry => entry.Message == "Encount 読み込み失敗");
        Assert.False(game.IsLoaded(CatchCutscene.SceneName));
    }
}
