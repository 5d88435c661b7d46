/*
 * Measures on screen, in pixels, whether long stage names keep their distance from the rule to the
 * right of the label.
 */
namespace Burrowbound.Tests;

public class StagePlateTests
{
    [Fact]
    public void The_longest_stage_names_stand_clear_of_the_rule_and_two_digits_keep_their_size()
    {
        using var game = new GameSetup().WithSave().Placing("7-10");
        var label = game.Find<StageNameUI>().Require<Label>();
        var rule = label.Owner.Parent!.Child("Rule").Rect!.OnScreen;
        // Screen pixels per unit of the label, needed because PreferredSize is in the label's own
        // units.
        float scale = label.Rect.OnScreen.Size.X / label.Rect.Size.X;
        Assert.Equal("7-10", label.Text);
        // An extra world's name may shrink a little to fit.
        foreach (var (name, keepsSize) in (ReadOnlySpan<(string, bool)>)[("7-10", true), ("EX-25", false)])
        {
            label.Text = name;
            // Text wider than the label is shrunk to the label's width. As it is centred, its
            // right edge lies half the shown width from the centre: 100 wide around 200 ends at
            // 250.
            float width = label.PreferredSize.X * scale, shown = MathF.Min(width, label.Rect.OnScreen.Size.X);
            float right = label.Rect.OnScreen.Center.X + shown / 2;
            Assert.True((!keepsSize || width == shown) && rule.Min.X - right >= 12,
                $"\"{name}\" is {width} wide and ends {rule.Min.X - right} before the rule");
        }
    }
}
