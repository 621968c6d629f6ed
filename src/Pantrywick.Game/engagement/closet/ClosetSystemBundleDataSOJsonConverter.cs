/*
 * Turns the closet's JSON into a ready ClosetSystemBundleDataSO, which names this converter in its
 * attribute, so reading a bundle through the serializer ends up in Read. Read works in order of
 * dependence: the two skeletons, the items checked against the world one, the links from sets to
 * their parts, then the default record and the shop, which look their items up in the finished
 * catalogue. The converter keeps no state of its own; the growing catalogue is handed to the
 * helpers as their lookup table. The helpers also carry the JSON path of the value in hand, so an
 * error can name its field. The first broken rule throws, so a partly filled bundle is never
 * returned.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Skeletons;
using Pantrywick.Engine.UI;
using QuarnProj;
using static QuarnProj.ContentJson;

namespace Brask.ClosetSystem;

/// <summary>
/// Reads the closet content. Items carry a <c>kind</c> ("fullSet" or "singleWear"); sets, shop entries and
/// the default record name items by id; templates and items are checked against the heroine's skeleton, so
/// a skin, slot or attachment the skeleton lacks is refused with the field named rather than drawn bare.
/// </summary>
public sealed class ClosetSystemBundleDataSOJsonConverter : JsonConverter<ClosetSystemBundleDataSO>
{
    public const string FullSetKind = "fullSet";
    public const string SingleWearKind = "singleWear";

    /// <summary>
    /// Reads one whole bundle and fills it section by section. A new section that names items must
    /// come after the catalogue loops, because a lookup only finds what has already been added.
    /// </summary>
    public override ClosetSystemBundleDataSO Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The parsed document is disposed when Read returns, and its elements with it. Nothing
        // kept in the bundle may hold on to a JsonElement, the template lambdas included.
        using var document = JsonDocument.ParseValue(ref reader);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the closet content is a JSON object");
        }

        var bundle = new ClosetSystemBundleDataSO();
        // The skeletons come first because each item is checked against the world skeleton's data
        // as it is read.
        var worldSkeleton = Skeleton(root, "skinsSkeletonAnimationTemplate");
        var uiSkeleton = Skeleton(root, "skinsSkeletonAnimationUITemplate");
        bundle.skinsSkeletonAnimationTemplate = WorldTemplate(worldSkeleton);
        bundle.skinsSkeletonAnimationUITemplate = InterfaceTemplate(uiSkeleton);

        const string closetPath = "closetSystemSO";
        var closet = Member(root, closetPath, "");
        var catalogue = bundle.closetSystemSO;
        // Sets are remembered here and linked in a second pass, since a set may stand in the list
        // before its parts: one at index 0 can name a part at index 3, which the catalogue does
        // not hold yet during the first pass.
        var parts = new List<(FullSetSpineSkinCosmeticItem Set, JsonElement Entry, string Path)>();
        foreach (var (entry, path) in Items(closet, "_cosmeticItemList", closetPath))
        {
            var item = ReadItem(entry, path, worldSkeleton.Data);
            // Checked before the item is added, otherwise it would find itself. Ids must be unique
            // because sets, shop entries and the default record refer to items by id alone.
            if (catalogue.GetCosmeticItem(item.cosmeticItemID.id) != null)
            {
                throw new JsonException($"{path}.cosmeticItemID \"{item.cosmeticItemID.id}\" is used twice");
            }

            catalogue._cosmeticItemList.Add(item);
            if (item is FullSetSpineSkinCosmeticItem set)
            {
                parts.Add((set, entry, path));
            }
        }

        foreach (var (set, entry, path) in parts)
        {
            // The part list is optional, so a set whose entry leaves it out gets no links here and
            // is still accepted.
            foreach (var (id, at) in Items(entry, "_singleWearSpineSkinItemList", path, optional: true))
            {
                // Find refuses an id the catalogue lacks; the cast then gives null for an item of
                // the other kind, so a set that names another set is refused too. The object added
                // is the catalogue's own, not a second reading of it.
                set._singleWearSpineSkinItemList.Add(Find(catalogue, id, at) as SingleWearSpineSkinCosmeticItem
                    ?? throw new JsonException($"{at} names \"{id.GetString()}\", which is no outfit part (kind \"{SingleWearKind}\")"));
            }
        }

        foreach (var (entry, path) in Items(closet, "cosmeticItemRarityThemeInfos", closetPath))
        {
            catalogue.cosmeticItemRarityThemeInfos.Add(new CosmeticItemRarityThemeInfo
            {
                cosmeticItemRarityType = Rarity(entry, path),
                innerBGGradient = Gradient(entry, "innerBGGradient", path),
                innerRingGradient = Gradient(entry, "innerRingGradient", path),
            });
        }

        // Has to follow the item loops, because each owned and worn id is looked up in the
        // catalogue.
        catalogue.defaultClosetSystemPlayerData = DefaultRecord(closet, closetPath + ".defaultClosetSystemPlayerData", catalogue);

        const string shopPath = "closetShopSO";
        foreach (var (entry, path) in Items(Member(root, shopPath, ""), "shopDataList", shopPath))
        {
            bundle.closetShopSO.shopDataList.Add(ReadShopEntry(entry, path, catalogue));
        }

        foreach (var (entry, path) in Items(root, "skinEquipInfoList", ""))
        {
            var rule = Deserialize<SkinEquipInfo>(entry, path);
            RequireId(rule.cosmeticItemTypeToEquip?.id, path + ".cosmeticItemTypeToEquip.id");
            // A rule may leave out its discard list; it becomes an empty one, so code that walks
            // the list meets no null.
            rule.cosmeticTypesToCheckForDiscardList ??= new List<CosmeticType>();
            bundle.skinEquipInfoList.Add(rule);
        }

        foreach (var (entry, path) in Items(root, "discardableCosmeticTypeList", ""))
        {
            var type = Deserialize<CosmeticType>(entry, path);
            RequireId(type.id, path + ".id");
            bundle.discardableCosmeticTypeList.Add(type);
        }

        return bundle;
    }

    /// <summary>
    /// Reading is the only direction supported, so serializing a bundle throws.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, ClosetSystemBundleDataSO value, JsonSerializerOptions options) =>
        throw new NotSupportedException("The closet content is authored; the game never writes it.");

    private static Skeleton Skeleton(JsonElement root, string name)
    {
        // A missing property and one that is not text both become null here, which leaves a single
        // case for RequireId to judge.
        var id = root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        RequireId(id, name);
        var data = SkeletonData.Get(id!) ?? throw new JsonException($"{name} \"{id}\" is no skeleton the game can load");
        return new Skeleton(data);
    }

    /// <summary>
    /// The lambda runs when the template is built, not while the content is read. Each run makes a
    /// new object, and all of them point to the same SkeletonData.
    /// </summary>
    private static Template WorldTemplate(Skeleton skeleton) => new("Heroine Skeleton", () =>
    {
        var obj = new SceneObject("Heroine Skeleton");
        var animation = obj.AddComponent<SkeletonAnimation>();
        animation.SkeletonData = skeleton.Data;
        obj.AddComponent<MeshRendererSortOrderChanger>().meshRenderer = animation;
        return obj;
    });

    /// <summary>
    /// The interface counterpart of WorldTemplate: a rect of 300 by 420 that holds a
    /// SkeletonGraphic, with raycasts turned off so the figure is no pointer target.
    /// </summary>
    private static Template InterfaceTemplate(Skeleton skeleton) => new("Heroine UI Skeleton", () =>
    {
        var rect = RectTransform.Create("Heroine UI Skeleton", null);
        rect.SizeDelta = new Vector2(300f, 420f);
        var graphic = rect.SceneObject.AddComponent<SkeletonGraphic>();
        graphic.RaycastTarget = false;
        graphic.SkeletonData = skeleton.Data;
        return rect.SceneObject;
    });

    private static BaseCosmeticItem ReadItem(JsonElement entry, string path, SkeletonData skeleton)
    {
        // An entry that is no object, or has no kind, gives null and falls to the last arm of the
        // switch, which refuses it like an unknown kind.
        var kind = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("kind", out var k) ? k.GetString() : null;
        BaseCosmeticItem item = kind switch
        {
            FullSetKind => Deserialize<FullSetSpineSkinCosmeticItem>(entry, path),
            SingleWearKind => Deserialize<SingleWearSpineSkinCosmeticItem>(entry, path),
            _ => throw new JsonException($"{path}.kind \"{kind}\" is not an item kind (\"{FullSetKind}\" or \"{SingleWearKind}\")"),
        };
        RequireId(item.cosmeticItemID?.id, path + ".cosmeticItemID.id");
        RequireId(item.cosmeticItemType?.id, path + ".cosmeticItemType.id");
        // A number cast to an enum need not be one of its named values: 3 would pass as a rarity
        // without this test.
        if (!Enum.IsDefined(item.cosmeticItemRarityType))
        {
            throw new JsonException($"{path}.cosmeticItemRarityType {(int)item.cosmeticItemRarityType} is no rarity (0 COMMON, 1 RARE, 2 LEGENDARY)");
        }

        item.cosmeticItemName ??= string.Empty;
        switch (item)
        {
            case FullSetSpineSkinCosmeticItem set:
                // Called for its check alone; the skin it returns is not needed for a full set.
                SkinOf(skeleton, set._spineSkineID?.id, path + "._spineSkineID.id");
                break;
            case SingleWearSpineSkinCosmeticItem part:
                CheckPart(part._singleWearSpineSkinItemData, skeleton, path + "._singleWearSpineSkinItemData");
                break;
        }

        return item;
    }

    /// <summary>
    /// Checks that slots and attachments pair up by index and that the target skin holds each pair:
    /// slotNameList[1] goes with attachmentNameList[1].
    /// </summary>
    private static void CheckPart(SingleWearSpineSkinItemData? data, SkeletonData skeleton, string path)
    {
        if (data == null)
        {
            throw new JsonException($"{path} is missing");
        }

        var skin = SkinOf(skeleton, data.targetSkinName?.id, path + ".targetSkinName.id");
        // Missing lists become empty ones, so the count test below covers them as well.
        data.slotNameList ??= new List<string>();
        data.attachmentNameList ??= new List<string>();
        // Two slots with one attachment are refused, and so are two empty lists, which would leave
        // the part with nothing to show.
        if (data.slotNameList.Count == 0 || data.slotNameList.Count != data.attachmentNameList.Count)
        {
            throw new JsonException($"{path}.attachmentNameList must name one attachment for each of the {data.slotNameList.Count} slots of slotNameList (and there must be at least one)");
        }

        for (var i = 0; i < data.slotNameList.Count; i++)
        {
            // A negative index means the skeleton has no slot of that name. It must be ruled out
            // before the index is used to look up the attachment.
            var slot = skeleton.FindSlotIndex(data.slotNameList[i]);
            if (slot < 0)
            {
                throw new JsonException($"{path}.slotNameList[{i}] \"{data.slotNameList[i]}\" is no slot of the skeleton \"{skeleton.Name}\"");
            }

            if (skin.GetAttachment(slot, data.attachmentNameList[i]) == null)
            {
                throw new JsonException($"{path}.attachmentNameList[{i}] \"{data.attachmentNameList[i]}\" is not in skin \"{skin.Name}\" for slot \"{data.slotNameList[i]}\"");
            }
        }
    }

    private static Skin SkinOf(SkeletonData skeleton, string? name, string path)
    {
        RequireId(name, path);
        return skeleton.FindSkin(name!) ?? throw new JsonException($"{path} \"{name}\" is no skin of the skeleton \"{skeleton.Name}\"");
    }

    /// <summary>
    /// Returns the catalogue's own item, so whoever names an id shares that object. A value that is
    /// not text is passed to RequireId as null.
    /// </summary>
    private static BaseCosmeticItem Find(ClosetSystemSO catalogue, JsonElement id, string path)
    {
        var text = id.ValueKind == JsonValueKind.String ? id.GetString() : null;
        RequireId(text, path);
        return catalogue.GetCosmeticItem(text!) ?? throw new JsonException($"{path} names \"{text}\", which is no item of the catalogue");
    }

    private static CosmeticItemRarityType Rarity(JsonElement entry, string path)
    {
        var rarity = (CosmeticItemRarityType)Number(entry, "cosmeticItemRarityType", path);
        return Enum.IsDefined(rarity) ? rarity : throw new JsonException($"{path}.cosmeticItemRarityType {(int)rarity} is no rarity (0 COMMON, 1 RARE, 2 LEGENDARY)");
    }

    private static Gradient Gradient(JsonElement entry, string name, string path)
    {
        var colours = new List<Color>();
        foreach (var (key, at) in Items(entry, name, path))
        {
            colours.Add(key.ValueKind == JsonValueKind.String && Color.TryParseHex(key.GetString(), out var colour)
                ? colour
                : throw new JsonException($"{at} is not a colour \"#RRGGBB\" or \"#RRGGBBAA\""));
        }

        // One colour gives a flat gradient that runs from the colour to itself. The type is
        // written out in full because this method's own name hides it inside the class.
        return colours.Count switch
        {
            0 => throw new JsonException($"{Join(path, name)} is empty: a gradient needs one or two colours"),
            1 => Pantrywick.Engine.Mathematics.Gradient.Between(colours[0], colours[0]),
            2 => Pantrywick.Engine.Mathematics.Gradient.Between(colours[0], colours[1]),
            _ => throw new JsonException($"{Join(path, name)} has {colours.Count} colours: a gradient runs from one colour to another"),
        };
    }

    private static ClosetSystemPlayerData DefaultRecord(JsonElement closet, string path, ClosetSystemSO catalogue)
    {
        var record = closet.TryGetProperty("defaultClosetSystemPlayerData", out var value)
            ? Deserialize<ClosetSystemPlayerData>(value, path)
            : throw new JsonException($"{path} is missing");
        record.allAvailableCosmeticItemIDList ??= new List<CosmeticId>();
        if (record.allAvailableCosmeticItemIDList.Count == 0)
        {
            // A save whose owned list is empty is repaired from this record, so it must own something.
            throw new JsonException($"{path}.allAvailableCosmeticItemIDList is empty: a new player owns at least the default outfit");
        }

        for (var i = 0; i < record.allAvailableCosmeticItemIDList.Count; i++)
        {
            // A null entry in the list gives a null id and is refused with its index, like an
            // unknown id.
            var id = record.allAvailableCosmeticItemIDList[i]?.id;
            if (id == null || catalogue.GetCosmeticItem(id) == null)
            {
                throw new JsonException($"{path}.allAvailableCosmeticItemIDList[{i}].id \"{id}\" is no item of the catalogue");
            }
        }

        var outfit = record.equippedPlayerSkinData?.skinTypeIDInfoList;
        if (outfit == null || outfit.Count == 0)
        {
            throw new JsonException($"{path}.equippedPlayerSkinData.skinTypeIDInfoList is empty: the default outfit dresses every new heroine");
        }

        for (var i = 0; i < outfit.Count; i++)
        {
            var at = $"{path}.equippedPlayerSkinData.skinTypeIDInfoList[{i}]";
            var item = catalogue.GetCosmeticItem(outfit[i]?.equippedCosmeticItemID?.id ?? string.Empty)
                ?? throw new JsonException($"{at}.equippedCosmeticItemID.id \"{outfit[i]?.equippedCosmeticItemID?.id}\" is no item of the catalogue");
            // The worn entry repeats the item's type, and the two must agree: an item of type
            // "outfit" listed under any other type is refused.
            if (!item.cosmeticItemType.Equals(outfit[i].cosmeticItemType))
            {
                throw new JsonException($"{at}.cosmeticItemType.id \"{outfit[i].cosmeticItemType?.id}\" is not the type of \"{item.cosmeticItemID.id}\" (\"{item.cosmeticItemType.id}\")");
            }
        }

        return record;
    }

    private static ClosetShopData ReadShopEntry(JsonElement entry, string path, ClosetSystemSO catalogue)
    {
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("cosmeticItem", out var id))
        {
            throw new JsonException($"{path}.cosmeticItem is missing");
        }

        var currency = (CurrencyType)Number(entry, "currencyType", path);
        if (!Enum.IsDefined(currency))
        {
            throw new JsonException($"{path}.currencyType {(int)currency} is no currency (0 COINS, 1 GEMS, 2 TICKETS)");
        }

        // The cast to float can overflow, which the next test catches: 1e39 is a valid JSON number
        // but becomes infinity and is refused. Zero passes, as a free item.
        var cost = (float)Number(entry, "itemCost", path);
        if (!float.IsFinite(cost) || cost < 0f)
        {
            throw new JsonException($"{path}.itemCost {cost} is not a price (0 for free, or more)");
        }

        return new ClosetShopData
        {
            cosmeticItem = Find(catalogue, id, path + ".cosmeticItem"),
            itemConditions = Conditions(entry, "itemConditions", path),
            currencyType = currency,
            itemCost = cost,
        };
    }

    /// <summary>
    /// Accepts only a real JSON number, so a quoted "5" is refused just like a missing field. The
    /// entry must be a JSON object, and ranges are left to the caller.
    /// </summary>
    private static double Number(JsonElement entry, string name, string path) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number
            ? value.GetDouble()
            : throw new JsonException($"{Join(path, name)} is missing or not a number");
}
