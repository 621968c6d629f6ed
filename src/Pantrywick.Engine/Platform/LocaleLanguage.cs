using System.Globalization;

namespace Pantrywick.Engine.Platform;

/// <summary>
/// Reads the user's language from the POSIX locale variables. The app runs with invariant globalization,
/// so the current culture says nothing; the variables do.
/// </summary>
internal static class LocaleLanguage
{
    private const string Fallback = "en";

    public static string Detect(Func<string, string?> getEnv)
    {
        // POSIX precedence for messages: LC_ALL, then LC_MESSAGES, then LANG.
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = getEnv(name);
            if (string.IsNullOrEmpty(value))
            {
                continue;
            }

            // A set but uninformative locale ("C", "POSIX") ends the search, as it does for the C library.
            return FromLocale(value) ?? FromCulture() ?? Fallback;
        }

        return FromCulture() ?? Fallback;
    }

    /// <summary>"pt_BR.UTF-8@euro" gives "pt-BR"; "C", "POSIX" and malformed values give null.</summary>
    internal static string? FromLocale(string locale)
    {
        var span = locale.AsSpan();
        var cut = span.IndexOfAny('.', '@');
        if (cut >= 0)
        {
            span = span[..cut];
        }

        var separator = span.IndexOfAny('_', '-');
        var language = separator < 0 ? span : span[..separator];
        var region = separator < 0 ? ReadOnlySpan<char>.Empty : span[(separator + 1)..];
        if (language.Length is < 2 or > 3 || !IsAsciiLetters(language))
        {
            return null;
        }

        var languageText = language.ToString().ToLowerInvariant();
        if (region.Length == 2 && IsAsciiLetters(region))
        {
            return $"{languageText}-{region.ToString().ToUpperInvariant()}";
        }

        return languageText;
    }

    private static string? FromCulture()
    {
        var name = CultureInfo.CurrentUICulture.Name;
        return string.IsNullOrEmpty(name) ? null : name;
    }

    private static bool IsAsciiLetters(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (!char.IsAsciiLetter(c))
            {
                return false;
            }
        }

        return true;
    }
}
