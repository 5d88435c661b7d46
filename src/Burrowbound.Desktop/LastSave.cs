namespace Burrowbound.Desktop;

/// <summary>The last try to save, as the game ends, however it was asked to.</summary>
internal static class LastSave
{
    /// <summary>
    /// Tries once more whatever is not saved yet; whether the player's progress is in the save. If it is not, the log
    /// says that it is lost, and so does the standard error, where the log's errors always go too.
    /// </summary>
    public static bool Try(Runtime runtime)
    {
        runtime.MakeCurrent();
        if (!SaveRetry.progressStillUnsaved)
            return true;
        string save = runtime.Files.FullPath(SaveDataManager._fileName);
        runtime.Log.Error(SaveRetry.progressLeftOut
            ? $"Burrowbound ends without this run's progress: its save could not be opened at the start, so it was left as it was in {save}"
            : $"Burrowbound ends without its latest progress: it could not be saved in {save}, and is lost");
        return false;
    }
}
