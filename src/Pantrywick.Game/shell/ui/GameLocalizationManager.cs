namespace QuarnProj;

/// <summary>
/// The one entry for translated texts. Until a language table is loaded every key reads as itself, so
/// finished texts pass through unchanged.
/// </summary>
public static class GameLocalizationManager
{
    public static string GetTranslation(string? key) => key ?? string.Empty;
}
