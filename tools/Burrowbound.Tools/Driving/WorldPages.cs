namespace Burrowbound.Tools;

/// <summary>The world screen and the unlock announcement, with the mouse.</summary>
public static class WorldPages
{
    public static GameDriver OpenWorlds(this GameDriver game)
    {
        game.Click<WorldSelectButton>();
        return game.WaitForButtons("WorldSelectUI");
    }

    /// <summary>Waits until the group is shown and its buttons answer.</summary>
    public static GameDriver WaitForButtons(this GameDriver game, string group)
    {
        game.WaitUntil(() => game.Shown(group).Any(shown => shown.Get<SwitchButton>() is { _nowCanPush: true }));
        return game;
    }

    /// <summary>Clicks a button of the world screen and waits for what it sets moving.</summary>
    public static GameDriver ClickOnWorlds(this GameDriver game, string button)
    {
        game.Click(button);
        return game.WaitForButtons("WorldSelectUI");
    }

    /// <summary>A main world's icon, or those of the extra world's runs of stages.</summary>
    public static List<WorldIconButton> WorldIcons(this GameDriver game, int world) =>
        game.Find<WorldSelcetManager>().Owner.GetAllBelow<WorldIconButton>().FindAll(icon => icon._worldNo == world);

    /// <summary>Goes from the board to that of another world, difficulty, or run of the extra world's stages (from 0).</summary>
    public static GameDriver GoToWorld(this GameDriver game, int world, bool hard = false, int run = 0)
    {
        var screen = game.OpenWorlds().Find<WorldSelcetManager>();
        int page = screen.isEXFromWorldNo(world) ? 1 + run / screen._numDisplayIcon : 0;
        while (screen._page != page)
            game.ClickOnWorlds(screen._page < page ? "NextArrow" : "PrevArrow");
        if (page == 0 && game.Find<StageSelectManager>()._isHardSelect != hard)
            game.ClickOnWorlds(nameof(ModeChangeButton));
        game.Click(game.WorldIcons(world)[run].Owner);
        game.WaitUntil(() => game.IsLoaded("Load"));
        return game.WaitForScene("StageSelect");
    }

    /// <summary>Just after an arrival on the board: waits for the announcement, if there is one.</summary>
    public static bool WaitForAnnouncement(this GameDriver game)
    {
        var manager = game.Find<StageSelectManager>();
        game.WaitUntil(() => manager.getNowState() is Liberation || manager.getSwitch("StageSelectCommonUI")._nowCanPush);
        if (manager.getNowState() is not Liberation)
            return false;
        game.WaitForButtons("LiberationUI");
        return true;
    }

    /// <summary>Just after an arrival on the board: closes the announcement, if there is one.</summary>
    public static GameDriver DismissAnnouncement(this GameDriver game) =>
        game.WaitForAnnouncement() ? game.CloseGroup("LiberationUI") : game;

    /// <summary>What the shown announcement pictures: the skin's figure, or the icon of the hard mode or the extra world.</summary>
    public static string AnnouncedPicture(this GameDriver game)
    {
        var popup = game.Find<LiberationUI>();
        var icons = new[] { popup._liberationHardInfo._group, popup._liberationExtraInfo._group };
        return popup.Owner.GetBelow<SkinFigure>()?._rabbitSpine._skeleton.Data!.Name
            ?? icons.Single(icon => icon.IsShown).Require<Image>().Sprite!.Name;
    }

    public static GameDriver CloseGroup(this GameDriver game, string group)
    {
        game.Click($"{group}/{nameof(CloseButton)}");
        game.WaitUntil(() => !game.IsShown(group));
        return game;
    }

    /// <summary>Like <see cref="Selecting.AdvanceTo"/>, with the selected stage itself cleared too.</summary>
    public static void JustCleared(this SaveDataManager.SaveData save, int world, int stage)
    {
        save.AdvanceTo(world, stage);
        save.Clear((no, info) => (no, info._no) == (world, stage));
    }

    /// <summary>Comes to the board as if the selected stage had just been cleared for the first time.</summary>
    public static GameDriver ArriveAfterFirstClear(this GameDriver game)
    {
        game.Runtime.MakeCurrent();
        CommonData.getInstance().setData("FirstClear", "True");
        CommonData.getInstance().setData("FirstClearMove", "True");
        return game.ChangeScene("StageSelect");
    }
}
