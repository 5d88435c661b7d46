/*
 * Moves the world screen by a signed number of pages. At either end, or while a page is still
 * sliding in, a press does nothing and makes no sound.
 */
namespace Burrowbound.Game;

public sealed class PageArrowButton : PoppingButton
{
    public int _changePageDifference;

    public override void onButton()
    {
        if (!screen.canChangePage(_changePageDifference))
            return;
        playPushSE(true);
        screen.changePage(_changePageDifference);
    }
}
