/*
 * Loads the pack list from JSON and repairs it, so that code reading it meets no null pack, null
 * inner list or negative gem, coin, ticket or booster amount.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>The packs of the more-offers list, in card order ("assets/data/MoreOffersPacks.json").</summary>
public sealed class MoreOffersData
{
    public const string DefaultFile = "data/MoreOffersPacks.json";

    public List<ShopPackIAPData> packs = new();

    public static MoreOffersData Load(string? path = null)
    {
        path ??= AssetPaths.Resolve(DefaultFile);
        var data = Json.LoadFileOrDefault<MoreOffersData>(path, "More offers", "the more-offers list is empty");
        data.packs ??= new List<ShopPackIAPData>();
        // Runs backwards because RemoveAt shifts the later entries down; going forwards, the pack
        // after a removed one would be skipped.
        for (var i = data.packs.Count - 1; i >= 0; i--)
        {
            var pack = data.packs[i];
            if (pack == null || pack.gemsValue < 0 || pack.coinsValue < 0 || pack.ticketsValue < 0)
            {
                Log.Error($"{path}: \"packs[{i}]\" is empty or grants a negative amount; left out");
                data.packs.RemoveAt(i);
                continue;
            }

            // A bad booster entry costs only itself, whereas a bad currency amount drops the whole
            // pack.
            pack.boostersIAPPackDatas ??= new List<BoostersIAPPackData>();
            pack.boostersIAPPackDatas.RemoveAll(b => b == null || b.numberOfBoosters < 0);
            pack.skinIDSToGive ??= new List<string>();
        }

        return data;
    }
}
