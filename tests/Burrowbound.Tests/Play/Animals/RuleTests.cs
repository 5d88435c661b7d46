namespace Burrowbound.Tests;

public class RuleTests
{
    [Theory]
    [InlineData("wolf", "fox", "wolf")]
    [InlineData("wolf", "wolf", "wolf wolf")]
    [InlineData("wolf", "bear", "wolf bear")]
    [InlineData("wolf", "bat", "wolf bat")]
    [InlineData("wolf", "shark", "shark")]
    [InlineData("shark", "boar", "shark")]
    [InlineData("shark", "bat", "shark bat")]
    [InlineData("shark", "alien", "")]
    [InlineData("alien", "bat", "alien")]
    [InlineData("alien", "alien", "alien alien")]
    [InlineData("fox", "squirrel", "fox squirrel")]
    [InlineData("rabbit", "squirrel", "rabbit squirrel")]
    [InlineData("rabbit", "boar", "boar")]
    public void Who_is_left_when_two_meet(string one, string other, string survivors)
    {
        using var game = Lane.Placing($"rabbit> tree {one}> lotus {other}<");

        int[] panels = game.Walk(limit: 1).Steps[0];

        Assert.Equal(survivors, string.Join(' ', new[] { one, other }.Where((_, index) => panels[index + 1] != -1)));
    }

    [Theory]
    // Two that swap places never meet.
    [InlineData("rabbit> fox< goal", "Clear: 1,0 2,1")]
    [InlineData("rabbit> goal fox<", "Caught: -1,1")]
    // The others still meet the right animals after one ahead of them in the file has died.
    [InlineData("squirrel> . wolf< tree rabbit> . . . fox<", "Caught: -1,1,5,7 -1,0,-1,6")]
    [InlineData("rabbit> nut goal", "Clear: 1 1 2")]
    [InlineData("rabbit> . nut fox<", "Caught: 1,2 -1,2")]
    [InlineData("squirrel> carrot carrot . rabbit> . . goal", "Clear: 1,5 1,6 2,7")]
    [InlineData("alien> carrot . rabbit> . goal", "Clear: 1,4 1,5")]
    [InlineData("goal carrot fox< rabbit<", "Clear: 1,2 0,1 1,0; carrots 1")]
    [InlineData("rabbit> ring pond sea goal", "Clear: 1 2 3 4")]
    [InlineData("goal pond ring bat< rabbit<", "Clear: 2,3 1,2 0,1 1,0")]
    [InlineData("rabbit> potion . . fox<", "Caught: 1,3 2,2 3,1 4,0 3,1 -1,2")]
    // A second potion adds nothing.
    [InlineData("rabbit> potion potion . . . fox<", "Caught: 1,5 2,4 3,3 4,2 5,1 6,0 5,1 4,2 -1,3")]
    [InlineData("rabbit> torch . . ice goal", "Clear: 1 2 3 4 5")]
    [InlineData("rabbit> torch . . . ice goal", "Endless: 1 2 3 4 3 2 1 0 1 2")]
    [InlineData("rabbit> torch . . torch . . ice goal", "Clear: 1 2 3 4 5 6 7 8")]
    // The torch sees the bat off, so the potion is still there for the fox.
    [InlineData("rabbit> potion torch . . goal bat< . fox<", "Clear: 1,5,7 2,4,6 3,3,5 4,2,4 5,1,3")]
    // Hiding does not spare the potion.
    [InlineData("rabbit> potion thicket . fox< . fox<", "Caught: 1,3,5 2,2,4 -1,1,3")]
    public void A_lane_is_walked_by_the_rules(string lane, string walk)
    {
        using var game = Lane.Placing(lane);

        Assert.Equal(walk, game.Walk(limit: 10).ToString());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_carrot_of_an_earlier_clear_is_a_shade_that_is_not_won_again()
    {
        using var game = new GameSetup()
            .WithSave(save => save.Clear((world, stage) => (world, stage._no) == (1, 1), carrots: 0b010))
            .Placing("1-1");
        var items = game.Controller()._itemManager;
        Assert.Equal([1, 0.5f, 1], items.getItems().Select(carrot => carrot.Require<SpriteRenderer>().Color.A));

        game.Walk();

        Assert.Equal([ItemManager.TakenNow, ItemManager.TakenBefore, ItemManager.TakenNow], items._gatherData);
    }
}
