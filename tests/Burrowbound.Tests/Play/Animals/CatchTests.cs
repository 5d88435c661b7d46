namespace Burrowbound.Tests;

public class CatchTests
{
    [Theory]
    [InlineData("rabbit> . fox<", "0001")]
    [InlineData("rabbit> . fox<+bear<", "0001")]
    // The wolf slides in late, and has eyes only for the squirrel.
    [InlineData("squirrel>+rabbit> . slick wolf<", "0002")]
    public void A_catch_opens_one_cutscene_with_the_hunter_and_its_end_returns_to_placing(string lane, string hunter)
    {
        using var game = Lane.Placing(lane);
        var openedWith = DeclareCutscene(game);

        game.StartWalk().WaitUntil(() => game.IsLoaded(CatchCutscene.SceneName));
        game.Wait(2);
        Assert.IsType<GameOver>(game.Controller().getNowState());
        Assert.False(game.IsShown("PlayUI"));
        Assert.Single(Run.Scenes.FindAll<Camera>());

        game.WaitForPlacing();
        Assert.Equal([hunter], openedWith);
        Assert.False(game.IsLoaded(CatchCutscene.SceneName));
    }

    [Fact]
    public void A_cutscene_that_cannot_play_leads_back_to_placing_all_the_same()
    {
        using var game = Lane.Placing("rabbit> . . . fox<");
        DeclareCutscene(game, plays: false);

        game.StartWalk().WaitForState<GameOver>().WaitForPlacing();

        Assert.False(game.IsLoaded(CatchCutscene.SceneName));
        game.StartWalk().Click<ChangeSpeedButton>();
        Assert.Equal(2, Run.Clock.Scale);
    }

    [Theory]
    [InlineData("rabbit> potion . . fox<", "Endless: 1,3 2,2 3,1 4,0")]
    [InlineData("rabbit> thicket fox<", "Endless: 1,1 2,0 1,1 0,2")]
    [InlineData("rabbit> tree rabbit> . fox<", "Endless: 0,-1,3 0,-1,2 0,-1,3 0,-1,4")]
    [InlineData("rabbit> tree rabbit> goal .", "Endless: 0,3 0,3 0,3 0,3")]
    public void While_the_players_rabbit_walks_on_nothing_opens_locks_or_slows_down(string lane, string walk)
    {
        using var game = Lane.Placing(lane);
        var openedWith = DeclareCutscene(game);

        Assert.Equal(walk, game.Walk(limit: 4, speed: 2).ToString());

        Assert.Empty(openedWith);
        Assert.Equal(2, Run.Clock.Scale);
        Assert.True(game.CanClick(game.Find<StopButton>().Owner));
    }

    [Fact]
    public void Going_back_just_before_a_catch_opens_no_cutscene()
    {
        using var game = Lane.Placing("rabbit> . . . fox<");
        var openedWith = DeclareCutscene(game);
        var rabbit = game.Find<Rabbit>();
        game.StartWalk().WaitUntil(() => rabbit._nowOnPanel._no == 2);
        game.Step(4);

        game.Click<ReturnSetPanelButton>();
        Assert.True(game.Controller()._prepareChangeState);
        game.WaitForPlacing().Wait(2);

        Assert.Empty(openedWith);
        Assert.IsType<SetPanel>(game.Controller().getNowState());
    }

    /// <summary>A bare cutscene of three seconds. Answers the hunters it gets opened with.</summary>
    private static List<string> DeclareCutscene(GameDriver game, bool plays = true)
    {
        List<string> hunters = [];
        game.Runtime.Scenes.Declare(CatchCutscene.SceneName, () =>
        [
            new Node("Main Camera").With<Camera>(),
            new Node("Cutscene")
                .With<SignalReceiver>(receiver => receiver.Reactions.Add(("End", () => { })))
                .With<Director>(director =>
                    director.Timeline = new() { Duration = 3, Markers = [new SignalMarker { Time = 3, Signal = "End" }] })
                .With(() => new Projector(hunters, plays)),
        ]);
        return hunters;
    }

    private sealed class Projector(List<string> hunters, bool plays) : Component, ISceneWasLoaded
    {
        public void OnSceneWasLoaded(object? argument) => hunters.Add(((Animal)argument!)._assetID);

        protected override void OnStart()
        {
            if (plays)
                Require<Director>().Play();
        }
    }
}
