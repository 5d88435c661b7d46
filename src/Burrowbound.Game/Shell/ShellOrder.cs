namespace Burrowbound.Game;

/// <summary>The sorting orders of what lies over every scene's own canvases.</summary>
public static class ShellOrder
{
    public const int Banner = 19000;
    public const int Cover = 20000;

    /// <summary>A dialog that has to be read while the screen is covered.</summary>
    public const int Notice = 21000;

    /// <summary>Full-screen adverts and the consent forms.</summary>
    public const int Advert = 22000;

    public const int Belts = 30000;

    /// <summary>What became of a save, or that what the player does is not being saved: over everything but the quit question.</summary>
    public const int SaveNotice = 31000;

    public const int Quit = 32000;

    /// <summary>The line that tells that saving works again: over the quit question, whose warning it settles.</summary>
    public const int SavedAgain = 33000;
}
