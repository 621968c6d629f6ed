/*
 * Holds the rows that BoosterRecommendationManager searches by goal or constraint type, and loads
 * them from JSON.
 */
namespace QuarnProj;

/// <summary>The recommendation table ("assets/data/BoosterRecommendation.json").</summary>
public sealed class BoosterRecommendationSO
{
    public List<RecommendedBoosters> RecommendedBoosters = new();

    public static string DefaultPath => Path.Combine(Pantrywick.Engine.Core.AssetPaths.Root, "data", "BoosterRecommendation.json");

    public static BoosterRecommendationSO Load(string path)
    {
        var table = Pantrywick.Engine.Serialization.Json.LoadFileOrDefault<BoosterRecommendationSO>(path, "Booster recommendation table", "no booster is recommended");
        // A null list in the JSON would replace the initialiser's empty one, and the manager calls
        // Find on it unchecked.
        table.RecommendedBoosters ??= new List<RecommendedBoosters>();
        return table;
    }
}
