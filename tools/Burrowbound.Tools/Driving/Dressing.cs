namespace Burrowbound.Tools;

/// <summary>The skin screen, with the mouse.</summary>
public static class Dressing
{
    public static GameDriver OpenSkins(this GameDriver game)
    {
        game.Click<SkinSelectButton>();
        return game.WaitForButtons("SkinSelectUI");
    }

    public static string? CentredSkin(this GameDriver game) =>
        game.Find<SkinSelectManager>().getIsSelectSkinInfo()._data?._skinNo;

    /// <summary>The skins of the carousel, in its order.</summary>
    public static List<string> ListedSkins(this GameDriver game) =>
        [.. game.Find<SkinSelectManager>().displayList.Select(skin => skin._skinNo)];

    /// <summary>Drags the carousel on by that many places, and lets it settle.</summary>
    public static GameDriver DragSkins(this GameDriver game, float places)
    {
        var half = new Vector2(places * game.Find<SkinSelectManager>()._skinDistance / 2, 0);
        game.Drag(Screen.Layout.Center + half, Screen.Layout.Center - half);
        game.Wait(0.3);
        return game;
    }

    public static GameDriver CentreSkin(this GameDriver game, string skin)
    {
        var listed = game.ListedSkins();
        if (!listed.Contains(skin))
            throw new InvalidOperationException($"The carousel lists {string.Join(", ", listed)}, but not {skin}.");
        int places = listed.IndexOf(skin) - listed.IndexOf(game.CentredSkin()!);
        foreach (int[] stretch in Enumerable.Repeat(Math.Sign(places), Math.Abs(places)).Chunk(4))
            game.DragSkins(stretch.Sum());
        return game;
    }

    /// <summary>Centres a skin that is for sale and opens the dialog that sells it.</summary>
    public static GameDriver AskForSkin(this GameDriver game, string skin)
    {
        game.CentreSkin(skin).Click<SetSkinButton>();
        return game.WaitForButtons("SkinBuyUI");
    }

    public static GameDriver BuySkin(this GameDriver game, string skin)
    {
        game.AskForSkin(skin).Click("SKIN_BUY");
        game.WaitUntil(() => !game.IsShown("SkinBuyUI"));
        return game;
    }

    public static GameDriver EquipSkin(this GameDriver game, string skin)
    {
        game.CentreSkin(skin).Click<SetSkinButton>();
        return game.WaitForButtons("SkinSelectUI");
    }

    /// <summary>Opens the filter, presses these of its buttons, and applies the result.</summary>
    public static GameDriver FilterSkins(this GameDriver game, params string[] buttons)
    {
        game.Click("FilterSortButton/Filter");
        foreach (string button in buttons.Append("APPLY"))
            game.Click("FilterUI/" + button);
        game.WaitUntil(() => !game.IsShown("FilterUI"));
        return game;
    }
}
