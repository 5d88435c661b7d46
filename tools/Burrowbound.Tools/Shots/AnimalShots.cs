/*
 * Defines walk screens caught on an event, the rabbit carrying an item or a scuffle breaking out,
 * by stepping the game until it happens instead of for a fixed time.
 */
namespace Burrowbound.Tools;

internal static class AnimalShots
{
    public static IEnumerable<Shot> All =>
    [
        Carrying<SwimRing>("animals-ring", "3-5"),
        Carrying<Portion>("animals-potion", "5-7"),
        Carrying<Torch>("animals-torch", "6-5"),
        new("animals-scuffle", setup =>
        {
            var game = setup.WithSave().Placing("1-3").StartWalk();
            game.WaitUntil(() => game.IsShown("ef0000"));
            return game;
        }),
    ];

    private static Shot Carrying<T>(string name, string stage) where T : ItemBehaviour => new(name, setup =>
    {
        var game = setup.WithSave().Placing(stage).PlaceHints().StartWalk();
        var rabbit = game.Controller()._animalsManager._player.Owner;
        // The item counts as carried once its component is found below the rabbit's object; the
        // wait has a 60 second limit.
        game.WaitUntil(() => rabbit.GetBelow<T>() is not null, seconds: 60);
        return game;
    });
}
