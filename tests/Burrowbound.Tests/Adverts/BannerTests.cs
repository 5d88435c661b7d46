/*
 * Checks when the banner shows, how its reloads are merged and how loading is retried. The first
 * test goes through the menus; the other two script the advert service with ScriptedAdverts, whose
 * lists of banners and loads are then compared.
 */
namespace Burrowbound.Tests;

public class BannerTests
{
    [Fact]
    public void The_banner_is_on_the_selection_screens_only()
    {
        using var game = new GameSetup().WithAdverts().BootToStageSelect();
        Assert.True(game.IsBannerShown());

        game.Click<MenuUIButton>();
        game.WaitUntil(() => game.IsShown("MenuUI"));
        Assert.False(game.IsBannerShown());
        game.Click("MenuUI/CloseButton");
        game.WaitUntil(game.IsBannerShown);

        game.Click<WorldSelectButton>();
        game.WaitUntil(() => game.IsShown("WorldSelectUI"));
        Assert.True(game.IsBannerShown());

        game.BeginSceneChange("StageSelect").Step(2);
        Assert.False(game.IsBannerShown());
        Assert.Single(game.WaitForScene("StageSelect").Shown("PosterBanner"));
    }

    [Fact]
    public void Reloads_asked_for_during_a_load_run_once_after_it_and_a_hidden_banner_stays_hidden()
    {
        var adverts = new ScriptedAdverts { HoldsLoads = true };
        using var game = adverts.Boot().LeaveTitle();
        var banner = game.Find<BannerAD>();
        banner.displayBannerAD(false);
        banner.reloadAD();
        banner.reloadAD();
        Assert.Single(adverts.Banners);

        adverts.AnswerHeld();
        adverts.AnswerHeld();
        // Two views in all: the first load's, destroyed, and one for both reloads; had each reload
        // run, there would be a third.
        Assert.Equal([(true, false), (false, false)], adverts.Banners.Select(view => (view.IsDestroyed, view.IsVisible)));
    }

    [Fact]
    public void Every_kind_retries_after_a_growing_delay_of_at_most_a_minute_and_the_banner_stops_with_its_scene()
    {
        var adverts = new ScriptedAdverts { HasFill = false };
        using var game = adverts.Boot();
        game.OpenGroups(Ui.Group("Common", BannerAD.template()));
        // With game time stopped, the retries can come only on real time.
        game.Runtime.Clock.Scale = 0;
        // Eight loads give the seven delays checked below, 2 + 4 + 8 + 16 + 32 + 60 + 60 = 182
        // seconds; another 60 would end after the wait.
        game.Wait(190);
        foreach (string unit in new[] { "banner", "interstitial", "reward" })
        {
            double[] times = [.. adverts.Loads.Where(load => load.Unit == unit).Select(load => load.Time)];
            Assert.Equal([2, 4, 8, 16, 32, 60, 60], times.Zip(times.Skip(1), (from, to) => Math.Round(to - from)));
        }

        game.OpenGroups();
        adverts.HasFill = true;
        adverts.Loads.Clear();
        // Longer than two of the longest delays, so a banner still retrying would turn up among
        // the loads.
        game.Wait(130);
        Assert.Equal(["interstitial", "reward"], adverts.Loads.Select(load => load.Unit).Order());
        Assert.True(Assert.Single(adverts.Banners).IsDestroyed);
    }
}
