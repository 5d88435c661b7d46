using System.Text;

namespace Burrowbound.Engine;

/// <summary>
/// Whole text files. A relative path counts from the data folder. Failures are thrown as the file system reports them
/// (see <see cref="IsFailure"/>); the single steps are virtual so that a test can make any of them fail. A pipe, socket
/// or device, or a link to one, is never opened: it is refused as a file that cannot be opened. A file that is a link
/// is written through to the file it leads to, which stays where it is.
/// </summary>
public class FileStorage(string dataFolder)
{
    // Beyond these, a write gives up rather than look further for a free temporary name.
    private const int TemporaryNames = 4;

    // As many as the system itself follows before it gives up.
    private const int LinksFollowed = 40;

    public string DataFolder { get; } = Path.GetFullPath(dataFolder);

    /// <summary>The hold on the data folder, asked before every change in it; none where nothing guards the folder.</summary>
    public FolderHold? Hold { get; init; }

    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public string FullPath(string path) => Path.Combine(DataFolder, path);

    /// <summary>Whether the path is the folder or lies inside it; a name that only starts with two dots is inside.</summary>
    public static bool IsWithin(string folder, string path)
    {
        string relative = Path.GetRelativePath(folder, Path.GetFullPath(path));
        return relative != ".." && !relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            && !Path.IsPathRooted(relative);
    }

    public bool Exists(string path) => File.Exists(FullPath(path));

    public bool FolderExists(string path) => Directory.Exists(FullPath(path));

    public long SizeOf(string path) => new FileInfo(FullPath(path)).Length;

    /// <summary>
    /// Whether what stands there, once links are followed, is neither a plain file nor a folder: opening a pipe waits
    /// for a writer that may never come, and reading a device may never end.
    /// </summary>
    public bool IsSpecial(string path) => SpecialFiles.IsSpecial(FullPath(path));

    public virtual string ReadText(string path) => SpecialFiles.ReadText(FullPath(path))!;

    /// <summary>
    /// Where a file that is a link, or a chain of them, leads, even if nothing is there or its folder is gone; the path
    /// itself for anything else. A chain that goes round gives its last link, which then fails as it is opened.
    /// </summary>
    public string Resolve(string path)
    {
        string at = FullPath(path);
        try
        {
            for (int hop = 0; hop < LinksFollowed && new FileInfo(at).LinkTarget is { } next; hop++)
                at = Path.GetFullPath(next, Path.GetDirectoryName(at)!);
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            // What cannot be followed further fails as it is opened.
        }
        return at == FullPath(path) ? path : at;
    }

    /// <summary>
    /// Replaces the file in one step, so that it is always whole, keeping the old one as the backup if one is named. A
    /// folder, a link that leads nowhere, or anything else but a file where the backup belongs is left alone, and the file is then replaced without
    /// one; a pipe, socket or device where the file itself belongs is not replaced. A link is written through: the new file
    /// is made beside the one it leads to and swapped in there. Folders are made only in the data folder: one missing
    /// elsewhere, as that of a drive that is not there, fails the write.
    /// </summary>
    public void WriteText(string path, string text, string? backupPath = null)
    {
        Hold?.Allow(FullPath(path));
        path = Resolve(path);
        RefuseSpecial(path);
        string folder = Path.GetDirectoryName(FullPath(path))!;
        if (IsWithin(DataFolder, folder))
            CreateFolder(folder);
        string temporary = FreeTemporary(path);
        try
        {
            WriteAndFlush(temporary, text);
            if (backupPath is not null && Exists(path) && MayHoldBackup(backupPath))
                KeepBackup(path, backupPath);
            Move(temporary, path);
        }
        finally
        {
            DeleteLeftover(temporary);
        }
    }

    public virtual void CreateFolder(string path) => Directory.CreateDirectory(FullPath(path));

    public virtual void Move(string from, string to)
    {
        Hold?.Allow(FullPath(to));
        File.Move(FullPath(from), FullPath(to), overwrite: true);
    }

    public void Delete(string path)
    {
        Hold?.Allow(FullPath(path));
        File.Delete(FullPath(path));
    }

    protected virtual void Copy(string from, string to) => File.Copy(FullPath(from), FullPath(to), overwrite: true);

    /// <summary>Puts what the system holds of a file written earlier on the disk.</summary>
    protected virtual void Flush(string path)
    {
        using var stream = new FileStream(FullPath(path), FileMode.Open, FileAccess.Write);
        stream.Flush(flushToDisk: true);
    }

    protected virtual void WriteAndFlush(string path, string text)
    {
        using var stream = new FileStream(FullPath(path), FileMode.Create, FileAccess.Write);
        stream.Write(Encoding.UTF8.GetBytes(text));
        stream.Flush(flushToDisk: true);
    }

    private void RefuseSpecial(string path)
    {
        if (IsSpecial(path))
            throw new IOException($"{FullPath(path)} is a pipe, socket or device, not a file, so it is not opened.");
    }

    // Nothing, or a file, if need be through links; anything else, such as a folder, a pipe or a link that leads nowhere
    // or round in a loop, is left alone.
    private bool MayHoldBackup(string backupPath)
    {
        try
        {
            return Exists(backupPath) ? !IsSpecial(backupPath) : !FolderExists(backupPath) && !Path.Exists(FullPath(backupPath))
                && new FileInfo(FullPath(backupPath)).LinkTarget is null;
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            return false;
        }
    }

    // Copied, not moved: there must be no moment without the file itself. Flushed before it takes the backup's place, as
    // the file is, so that a power cut leaves a whole backup or the old one.
    private void KeepBackup(string path, string backupPath)
    {
        string temporary = FreeTemporary(backupPath);
        try
        {
            Copy(path, temporary);
            Flush(temporary);
            Move(temporary, backupPath);
        }
        finally
        {
            DeleteLeftover(temporary);
        }
    }

    /// <summary>
    /// The usual temporary name, unless something that is not a file of ours stands there. A file left by a write that
    /// was cut short is removed first, even one that can no longer be written; a folder is somebody's, and kept.
    /// </summary>
    private string FreeTemporary(string path)
    {
        for (int number = 0; number < TemporaryNames; number++)
        {
            string temporary = path + ".tmp" + (number == 0 ? "" : $"{number}");
            if (!FolderExists(temporary) && DeleteLeftover(temporary))
                return temporary;
        }
        throw new IOException($"No temporary file can be made beside {FullPath(path)}: its names are taken.");
    }

    /// <summary>Whether nothing is left there, so that a failed write leaves no half or empty file behind.</summary>
    private bool DeleteLeftover(string path)
    {
        try
        {
            if (Exists(path))
                Delete(path);
            return true;
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            return false;
        }
    }
}
