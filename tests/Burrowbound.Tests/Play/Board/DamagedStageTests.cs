using System.Text.RegularExpressions;

namespace Burrowbound.Tests;

public partial class DamagedStageTests
{
    private const int Seed = 1229, DamagesOfEachStage = 3;

    /// <summary>A fault names the part of the file it lies in, as the check or the JSON reader spells it.</summary>
    [GeneratedRegex(@"_(stageSize|groundPanelData|animalData|itemData|setPanelData|cameraData|hintData)\b|Path: \$")]
    private static partial Regex NamesAPart();

    [Fact]
    public void Every_campaign_stage_damaged_in_many_ways_is_taken_whole_or_refused_by_name_in_the_editor_and_in_play()
    {
        var random = new Random(Seed);
        var files = Directory.GetFiles(Path.Combine(Repository.ContentFolder, "stages"), "*.json", SearchOption.AllDirectories).Order();
        var damaged = files.SelectMany(file => Enumerable.Range(0, DamagesOfEachStage)
            .Select(_ => (Path.GetFileNameWithoutExtension(file), StageDamage.damage(File.ReadAllText(file), random)))).ToList();
        using var editor = new GameSetup().OpenEditor(Directory.CreateTempSubdirectory("burrowbound-export-").FullName);
        using var player = new GameSetup().WithSave().Boot();
        int taken = 0;

        foreach (var (name, text) in damaged)
        {
            string before = editor.BoardState();
            editor.ImportText("damaged", text);
            string message = editor.Message();
            bool playable = StageValidator.tryRead(text, out var stage, out string fault);
            if (playable)
            {
                player.EnterStage(stage!);
                taken++;
            }
            else
            {
                Assert.True(NamesAPart().IsMatch(fault), $"{name}: {fault}\n{text}");
                Assert.StartsWith("読み込めないファイルです", message);
                Assert.Equal(before, editor.BoardState());
            }
            // The two agree, but that the editor holds smaller boards and says so first.
            bool editorSize = message.Contains("盤の大きさ", StringComparison.Ordinal);
            Assert.True(message.StartsWith("読み込み成功", StringComparison.Ordinal) == (playable && !editorSize), $"{name}: {message}\n{text}");
            Assert.True(playable || editorSize || message.Contains(fault, StringComparison.Ordinal), $"{name}: {message}\n{text}");
            Assert.Empty(editor.Errors.Concat(player.Errors));
        }

        // A seed that damaged nothing that matters, or everything, would prove little.
        Assert.InRange(taken, damaged.Count / 10, damaged.Count * 9 / 10);
    }
}
