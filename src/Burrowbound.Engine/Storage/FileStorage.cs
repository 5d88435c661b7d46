using System.Text;

namespace Burrowbound.Engine;

/// <summary>
/// Whole text files. A relative path counts from the data folder. Failures are thrown as the file system reports them
/// (see <see cref="IsFailure"/>); the single steps are virtual so that a test can make any of them fail.
/// </summary>
public class FileStorage(string dataFolder)
{
    public string DataFolder { get; } = Path.GetFullPath(dataFolder);

    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public string FullPath(string path) => Path.Combine(DataFolder, path);

    public bool Exists(string path) => File.Exists(FullPath(path));

    public bool FolderExists(string path) => Directory.Exists(FullPath(path));

    public long SizeOf(string path) => new FileInfo(FullPath(path)).Length;

    public virtual string ReadText(string path) => File.ReadAllText(FullPath(path));

    /// <summary>Replaces the file in one step, so that it is always whole, keeping the old one as the backup if one is named.</summary>
    public void WriteText(string path, string text, string? backupPath = null)
    {
        CreateFolder(Path.GetDirectoryName(FullPath(path))!);
        string temporary = path + ".tmp";
        WriteAndFlush(temporary, text);
        if (backupPath is not null && Exists(path))
        {
            // Copied, not moved: there must be no moment without the file itself.
            Copy(path, backupPath + ".tmp");
            Move(backupPath + ".tmp", backupPath);
        }
        Move(temporary, path);
    }

    public virtual void CreateFolder(string path) => Directory.CreateDirectory(FullPath(path));

    public virtual void Move(string from, string to) => File.Move(FullPath(from), FullPath(to), overwrite: true);

    protected virtual void Copy(string from, string to) => File.Copy(FullPath(from), FullPath(to), overwrite: true);

    protected virtual void WriteAndFlush(string path, string text)
    {
        using var stream = new FileStream(FullPath(path), FileMode.Create, FileAccess.Write);
        stream.Write(Encoding.UTF8.GetBytes(text));
        stream.Flush(flushToDisk: true);
    }
}
