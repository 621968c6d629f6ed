using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>The pack cards' label texts by label type ("assets/data/IAPData.json").</summary>
public sealed class IAPData
{
    public const string DefaultFile = "data/IAPData.json";

    private static IAPData? _current;

    static IAPData()
    {
        Runtime.RegisterResetHook(() => _current = null);
    }

    public List<ShopIAPPackLabelNameInfo> shopIAPPackLabelNameInfos = new();

    /// <summary>The shipped table, read once.</summary>
    public static IAPData Current => _current ??= Load();

    /// <summary>The first row's key for the type; "" when the table has none.</summary>
    public string GetLabelName(ShopIAPPackLabelType shopIAPPackLabelType) =>
        shopIAPPackLabelNameInfos.Find(i => i.shopIAPPackLabelType == shopIAPPackLabelType)?.labelName ?? string.Empty;

    /// <summary>A missing or broken file is logged and the cards show no label texts.</summary>
    public static IAPData Load(string? path = null)
    {
        var data = Json.LoadFileOrDefault<IAPData>(path ?? AssetPaths.Resolve(DefaultFile), "Pack labels", "the pack cards show no label texts");
        data.shopIAPPackLabelNameInfos ??= new List<ShopIAPPackLabelNameInfo>();
        data.shopIAPPackLabelNameInfos.RemoveAll(i => i == null);
        return data;
    }
}
