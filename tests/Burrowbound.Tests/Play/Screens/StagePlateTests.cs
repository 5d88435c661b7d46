namespace Burrowbound.Tests;

public class StagePlateTests
{
    [Fact]
    public void The_longest_stage_names_keep_their_size_and_stand_clear_of_the_rule()
    {
        using var game = new GameSetup().WithSave().Placing("7-10");
        var label = game.Find<StageNameUI>().Require<Label>();
        var rule = label.Owner.Parent!.Child("Rule").Rect!.OnScreen;
        float scale = label.Rect.OnScreen.Size.X / label.Rect.Size.X;
        Assert.Equal("7-10", label.Text);
        foreach (string name in (string[])["7-10", "EX-25"])
        {
            label.Text = name;
            float width = label.PreferredSize.X * scale, right = label.Rect.OnScreen.Center.X + width / 2;
            Assert.True(width <= label.Rect.OnScreen.Size.X && rule.Min.X - right >= 12,
                $"\"{name}\" is {width} wide and ends {rule.Min.X - right} before the rule");
        }
    }
}
