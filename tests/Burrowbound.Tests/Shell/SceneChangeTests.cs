namespace Burrowbound.Tests;

public class SceneChangeTests
{
    private static CommonData Store => CommonData.getInstance();

    [Fact]
    public void A_change_drops_the_old_scene_under_the_cover_and_takes_between_one_and_one_and_a_half_seconds()
    {
        using var game = Start();
        double start = Run.Clock.UnscaledTime;
        game.BeginSceneChange("StageSelect", "argument");

        game.WaitUntil(() => !game.IsLoaded("Title"));
        Assert.Equal(1, CoverAlpha(game));
        game.WaitUntil(() => game.IsLoaded("StageSelect"));
        Assert.InRange(Run.Clock.UnscaledTime - start, 1, 1.1);
        game.WaitForScene("StageSelect");

        Assert.InRange(Run.Clock.UnscaledTime - start, 1, 1.5);
        Assert.Equal(("argument", "StageSelect"), (game.Find<Arrival>().ArgumentAtStart, Run.Scenes.Active.Name));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Skipping_the_fade_covers_at_once_and_only_for_that_change()
    {
        using var game = Start();
        LoadSceneArgument.addLoadedEventOneTime((_, _) => LoadSceneManager.skipFadeIn());
        game.BeginSceneChange("StageSelect").Step();
        Assert.Equal(1, CoverAlpha(game));

        game.WaitForScene("StageSelect").BeginSceneChange("StageSelect").Step();
        Assert.InRange(CoverAlpha(game), 0, 0.2f);
    }

    [Fact]
    public void With_no_previous_scene_the_next_is_loaded_on_top()
    {
        using var game = Start();
        LoadSceneArgument.LoadSceneArg("Load", "StageSelect", LoadMode.Additive);
        Assert.True(game.WaitForScene("StageSelect").IsLoaded("Title"));
    }

    [Theory]
    [InlineData("3-12", "3-12", "bg0003_hard")]
    [InlineData("3-16", "1-1", "bg0001")]
    [InlineData("12-1", "1-1", "bg0001")]
    [InlineData("three", "1-1", "bg0001")]
    public void The_stage_select_loads_the_selection_or_else_the_first_stage(string saved, string selected, string backdrop)
    {
        using var game = Start(save => save._selectStageName = saved).ChangeScene("StageSelect");
        Assert.Equal(selected, SaveDataManager.getInstance().getSelectStageName());
        Assert.All(
            [backdrop, "st000" + selected[0],
            "world08_hard", "skin_list"], key => Assert.True(LoadAddressable.loadedAssetName(key)));
    }

    [Theory]
    [InlineData("2-1", "", "ct0201", "Story")]
    [InlineData("2-1", "ct0201", "", "Play")]
    [InlineData("8-10", "", "ct0001", "Play")]
    [InlineData("SE2-1", "", "", "Play")]
    public void An_unplayed_story_precedes_its_stage_unless_that_is_a_last(string stage, string played, string due, string next)
    {
        using var game = Start(save => save._storyPlayedData = [played]).LoadAssets(WorldList.AssetKey);
        Store.setData("STORY_DATA", "left over");
        var change = NextSceneData.fromActiveScene("Play", stage);
        new LoadSceneManager().OnSceneWasLoaded(change);

        Assert.Equal((due, next), (Store.getData("STORY_DATA"), change._nextScene));
        Assert.Equal(stage, (change._nextArg as NextSceneData ?? change)._nextArg);
    }

    [Fact]
    public void A_missing_story_is_skipped()
    {
        using var game = Start();
        Store.setData("STORY_DATA", "ct9999");
        Store.setData("STORY_EVENT", "true");
        game.ChangeScene("StageSelect", "argument");
        Assert.Equal(("argument", ""), (game.Find<Arrival>().ArgumentAtStart, Store.getData("STORY_DATA")));
    }

    [Theory]
    [InlineData("Title", "Nowhere", "StageSelect")]
    [InlineData(null, "Nowhere", "Title")]
    [InlineData("Title", "Story", "StageSelect")]
    public void A_loading_given_up_says_so_and_ends_in_the_stage_select_or_the_scene_that_stayed(string? previous, string next, string ending)
    {
        using var game = Start();
        bool told = false;
        var change = new NextSceneData { _prevScene = previous, _nextScene = next, _nextArg = "", _giveUpAction = () => told = true };
        LoadSceneArgument.LoadSceneArg("Load", change, LoadMode.Additive);

        game.WaitUntil(() => game.Texts.Contains(LocalizeManager.getTextStr("LOAD_GIVEN_UP")));
        Assert.DoesNotContain(LocalizeManager.getTextStr("LOADING"), game.Texts);
        game.Click("MessageUI/OK");
        game.WaitForScene(ending);
        Assert.Equal((ending, previous is null), (Run.Scenes.Loaded.Single().Name, told));
    }

    [Fact]
    public void A_stage_select_that_cannot_be_loaded_gives_way_to_the_title()
    {
        using var content = new ContentCopy();
        content.Edit("worlds/World.json", _ => "{}");
        using var game = new GameSetup { Content = content.Open() }.WithSave().Boot().BeginSceneChange("StageSelect");

        game.WaitUntil(() => game.Texts.Contains(LocalizeManager.getTextStr("LOAD_GIVEN_UP")));
        Assert.DoesNotContain(LocalizeManager.getTextStr("LOADING"), game.Texts);
        game.Click("MessageUI/OK");
        game.WaitForScene("Title");
        Assert.Equal("Title", Run.Scenes.Loaded.Single().Name);
    }

    private static float CoverAlpha(GameDriver game) => game.Shown("Cover/Sky").Single().Require<Image>().Color.A;

    private static GameDriver Start(Action<SaveDataManager.SaveData>? edit = null)
    {
        var game = new GameSetup().WithSave(edit).Boot();
        Run.Scenes.Declare("StageSelect", () => [new Node("Arrival").With<Arrival>()]);
        return game;
    }

    /// <summary>Stops the clock as it starts, which must not keep the cover from lifting.</summary>
    private sealed class Arrival : Component, ISceneWasLoaded
    {
        private object? _argument;

        public object? ArgumentAtStart { get; private set; }

        public void OnSceneWasLoaded(object? argument) => _argument = argument;

        protected override void OnStart() => (ArgumentAtStart, Run.Clock.Scale) = (_argument, 0);
    }
}
