using System.Text.Json.Serialization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The shop's catalogue of packs in card order ("assets/data/ShopPacks.json"); the mini shop sells some of the
/// same packs, named by product, so a pack has one content and one price wherever it is shown.
/// </summary>
public sealed class ShopPacksData
{
    public const string DefaultFile = "data/ShopPacks.json";

    private static ShopPacksData? _current;

    static ShopPacksData()
    {
        Runtime.RegisterResetHook(() => _current = null);
    }

    /// <summary>The shipped packs, read once.</summary>
    public static ShopPacksData Current => _current ??= Load();

    public List<ShopPackIAPData> shopPackIAPDatas = new();

    /// <summary>The mini shop's cards in order: products of <see cref="shopPackIAPDatas"/>.</summary>
    public List<IAPProductType> miniShopProductTypes = new();

    /// <summary>The mini shop's packs, taken from the catalogue at load.</summary>
    [JsonIgnore]
    public List<ShopPackIAPData> miniShopPackIAPDatas = new();

    /// <summary>A missing or broken file is logged and the shops have no cards; a broken row is left out, named.</summary>
    public static ShopPacksData Load(string? path = null)
    {
        path ??= AssetPaths.Resolve(DefaultFile);
        var data = Json.LoadFileOrDefault<ShopPacksData>(path, "Shop packs", "the shops have no packs");
        data.shopPackIAPDatas = Clean(data.shopPackIAPDatas, path, nameof(shopPackIAPDatas));
        data.miniShopPackIAPDatas = MiniShopPacks(data, path);
        return data;
    }

    private static List<ShopPackIAPData> MiniShopPacks(ShopPacksData data, string path)
    {
        var packs = new List<ShopPackIAPData>();
        var types = data.miniShopProductTypes ?? new List<IAPProductType>();
        for (var i = 0; i < types.Count; i++)
        {
            var pack = data.shopPackIAPDatas.FirstOrDefault(p => p.iapProductType == types[i]);
            if (pack == null)
            {
                Log.Error($"{path}: \"{nameof(miniShopProductTypes)}[{i}]\" ({types[i]}) is no pack of \"{nameof(shopPackIAPDatas)}\"; left out");
                continue;
            }

            packs.Add(pack);
        }

        return packs;
    }

    private static List<ShopPackIAPData> Clean(List<ShopPackIAPData>? packs, string path, string field)
    {
        var kept = new List<ShopPackIAPData>();
        for (var i = 0; i < (packs?.Count ?? 0); i++)
        {
            var pack = packs![i];
            if (pack == null)
            {
                Log.Error($"{path}: \"{field}[{i}]\" is empty; left out");
                continue;
            }

            pack.boostersIAPPackDatas ??= new List<BoostersIAPPackData>();
            pack.boostersIAPPackDatas.RemoveAll(b => b == null);
            pack.skinIDSToGive ??= new List<string>();
            if (pack.gemsValue < 0 || pack.coinsValue < 0 || pack.ticketsValue < 0 || pack.boostersIAPPackDatas.Any(b => b.numberOfBoosters < 0))
            {
                Log.Error($"{path}: \"{field}[{i}]\" ({pack.iapProductType}) grants a negative amount; left out");
                continue;
            }

            kept.Add(pack);
        }

        return kept;
    }
}
