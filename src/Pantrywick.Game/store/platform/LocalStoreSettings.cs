using Pantrywick.Engine.Core;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The local store's price list and behaviour, from assets/data/LocalStoreSettings.json; a file of the same
/// name in the player's data folder takes its place, so one profile can try the failure paths.
/// </summary>
public sealed class LocalStoreSettings
{
    public const string FileName = "LocalStoreSettings.json";

    private static LocalStoreSettings? _current;

    /// <summary>Frames the store takes to start, as a real store answers later.</summary>
    public int initializationFrames = 2;

    /// <summary>The store never starts: nothing can be bought this run.</summary>
    public bool failInitialization;

    /// <summary>The store cannot be reached, as without a connection: the purchase's check fails and no sheet opens.</summary>
    public bool offline;

    /// <summary>Every Buy is declined by the store.</summary>
    public bool failPurchases;

    /// <summary>Every Buy awaits approval: it is reported as not bought now and delivered at the next start.</summary>
    public bool holdPurchasesPending;

    public List<LocalStorePrice> prices = new();

    static LocalStoreSettings()
    {
        Runtime.RegisterResetHook(() => _current = null);
    }

    public static LocalStoreSettings Current
    {
        get => _current ??= LoadForProfile();
        set => _current = value;
    }

    public static LocalStoreSettings Load(string path)
    {
        var settings = Json.LoadFileOrDefault<LocalStoreSettings>(path, "Local store settings", "the store sells nothing");
        settings.prices ??= new List<LocalStorePrice>();
        settings.prices.RemoveAll(p => p == null || string.IsNullOrEmpty(p.productId));
        return settings;
    }

    private static LocalStoreSettings LoadForProfile()
    {
        var own = Path.Combine(Platform.Current.DataFolder, FileName);
        return Load(File.Exists(own) ? own : Path.Combine(AssetPaths.Root, "data", FileName));
    }
}
