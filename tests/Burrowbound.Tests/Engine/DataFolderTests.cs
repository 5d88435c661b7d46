/*
 * Checks how a copy of the game holds its data folder against other copies, and how files are
 * written where something else may stand. The FolderHold tests take a hold, disturb the folder or
 * its lock, and let further holds probe who owns it, so the order of taking and disposing matters.
 * The PlainFiles and FileStorage tests put links, pipes, sockets, devices or folders at a path and
 * check both the outcome and what is left on disk.
 */
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;

namespace Burrowbound.Tests;

public class DataFolderTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share this folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("burrowbound-folder-").FullName;

    private string At(string name) => Path.Combine(_folder, name);

    [Fact]
    public void A_held_folder_is_refused_to_a_second_holder_until_the_first_lets_go()
    {
        var first = FolderHold.Take(At("data"));
        // Being refused is an answer and not an error, so HeldElsewhere is set while Fault stays
        // null.
        using (var second = FolderHold.Take(At("data")))
            Assert.Equal((false, true, null), (first.HeldElsewhere, second.HeldElsewhere, second.Fault));

        first.Dispose();
        using var third = FolderHold.Take(At("data"));
        Assert.Equal((false, null), (third.HeldElsewhere, third.Fault));
        // Only the lock file is there, so neither the refused hold nor the released one left
        // anything else behind.
        Assert.Equal([FolderHold.FileName], Directory.GetFileSystemEntries(At("data")).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("the lock file deleted", false)]
    [InlineData("the folder deleted", false)]
    [InlineData("the folder deleted", true)]
    [InlineData("the folder renamed", false)]
    [InlineData("the folder renamed", true)]
    public void A_folder_whose_lock_went_is_held_again_unless_another_copy_took_it_meanwhile(string change, bool takenMeanwhile)
    {
        string folder = At("data"), save = Path.Combine(folder, "SaveData.json");
        using var hold = FolderHold.Take(folder);
        // "nothing" matches no case and serves as the control, where the hold must simply stand.
        switch (change)
        {
            case "the lock file deleted":
                File.Delete(Path.Combine(folder, FolderHold.FileName));
                break;
            case "the folder deleted":
                Directory.Delete(folder, recursive: true);
                break;
            case "the folder renamed":
                Directory.Move(folder, At("data.old"));
                break;
        }
        // The other copy has to take the folder before hold.Keep is called; the other way round,
        // the first hold would win the folder back.
        using var other = takenMeanwhile ? FolderHold.Take(folder) : null;
        Assert.False(other?.HeldElsewhere ?? false);

        Assert.Equal(!takenMeanwhile, hold.Keep());
        // Take counts as the first taking. Winning the folder back makes it 2, while an
        // undisturbed hold and a lost one both stay at 1.
        Assert.Equal((takenMeanwhile, change == "nothing" || takenMeanwhile ? 1 : 2), (hold.IsLost, hold.Takings));
        // Allow is asked about a save inside the folder and throws only if the hold was lost;
        // otherwise refused is null.
        var refused = Record.Exception(() => hold.Allow(save));
        Assert.Equal(takenMeanwhile, refused is FolderTakenException);
        // The refusal must count as a storage failure; where nothing was refused, a plain
        // IOException is passed instead.
        Assert.True(FileStorage.IsFailure(refused ?? new IOException()));
        // A path outside the held folder must be let through even after the hold is lost; an
        // exception here would fail the test.
        hold.Allow(At("elsewhere.txt"));
        Assert.True(other?.Keep() ?? true);

        // Whoever holds it now holds it against a newcomer, and the old folder's lock is let go.
        using (var newcomer = FolderHold.Take(folder))
            Assert.True(newcomer.HeldElsewhere);
        // The renamed folder took the first lock file with it, so this take succeeds only if the
        // hold let go of that lock.
        if (change == "the folder renamed")
        {
            using var old = FolderHold.Take(At("data.old"));
            Assert.False(old.HeldElsewhere);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_folder_that_could_not_be_held_at_the_start_is_held_once_it_can_be_unless_another_copy_took_it_first(bool takenMeanwhile)
    {
        string folder = At("data"), save = Path.Combine(folder, "SaveData.json");
        // A plain file at the folder's path means that the folder can be neither made nor held.
        File.WriteAllText(folder, "in the way");
        using var hold = FolderHold.Take(folder);
        Assert.NotNull(hold.Fault);
        // Keep answers true with nothing held, as no other copy has taken the folder; the zero
        // shows that this is not counted as a taking.
        Assert.Equal((true, 0), (hold.Keep(), hold.Takings));
        File.Delete(folder);
        using var other = takenMeanwhile ? FolderHold.Take(folder) : null;

        Assert.Equal(!takenMeanwhile, hold.Keep());
        // The first success counts as taking 1 and clears the fault; if the other copy came first,
        // the count stays 0 and the fault remains.
        Assert.Equal((takenMeanwhile, takenMeanwhile ? 0 : 1), (hold.IsLost, hold.Takings));
        Assert.Equal(takenMeanwhile, Record.Exception(() => hold.Allow(save)) is FolderTakenException);
        Assert.Equal(takenMeanwhile, hold.Fault is not null);
        // In both cases somebody holds the folder by now, so a newcomer must be refused.
        using var newcomer = FolderHold.Take(folder);
        Assert.True(newcomer.HeldElsewhere);
    }

    [Fact]
    public void A_lock_file_that_may_only_be_read_still_keeps_a_second_copy_out()
    {
        string folder = Directory.CreateDirectory(At("data")).FullName, lockFile = Path.Combine(folder, FolderHold.FileName);
        File.WriteAllText(lockFile, "");
        File.SetAttributes(lockFile, FileAttributes.ReadOnly);

        // Both takes run under WithoutOverriding, so that the read-only mark counts even for a
        // privileged user; the failed OpenWrite below proves that it does.
        var (first, second) = Permissions.WithoutOverriding(() => (FolderHold.Take(folder), FolderHold.Take(folder)));
        using (first)
        using (second)
        {
            Assert.Equal((false, null, true), (first.HeldElsewhere, first.Fault, second.HeldElsewhere));
            Assert.Throws<UnauthorizedAccessException>(() => Permissions.WithoutOverriding(() => File.OpenWrite(lockFile)));
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_held_is_played_on_unheld_and_what_stands_there_is_kept()
    {
        string folder = At("data");
        File.WriteAllText(folder, "mine");

        using var hold = FolderHold.Take(folder);
        Assert.Equal((false, 0), (hold.HeldElsewhere, hold.Takings));
        Assert.NotNull(hold.Fault);
        // A folder that cannot be held must not be mistaken for one held by another copy, even
        // with the first hold still undisposed.
        using var again = FolderHold.Take(folder);
        Assert.False(again.HeldElsewhere);
        Assert.Equal("mine", File.ReadAllText(folder));
    }

    public static TheoryData<string> AtTheLocksName => ["a folder", "a link", "nothing, as it was deleted"];

    [Theory]
    [MemberData(nameof(AtTheLocksName))]
    public void Whatever_stands_at_the_locks_name_a_second_copy_is_kept_out_and_it_is_left_as_it_is(string what)
    {
        string folder = Directory.CreateDirectory(At("data")).FullName, lockFile = Path.Combine(folder, FolderHold.FileName);
        string elsewhere = At("mine.txt");
        File.WriteAllText(elsewhere, "mine");
        // The entry inside would show up as missing if the folder were removed or replaced.
        if (what == "a folder")
            Directory.CreateDirectory(Path.Combine(lockFile, "inside"));
        else if (what == "a link")
            File.CreateSymbolicLink(lockFile, elsewhere);

        var first = FolderHold.Take(folder);
        // Deleted only after the first take, so the second copy must be refused although there is
        // no lock file left to find.
        if (what == "nothing, as it was deleted")
            File.Delete(lockFile);
        using (var second = FolderHold.Take(folder))
            Assert.Equal((false, null, true), (first.HeldElsewhere, first.Fault, second.HeldElsewhere));

        // A lock file deleted is made anew; what else stood there is not tried again and again.
        bool deleted = what == "nothing, as it was deleted";
        // Only the deleted lock leads to a second taking. With a folder or a link at the name,
        // Keep answers true and the count stays at 1.
        Assert.Equal((true, deleted ? 2 : 1), (first.Keep(), first.Takings));
        Assert.Equal(deleted, FileIdentity.IsPlainFile(lockFile));
        first.Dispose();

        using var third = FolderHold.Take(folder);
        Assert.Equal((false, null), (third.HeldElsewhere, third.Fault));
        Assert.Equal("mine", File.ReadAllText(elsewhere));
        Assert.Equal(what == "a folder" ? ["inside"] : [], Directory.Exists(lockFile) ? Directory.GetFileSystemEntries(lockFile).Select(Path.GetFileName) : []);
        Assert.Equal(what == "a link", new FileInfo(lockFile).LinkTarget is not null);
    }

    /// <summary>
    /// Opening a pipe with nobody at its other end waits, so a mistake here would hang and not
    /// fail. The second value is what a read that follows links should give: the text of a plain
    /// file, or null for anything else.
    /// </summary>
    [Theory(Timeout = Blocking.Timeout)]
    [SuppressMessage("xUnit", "xUnit1069", Justification = Blocking.Justification)]
    [InlineData("nothing", null)]
    [InlineData("a file", "old")]
    [InlineData("a link to a file elsewhere", "mine")]
    [InlineData("a pipe", null)]
    [InlineData("a socket", null)]
    [InlineData("a link to a device", null)]
    public void A_file_written_anew_takes_the_place_of_what_stood_there_without_waiting_or_writing_through_it(
        string what, string? readThroughLinks)
    {
        string path = At("Log.txt"), elsewhere = At("mine.txt");
        File.WriteAllText(elsewhere, "mine");
        // Kept in a variable of the whole test, so that the socket stays bound while its path is
        // read and replaced.
        using var socket = what == "a socket" ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) : null;
        switch (what)
        {
            case "a file":
                File.WriteAllText(path, "old");
                break;
            case "a link to a file elsewhere":
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case "a pipe":
                Process.Start("mkfifo", path).WaitForExit();
                break;
            case "a socket":
                socket!.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case "a link to a device":
                File.CreateSymbolicLink(path, Blocking.Device("null"));
                break;
        }

        Assert.Equal(readThroughLinks, PlainFiles.ReadIfFile(path, throughLinks: true));
        // The two reads differ only for the link to a file: followed it gives "mine", not followed
        // it gives null.
        Assert.Equal(what == "a file" ? "old" : null, PlainFiles.ReadIfFile(path, throughLinks: false));
        using (var writer = new StreamWriter(PlainFiles.CreateInPlaceOf(path)))
            writer.Write("new");

        Assert.Equal("new", File.ReadAllText(path));
        // The link itself must be gone and its target still say "mine"; writing through the link
        // would fail both checks.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("mine", File.ReadAllText(elsewhere));
        // Checked after the writer is disposed, when no temporary file may be left beside the two
        // expected ones.
        Assert.Equal(["Log.txt", "mine.txt"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_folder_where_a_file_is_written_anew_stays_and_the_failure_is_told()
    {
        string path = Directory.CreateDirectory(At("Log.txt")).FullName;
        File.WriteAllText(Path.Combine(path, "mine.txt"), "mine");

        // The folder has a file in it, so putting a new file in its place would lose that file;
        // the call must fail and leave no temporary file.
        Assert.True(FileStorage.IsFailure(Record.Exception(() => PlainFiles.CreateInPlaceOf(path))!));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(path, "mine.txt")));
        Assert.Equal(["Log.txt"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("a name longer than the system takes", "too long")]
    [InlineData("a link that leads round", "symbolic links")]
    public void What_the_system_cannot_say_the_kind_of_is_refused_with_the_reason_and_never_taken_for_a_plain_file(
        string what, string reason)
    {
        var files = new FileStorage(_folder);
        // A link whose target is its own name never resolves, and 5000 characters are more than a
        // file name may have.
        string name = what == "a link that leads round" ? "SaveData.json" : new string('a', 5000);
        if (what == "a link that leads round")
            File.CreateSymbolicLink(At(name), name);

        // The question, the read and the write must each fail with the system's reason, so that an
        // unknown entry is neither read as missing nor overwritten.
        foreach (var step in new Action[] { () => files.IsSpecial(name), () => files.ReadText(name), () => files.WriteText(name, "{}") })
        {
            var failure = Assert.IsAssignableFrom<IOException>(Record.Exception(step));
            Assert.Contains(reason, failure.Message, StringComparison.OrdinalIgnoreCase);
        }
        Assert.Equal(what == "a link that leads round" ? [name] : [], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
        if (what == "a link that leads round")
            Assert.Equal(name, new FileInfo(At(name)).LinkTarget);
    }

    /// <summary>
    /// The limit covers old and new text together. With 9, the 4 new characters leave 5 for the
    /// old, "\ntwo\n", which is cut to the line start: "two\n". With 8, the 4 left are exactly that
    /// line. In the last case 2 are left, "ne", and with no line break in them they are kept as
    /// they are.
    /// </summary>
    [Theory]
    [InlineData("", "new\n", 100, "new\n")]
    [InlineData("one\ntwo\n", "new\n", 100, "one\ntwo\nnew\n")]
    [InlineData("one\ntwo\n", "new\n", 9, "two\nnew\n")]
    [InlineData("one\ntwo\n", "new\n", 8, "two\nnew\n")]
    [InlineData("a very long first line\ntwo\n", "new\n", 12, "two\nnew\n")]
    [InlineData("one", "new", 5, "nenew")]
    public void Text_added_in_place_keeps_the_newest_part_of_the_old_file_from_the_start_of_a_line(
        string old, string added, int atMost, string expected)
    {
        string path = At("Crash.txt");
        // An empty old text means no file at all, so this case covers adding to a file that does
        // not exist yet.
        if (old != "")
            File.WriteAllText(path, old);
        PlainFiles.AppendInPlaceOf(path, added, atMost);
        Assert.Equal(expected, File.ReadAllText(path));
        Assert.Equal(["Crash.txt"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Text_added_in_place_leaves_the_old_file_whole_when_the_new_one_cannot_be_made()
    {
        string path = At("Crash.txt");
        // Read back at the end: the old file may be replaced only once the new one exists, so a
        // failure to make it must cost nothing.
        File.WriteAllText(path, "earlier\n");

        // A folder at one temporary name is passed over for the next; with folders at all of them, no new file is made.
        foreach (string number in new[] { "", "1", "2", "3" })
            Directory.CreateDirectory(path + ".tmp" + number);

        Assert.True(FileStorage.IsFailure(Record.Exception(() => PlainFiles.AppendInPlaceOf(path, "new\n", 100))!));
        Assert.Equal("earlier\n", File.ReadAllText(path));
    }
}
