namespace Burrowbound.Tests;

public class FolderInUseTests
{
    [Theory]
    [InlineData(null, null, "ja", "jp")]
    [InlineData(null, null, "en", "en")]
    [InlineData("""{ "_languageOnOff": false }""", null, "ja", "en")]
    [InlineData("""{ "_languageOnOff": true }""", null, "en", "jp")]
    [InlineData("""{ "_languageOnOff": tr""", """{ "_languageOnOff": false }""", "ja", "en")]
    [InlineData("""{ "_languageOnOff": tr""", null, "en", "en")]
    [InlineData("", """{ "_languageOnOff": true }""", "en", "jp")]
    public void The_message_of_a_folder_in_use_speaks_the_language_of_the_save_else_of_its_backup_else_of_the_system(
        string? save, string? backup, string system, string language)
    {
        string folder = Directory.CreateTempSubdirectory("burrowbound-in-use-").FullName;
        if (save is not null)
            File.WriteAllText(Path.Combine(folder, SaveDataManager._fileName), save);
        if (backup is not null)
            File.WriteAllText(Path.Combine(folder, SaveDataManager._fileName + ".bak"), backup);
        var before = Directory.GetFiles(folder).ToDictionary(file => file, File.GetLastWriteTimeUtc);

        string message = FolderInUse.message(Repository.ContentFolder, folder, system);
        Assert.StartsWith(language == "jp" ? "このデータフォルダでは" : "Burrowbound is already running", message);
        Assert.EndsWith("\n" + folder, message);
        Assert.Equal(before, Directory.GetFiles(folder).ToDictionary(file => file, File.GetLastWriteTimeUtc));
    }
}
