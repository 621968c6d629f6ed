/*
 * Creates the IAPManager node, loads its product catalogues and pack labels from JSON, and hands
 * it a local platform store for purchases. Build is the entry point and uses LoadCatalogues, which
 * also takes any other path. Loaded data is repaired here, so its lists are non-null when the
 * manager gets them.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// Builds the store manager under the kept-alive managers, active (the store is no member of the start-up
/// sequence), with the catalogues and labels of assets/data/store and the local platform store.
/// </summary>
public static class StoreServicesBuilder
{
    public const string CatalogueFileName = "IAPShopPlatformDatas.json";
    public const string LabelsFileName = "IAPData.json";

    public static string DataFolder => Path.Combine(AssetPaths.Root, "data", "store");

    public static IAPManager Build(SceneObject managers)
    {
        var manager = new SceneObject("IAPManager", managers).AddComponent<IAPManager>();
        manager.iAPShopPlatformDatas = LoadCatalogues(Path.Combine(DataFolder, CatalogueFileName));
        manager.iapData = Json.LoadFileOrDefault<IAPData>(Path.Combine(DataFolder, LabelsFileName), "Store labels", "packs show no label");
        // A JSON null in the file overwrites a field's initialiser, so the list is filled in after
        // loading.
        manager.iapData.shopIAPPackLabelNameInfos ??= new List<ShopIAPPackLabelNameInfo>();
        // Platform.Current must be set before Build runs, because its data folder is read here.
        manager.purchaseService = new LocalPlatformStore(Platform.Current.DataFolder, LocalStoreSettings.Current);
        return manager;
    }

    public static List<IAPShopPlatformData> LoadCatalogues(string path)
    {
        var catalogues = Json.LoadFileOrDefault<List<IAPShopPlatformData>>(path, "Store catalogue", "nothing can be bought");
        // Null entries go first, as the loop below dereferences each catalogue.
        catalogues.RemoveAll(c => c == null);
        foreach (var catalogue in catalogues)
        {
            catalogue.iAPShopBundleIDData ??= new IAPShopBundleIDData();
            catalogue.iAPShopBundleIDData.products ??= new List<IAPProductData>();
            catalogue.iAPShopBundleIDData.products.RemoveAll(p => p == null);
        }

        return catalogues;
    }
}
