using System.Text.Json;
using System.Text.Json.Serialization;

namespace Burrowbound.Tools;

/// <summary>
/// Takes stage files through the stage editor's Import button, one line of JSON in and one out, and trial-plays each that
/// it takes up to the placing phase.
/// </summary>
public static class ImportTool
{
    private const string FileName = "import";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <param name="Trial">Whether the trial play reached the placing phase; none when the file was not taken.</param>
    /// <param name="Message">The editor's message field, or why the line could not be tried.</param>
    public sealed record Answer(bool Imported, bool? Trial = null, string? Message = null);

    /// <summary>What went wrong inside the game goes to the complaints.</summary>
    public static int Run(TextReader input, TextWriter output, TextWriter complaints)
    {
        string folder = Directory.CreateTempSubdirectory("burrowbound-import-").FullName;
        GameDriver? editor = null;
        try
        {
            for (int number = 1; input.ReadLine() is { } line; number++)
            {
                Answer answer;
                bool imported = false;
                try
                {
                    editor ??= new GameSetup().OpenEditor(folder);
                    answer = Import(editor, line, ref imported);
                }
                catch (Exception exception)
                {
                    bool foreseen = exception is JsonException or InvalidDataException;
                    complaints.WriteLine($"Line {number}: {(foreseen ? exception.Message : exception)}");
                    string message = foreseen ? exception.Message : $"{exception.GetType().Name}: {exception.Message}";
                    answer = imported ? new(true, false, message) : new(false, Message: message);

                    // A line that was never handed to the editor leaves it as it was; after anything else, whatever
                    // state it was left in, the next line starts from a fresh one.
                    if (!foreseen)
                    {
                        editor?.Dispose();
                        editor = null;
                    }
                }
                output.WriteLine(JsonSerializer.Serialize(answer, Format));
                output.Flush();
            }
        }
        finally
        {
            editor?.Dispose();
            Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    /// <param name="imported">Set once the editor has taken the file, so that a failure after it is told as the trial's.</param>
    private static Answer Import(GameDriver editor, string line, ref bool imported)
    {
        var stage = JsonSerializer.Deserialize<Request>(line, Format)?.Stage;
        string text = stage?.ValueKind switch
        {
            JsonValueKind.Object => stage.Value.GetRawText(),
            JsonValueKind.String when File.Exists(stage.Value.GetString()) => File.ReadAllText(stage.Value.GetString()!),
            JsonValueKind.String => throw new InvalidDataException($"There is no stage file \"{stage.Value.GetString()}\"."),
            _ => throw new InvalidDataException("There is no \"stage\"."),
        };

        // A file whose preset names no world keeps the editor's, so every line starts from the world of a fresh editor.
        editor.TypeInto("WorldNo", "1");
        editor.ImportText(FileName, text);
        string message = editor.Message();
        if (!message.StartsWith("読み込み成功", StringComparison.Ordinal))
            return new(false, Message: message);
        imported = true;
        if (!editor.TrialToPlacing())
            return new(true, false, editor.Message());
        editor.LeaveTrial();
        return new(true, true);
    }

    private sealed record Request(JsonElement? Stage);
}
