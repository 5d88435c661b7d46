namespace Burrowbound.Desktop;

/// <summary>A way of getting the game's picture into the window.</summary>
internal interface IPresenter : IDisposable
{
    string Name { get; }

    /// <summary>The size of the picture it draws for a window of so many pixels.</summary>
    PixelSize Fit(PixelSize window);

    void Present(Runtime runtime);
}
