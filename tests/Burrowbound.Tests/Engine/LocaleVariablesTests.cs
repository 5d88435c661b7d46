/*
 * Checks how the start language is picked from locale variables, written here as NAME=value pairs
 * parted by spaces. A C locale gives English even when LANGUAGE asks for Japanese, and empty
 * entries are passed over.
 */
namespace Burrowbound.Tests;

public class LocaleVariablesTests
{
    [Theory]
    [InlineData("LANG=C LC_ALL=ja_JP.UTF-8", "ja")]
    [InlineData("LANG=ja_JP.UTF-8 LC_MESSAGES=en_GB.UTF-8", "en")]
    [InlineData("LANG=en_US.UTF-8 LC_MESSAGES=ja_JP.UTF-8", "ja")]
    [InlineData("LANG=en_US.UTF-8 LANGUAGE=ja:en", "ja")]
    [InlineData("LANG=ja_JP.UTF-8 LANGUAGE=:en_GB", "en")]
    [InlineData("LC_ALL=C LANGUAGE=ja", "en")]
    [InlineData("LANG=C.UTF-8", "en")]
    [InlineData("LANG=ja_JP@cjknarrow", "ja")]
    [InlineData("LC_ALL= LANG=ja_JP.eucJP", "ja")]
    [InlineData("", null)]
    public void The_start_language_follows_LANGUAGE_then_LC_ALL_LC_MESSAGES_and_LANG(string environment, string? language)
    {
        var variables = environment.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        // GetValueOrDefault answers null for a variable that isn't in the row, which stands for
        // one not set.
        Assert.Equal(language, LocaleVariables.Language(variables.GetValueOrDefault));
    }
}
