using System.Collections.Frozen;

namespace Burrowbound.Game;

/// <summary>
/// The name typed for a stage file. The file is made to be copied into the content folder and read on any desktop, so a
/// name is held to what Windows takes even where this system would take more, and to what the game can find again.
/// </summary>
public static class ExportName
{
    public const string Extension = ".json";
    public const string Refused = "このファイル名は使えません\n";

    /// <summary>Names that Windows gives to devices, with or without an extension and in any case.</summary>
    private static readonly FrozenSet<string> Devices = new[] { "CON", "PRN", "AUX", "NUL", "CONIN$", "CONOUT$" }
        .Concat(new[] { "COM", "LPT" }.SelectMany(port => "0123456789¹²³".Select(digit => port + digit)))
        .ToFrozenSet(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The name as the editor takes it: a ".json" at the end is taken off, since the editor adds its own. None, with the
    /// reason to show, for a name that could lead out of the export folder or that some desktop or the game could not use.
    /// </summary>
    public static string? take(string typed, out string fault)
    {
        string name = typed;
        while (name.EndsWith(Extension, StringComparison.OrdinalIgnoreCase))
            name = name[..^Extension.Length];
        int windowsOnly = name.IndexOfAny(['<', '>', ':', '"', '|', '?', '*']);
        string device = name.Split('.')[0].TrimEnd();
        fault = name switch
        {
            _ when name.Any(char.IsControl) => "（改行やタブなどの制御文字が入っています）",
            _ when name.Trim() == "" => "（名前が空です）",
            _ when char.IsWhiteSpace(name[0]) || char.IsWhiteSpace(name[^1]) => "（名前の最初か最後に空白があります）",
            _ when name.IndexOfAny(['/', '\\']) >= 0 => "（フォルダの区切り「/」「\\」は使えません）",
            _ when windowsOnly >= 0 => $"（「{name[windowsOnly]}」はWindowsのファイル名に使えません）",
            _ when Devices.Contains(device) => $"（「{device}」はWindowsが機器に使う名前です）",
            // The game knows a content file by its name up to the first dot, so "3-16.old" would pass for 3-16, and
            // takes a name that begins with "_" for a source of other files, not a stage.
            _ when name.Contains('.', StringComparison.Ordinal) => "（「.」は使えません。ゲームは最初の「.」までを名前として読みます）",
            _ when name.StartsWith('_') => "（「_」で始まる名前のファイルはゲームが読みません）",
            _ => "",
        };
        if (fault == "")
            return name;
        fault = Refused + fault;
        return null;
    }
}
