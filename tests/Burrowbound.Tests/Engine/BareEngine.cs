/*
 * Gives engine tests a running game without the real one's scenes, either from nodes built in code
 * through BareEngine or from files written to a temporary folder through TempContent.
 */
namespace Burrowbound.Tests;

/// <summary>The engine with no game on it.</summary>
internal static class BareEngine
{
    public static GameDriver With(params Node[] roots)
    {
        var game = new GameDriver(launch: false);
        Run.Ui.DefaultFont = Run.Assets.Get<Font>("FontAsset_base");
        Run.Scenes.Declare("Bare", () => roots);
        Run.Scenes.Launch("Bare");
        // One frame has already passed when the caller gets the game, which counts in tests that
        // step to an exact moment.
        game.Step();
        return game;
    }

    public static Node Canvas(params Node[] children) => new Node("Canvas", children).With<Canvas>().Stretch();

    public static Node Box(string name, float width, float height, Color? color = null) =>
        new Node(name).Size(width, height).With<Image>(image => image.Color = color ?? Color.White);
}

/// <summary>A content folder of the given files, for one test.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent(params (string Name, string Text)[] files)
    {
        // Folder's initialiser has run before this body, so the directory already exists.
        foreach (var (name, text) in files)
            File.WriteAllText(Path.Combine(Folder, name), text);
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("burrowbound-content-").FullName;

    public GameDriver Start() => new(new GameSetup { Content = new ContentLibrary(Folder) }, launch: false);

    /// <summary>
    /// Declare this before the game it starts: using disposes in reverse order, so the folder goes
    /// only after the game has been disposed.
    /// </summary>
    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
