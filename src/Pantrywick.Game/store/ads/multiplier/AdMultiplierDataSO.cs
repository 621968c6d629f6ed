using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>The multiplier table ("assets/data/AdMultiplierData.json"), first matching row wins.</summary>
public sealed class AdMultiplierDataSO
{
    public const string FileName = "AdMultiplierData.json";

    public List<AdMultiplierDataInfo> adMultiplierDataInfos = new();

    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", FileName);

    public static AdMultiplierDataSO Load(string path)
    {
        var table = Json.LoadFileOrDefault<AdMultiplierDataSO>(path, "Ad multiplier table", "no reward can be multiplied by an ad");
        table.adMultiplierDataInfos ??= new List<AdMultiplierDataInfo>();
        table.adMultiplierDataInfos.RemoveAll(row => row == null);
        return table;
    }

    /// <summary>The factor of the first row for the type, or nothing when the table has no row for it.</summary>
    public int? GetMultiplier(RewardType rewardType)
    {
        foreach (var row in adMultiplierDataInfos)
        {
            if (row.rewardType == rewardType)
            {
                return row.multiplierValue;
            }
        }

        return null;
    }
}
