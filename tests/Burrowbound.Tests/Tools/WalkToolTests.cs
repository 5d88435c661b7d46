/*
 * Feeds WalkTool.Run a batch of JSON requests, a line apiece, and compares its answers in order.
 * Good and broken requests share one run, so a request that stopped the tool or lost its answer
 * would cut or shift the list. Messages go to a second writer and are checked apart from the
 * answers.
 */
using System.Text.Json;

namespace Burrowbound.Tests;

public class WalkToolTests
{
    private const string Invalid = """{"outcome":"invalid","steps":[],"carrots":[]}""";

    [Fact]
    public void Every_line_gets_its_answer_and_a_bad_one_spoils_no_other()
    {
        // The lane has five cells, 0 to 4. With nothing placed, rabbit and fox stand on 1 and 3
        // after one step, and on the next the rabbit is caught, shown as -1.
        var stage = Lane.Stage("rabbit> carrot . . fox<+goal");
        // One panel is in stock, so the request that places it on two cells is invalid.
        stage._setPanelData._list.Add(new() { _panelID = "0004", _num = 1 });
        string file = Path.Combine(Path.GetTempPath(), $"walk-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, Records.Write(stage));
        string Line(string rest) => $$"""{"stage": {{Records.Write(stage)}}, {{rest}}}""";
        // With the panel on cell 2 the rabbit reaches the goal on cell 4 at the fourth step, so a
        // limit of 3 gives endless and a limit of 4 gives clear.
        string Place(params int[] panels) =>
            $"\"place\": [{string.Join(',', panels.Select(no => $$"""{"_panelNo": {{no}}, "_panelID": "0004"}"""))}]";

        (string Line, string Answer)[] lines =
        [
            (Line(Place()), """{"outcome":"caught","steps":[[1,3],[-1,2]],"carrots":[1]}"""),
            ($$"""{"stage": {{JsonSerializer.Serialize(file)}}, {{Place()}}}""", """{"outcome":"caught","steps":[[1,3],[-1,2]],"carrots":[1]}"""),
            ($$"""{"stage": {{JsonSerializer.Serialize(file + ".gone")}}, {{Place()}}}""", Invalid),
            ("""{"stage": 7, "place": []}""", Invalid),
            ("not json", Invalid),
            ("", Invalid),
            ("null", Invalid),
            ("""{"place": []}""", Invalid),
            ("""{"stage": {"_stageSize": 3}, "place": []}""", Invalid),
            (Line(Place(1)), Invalid),
            (Line(Place(99)), Invalid),
            (Line(Place(2, 3)), Invalid),
            (Line("\"place\": [null]"), Invalid),
            (Line("""  "place": [{"_panelNo": 2, "_panelID": "0006"}]  """), Invalid),
            (Line(Place() + ", \"speed\": 0"), Invalid),
            (Line(Place() + ", \"fps\": 0"), Invalid),
            (Line(Place() + ", \"limit\": \"many\""), Invalid),
            (Line(Place(2) + ", \"limit\": 3"), """{"outcome":"endless","steps":[[1,3],[2,2],[3,1]],"carrots":[1]}"""),
            (Line(Place(2) + ", \"limit\": 4, \"speed\": 4, \"fps\": 7.5"),
                """{"outcome":"clear","steps":[[1,3],[2,2],[3,1],[4,0]],"carrots":[1]}"""),
            (Line(Place()).Replace("\"_zoom\":50", "\"_zoom\":0", StringComparison.Ordinal), Invalid),
            (Line(Place()).Replace("\"_zoom\":50", "\"_zoom\":-2147483648", StringComparison.Ordinal), Invalid),
        ];
        using StringWriter output = new(), complaints = new();

        WalkTool.Run(new StringReader(string.Join('\n', lines.Select(line => line.Line))), output, complaints);
        File.Delete(file);

        // TrimEnd drops the final line break, which would otherwise count as one more, empty
        // answer.
        Assert.Equal(lines.Select(line => line.Answer), output.ToString().TrimEnd().Split(output.NewLine));
        Assert.DoesNotContain("Exception", complaints.ToString());
        // The numbers count requests from 1, the blank one included, so a case put in before the
        // last two changes them.
        Assert.Contains("Line 20: _cameraData._zoom：0が", complaints.ToString());
        Assert.Contains("Line 21: _cameraData._zoom：-2147483648が", complaints.ToString());
    }
}
