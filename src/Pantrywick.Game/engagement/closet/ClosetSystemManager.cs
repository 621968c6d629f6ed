using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>
/// The closet's one entry: loads the closet content at start-up (start-up waits; content that stays away ends
/// in the blocking error with Retry), and answers what is owned and worn, gives items, stores the worn outfit,
/// filters items for the tabs and prices and pays for shop entries. Storage goes through the configured
/// saver only. Split by concern: <c>.Shop</c> (pricing and purchase).
/// </summary>
public partial class ClosetSystemManager : Behaviour, ManagerInitIenumeratorBehaviour
{
    public const string LoadFailedMessage = "The closet could not be loaded.";

    public ClosetSystemSO? closetSystemSO;
    public ClosetShopSO? closetShopSO;
    public CosmeticEquipper? cosmeticEquipper;

    /// <summary>Must implement <see cref="ICosmeticItemAcquireDataSaver"/>; the game's is <see cref="PlayerDataSaver"/>.</summary>
    public Behaviour? _cosmeticItemAcquireDataSaver;

    /// <summary>Must implement <see cref="IClosetSystemQuerySolver"/>; the game's is <see cref="CosmeticQuerySolver"/>.</summary>
    public Behaviour? _cosmeticItemQuerySolver;

    public List<CosmeticType> _discardableCosmeticTypeList = new();

    /// <summary>The loaded content; set with the scene where the save needs the catalogue before the content load.</summary>
    public ClosetSystemBundleDataSO? closetSystemBundleDataSO;

    /// <summary>Tries of one load round before the blocking error asks the player to retry.</summary>
    public int loadAttempts = RetryWithBackoff.DefaultAttempts;

    public float firstRetryPause = RetryWithBackoff.DefaultFirstPause;

    private ICosmeticItemAcquireDataSaver? _itemAcquireDataSaver;
    private IClosetSystemQuerySolver? _closetSystemQuerySolver;

    static ClosetSystemManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            OnPlayerSkinChange = null;
        });
    }

    /// <summary>Raised when the closet popup is closed by its close button.</summary>
    public static event Action? OnPlayerSkinChange;

    public static readonly EventSource<Action> OnPlayerSkinChangeSource = new(h => OnPlayerSkinChange += h, h => OnPlayerSkinChange -= h);

    public static ClosetSystemManager? Instance { get; private set; }

    public ClosetSystemBundleDataSO? ClosetSystemBundleDataSO => closetSystemBundleDataSO;

    /// <summary>The map's closet popup.</summary>
    public static ClosetView? panelClosetView => MapSceneUIManager.Instance?.panelClosetShopView;

    /// <summary>The outfit a new player wears; empty when no catalogue is loaded.</summary>
    public static PlayerSkinData DefaultOutfit =>
        Instance?.closetSystemSO?.defaultClosetSystemPlayerData.equippedPlayerSkinData ?? new PlayerSkinData();

    /// <summary>The save's worn outfit itself (not a copy), or the default outfit when there is no save record.</summary>
    public static PlayerSkinData SavedOutfit =>
        Instance?._itemAcquireDataSaver?.GetPlayerSkinData() ?? DataManager.Instance?.playerData?.closetSystemPlayerData?.equippedPlayerSkinData ?? DefaultOutfit;

    /// <summary>What the heroine wears: the saved outfit, or the default one while the save holds none.</summary>
    public static PlayerSkinData WornOutfit => SavedOutfit.skinTypeIDInfoList.Count > 0 ? SavedOutfit : DefaultOutfit;

    public static void RaiseOnPlayerSkinChange() => OnPlayerSkinChange?.Invoke();

    public Routine? OnInitManager() => StartRoutine(LoadClosetSystemBundleData());

    public IEnumerator LoadClosetSystemBundleData()
    {
        Log.Info("Checking For Closet System Downloads ");
        ClosetSystemBundleDataSO? loaded = null;
        yield return RetryWithBackoff.Run(() => LoadOnce(b => loaded = b), () => loaded != null, LoadFailedMessage, loadAttempts, firstRetryPause);
        closetSystemBundleDataSO = loaded;
        InitializeClosetSystem();
        InstantiateAndDestroyPlayerSkin();

        // A save made or loaded before the catalogue was at hand gets its default record now.
        if (DataManager.Instance is { } data && data.CheckForNullSkinPlayerData())
        {
            DataManager.SavePlayerData();
        }
    }

    /// <summary>Takes the catalogue, the shop, the equip rules and the discardable types from the content.</summary>
    public void InitializeClosetSystem()
    {
        if (closetSystemBundleDataSO is not { } bundle)
        {
            return;
        }

        closetSystemSO = bundle.closetSystemSO;
        closetShopSO = bundle.closetShopSO;
        _discardableCosmeticTypeList = bundle.discardableCosmeticTypeList;
        if (cosmeticEquipper != null)
        {
            cosmeticEquipper.skinEquipInfoList = bundle.skinEquipInfoList;
        }
    }

    /// <summary>Builds both character templates once and destroys them, so the first real one builds warm.</summary>
    public void InstantiateAndDestroyPlayerSkin()
    {
        foreach (var template in new[] { closetSystemBundleDataSO?.skinsSkeletonAnimationUITemplate, closetSystemBundleDataSO?.skinsSkeletonAnimationTemplate })
        {
            if (template != null)
            {
                SceneObject.Destroy(SceneObject.Instantiate(template, Transform));
            }
        }
    }

    public static BaseCosmeticItem? GetCosmeticItem(string id) => Instance?.closetSystemSO?.GetCosmeticItem(id);

    public static void OnWearSkin(BaseCosmeticItem? item, BaseCosmeticItemAcquireData target) => item?.OnWearSkin(target);

    /// <summary>Gives the item to the player through the saver (which saves); without a closet the save record takes it directly.</summary>
    public static void OnAcquireSkin(string itemId)
    {
        if (Instance is { } manager)
        {
            manager._itemAcquireDataSaver?.OnAcquireSkin(itemId);
            return;
        }

        DataManager.AddToAvailableItemIDList(itemId);
    }

    public void OnRemoveSkin(string itemId) => _itemAcquireDataSaver?.OnRemoveSkin(itemId);

    /// <summary>Stores the outfit as the saved one: copied in, then saved.</summary>
    public void OnSetPlayerSkinData(PlayerSkinData playerSkinData) => _itemAcquireDataSaver?.OnSetPlayerSkinData(playerSkinData);

    public List<CosmeticId>? GetAllAcquiredSkinIds() => _itemAcquireDataSaver?.GetAquiredPlayerSkinIdList();

    /// <summary>The catalogue items of the owned ids in owned order; ids the catalogue lacks are skipped.</summary>
    public List<BaseCosmeticItem> GetAllAcquiredSkinCosmeticItems()
    {
        var items = new List<BaseCosmeticItem>();
        foreach (var id in GetAllAcquiredSkinIds() ?? new List<CosmeticId>())
        {
            if (closetSystemSO?.GetCosmeticItem(id.id) is { } item)
            {
                items.Add(item);
            }
        }

        return items;
    }

    public static bool IsCosmeticItemEquipped(BaseCosmeticItem item) => IsCosmeticItemEquipped(item, SavedOutfit);

    public static bool IsCosmeticItemEquipped(BaseCosmeticItem item, PlayerSkinData playerSkinData) =>
        playerSkinData.GetEquippedSkinIDList().Contains(item.cosmeticItemID.id, StringComparer.Ordinal);

    public static bool IsCosmeticItemAcquired(BaseCosmeticItem item) => IsCosmeticItemAcquired(item.cosmeticItemID);

    public static bool IsCosmeticItemAcquired(CosmeticId id) =>
        (Instance?._itemAcquireDataSaver?.GetAquiredPlayerSkinIdList() ?? DataManager.Instance?.playerData?.closetSystemPlayerData?.allAvailableCosmeticItemIDList)?.Contains(id) == true;

    public bool IsNewItemAcquired() => closetSystemSO?.IsNewItemAcquired() == true;

    public bool IsItemDiscardable(CosmeticType type) => _discardableCosmeticTypeList.Contains(type);

    public List<BaseCosmeticItem> RunQuery(CosmeticQueryData queryData, List<BaseCosmeticItem> items) =>
        _closetSystemQuerySolver?.OnSolveQueries(queryData, items) ?? new List<BaseCosmeticItem>();

    protected override void Awake()
    {
        Instance = SceneSingleton.Claim(Instance, this);
        if (!TryResolve(_cosmeticItemAcquireDataSaver, nameof(_cosmeticItemAcquireDataSaver), out _itemAcquireDataSaver) ||
            !TryResolve(_cosmeticItemQuerySolver, nameof(_cosmeticItemQuerySolver), out _closetSystemQuerySolver))
        {
            return;
        }

        InitializeClosetSystem();
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private bool TryResolve<T>(Behaviour? component, string field, out T? resolved) where T : class
    {
        resolved = component as T;
        if (component == null || resolved != null)
        {
            return true;
        }

        Log.Error($"'{Name}': {field} is a {component.GetType().Name}, which is no {typeof(T).Name}; the closet is not set up");
        return false;
    }

    private static IEnumerator LoadOnce(Action<ClosetSystemBundleDataSO> onLoaded)
    {
        var assets = AssetManager.Instance;
        if (!assets.IsAlive())
        {
            Log.Warning("The closet content cannot load before the asset manager has started");
            yield break;
        }

        var handle = assets!.LoadAsset<ClosetSystemBundleDataSO>(AssetManager.ClosetSystemBundleDataKey, true);
        while (!handle.IsDone)
        {
            yield return null;
        }

        if (handle.Result != null)
        {
            onLoaded(handle.Result);
        }

        assets.ReleaseHandle(handle);
    }
}
