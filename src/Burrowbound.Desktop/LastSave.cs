namespace Burrowbound.Desktop;

/// <summary>The last try to save, as the game ends, however it was asked to.</summary>
internal static class LastSave
{
    // A disk that has not finished by then is not waited for any longer: the game is asked to end.
    private static readonly TimeSpan WritesWaited = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Tries once more whatever failed to save, and waits a while for what is on its way to the disk; whether everything
    /// is saved. Each record that is not says in the log what is lost and why, as its state tells, and so does the
    /// standard error, where the log's errors always go too.
    /// </summary>
    public static bool Try(Runtime runtime)
    {
        runtime.MakeCurrent();
        var until = DateTime.UtcNow + WritesWaited;
        runtime.Writer.Drain(WritesWaited);
        SaveRetry.saveNow();
        var left = until - DateTime.UtcNow;
        runtime.Writer.Drain(left > TimeSpan.Zero ? left : TimeSpan.Zero);
        var unsaved = SaveRetry.unsaved.ToArray();
        if (unsaved.Any(record => record.state is SaveState.FolderLost))
        {
            runtime.Log.Error($"Burrowbound ends without what changed after another copy of the game took its data folder {runtime.Files.DataFolder}: "
                + "nothing more was saved there");
        }
        foreach (var record in unsaved)
        {
            string? why = record.state switch
            {
                SaveState.Failing => $"it could not be saved in {record.fullPath}, and is lost",
                SaveState.Writing => $"the disk was still writing {record.fullPath}, so it may be lost",
                SaveState.LeftAlone => $"{record.fullPath} could not be opened at the start, so it was left as it was",
                _ => null,
            };
            if (why is not null)
                runtime.Log.Error($"Burrowbound ends without {record.notices.lost}: {why}");
        }
        return unsaved.Length == 0;
    }
}
