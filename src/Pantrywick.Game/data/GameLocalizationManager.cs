using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Looks up player-facing texts by key. The translation table and the first-launch language step are
/// added with the localisation manager's start-up; until a table is loaded every key reads as itself.
/// </summary>
public class GameLocalizationManager : Behaviour
{
    /// <summary>The translation of <paramref name="key"/> in the current language, or the key itself.</summary>
    public static string GetTranslation(string key) => key;
}
