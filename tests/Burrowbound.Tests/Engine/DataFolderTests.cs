using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;

namespace Burrowbound.Tests;

public class DataFolderTests
{
    private readonly string _folder = Directory.CreateTempSubdirectory("burrowbound-folder-").FullName;

    private string At(string name) => Path.Combine(_folder, name);

    [Fact]
    public void A_held_folder_is_refused_to_a_second_holder_until_the_first_lets_go()
    {
        var first = FolderHold.Take(At("data"));
        using (var second = FolderHold.Take(At("data")))
            Assert.Equal((false, true, null), (first.HeldElsewhere, second.HeldElsewhere, second.Fault));

        first.Dispose();
        using var third = FolderHold.Take(At("data"));
        Assert.Equal((false, null), (third.HeldElsewhere, third.Fault));
        Assert.Equal([FolderHold.FileName], Directory.GetFileSystemEntries(At("data")).Select(Path.GetFileName));
    }

    public static TheoryData<string> Unholdable => ["a file in the folder's place", "a folder", "a link"];

    [Theory]
    [MemberData(nameof(Unholdable))]
    public void A_folder_that_cannot_be_held_is_played_on_unheld_and_what_stands_there_is_kept(string what)
    {
        string folder = At("data"), lockFile = Path.Combine(folder, FolderHold.FileName), elsewhere = At("mine.txt");
        File.WriteAllText(elsewhere, "mine");
        if (what == "a file in the folder's place")
            File.WriteAllText(folder, "mine");
        else if (what == "a folder")
            Directory.CreateDirectory(lockFile);
        else
            File.CreateSymbolicLink(Directory.CreateDirectory(folder).FullName + "/" + FolderHold.FileName, elsewhere);

        using var hold = FolderHold.Take(folder);
        Assert.False(hold.HeldElsewhere);
        Assert.NotNull(hold.Fault);
        using var again = FolderHold.Take(folder);
        Assert.False(again.HeldElsewhere);
        Assert.Equal("mine", File.ReadAllText(elsewhere));
    }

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
                File.CreateSymbolicLink(path, "/dev/null");
                break;
        }

        Assert.Equal(readThroughLinks, PlainFiles.ReadIfFile(path, throughLinks: true));
        Assert.Equal(what == "a file" ? "old" : null, PlainFiles.ReadIfFile(path, throughLinks: false));
        using (var writer = new StreamWriter(PlainFiles.CreateInPlaceOf(path)))
            writer.Write("new");

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("mine", File.ReadAllText(elsewhere));
        Assert.Equal(["Log.txt", "mine.txt"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_folder_where_a_file_is_written_anew_stays_and_the_failure_is_told()
    {
        string path = Directory.CreateDirectory(At("Log.txt")).FullName;
        File.WriteAllText(Path.Combine(path, "mine.txt"), "mine");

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
        string name = what == "a link that leads round" ? "SaveData.json" : new string('a', 5000);
        if (what == "a link that leads round")
            File.CreateSymbolicLink(At(name), name);

        foreach (var step in new Action[] { () => files.IsSpecial(name), () => files.ReadText(name), () => files.WriteText(name, "{}") })
        {
            var failure = Assert.IsAssignableFrom<IOException>(Record.Exception(step));
            Assert.Contains(reason, failure.Message, StringComparison.OrdinalIgnoreCase);
        }
        Assert.Equal(what == "a link that leads round" ? [name] : [], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
        if (what == "a link that leads round")
            Assert.Equal(name, new FileInfo(At(name)).LinkTarget);
    }
}
