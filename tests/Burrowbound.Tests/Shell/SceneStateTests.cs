namespace Burrowbound.Tests;

public class SceneStateTests
{
    [Fact]
    public void Overlays_keep_the_time_scale_and_returning_restores_each_in_turn()
    {
        using var game = new GameSetup().WithSave().Boot();
        var controller = game.OpenGroups();
        List<float> scales = [];
        Run.Clock.Scale = 4;

        foreach (var step in new Action[]
        {
            () => controller.changeState(new Paused(), true),
            () => controller.changeState(new Confirmation(), true),
            () => controller.changeState(new Main(), false),
            controller.returnOldState,
            controller.returnOldState,
        })
        {
            step();
            scales.Add(Run.Clock.Scale);
            Assert.Equal(controller.getNowState() is Confirmation, game.IsShown("ConfirmationUI"));
        }
        Assert.Equal([0, 0, 1, 0, 4], scales);
    }

    [Fact]
    public void The_banner_follows_the_top_state_and_a_shared_dialog_serves_each_scene()
    {
        using var game = new GameSetup().WithSave().Boot();
        var shared = game.OpenGroups().getUIManager("MessageUI");
        game.OpenScene("Second", new Node("Banner").With<Banner>().Hidden(), BareController.Template());
        var (controller, banner) = (game.Find<BareController>(), Run.Scenes.Find<Banner>(includeHidden: true)!);
        Assert.Same(shared, controller.getUIManager("MessageUI"));

        controller.changeState(new Main(), false);
        controller.showMessage("OK");
        game.Click<CloseButton>();
        game.WaitUntil(() => controller.getNowState() is Main);
        Assert.Equal([true, false, true], banner.Displays);
    }

    private sealed class Main : SceneState
    {
        public override bool showsBanner => true;
    }

    private sealed class Paused : SceneState
    {
        public override void start(ManagerBehaviourBase gameManager) => Run.Clock.Scale = 0;
    }

    private sealed class Banner : Component, IBanner
    {
        public List<bool> Displays { get; } = [];

        public void displayBannerAD(bool display) => Displays.Add(display);
    }
}
