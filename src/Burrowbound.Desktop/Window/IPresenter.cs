namespace Burrowbound.Desktop;

/// <summary>A way of getting the game's picture into the window.</summary>
internal interface IPresenter : IDisposable
{
    string Name { get; }

    void Present(Runtime runtime);
}
