using System.Text.Json;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;

namespace Pantrywick.Engine.Localization;

/// <summary>
/// Terms translated into the table's languages, with a current language that the player's choice keeps in
/// the preferences store. Look-ups never fail: a term without a text reads as empty and callers decide.
/// </summary>
public sealed class LocalizationTable
{
    /// <summary>Preference that keeps the chosen language between runs.</summary>
    public const string CurrentLanguageKey = "CurrentLanguage";

    private readonly List<LanguageInfo> _languages = new();
    private readonly Dictionary<string, Dictionary<string, string>> _terms = new(StringComparer.Ordinal);
    private string _currentLanguage = string.Empty;

    public IReadOnlyList<LanguageInfo> Languages => _languages;

    public IEnumerable<string> Terms => _terms.Keys;

    public string DefaultLanguage { get; private set; } = string.Empty;

    /// <summary>The language texts are shown in; the default until one is chosen.</summary>
    public string CurrentLanguage => _currentLanguage.Length > 0 ? _currentLanguage : DefaultLanguage;

    /// <summary>Raised after <see cref="CurrentLanguage"/> changed, so shown texts can be localised again.</summary>
    public event Action? LanguageChanged;

    public void AddLanguage(LanguageInfo language)
    {
        _languages.RemoveAll(l => l.Name == language.Name);
        _languages.Add(language);
        if (DefaultLanguage.Length == 0)
        {
            DefaultLanguage = language.Name;
        }
    }

    public void SetTerm(string term, string language, string text)
    {
        if (!_terms.TryGetValue(term, out var texts))
        {
            _terms[term] = texts = new Dictionary<string, string>(StringComparer.Ordinal);
        }

        texts[language] = text;
    }

    public bool HasLanguage(string name) => _languages.Exists(l => l.Name == name);

    /// <summary>The text of a term in a language (the current one when omitted); empty when there is none.</summary>
    public string GetTranslation(string term, string? language = null)
    {
        language ??= CurrentLanguage;
        return _terms.TryGetValue(term, out var texts) && texts.TryGetValue(language, out var text) ? text : string.Empty;
    }

    /// <summary>
    /// Makes <paramref name="name"/> the current language and keeps it in the preferences store. An unknown
    /// name is refused with a warning and changes nothing.
    /// </summary>
    public bool SetCurrentLanguage(string name)
    {
        if (!HasLanguage(name))
        {
            Log.Warning($"Language '{name}' is not in the localisation table; keeping {CurrentLanguage}");
            return false;
        }

        var changed = name != CurrentLanguage;
        _currentLanguage = name;
        if (Prefs.IsInitialized)
        {
            Prefs.SetString(CurrentLanguageKey, name);
            Prefs.Save();
        }

        if (changed)
        {
            LanguageChanged?.Invoke();
        }

        return true;
    }

    /// <summary>Restores the language kept in the preferences store, if it is one of the table's.</summary>
    public void RestoreCurrentLanguage()
    {
        if (!Prefs.IsInitialized)
        {
            return;
        }

        var stored = Prefs.GetString(CurrentLanguageKey);
        if (stored.Length > 0 && HasLanguage(stored))
        {
            _currentLanguage = stored;
        }
    }

    /// <summary>
    /// The table's language for a culture name ("pt-BR", "fr-CA", "de"): the exact code first, then the
    /// first language of the same base language; null when the table has none.
    /// </summary>
    public LanguageInfo? FindLanguageForCulture(string culture)
    {
        if (string.IsNullOrEmpty(culture))
        {
            return null;
        }

        var exact = _languages.Find(l => string.Equals(l.Code, culture, StringComparison.OrdinalIgnoreCase));
        if (exact != null)
        {
            return exact;
        }

        var baseLanguage = BaseOf(culture);
        return _languages.Find(l => string.Equals(BaseOf(l.Code), baseLanguage, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Reads a table file: <c>defaultLanguage</c>, <c>languages</c> (name, code, enabled) and <c>terms</c>
    /// (term → language name → text). A missing or broken file gives an empty table, reported with the file
    /// and the member at fault.
    /// </summary>
    public static LocalizationTable Load(string path)
    {
        var table = new LocalizationTable();
        if (!File.Exists(path))
        {
            Log.Error($"Localisation table '{path}' does not exist; texts show their keys");
            return table;
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("languages", out var languages) || languages.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"Localisation table '{path}': no \"languages\" array; texts show their keys");
                return table;
            }

            var index = 0;
            foreach (var language in languages.EnumerateArray())
            {
                var name = Text(language, "name");
                var code = Text(language, "code");
                if (name == null || code == null)
                {
                    Log.Error($"Localisation table '{path}': languages[{index}] needs \"name\" and \"code\"");
                }
                else
                {
                    var enabled = !language.TryGetProperty("enabled", out var e) || e.ValueKind != JsonValueKind.False;
                    table.AddLanguage(new LanguageInfo(name, code, enabled));
                }

                index++;
            }

            var defaultLanguage = Text(root, "defaultLanguage");
            if (defaultLanguage != null)
            {
                if (table.HasLanguage(defaultLanguage))
                {
                    table.DefaultLanguage = defaultLanguage;
                }
                else
                {
                    Log.Error($"Localisation table '{path}': defaultLanguage '{defaultLanguage}' is not one of its languages");
                }
            }

            if (root.TryGetProperty("terms", out var terms) && terms.ValueKind == JsonValueKind.Object)
            {
                foreach (var term in terms.EnumerateObject())
                {
                    if (term.Value.ValueKind != JsonValueKind.Object)
                    {
                        Log.Error($"Localisation table '{path}': terms.{term.Name} must be an object of language → text");
                        continue;
                    }

                    foreach (var text in term.Value.EnumerateObject())
                    {
                        if (text.Value.ValueKind != JsonValueKind.String)
                        {
                            Log.Error($"Localisation table '{path}': terms.{term.Name}.{text.Name} must be a text");
                        }
                        else if (!table.HasLanguage(text.Name))
                        {
                            Log.Error($"Localisation table '{path}': terms.{term.Name}.{text.Name} names no language of the table");
                        }
                        else
                        {
                            table.SetTerm(term.Name, text.Name, text.Value.GetString()!);
                        }
                    }
                }
            }
            else
            {
                Log.Error($"Localisation table '{path}': no \"terms\" object; texts show their keys");
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Localisation table '{path}': {ex.Message}; texts show their keys");
        }

        return table;
    }

    private static string BaseOf(string code)
    {
        var cut = code.IndexOfAny(['-', '_']);
        return cut < 0 ? code : code[..cut];
    }

    private static string? Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
