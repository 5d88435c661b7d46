/*
 * Checks the two things drawn on panels before the walk: hint icons, opened step by step through
 * HintPanelManager, and the marks of panels that can take a gimmick. Each test sketches a board,
 * drives the game and reads the result back from the PanelMark objects. MarkedPanels and
 * HintedPanels differ only in the condition they give to PanelsWhoseMark, which turns marks into
 * sorted panel numbers.
 */
namespace Burrowbound.Tests;

public class MarkTests
{
    private const string Pond = "0005";

    /// <summary>
    /// The hints are shared over at most three steps with the larger shares first: seven open as 3,
    /// 2 and 2, four as 2, 1 and 1, and two need only two steps.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(4, new[] { 2, 3, 4 })]
    [InlineData(7, new[] { 3, 5, 7 })]
    public void Hints_open_in_up_to_three_steps(int hintCount, int[] shownAfterEachStep)
    {
        var board = new StageSketch("3 2 2 2", "2 2 2 2").Rabbit(0).Offer(Pond);
        for (int panel = 1; panel <= hintCount; panel++)
            board.Hint(Pond, panel);
        using var game = new GameSetup().WithSave().Placing(board.File);
        var hints = game.Find<HintPanelManager>();
        hints.startDisplayHint();

        foreach (int shown in shownAfterEachStep)
        {
            // False as long as a step is still to come; the next test relies on its turning true
            // to end its loop.
            Assert.False(hints.openAllHint(-1));
            hints.stepUpHint();
            Assert.Equal(Enumerable.Range(1, shown), HintedPanels(game));
        }
        // One step past the last hint is still counted, so seven hints end at 4 and a board
        // without hints at 1.
        hints.stepUpHint();
        Assert.Equal($"{shownAfterEachStep.Length + 1}", CommonData.getInstance().getData("HINT_STEP"));
        game.StartWalk();
        Assert.Empty(HintedPanels(game));
    }

    [Fact]
    public void A_hint_with_no_mark_or_no_icon_is_skipped()
    {
        // Only the last hint can show: panel 1 holds a carrot, 99 is off the board, 0006 has no
        // icon on offer, and the fourth names no gimmick.
        var board = new StageSketch("3 2 2 2").Rabbit(0).Item("0000", 1).Offer(Pond)
            .Hint(Pond, 1).Hint(Pond, 99).Hint("0006", 2).Hint("", 2).Hint(Pond, 3);
        using var game = new GameSetup().WithSave().Placing(board.File);
        var hints = game.Find<HintPanelManager>();
        while (!hints.openAllHint(-1))
            hints.stepUpHint();
        hints.startDisplayHint();
        Assert.Equal([3], HintedPanels(game));
    }

    [Fact]
    public void Marks_show_while_a_gimmick_is_carried_or_the_button_is_on_but_never_in_the_walk()
    {
        // The board is four wide, so the second row's panel is number 5. Panel 0 holds the rabbit
        // and 3 the carrot, which leaves 1 and 5 to be marked.
        var board = new StageSketch("3 2 0 2", ". 2").Rabbit(0).Item("0000", 3).Offer(Pond);
        using var game = new GameSetup().WithSave().Placing(board.File);
        Assert.Empty(MarkedPanels(game));

        game.Press(game.PointOf(game.Icon(Pond).Owner));
        game.MoveTo(game.PointOf(game.Panel(5).Owner));
        Assert.Equal([1, 5], MarkedPanels(game));
        var dots = game.Find<CrossLineMark>().Owner.GetAllBelow<SpriteRenderer>()
            .Where(dot => dot.IsShown).Select(dot => dot.Owner.Position);
        // The two lines of dots cross on the panel pointed at, so that is the one position with
        // two dots.
        Assert.Equal(game.Panel(5).Owner.Position, Assert.Single(dots.CountBy(point => point), dot => dot.Value == 2).Key);
        // A dot stands only on a cell the board has, never beside it or over its gap.
        var cells = game.Runtime.Scenes.FindAll<PanelBehaviour>().Select(panel => panel.Owner.Position).ToHashSet();
        Assert.All(dots, dot => Assert.Contains(dot, cells));
        game.Release();
        Assert.Empty(MarkedPanels(game));

        game.Click<DisplayMarkButton>();
        Assert.Equal([1, 5], MarkedPanels(game));
        game.StartWalk();
        Assert.Empty(MarkedPanels(game));
    }

    private static IEnumerable<int> MarkedPanels(GameDriver game) => PanelsWhoseMark(game, mark => mark._sr!.Color.A > 0);

    private static IEnumerable<int> HintedPanels(GameDriver game) =>
        PanelsWhoseMark(game, mark => mark.Require<SpriteRenderer>("HintIcon") is { IsShown: true, Sprite.Name: "ic" + Pond });

    private static IEnumerable<int> PanelsWhoseMark(GameDriver game, Func<PanelMark, bool> condition) =>
        game.Runtime.Scenes.FindAll<PanelMark>().Where(condition)
            .Select(mark => mark.Owner.GetAbove<PanelBehaviour>()!._no).Order();
}
