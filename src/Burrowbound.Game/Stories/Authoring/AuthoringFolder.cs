using System.Text.RegularExpressions;

namespace Burrowbound.Game;

/// <summary>Where the story tools write: "stories" in the export folder, laid out as the content folder is.</summary>
public static partial class AuthoringFolder
{
    [GeneratedRegex("^[A-Za-z0-9_-]+$")]
    private static partial Regex PlainName { get; }

    public static string storyFolder => Path.Combine(Run.Services.Get<LaunchOptions>().ExportFolder, "stories");

    /// <summary>A name that stays in the folder: no separators, no "..", nothing empty.</summary>
    public static bool isPlainName(string name) => PlainName.IsMatch(name);

    public static string pathOf(string name) => Path.Combine(storyFolder, name + ".json");

    /// <summary>False, with the reason in the log, when the file could not be written.</summary>
    public static bool write(string name, string text) => isPlainName(name) && text != "" && writeFile(pathOf(name), text);

    /// <summary>Runs a step of a tool, and notes the first warning that it logs: the reason to show in the tool's panel.</summary>
    public static bool noting(Func<bool> step, out string? reason)
    {
        string? first = null;
        void note(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Warning)
                first ??= entry.Message;
        }

        Run.Log.Written += note;
        try
        {
            return step();
        }
        finally
        {
            Run.Log.Written -= note;
            reason = first;
        }
    }

    /// <inheritdoc cref="write"/>
    public static bool writeFile(string path, string text)
    {
        try
        {
            Run.Files.WriteText(path, text + "\n");
            return true;
        }
        catch (Exception exception) when (FileStorage.IsFailure(exception))
        {
            Run.Log.Error($"{path}に書き込めませんでした：{exception.Message}");
            return false;
        }
    }
}
