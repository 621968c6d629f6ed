using System.Text.Json;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Reads a restaurant's content file. Records refer to each other by name: signatures by id, cooking elements
/// by their signature's id, servables by id, upgradable components by title. Definitions are read before the
/// references to them, whatever the order in the file. A member of the wrong kind or a reference to nothing is
/// reported as an error naming the file and the JSON path, and only that member (or the record it makes
/// meaningless) is left out; the rest loads and nothing throws.
/// </summary>
public sealed partial class RestaurantDataReader
{
    private readonly string _name;
    private readonly List<string> _problems = new();
    private readonly Dictionary<string, Signature> _signatures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, CookingElement> _elements = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Servable> _servables = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SingleUpgradeInfo> _upgradables = new(StringComparer.Ordinal);

    private RestaurantDataReader(string name)
    {
        _name = name;
    }

    /// <summary>Reads an asset file ("data/W1R1Data.json"); a missing or broken file gives empty content and an error.</summary>
    public static RestaurantData Load(string assetId)
    {
        string text;
        try
        {
            text = File.ReadAllText(AssetPaths.Resolve(assetId));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Restaurant data '{assetId}': could not be read ({ex.Message}); the restaurant has no content");
            return new RestaurantData();
        }

        return Parse(text, assetId);
    }

    public static RestaurantData Parse(string text, string name)
    {
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind == JsonValueKind.Object)
            {
                return Read(document.RootElement, name);
            }

            Log.Error($"Restaurant data '{name}': the file is not a JSON object; the restaurant has no content");
        }
        catch (JsonException ex)
        {
            Log.Error($"Restaurant data '{name}': not valid JSON (line {ex.LineNumber + 1}): {ex.Message}; the restaurant has no content");
        }

        return new RestaurantData();
    }

    /// <summary>Reads and links one restaurant's content; problems are logged as errors naming <paramref name="name"/>.</summary>
    public static RestaurantData Read(JsonElement root, string? name)
    {
        var data = new RestaurantData
        {
            worldId = IntOf(root, "worldId"),
            restaurantId = IntOf(root, "restaurantId"),
        };
        var reader = new RestaurantDataReader(name ?? $"W{data.worldId}R{data.restaurantId}Data");
        reader.ReadRoot(root, data);
        foreach (var problem in reader._problems)
        {
            Log.Error($"Restaurant data '{reader._name}': {problem}");
        }

        return data;
    }

    private static int IntOf(JsonElement root, string member) =>
        root.TryGetProperty(member, out var value) && value.TryGetInt32(out var number) ? number : 0;

    private void ReadRoot(JsonElement root, RestaurantData data)
    {
        data.worldId = Int(root, "worldId", "$", 0);
        data.restaurantId = Int(root, "restaurantId", "$", 0);
        data.restaurantAvailabilityState = Enum(root, "restaurantAvailabilityState", "$", data.restaurantAvailabilityState);
        data.restaurantName = String(root, "restaurantName", "$", data.restaurantName);

        var food = data.restaurantFoodData;
        var foodNode = Object(root, "restaurantFoodData", "$");
        const string foodPath = "$.restaurantFoodData";
        Each(foodNode, "signatures", foodPath, (n, p) => AddSignature(food, n, p));
        Each(foodNode, "cookingElements", foodPath, (n, p) => AddElement(food, n, p));
        Each(foodNode, "servablesOfRestaurant", foodPath, (n, p) => AddSingleServable(food, n, p));
        Each(foodNode, "dishesOfRestaurant", foodPath, (n, p) => AddDish(food, n, p));
        Each(foodNode, "cookingProcesses", foodPath, (n, p) => AddProcess(food, n, p));

        var upgradeNode = Object(root, "upgradeInfo", "$");
        Each(upgradeNode, "upgradables", "$.upgradeInfo", (n, p) => AddUpgradable(data.upgradeInfo, n, p));
        Each(upgradeNode, "upgradePriorities", "$.upgradeInfo", (n, p) => AddPriority(data.upgradeInfo, n, p));

        var unlock = data.unlockInfo;
        var unlockNode = Object(root, "unlockInfo", "$");
        const string unlockPath = "$.unlockInfo";
        Each(unlockNode, "unlockServablesInfos", unlockPath, (n, p) =>
        {
            var found = Ref(n, "servable", p, _servables);
            if (found is SingleServable servable)
            {
                unlock.unlockServablesInfos.Add(new UnlockServableInfo { servable = servable, unlockLevel = Int(n, "unlockLevel", p, 0) });
            }
            else if (found != null)
            {
                Report(p + ".servable", $"\"{found.id}\" is a dish; unlock levels are given to single servables");
            }
        });
        Each(unlockNode, "unlockElementInfos", unlockPath, (n, p) =>
        {
            if (Ref(n, "cookingElement", p, _elements) is { } element)
            {
                unlock.unlockElementInfos.Add(new UnlockElementInfo { cookingElement = element, unlockLevel = Int(n, "unlockLevel", p, 0) });
            }
        });
        Each(unlockNode, "unlockEquipmentInfos", unlockPath, (n, p) =>
        {
            if (Ref(n, "cookingEquipment", p, _signatures) is { } device)
            {
                unlock.unlockEquipmentInfos.Add(new UnlockEquipmentInfo { cookingEquipment = device, unlockLevel = Int(n, "unlockLevel", p, 0) });
            }
        });
        Each(unlockNode, "unlockSignatureMappers", unlockPath, (n, p) =>
        {
            if (Ref(n, "targetSignatureToLook", p, _signatures) is { } target)
            {
                unlock.unlockSignatureMappers.Add(new UnlockSignatureMapper
                {
                    targetSignatureToLook = target,
                    inputSignatureForUnlockLevel = RefList(n, "inputSignatureForUnlockLevel", p, _signatures),
                });
            }
        });

        Each(root, "generalQuantityInfos", "$", (n, p) => data.generalQuantityInfos.Add(new GeneralQuantityInfo
        {
            upgradeQuantityTitle = String(n, "upgradeQuantityTitle", p, string.Empty),
            upgradeQuantitySprite = SpriteOf(n, "upgradeQuantitySprite", p),
            upgradeType = Enum(n, "upgradeType", p, UpgradeType.NONE),
        }));

        if (root.TryGetProperty("restaurantPrefab", out var prefab) && prefab.ValueKind != JsonValueKind.Null)
        {
            data.restaurantPrefab = ReadTemplate(prefab, "$.restaurantPrefab");
            CheckDeviceReferences(data, "$.restaurantPrefab");
        }

        var looks = data.restaurantPrefab?.foodMap ?? new List<FoodMapElementInfo>();
        data.foodMapPrefab = FoodMapBuilder.BuildTemplate("FoodMap", looks, 1f, data);
        data.customerFoodMapPrefab = FoodMapBuilder.BuildTemplate("CustomerFoodMap", looks, data.restaurantPrefab?.customerFoodMapScale ?? 1f, data);
    }
}
