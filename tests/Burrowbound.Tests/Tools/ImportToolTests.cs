/*
 * Feeds ImportTool a batch of lines in a single run and compares its answers with the expected
 * ones, line by line. Sound stages stand first and last with refused lines between them, so a bad
 * line that upset the run would show in the answers after it.
 */
using System.Text.Json;

namespace Burrowbound.Tests;

public class ImportToolTests
{
    private const string Taken = """{"imported":true,"trial":true}""";

    [Fact]
    public void Every_line_is_imported_as_the_button_does_and_trial_played_if_taken_and_a_bad_one_spoils_no_other()
    {
        // Loads stage 1-2 afresh for each line, so one line's change does not carry over into the
        // next.
        string Line(Action<StageDataIO.StageDataBuffer> change)
        {
            var stage = Playing.StageFileOf("1-2");
            change(stage);
            return $$"""{"stage": {{Records.Write(stage)}}}""";
        }
        // A line may name a stage file instead of holding the stage; this path is sent as it is,
        // and with ".gone" added for a file that does not exist.
        string file = Path.Combine(Repository.ContentFolder, "stages", "st0001", "1-2.json");

        (string Line, string Answer)[] lines =
        [
            (Line(_ => { }), Taken),
            (Line(stage => stage._animalData._list.Add(null!)),
                """{"imported":false,"message":"読み込めないファイルです（エディタはそのままです）\n_animalData._list[1]：リストに空の要素があります"}"""),
            (Line(stage => stage._presetName = "World00"),
                """{"imported":true,"trial":false,"message":"設定しているワールドを0以上にしてください"}"""),
            (Line(stage => stage._stageSize = 31),
                """{"imported":false,"message":"読み込めないファイルです（エディタはそのままです）\n盤の大きさ31は1～30の範囲外です"}"""),
            ("not json", """{"imported":false,"message":"'not json' is an invalid JSON literal.…"""),
            ("""{"stage": 7}""", """{"imported":false,"message":"There is no \"stage\"."}"""),
            ($$"""{"stage": {{JsonSerializer.Serialize(file + ".gone")}}}""", $$"""{"imported":false,"message":"There is no stage file \"{{file}}.gone\"."}"""),
            ($$"""{"stage": {{JsonSerializer.Serialize(file)}}}""", Taken),
        ];
        using StringWriter output = new(), complaints = new();

        ImportTool.Run(new StringReader(string.Join('\n', lines.Select(line => line.Line))), output, complaints);

        // An answer that ends in "…" is given only as far as the reader's own words begin.
        string[] answers = output.ToString().TrimEnd().Split(output.NewLine);
        // Zip stops at the shorter list, so without this a missing answer would go unnoticed.
        Assert.Equal(lines.Length, answers.Length);
        foreach (var ((_, expected), answer) in lines.Zip(answers))
        {
            if (expected.EndsWith('…'))
                Assert.StartsWith(expected.TrimEnd('…'), answer);
            else
                Assert.Equal(expected, answer);
        }
        // Refusals belong in the answers; an exception's name among the complaints would mean that
        // one was not turned into a message.
        Assert.DoesNotContain("Exception", complaints.ToString());
    }
}
