/*
 * Checks that the log carries on when its folder, its lock or its own file name is lost or
 * blocked, and that what it cannot log goes to the standard error. Where a FolderHold is passed in
 * as well, the log can take the folder anew before it writes. Each test breaks something on the
 * disk, writes and flushes inside ToldOnTheStandardError, then compares the captured text with
 * Log.txt.
 */
using Burrowbound.Desktop;

namespace Burrowbound.Tests;

public class LogFileTests
{
    /// <summary>
    /// xunit makes a new instance for each case, so each has a parent folder of its own. The data
    /// folder itself is not made here, which lets a test put something else at its path first.
    /// </summary>
    private readonly string _folder = Path.Combine(Directory.CreateTempSubdirectory("burrowbound-log-").FullName, "data");

    private string LogText => File.ReadAllText(Path.Combine(_folder, "Log.txt"));

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_log_follows_a_folder_made_anew_into_it_and_stops_at_one_that_another_copy_took(bool onlyTheLock, bool takenMeanwhile)
    {
        using var hold = FolderHold.Take(_folder);
        using var log = new LogFile(_folder, hold);
        log.Write(new(LogLevel.Info, "before"));
        log.Flush();
        if (onlyTheLock)
            File.Delete(Path.Combine(_folder, FolderHold.FileName));
        else
            Directory.Delete(_folder, recursive: true);
        // The second hold gets in between the deletion and the next write, so the log finds the
        // folder in other hands. A null here is simply not disposed.
        using var other = takenMeanwhile ? FolderHold.Take(_folder) : null;

        string told = ToldOnTheStandardError(() =>
        {
            log.Write(new(LogLevel.Warning, "after"));
            log.Flush();
        });
        if (takenMeanwhile)
        {
            // The other hold's lock is the lone entry: no Log.txt was made in a folder that the
            // log had lost.
            Assert.Equal([FolderHold.FileName], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
            Assert.Contains($"Another copy of Burrowbound took the data folder {_folder}", told);
            Assert.Contains("Warning: after", told);
            return;
        }
        Assert.DoesNotContain("after", told);
        // Deleting just the lock leaves the line "before" in the log, while deleting the folder
        // takes it away.
        Assert.Equal(onlyTheLock, LogText.Contains("before"));
        Assert.Matches($"Warning: The data folder {_folder}, or its Running.lock, was gone.*\n.*Warning: after\n$", LogText);
    }

    [Fact]
    public void A_log_that_could_not_be_written_names_its_file_and_takes_up_again_once_it_can()
    {
        string path = Path.Combine(Directory.CreateDirectory(_folder).FullName, "Log.txt");
        // A folder at the log's own path blocks the writing until it is deleted below, with the
        // same log still open.
        Directory.CreateDirectory(path);
        string told = ToldOnTheStandardError(() =>
        {
            using var log = new LogFile(_folder);
            log.Write(new(LogLevel.Warning, "lost"));
            log.Write(new(LogLevel.Info, "lost too"));
            log.Flush();
            Directory.Delete(path);
            log.Write(new(LogLevel.Warning, "kept"));
            log.Flush();
        });

        // Two lines were lost, yet the complaint comes once; their count stands in the log, ahead
        // of the first line kept.
        Assert.Single(told.Split('\n'), line => line.Contains($"cannot write its log in its data folder {_folder} ("));
        Assert.Contains($"{path} is a folder", told);
        Assert.DoesNotContain("Log.txt.tmp", told);
        Assert.Contains("Warning: lost", told);
        Assert.Contains("writes its log " + path + " again", told);
        Assert.DoesNotContain("kept", told);
        Assert.Matches("Warning: 2 lines of the log could not be written before this\n.*Warning: kept\n$", LogText);
    }

    [Fact]
    public void A_folder_at_the_temporary_name_does_not_stop_the_log()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "Log.txt.tmp"));
        string told = ToldOnTheStandardError(() =>
        {
            using var log = new LogFile(_folder);
            log.Write(new(LogLevel.Warning, "kept"));
            log.Flush();
        });
        Assert.Equal("", told);
        Assert.Matches("Warning: kept\n$", LogText);
        Assert.True(Directory.Exists(Path.Combine(_folder, "Log.txt.tmp")));
    }

    [Fact]
    public void A_folder_first_held_after_the_start_is_said_to_be_held_now_not_held_again()
    {
        File.WriteAllText(_folder, "in the way");
        using var hold = FolderHold.Take(_folder);
        using var log = new LogFile(_folder, hold);
        // The way is cleared only once the hold and the log exist, so the taking during the write
        // is the first to succeed and Takings is 1.
        File.Delete(_folder);
        ToldOnTheStandardError(() =>
        {
            log.Write(new(LogLevel.Info, "first"));
            log.Flush();
        });
        Assert.Equal(1, hold.Takings);
        Assert.Matches($"Warning: The data folder {_folder} is held now\n.*Info: first\n$", LogText);
    }

    // The standard error is the process's: the tests of this class run one at a time, and what others may write there
    // meanwhile is no line of theirs.
    private static string ToldOnTheStandardError(Action write)
    {
        var before = Console.Error;
        var told = new StringWriter();
        Console.SetError(told);
        try
        {
            write();
        }
        finally
        {
            // Put back even when the action throws, or later tests would go on writing into this
            // writer.
            Console.SetError(before);
        }
        return told.ToString();
    }
}
