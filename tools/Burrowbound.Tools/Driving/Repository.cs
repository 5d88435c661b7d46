namespace Burrowbound.Tools;

/// <summary>The working copy that the tools and tests were built in.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();
    public static string ContentFolder { get; } = Path.Combine(Root, "content");

    /// <summary>Shared by every game of the process, so that each file is read once.</summary>
    public static ContentLibrary Content { get; } = GameLauncher.openContent(ContentFolder);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Burrowbound.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("The tools run from a build inside the repository.");
    }
}
