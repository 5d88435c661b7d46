namespace Burrowbound.Tools;

/// <summary>The game ships with all of its sound, so the clips share a budget.</summary>
public sealed class SoundBudgetCheck : IContentCheck
{
    public const long Budget = 10_000_000;

    public IEnumerable<string> FindFaults(ContentLibrary content)
    {
        string sounds = Path.Combine(content.Folder, "sound");
        long total = Directory.Exists(sounds)
            ? Directory.EnumerateFiles(sounds, "*.ogg", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length)
            : 0;
        return total > Budget ? [$"sound: the clips take {total / 1e6:F2} MB, more than the {Budget / 1e6:F0} MB they may."] : [];
    }
}
