namespace Burrowbound.Game;

/// <summary>
/// What became of a record's latest change. Each record has one, and every message about saving reads it: the notices,
/// the quit question, the line that saving works again, and the last try as the game ends.
/// </summary>
public enum SaveState
{
    /// <summary>In its file, on disk.</summary>
    Saved,

    /// <summary>On its way to the disk; nothing has failed.</summary>
    Writing,

    /// <summary>Its write failed; it is tried again every few seconds, and when the game ends.</summary>
    Failing,

    /// <summary>Not written: the file could not be opened at the start, so this run leaves it as it is.</summary>
    LeftAlone,

    /// <summary>Not written: another copy of the game took the data folder, and nothing more is saved there.</summary>
    FolderLost,
}
