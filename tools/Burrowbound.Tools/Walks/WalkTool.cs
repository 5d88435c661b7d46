/*
 * Answers each line of input with one line of output, in the same order, so a caller can match
 * them up. Run passes a line to Play, which checks the request, builds a new game for its stage,
 * places the panels and walks. Anything that stops a line is thrown as an exception, which Run
 * turns into an invalid result and a numbered complaint. No game outlives its line, so none is
 * reused by the next.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Placement = Burrowbound.Game.HintPanelManager.HintPanelInfo;

namespace Burrowbound.Tools;

/// <summary>Plays stages in the real play scene without drawing: one line of JSON in, one line out.</summary>
public static class WalkTool
{
    private const int FastestSpeed = 100;
    private const double LowestFps = 0.01, HighestFps = 10_000;

    /// <summary>
    /// Outcomes are written as words, such as "caught", not as numbers.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    /// <summary>Why a line is invalid goes to the complaints.</summary>
    public static int Run(TextReader input, TextWriter output, TextWriter complaints)
    {
        for (int number = 1; input.ReadLine() is { } line; number++)
        {
            WalkResult result;
            try
            {
                result = Play(line);
            }
            catch (Exception exception)
            {
                // One bad line must not cost a batch the answers to all the others.
                bool foreseen = exception is JsonException or InvalidDataException or IOException or UnauthorizedAccessException;
                // A foreseen fault needs only its message; anything else is written with its stack
                // trace.
                complaints.WriteLine($"Line {number}: {(foreseen ? exception.Message : exception)}");
                result = WalkResult.Invalid;
            }
            output.WriteLine(JsonSerializer.Serialize(result, Format));
            // Each answer goes out at once, for a caller that waits for it before sending the next
            // line.
            output.Flush();
        }
        return 0;
    }

    private static WalkResult Play(string line)
    {
        var request = JsonSerializer.Deserialize<Request>(line, Format);
        // FindFault must come first: it rejects a null request and a stage that is neither object
        // nor string, which StageText relies on. Whichever check fails leaves its reason in fault.
        if (FindFault(request) is { } fault || !StageValidator.tryRead(StageText(request!.Stage), out var stage, out fault))
            throw new InvalidDataException(fault);

        using var game = new GameSetup().WithSave().Placing(stage);
        // Panels go down in the order given, and the first one refused makes the whole line
        // invalid.
        foreach (var drop in (request.Place ?? []).Select(entry => Records.Read<Placement>(entry.GetRawText())))
        {
            if (!game.TryPut(drop._panelID, drop._panelNo))
                throw new InvalidDataException($"\"{drop._panelID}\" is out of stock, or cannot go on panel {drop._panelNo}.");
        }
        // The cast loses nothing, as FindFault lets only whole speeds through.
        return game.Walk(request.Limit, (int)request.Speed, request.Fps);
    }

    /// <summary>A stage is given whole, or as the path of its file.</summary>
    private static string StageText(JsonElement stage)
    {
        if (stage.ValueKind == JsonValueKind.Object)
            return stage.GetRawText();
        string path = stage.GetString()!;
        return File.Exists(path) ? File.ReadAllText(path) : throw new InvalidDataException($"There is no stage file \"{path}\".");
    }

    /// <summary>
    /// Returns null when all is well. The arms are tried from the top, and the first also catches a
    /// null request or a missing stage. A speed of 2.5 is in range but fails the whole-number test,
    /// so it falls to the last arm.
    /// </summary>
    private static string? FindFault(Request? request) => request switch
    {
        not { Stage.ValueKind: JsonValueKind.Object or JsonValueKind.String } => "There is no \"stage\".",
        { Limit: < 0 } => "\"limit\" must not be negative.",
        { Fps: < LowestFps or > HighestFps } => $"\"fps\" must be from {LowestFps} to {HighestFps}.",
        { Speed: >= 1 and <= FastestSpeed } when double.IsInteger(request.Speed) => null,
        _ => $"\"speed\" must be a whole number from 1 to {FastestSpeed}.",
    };

    /// <summary>
    /// Speed is a double so that 2.5 gets the message above instead of failing to parse. Left-out
    /// properties take the defaults here.
    /// </summary>
    private sealed record Request(
        JsonElement Stage, JsonElement[]? Place = null, int Limit = Walking.DefaultLimit, double Speed = 1, double Fps = 60);
}
