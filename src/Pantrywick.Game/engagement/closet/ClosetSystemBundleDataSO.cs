using System.Text.Json.Serialization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>
/// The closet's content (key "ClosetSystemBundleData"): the catalogue, the shop, the heroine's world and
/// interface skeleton templates, the equip rules and the types the player may take off.
/// </summary>
[JsonConverter(typeof(ClosetSystemBundleDataSOJsonConverter))]
public class ClosetSystemBundleDataSO
{
    public const string ContentFile = "data/ClosetSystemBundleData.json";
    public const string HeroineSkeleton = "skeletons/heroine.json";
    public const string OutfitType = "outfit";
    public const string ClassicOutfitId = "outfit_classic";
    public const string SkyOutfitId = "outfit_sky";

    public ClosetSystemSO closetSystemSO = new();
    public ClosetShopSO closetShopSO = new();
    public Template? skinsSkeletonAnimationTemplate;
    public Template? skinsSkeletonAnimationUITemplate;
    public List<SkinEquipInfo> skinEquipInfoList = new();
    public List<CosmeticType> discardableCosmeticTypeList = new();

    /// <summary>The world skeleton template under the name the chef's controller asks for.</summary>
    public Template? skinsSkeletonAnimationPrefab => skinsSkeletonAnimationTemplate;

    /// <summary>
    /// Reads the shipped content at once, for a scene that needs the catalogue before its content load (the
    /// save is made from its default record). A broken file is logged with the file and the field; none then.
    /// </summary>
    public static ClosetSystemBundleDataSO? LoadShipped(string? path = null)
    {
        path ??= AssetPaths.Resolve(ContentFile);
        if (Json.TryLoadFile<ClosetSystemBundleDataSO>(path, Json.Options, out var bundle, out var error))
        {
            return bundle;
        }

        Log.Error($"Closet content {path} {error}");
        return null;
    }
}
