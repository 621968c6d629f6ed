using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>Booster unlock levels and the coin value of a served magic dish ("assets/data/BoosterUnlockData.json").</summary>
public sealed class BoosterUnlockData
{
    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", "BoosterUnlockData.json");

    public List<BoosterTypeUnlockInfo> boosterTypeUnlockInfos = new();
    public int magicDishEquivalentCoins = 10;

    /// <summary>The first entry of <paramref name="boosterType"/>, or null.</summary>
    public BoosterTypeUnlockInfo? GetUnlockInfo(BoosterType boosterType) => boosterTypeUnlockInfos.Find(i => i.boosterType == boosterType);

    /// <summary>A missing or broken file is logged and every booster is open from the first level.</summary>
    public static BoosterUnlockData Load(string path)
    {
        var data = Json.LoadFileOrDefault<BoosterUnlockData>(path, "Booster unlock data", "every booster is open from the first level");
        data.boosterTypeUnlockInfos ??= new List<BoosterTypeUnlockInfo>();
        foreach (var info in data.boosterTypeUnlockInfos)
        {
            if (info.unlockAt == null)
            {
                Log.Warning($"{path}: \"boosterTypeUnlockInfos[{info.boosterType}].unlockAt\" is missing; unlocked from the first level");
                info.unlockAt = new Level(1, 1, 1);
            }
        }

        return data;
    }
}
