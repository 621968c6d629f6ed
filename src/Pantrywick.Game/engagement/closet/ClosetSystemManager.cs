using Pantrywick.Engine.Core;
using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>
/// The closet: the loaded catalogue and templates, the equip rules, and the questions the rest of the game
/// asks about cosmetic items (worn, owned, dress this skeleton with that item).
/// </summary>
public class ClosetSystemManager : Behaviour
{
    public ClosetSystemBundleDataSO? closetSystemBundleDataSO;
    public ClosetSystemSO? closetSystemSO;
    public CosmeticEquipper? cosmeticEquipper;

    static ClosetSystemManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static ClosetSystemManager? Instance { get; private set; }

    /// <summary>The outfit a new player wears; empty when no catalogue is loaded.</summary>
    public static PlayerSkinData DefaultOutfit =>
        Instance?.closetSystemSO?.defaultClosetSystemPlayerData.equippedPlayerSkinData ?? new PlayerSkinData();

    /// <summary>The save's worn outfit itself (not a copy), or the default outfit when there is no save record.</summary>
    public static PlayerSkinData SavedOutfit =>
        DataManager.Instance?.playerData?.closetSystemPlayerData?.equippedPlayerSkinData ?? DefaultOutfit;

    /// <summary>What the heroine wears: the saved outfit, or the default one while the save holds none.</summary>
    public static PlayerSkinData WornOutfit => SavedOutfit.skinTypeIDInfoList.Count > 0 ? SavedOutfit : DefaultOutfit;

    public static BaseCosmeticItem? GetCosmeticItem(string id) => Instance?.closetSystemSO?.GetCosmeticItem(id);

    public static void OnWearSkin(BaseCosmeticItem? item, BaseCosmeticItemAcquireData target) => item?.OnWearSkin(target);

    public static void OnAcquireSkin(string itemId) => DataManager.AddToAvailableItemIDList(itemId);

    public static bool IsCosmeticItemEquipped(BaseCosmeticItem item) =>
        SavedOutfit.skinTypeIDInfoList.Exists(e => e.equippedCosmeticItemID.id == item.cosmeticItemID.id);

    public static bool IsCosmeticItemAcquired(BaseCosmeticItem item) =>
        DataManager.Instance?.playerData?.closetSystemPlayerData?.allAvailableCosmeticItemIDList.Exists(c => c.id == item.cosmeticItemID.id) ?? false;

    protected override void Awake()
    {
        Instance = SceneSingleton.Claim(Instance, this);
        closetSystemBundleDataSO ??= ClosetSystemBundleDataSO.CreateDefault();
        closetSystemSO ??= closetSystemBundleDataSO.closetSystemSO;
        cosmeticEquipper ??= GetComponent<CosmeticEquipper>() ?? AddComponent<CosmeticEquipper>();
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
