/*
 * Tests the queue of LoadRequestManager and the lookup of loaded assets through LoadAssetManager,
 * each in a booted game. Requests only progress while the game steps, so the tests queue work,
 * advance the game and then check the callbacks, the loaded names or the logged errors. The tests
 * of failed loads share a content library in which one key throws when it is loaded.
 */
namespace Burrowbound.Tests;

public class AssetLoadingTests
{
    private const string FailureText = "ロードにしっぱいしました";

    /// <summary>
    /// Opened once and shared by the test cases that need a failing key.
    /// </summary>
    private static readonly ContentLibrary ContentWithABrokenFile = OpenBrokenContent();

    private static LoadRequestManager Queue => LoadRequestManager.getInstance();

    [Fact]
    public void Requests_are_served_in_turn_and_call_back_only_those_who_still_wait()
    {
        using var game = new GameSetup().WithSave().Boot();
        List<string> served = [];
        var gone = new SceneObject("Gone");
        // The callback records the requested name, and the returned info lets a test cancel just
        // that request.
        LoadRequestManager.LoadRequestInfo Request(string name) => Queue.requestLoad(name, Queue.Owner, () => served.Add(name));

        Request("no such key");
        Request("world01");
        // Cancels world02 alone, before its turn.
        Queue.clearRequestList(Request("world02"));
        Queue.requestLoad("world03", gone, () => served.Add("gone"));
        // An urgent request passes world01 but not the request made before it, hence "no such
        // key", "urgent", "world01" in the expected order. An unknown key still calls back.
        Queue.requestFirstLoad("world04", Queue.Owner, () => served.Add("urgent"));
        // Requests made from inside a callback must be served too, so world06 ends up last.
        Queue.requestFirstLoad("world05", Queue.Owner, () => Request("world06"));
        gone.Destroy();
        // Even an urgent request does not call back within the call that makes it.
        Assert.Empty(served);
        game.WaitUntil(() => !Queue._isLoad);
        Assert.Equal(["no such key", "urgent", "world01", "world06"], served);

        Request("world07");
        Request("world08");
        // Clearing drops world08, while world07 is still loaded but no longer calls back, so the
        // count stays at four.
        Queue.clearRequestList();
        game.WaitUntil(() => !Queue._isLoad);
        Assert.Equal(4, served.Count);
        // Only the cancelled worlds 2 and 8 are missing. World03 is loaded although its owner was
        // destroyed, since that suppresses the callback and not the load.
        Assert.Equal(
            [1, 3, 4, 5, 6, 7],
            Enumerable.Range(1, 8).Where(world => LoadAddressable.loadedAssetName($"world0{world}")));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_batch_costs_a_frame_for_each_distinct_key_and_assets_are_fetched_by_key_and_type()
    {
        using var game = new GameSetup().WithSave().Boot();
        int start = Run.Clock.Frame;
        game.LoadAssets("world01", "st0001", "world01", "world01");

        // Four keys were given but only two are distinct, so two frames pass.
        Assert.Equal(2, Run.Clock.Frame - start);
        Assert.Equal("world01", LoadAssetManager.getLoadAssetObject<Sprite>("world01")!.Name);
        Assert.Equal(15, LoadAssetManager.getLoadAssetsObject<TextAsset>("st0001")!.Count);
        Assert.Null(LoadAssetManager.getLoadAssetObject<Sprite>("WORLD01"));
        Assert.Null(LoadAssetManager.getLoadAssetObject<TextAsset>("world01"));
        // Only the lookup with the wrong type logs an error. The key in the wrong case returns
        // null silently.
        Assert.Equal(["world01のコンバート失敗"], game.Errors);
    }

    [Theory]
    [InlineData("Yes")]
    [InlineData("No")]
    [InlineData(null)]
    public void However_the_load_failed_dialog_goes_away_later_requests_are_served(string? button)
    {
        using var game = new GameSetup { Content = ContentWithABrokenFile }.WithSave().Boot();
        game.LoadAssets("broken", "world01");
        Assert.Contains(FailureText, game.Texts);
        // The broken key does not stop the rest of its batch.
        Assert.NotNull(LoadAssetManager.getLoadAssetObject<Sprite>("world01"));

        Sprite? later = null;
        // Queued while the failure dialog is open, so it shows whether closing the dialog lets the
        // queue go on.
        Queue.requestLoad("world02", Queue.Owner, () => later = LoadAssetManager.getLoadAssetObject<Sprite>("world02"));
        game.Wait(0.5);
        // Without a button, the dialog goes away because another screen is opened over the game
        // state.
        if (button is null)
            game.OpenGroups();
        else
            game.Click("ConfirmationUI/" + button);
        game.Wait(0.5);

        Assert.DoesNotContain(FailureText, game.Texts);
        Assert.NotNull(later);
    }

    [Fact]
    public void A_failed_load_waits_for_the_question_on_screen_to_be_answered()
    {
        using var game = new GameSetup { Content = ContentWithABrokenFile }.WithSave().Boot();
        var controller = game.OpenGroups();
        controller.confirm("DIALOG_QUESTION", controller.returnOldState);
        // The failure occurs while the question is open, and its dialog must not replace it.
        Queue.requestLoad("broken", Queue.Owner);
        game.Wait(0.5);
        Assert.DoesNotContain(FailureText, game.Texts);

        game.Click("ConfirmationUI/Yes");
        game.WaitUntil(() => game.Texts.Contains(FailureText));
        // The answer's returnOldState must still take effect, although the failure dialog appears
        // afterwards.
        Assert.IsType<BareController.Idle>(controller.getNowState());
    }

    private static ContentLibrary OpenBrokenContent()
    {
        var content = GameLauncher.openContent(Repository.ContentFolder);
        // The factory throws when the asset is loaded, not when it is added here.
        content.Add<Sprite>("broken", () => throw new InvalidDataException("This is no picture."));
        return content;
    }
}
