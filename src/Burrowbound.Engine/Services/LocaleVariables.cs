namespace Burrowbound.Engine;

/// <summary>The language that the environment asks programs to speak on Linux and other Unix systems.</summary>
public static class LocaleVariables
{
    private static readonly string[] Locale = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// The two-letter code, such as "ja", by the usual order: the first language of <c>LANGUAGE</c>, then that of
    /// <c>LC_ALL</c>, <c>LC_MESSAGES</c> and <c>LANG</c>; English under the C locale, which also sets
    /// <c>LANGUAGE</c> aside. None when no variable names a language.
    /// </summary>
    public static string? Language(Func<string, string?> variable)
    {
        string? locale = Locale.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value));
        string? language = locale is null ? null : LanguageOf(locale);
        if (language is "c" or "posix")
            return "en";
        string? preferred = variable("LANGUAGE")?.Split(':').Select(LanguageOf).FirstOrDefault(entry => entry is not ("" or "c" or "posix"));
        return preferred ?? (language is "" ? null : language);
    }

    // "ja_JP.UTF-8", "en@euro" and "pt-BR" speak "ja", "en" and "pt".
    private static string LanguageOf(string locale) => locale.Split('_', '.', '@', '-')[0].Trim().ToLowerInvariant();
}
