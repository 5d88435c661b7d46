/*
 * Plays each stage of the catalogue twice in one game, first with nothing placed and then, once
 * that walk is broken off, with its hints placed, and compares both walks with the record in
 * ExpectedWalk.
 */
namespace Burrowbound.Tests;

public class CampaignTests
{
    public static TheoryData<string> Stages =>
        [.. Saves.Catalogue._list.SelectMany(world => world._stageDatas.Select(stage => StageName.of(world._no, stage._no)))];

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_goes_as_designed_with_nothing_placed_and_its_hints_win_three_carrots(string stage)
    {
        var expected = ExpectedWalk.All[stage];
        using var game = new GameSetup().WithSave().Placing(stage);

        var empty = game.Walk();
        Assert.Equal(expected.Empty, new(empty.Outcome, empty.Steps.Count));

        var solved = game.BreakOffWalk().PlaceHints().Walk();
        Assert.Equal(expected.Solution, solved.ToString());
        // All three carrot bits must be set, and Single also fails if the stage was saved twice or
        // not at all.
        Assert.Equal(0b111, Assert.Single(game.SavedFile()._stagesSaveData, saved => saved._stageName == stage)._carrot);
        Assert.Empty(game.Errors);
    }
}
