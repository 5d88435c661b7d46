namespace Burrowbound.Game;

/// <summary>A path shown to the player, in lines that end after a folder's separator, so that no folder's name is cut in two.</summary>
public static class PathLines
{
    /// <summary>
    /// Each line takes the next folder while it still fits; a name longer than a line is left to the label to break. The
    /// root stays with the first folder.
    /// </summary>
    public static string wrapped(string path, Func<string, bool> fits)
    {
        var lines = new List<string> { "" };
        int root = Path.GetPathRoot(path)?.Length ?? 0;
        foreach (string part in separated(path))
        {
            if (lines[^1].Length > (lines.Count == 1 ? root : 0) && !fits(lines[^1] + part))
                lines.Add(part);
            else
                lines[^1] += part;
        }
        return string.Join('\n', lines);
    }

    // Each folder's name with the separator after it.
    private static IEnumerable<string> separated(string path)
    {
        int start = 0;
        for (int i = 0; i < path.Length; i++)
        {
            if (path[i] == Path.DirectorySeparatorChar || path[i] == Path.AltDirectorySeparatorChar)
            {
                yield return path[start..(i + 1)];
                start = i + 1;
            }
        }
        if (start < path.Length)
            yield return path[start..];
    }
}
