/*
 * Loads translation tables from JSON files in a temporary folder and checks look-ups, language
 * choice, culture matching and error reports. Load writes the text to disk and reads it back
 * through LocalizationTable, so the file path can appear in messages. The chosen language travels
 * through the static Prefs, which must be initialised before it can be stored and restored. Broken
 * or missing files are expected to yield an empty-reading table and one logged error, not an
 * exception.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Localization;
using Pantrywick.Engine.Storage;

namespace Pantrywick.Engine.Tests.Localization;

/// <summary>
/// Prefs is static, so these tests share a collection, and xUnit does not run tests of one
/// collection in parallel with each other.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class LocalizationTableTests : IDisposable
{
    /// <summary>
    /// "French" is both a language name and a term, which shows that the two are kept apart. That
    /// term has no English text, and Klingon is disabled but must still be listed.
    /// </summary>
    private const string Table = """
        {
          "defaultLanguage": "English",
          "languages": [
            { "name": "English", "code": "en" },
            { "name": "French", "code": "fr" },
            { "name": "Portuguese (Brazil)", "code": "pt-BR" },
            { "name": "Klingon", "code": "tlh", "enabled": false }
          ],
          "terms": {
            "Play": { "English": "Play", "French": "Jouer", "Portuguese (Brazil)": "Jogar" },
            "French": { "French": "Français" }
          }
        }
        """;

    private readonly TempFolder _folder = new();

    /// <summary>
    /// Prefs is reset before the folder it was pointed at is removed.
    /// </summary>
    public void Dispose()
    {
        Prefs.Reset();
        _folder.Dispose();
    }

    /// <summary>
    /// Each call overwrites the same file, so a second Load in one test replaces the first table on
    /// disk.
    /// </summary>
    private LocalizationTable Load(string json)
    {
        var path = _folder.File("translations.json");
        File.WriteAllText(path, json);
        return LocalizationTable.Load(path);
    }

    [Fact]
    public void TermsTranslateInTheCurrentLanguageOrANamedOneAndMissingTextsReadEmpty()
    {
        var table = Load(Table);

        Assert.Equal(new[] { "English", "French", "Portuguese (Brazil)", "Klingon" }, table.Languages.Select(l => l.Name));
        Assert.False(table.Languages[3].Enabled);
        Assert.Equal("English", table.CurrentLanguage);
        Assert.Equal("Play", table.GetTranslation("Play"));
        // The first argument is the term and the second the language; the current language stays
        // English.
        Assert.Equal("Français", table.GetTranslation("French", "French"));
        // There is no fallback to another language or to the term's key: a term without text in
        // the current language reads empty.
        Assert.Equal(string.Empty, table.GetTranslation("French"));
        Assert.Equal(string.Empty, table.GetTranslation("Nowhere"));

        Assert.True(table.SetCurrentLanguage("French"));
        Assert.Equal("Jouer", table.GetTranslation("Play"));
    }

    [Fact]
    public void TheChosenLanguageIsKeptInThePreferencesAndAnUnknownOneChangesNothing()
    {
        Prefs.Initialize(_folder.Path);
        var table = Load(Table);
        var changes = 0;
        table.LanguageChanged += () => changes++;

        Assert.True(table.SetCurrentLanguage("Portuguese (Brazil)"));
        // Choosing the current language again succeeds but raises no event, and the unknown name
        // is refused, so the count stays at 1.
        Assert.True(table.SetCurrentLanguage("Portuguese (Brazil)"));
        Assert.False(table.SetCurrentLanguage("Elvish"));
        Assert.Equal(1, changes);
        Assert.Equal("Portuguese (Brazil)", table.CurrentLanguage);

        // The choice is written at the end of the frame; the restart comes after it.
        Assert.True(Prefs.Flush());
        // Reset and Initialize stand in for a restart: the choice must now come from what was
        // flushed to the folder.
        Prefs.Reset();
        Prefs.Initialize(_folder.Path);
        var reopened = Load(Table);
        // Loading alone is not relied on to apply the stored choice; this call does that.
        reopened.RestoreCurrentLanguage();
        Assert.Equal("Jogar", reopened.GetTranslation("Play"));

        // A stored name the table no longer has falls back to the default.
        Prefs.SetString(LocalizationTable.CurrentLanguageKey, "Elvish");
        // The new value is seen without a flush; otherwise the stored Portuguese choice would be
        // restored here.
        var later = Load(Table);
        later.RestoreCurrentLanguage();
        Assert.Equal("English", later.CurrentLanguage);
    }

    /// <summary>
    /// An exact code wins first, ignoring case. Failing that, the part before the hyphen is
    /// compared on both sides: "fr-CA" finds "fr", and "pt-PT" finds "pt-BR" through "pt". Unknown
    /// and empty cultures give null.
    /// </summary>
    [Theory]
    [InlineData("fr", "French")]
    [InlineData("fr-CA", "French")]
    [InlineData("pt-BR", "Portuguese (Brazil)")]
    [InlineData("pt-PT", "Portuguese (Brazil)")]
    [InlineData("EN-us", "English")]
    [InlineData("ja", null)]
    [InlineData("", null)]
    public void ASystemCultureFindsTheTablesLanguageByCodeThenByBaseLanguage(string culture, string? expected)
    {
        var table = Load(Table);
        Assert.Equal(expected, table.FindLanguageForCulture(culture)?.Name);
    }

    [Theory]
    [InlineData("not json", "translations.json")]
    [InlineData("""{ "terms": {} }""", "no \"languages\" array")]
    [InlineData("""{ "languages": [ { "name": "English" } ], "terms": {} }""", "languages[0] needs \"name\" and \"code\"")]
    [InlineData("""{ "languages": [ { "name": "English", "code": "en" } ], "terms": { "Play": { "Elvish": "Mae" } } }""", "terms.Play.Elvish names no language")]
    [InlineData("""{ "languages": [ { "name": "English", "code": "en" } ], "terms": { "Play": 3 } }""", "terms.Play must be an object")]
    [InlineData("""{ "defaultLanguage": "Elvish", "languages": [ { "name": "English", "code": "en" } ], "terms": {} }""", "defaultLanguage 'Elvish'")]
    public void ABrokenTableIsReportedNamingTheFileAndTheMember(string json, string fragment)
    {
        // The capture must be listening before Load runs. It keeps only messages containing the
        // folder path, so an error that left out the file would not be counted.
        using var log = new LogCapture(_folder.Path);
        var table = Load(json);

        var error = Assert.Single(log.Errors);
        Assert.Contains(_folder.Path, error);
        Assert.Contains(fragment, error);
        // Load still returns a table that can be queried, even where the JSON does define "Play".
        Assert.Equal(string.Empty, table.GetTranslation("Play"));
    }

    [Fact]
    public void AMissingTableFileIsReportedAndEveryLookUpReadsEmpty()
    {
        using var log = new LogCapture(_folder.Path);
        var table = LocalizationTable.Load(_folder.File("absent.json"));

        Assert.Contains("does not exist", Assert.Single(log.Errors));
        Assert.Empty(table.Languages);
        Assert.Equal(string.Empty, table.GetTranslation("Play"));
    }
}
