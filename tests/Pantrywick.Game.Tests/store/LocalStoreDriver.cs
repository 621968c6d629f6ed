using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>The local platform store as a test drives it: its settings for the next start, and its purchase sheet once it takes taps.</summary>
internal static class LocalStoreDriver
{
    /// <summary>The store's own settings for this profile: a file in the data folder read at the next start.</summary>
    public static void WriteSettings(string dataFolder, bool failInitialization = false, bool failPurchases = false, bool holdPurchasesPending = false)
    {
        var settings = LocalStoreSettings.Load(Path.Combine(AssetPaths.Root, "data", LocalStoreSettings.FileName));
        settings.failInitialization = failInitialization;
        settings.failPurchases = failPurchases;
        settings.holdPurchasesPending = holdPurchasesPending;
        File.WriteAllText(Path.Combine(dataFolder, LocalStoreSettings.FileName), Json.Serialize(settings));
    }

    public static LocalStoreSheetView Sheet(StartedGame started)
    {
        var store = (LocalPlatformStore)IAPManager.instance!.purchaseService!;
        started.Run(() => store.SheetView is { } s && s.SceneObject.ActiveSelf && s.cg is { Interactable: true }, 60);
        return store.SheetView!;
    }
}
