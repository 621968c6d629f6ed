using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Skeletons;
using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>The closet's content: the catalogue and the heroine's skeleton templates (world and interface).</summary>
public class ClosetSystemBundleDataSO
{
    public const string HeroineSkeleton = "skeletons/heroine.json";
    public const string OutfitType = "outfit";
    public const string ClassicOutfitId = "outfit_classic";
    public const string SkyOutfitId = "outfit_sky";

    public ClosetSystemSO closetSystemSO = new();
    public Template? skinsSkeletonAnimationTemplate;
    public Template? skinsSkeletonAnimationUITemplate;

    /// <summary>The world skeleton template under the name the chef's controller asks for.</summary>
    public Template? skinsSkeletonAnimationPrefab => skinsSkeletonAnimationTemplate;

    /// <summary>The shipped closet: the classic and sky outfits, the classic one owned and worn by a new player.</summary>
    public static ClosetSystemBundleDataSO CreateDefault()
    {
        var outfit = new CosmeticType(OutfitType);
        var bundle = new ClosetSystemBundleDataSO();
        bundle.closetSystemSO._cosmeticItemList.Add(Outfit(ClassicOutfitId, "Classic whites", "classic", outfit));
        bundle.closetSystemSO._cosmeticItemList.Add(Outfit(SkyOutfitId, "Sky blue", "sky", outfit));
        var defaults = bundle.closetSystemSO.defaultClosetSystemPlayerData;
        defaults.allAvailableCosmeticItemIDList.Add(new CosmeticId(ClassicOutfitId));
        defaults.equippedPlayerSkinData = new PlayerSkinData
        {
            skinTypeIDInfoList = { new SkinTypeIDInfo(outfit) { equippedCosmeticItemID = new CosmeticId(ClassicOutfitId) } },
        };
        bundle.skinsSkeletonAnimationTemplate = new Template("Heroine Skeleton", () =>
        {
            var obj = new SceneObject("Heroine Skeleton");
            var skeleton = obj.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonData = SkeletonData.Get(HeroineSkeleton);
            obj.AddComponent<MeshRendererSortOrderChanger>().meshRenderer = skeleton;
            return obj;
        });
        return bundle;
    }

    private static FullSetSpineSkinCosmeticItem Outfit(string id, string name, string skin, CosmeticType type) => new()
    {
        cosmeticItemID = new CosmeticId(id),
        cosmeticItemName = name,
        cosmeticItemType = new CosmeticType(type.id),
        _spineSkineID = new CharacterSkinId(skin),
        uiPreviewSprite = Sprites.Get($"art/icons/outfit-{skin}.svg"),
    };
}
