/*
 * Carries the scroll speed and the headed name lists from JSON to the builder of the credits
 * popup.
 */
namespace QuarnProj;

/// <summary>The credits' content and pace (<c>assets/data/CreditsData.json</c>).</summary>
public sealed class CreditsData
{
    public const string DefaultFile = "data/CreditsData.json";

    /// <summary>Canvas units per second.</summary>
    public float moveSpeed = 90f;

    public List<CreditsSection> sections = new();

    /// <summary>
    /// Only a null path falls back to the resolved default file; any other, even an empty one, is
    /// passed on unresolved.
    /// </summary>
    public static CreditsData Load(string? path = null) =>
        Pantrywick.Engine.Serialization.Json.LoadFileOrDefault<CreditsData>(path ?? Pantrywick.Engine.Core.AssetPaths.Resolve(DefaultFile), "Credits", "the credits are empty");
}
