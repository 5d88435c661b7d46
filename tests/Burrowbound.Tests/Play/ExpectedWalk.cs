/*
 * Loads walks.jsonl, one JSON record per line, into a dictionary keyed by stage name; a repeated
 * name makes the loading fail.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Burrowbound.Tests;

/// <summary>How a campaign stage was designed to go by its hints, and with nothing placed.</summary>
internal sealed record ExpectedWalk(string Name, WalkOutcome Outcome, int[][] Steps, int[] Carrots, ExpectedWalk.Ending Empty)
{
    /// <summary>
    /// Static initializers run in textual order, so this has to stay above All, which reads with
    /// it.
    /// </summary>
    private static readonly JsonSerializerOptions Format =
        new(JsonSerializerDefaults.Web) { Converters = { new JsonStringEnumConverter() } };

    public static Dictionary<string, ExpectedWalk> All { get; } = File
        .ReadLines(Path.Combine(Repository.Root, "tests", "Burrowbound.Tests", "Play", "walks.jsonl"))
        .Select(line => JsonSerializer.Deserialize<ExpectedWalk>(line, Format)!)
        .ToDictionary(walk => walk.Name);

    /// <summary>
    /// Formatted by WalkResult itself, so that it can be compared directly with the text of a
    /// played walk.
    /// </summary>
    public string Solution => new WalkResult(Outcome, Steps, Carrots).ToString();

    public sealed record Ending(WalkOutcome Outcome, int StepCount);
}
