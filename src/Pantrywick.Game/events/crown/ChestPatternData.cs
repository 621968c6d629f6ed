using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The repeating rarity order, with platinum and diamond chests forced at fixed intervals of the chest count; read
/// from assets/data/CrownChestPattern.json.
/// </summary>
public sealed class ChestPatternData
{
    public const string FileName = "CrownChestPattern.json";

    public List<ChestRarity> pattern = new();
    public int platinumInterval;
    public int diamondInterval;

    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", FileName);

    /// <summary>
    /// Reads the pattern. A broken file, an empty pattern or an interval below 1 is reported with the file and the
    /// field; an empty pattern becomes BRONZE alone and a bad interval switches that forced rarity off.
    /// </summary>
    public static ChestPatternData Load(string path)
    {
        if (!Json.TryLoadFile<ChestPatternData>(path, Json.Options, out var data, out var error))
        {
            Log.Error($"The crown chest pattern '{path}' {error}");
            data = new ChestPatternData();
        }

        data.Validate(path);
        return data;
    }

    public void Validate(string path)
    {
        if (pattern is not { Count: > 0 })
        {
            Log.Error($"The crown chest pattern '{path}': \"pattern\" is empty; every chest is BRONZE");
            pattern = new List<ChestRarity> { ChestRarity.BRONZE };
        }

        if (platinumInterval < 1)
        {
            Log.Error($"The crown chest pattern '{path}': \"platinumInterval\" is {platinumInterval}; no chest is forced to PLATINUM");
        }

        if (diamondInterval < 1)
        {
            Log.Error($"The crown chest pattern '{path}': \"diamondInterval\" is {diamondInterval}; no chest is forced to DIAMOND");
        }
    }
}
