namespace Burrowbound.Tools;

/// <summary>One kind of thing that can be wrong with the content folder.</summary>
public interface IContentCheck
{
    /// <summary>One line for each fault, starting with the file or key that has it.</summary>
    IEnumerable<string> FindFaults(ContentLibrary content);
}

/// <summary>Runs every check over the content folder.</summary>
public static class CheckTool
{
    private static readonly IContentCheck[] Checks =
    [
        new CatalogueCheck(),
        new StagesCheck(),
        new StagePlayCheck(),
        new AdvertsCheck(),
        new BackdropsCheck(),
        new StoriesCheck(),
        new TextsCheck(),
        new WordsCheck(),
        new UsesCheck(),
        new IntroductionsCheck(),
        new ManualCheck(),
        new SoundBudgetCheck(),
    ];

    /// <summary>Files that cannot be read are reported alone, so that the other checks can take reading for granted.</summary>
    public static string[] FindFaults(ContentLibrary content) =>
        new FilesCheck().FindFaults(content).ToArray() is [_, ..] unreadable
            ? unreadable
            : [.. Checks.SelectMany(check => check.FindFaults(content)).Distinct()];

    internal static int Run(ContentLibrary content)
    {
        string[] faults = FindFaults(content);
        foreach (string fault in faults)
            Console.Error.WriteLine(fault);
        Console.WriteLine(faults.Length == 0 ? "The content is sound." : $"Faults found: {faults.Length}.");
        return faults.Length == 0 ? 0 : 1;
    }
}
