/*
 * Loads one restaurant's JSON and links it into a RestaurantData graph. Load gets the asset text,
 * Parse makes a document of it, and Read creates a reader whose dictionaries and problem list
 * serve that one pass. ReadRoot then walks the sections: food, upgrades, unlocks, quantity infos
 * and the kitchen template, in an order that stores records before other records name them. The
 * member helpers note a problem with its JSON path and go on with a fallback, and Read logs the
 * collected problems once the walk is done. The food maps are built last, from the pruned
 * template.
 */
using System.Text.Json;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Reads a restaurant's content file. Records refer to each other by name: signatures by id, cooking elements
/// by their signature's id, servables by id, upgradable components by title. Definitions are read before the
/// references to them, whatever the order in the file. A member of the wrong kind or a reference to nothing is
/// reported as an error naming the file and the JSON path, and only that member (or the record it makes
/// meaningless) is left out; the rest loads and nothing throws.
/// </summary>
public sealed class RestaurantDataReader
{
    /// <summary>
    /// Put in front of each logged problem: the asset id, or a name made from the ids when the
    /// caller gave none.
    /// </summary>
    private readonly string _name;
    /// <summary>
    /// Problems as "path: message", in the order found. AddDish and AddProcess compare the count
    /// before and after reading a record, so a helper that refuses a member must add an entry here,
    /// and nothing may remove entries midway.
    /// </summary>
    private readonly List<string> _problems = new();
    /// <summary>
    /// Filled by AddSignature and compared ordinally, so "Bun" and "bun" are two signatures.
    /// Elements, single servables, devices, upgradables and equipment unlocks all look their names
    /// up here.
    /// </summary>
    private readonly Dictionary<string, Signature> _signatures = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the element's ID. Dishes, conditions and element unlocks receive the object stored
    /// here, the same instance that food.cookingElements lists.
    /// </summary>
    private readonly Dictionary<string, CookingElement> _elements = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds single servables and dishes under one set of ids, so a lookup may give either kind;
    /// code that cannot take a dish has to test the type.
    /// </summary>
    private readonly Dictionary<string, Servable> _servables = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by upgradableTitle. The holder is the same object that upgradeInfo.upgradables lists,
    /// so a priority points at the listed entry.
    /// </summary>
    private readonly Dictionary<string, SingleUpgradeInfo> _upgradables = new(StringComparer.Ordinal);

    /// <summary>
    /// Private, so that Read makes a fresh reader for each restaurant and names from one restaurant
    /// cannot resolve in another.
    /// </summary>
    private RestaurantDataReader(string name)
    {
        _name = name;
    }

    /// <summary>Reads an asset file ("data/W1R1Data.json"); a missing or broken file gives empty content and an error.</summary>
    public static RestaurantData Load(string assetId)
    {
        string text;
        // Only I/O and access errors, a missing file among them, become empty content; other
        // exceptions pass on to the caller.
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

    /// <summary>
    /// Takes text with comments and trailing commas, which hand-edited content may have. Invalid
    /// JSON, or a root that is not an object, is logged and gives a new, empty RestaurantData, so
    /// the caller gets an object and not null.
    /// </summary>
    public static RestaurantData Parse(string text, string name)
    {
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind == JsonValueKind.Object)
            {
                // Read has to finish before the using ends, because its JsonElement values point
                // into the document and fail once it is disposed.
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
        // The ids are read before the reader exists because its fallback name is built from them:
        // world 1 and restaurant 2 give "W1R2Data". ReadRoot reads them again through Int, which
        // can report.
        var data = new RestaurantData
        {
            worldId = IntOf(root, "worldId"),
            restaurantId = IntOf(root, "restaurantId"),
        };
        var reader = new RestaurantDataReader(name ?? $"W{data.worldId}R{data.restaurantId}Data");
        reader.ReadRoot(root, data);
        // Logged together after the walk, so the list is complete and each line carries the same
        // name.
        foreach (var problem in reader._problems)
        {
            Log.Error($"Restaurant data '{reader._name}': {problem}");
        }

        return data;
    }

    /// <summary>
    /// Static, since it runs before there is a reader with a problem list. A missing member, or a
    /// number outside the 32-bit range, gives 0.
    /// </summary>
    private static int IntOf(JsonElement root, string member) =>
        root.TryGetProperty(member, out var value) && value.TryGetInt32(out var number) ? number : 0;

    /// <summary>
    /// Fills data section by section. The order is part of the logic: names resolve only against
    /// what earlier calls have stored, and moving a call ahead of the one it depends on would turn
    /// valid references into problems.
    /// </summary>
    private void ReadRoot(JsonElement root, RestaurantData data)
    {
        data.worldId = Int(root, "worldId", "$", 0);
        data.restaurantId = Int(root, "restaurantId", "$", 0);
        // The current values of data serve as fallbacks, so a missing member leaves the record's
        // own default in place.
        data.restaurantAvailabilityState = Enum(root, "restaurantAvailabilityState", "$", data.restaurantAvailabilityState);
        data.restaurantName = String(root, "restaurantName", "$", data.restaurantName);

        var food = data.restaurantFoodData;
        // A missing section comes back as a default element, which Each treats as holding nothing;
        // the food lists then stay empty and nothing is reported.
        var foodNode = Object(root, "restaurantFoodData", "$");
        const string foodPath = "$.restaurantFoodData";
        Each(foodNode, "signatures", foodPath, (n, p) => AddSignature(food, n, p));
        Each(foodNode, "cookingElements", foodPath, (n, p) => AddElement(food, n, p));
        // Read before the dishes, so when a single servable and a dish share an id, the single
        // servable keeps it and the dish is refused.
        Each(foodNode, "servablesOfRestaurant", foodPath, (n, p) => AddSingleServable(food, n, p));
        Each(foodNode, "dishesOfRestaurant", foodPath, (n, p) => AddDish(food, n, p));
        // Last of the food lists, because conditions may name elements, and ServableAddCondition
        // may name servables of either kind.
        Each(foodNode, "cookingProcesses", foodPath, (n, p) => AddProcess(food, n, p));

        var upgradeNode = Object(root, "upgradeInfo", "$");
        Each(upgradeNode, "upgradables", "$.upgradeInfo", (n, p) => AddUpgradable(data.upgradeInfo, n, p));
        // Needs the upgradables from the line above, since a priority finds its component by
        // title.
        Each(upgradeNode, "upgradePriorities", "$.upgradeInfo", (n, p) => AddPriority(data.upgradeInfo, n, p));

        var unlock = data.unlockInfo;
        var unlockNode = Object(root, "unlockInfo", "$");
        const string unlockPath = "$.unlockInfo";
        // Both kinds of servable share one dictionary, so the entry is looked up first and its
        // type tested afterwards.
        Each(unlockNode, "unlockServablesInfos", unlockPath, (n, p) =>
        {
            var found = Ref(n, "servable", p, _servables);
            if (found is SingleServable servable)
            {
                unlock.unlockServablesInfos.Add(new UnlockServableInfo { servable = servable, unlockLevel = Int(n, "unlockLevel", p, 0) });
            }
            else if (found != null)
            {
                // Reached when the name exists but belongs to a dish. A null result was already
                // reported by Ref and needs no second problem.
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
        // Equipment is named by signature, so an id that has no cooking element is accepted here.
        Each(unlockNode, "unlockEquipmentInfos", unlockPath, (n, p) =>
        {
            if (Ref(n, "cookingEquipment", p, _signatures) is { } device)
            {
                unlock.unlockEquipmentInfos.Add(new UnlockEquipmentInfo { cookingEquipment = device, unlockLevel = Int(n, "unlockLevel", p, 0) });
            }
        });
        // The target must resolve or the entry is skipped. Unknown names among the inputs are only
        // dropped from the list, so a mapper can be added with fewer inputs than the file gives.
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

        // Kept in file order without a test for duplicates. GetGeneralQuantityInfo returns the
        // first entry of a type, so an earlier one hides a later one.
        Each(root, "generalQuantityInfos", "$", (n, p) => data.generalQuantityInfos.Add(new GeneralQuantityInfo
        {
            upgradeQuantityTitle = String(n, "upgradeQuantityTitle", p, string.Empty),
            upgradeQuantitySprite = SpriteOf(n, "upgradeQuantitySprite", p),
            upgradeType = Enum(n, "upgradeType", p, UpgradeType.NONE),
        }));

        // A restaurant may have no kitchen: missing and null are both accepted without a problem.
        if (root.TryGetProperty("restaurantPrefab", out var prefab) && prefab.ValueKind != JsonValueKind.Null)
        {
            data.restaurantPrefab = ReadTemplate(prefab, "$.restaurantPrefab");
            // Runs after the food section, in which it looks the template's names up, and before
            // the food maps, which must not see looks that it removes. It does nothing when
            // ReadTemplate returned null.
            CheckDeviceReferences(data, "$.restaurantPrefab");
        }

        // Without a template both maps are built from an empty list of looks, so the two prefab
        // fields are set in either case.
        var looks = data.restaurantPrefab?.foodMap ?? new List<FoodMapElementInfo>();
        data.foodMapPrefab = FoodMapBuilder.BuildTemplate("FoodMap", looks, 1f, data);
        // Same looks as the map above, with the template's own scale; without a template the scale
        // is 1.
        data.customerFoodMapPrefab = FoodMapBuilder.BuildTemplate("CustomerFoodMap", looks, data.restaurantPrefab?.customerFoodMapScale ?? 1f, data);
    }

    // ---- Kitchen template ----

    /// <summary>
    /// The kitchen template; a template that does not read is reported and left out whole (the level then has no
    /// kitchen), a piece without art or a device naming no signature is reported and left out, a link to no node dropped.
    /// </summary>
    private RestaurantTemplate? ReadTemplate(JsonElement node, string path)
    {
        if (node.ValueKind != JsonValueKind.Object)
        {
            Report(path, "expected an object");
            return null;
        }

        // The raw text goes through the engine's serializer as one piece, so any failure gives up
        // the whole template. The null test covers a call that succeeds without an object.
        if (!Pantrywick.Engine.Serialization.Json.TryDeserialize<RestaurantTemplate>(node.GetRawText(), out var template, out var error) || template == null)
        {
            Report(path, $"not a kitchen template ({error})");
            return null;
        }

        // Null lists become empty ones here, once, so that the steps below can loop over them
        // without tests.
        template.pieces ??= new List<KitchenPieceInfo>();
        template.devices ??= new List<KitchenPieceInfo>();
        template.nodes ??= new List<KitchenNodeInfo>();
        template.customerSlots ??= new List<CustomerSlotInfo>();
        DropPiecesWithoutArt(template.pieces, $"{path}.pieces");
        // Also clears null devices, which the next loop would otherwise dereference.
        DropPiecesWithoutArt(template.devices, $"{path}.devices");
        // Backwards, so a removal does not move items that are still to be checked.
        for (var i = template.devices.Count - 1; i >= 0; i--)
        {
            var device = template.devices[i];
            if (!_signatures.ContainsKey(device.signature ?? string.Empty))
            {
                Report($"{path}.devices[{i}].signature", $"no signature is named \"{device.signature}\"; the device is left out");
                template.devices.RemoveAt(i);
            }
        }

        // A set of node names for the link test; nameless nodes enter as empty text, since a name
        // may be null.
        var names = new HashSet<string>(template.nodes.Select(n => n.name ?? string.Empty), StringComparer.Ordinal);
        for (var i = 0; i < template.nodes.Count; i++)
        {
            var links = template.nodes[i].links ??= new List<string>();
            // The bad links are copied to a list first, because Remove changes the list being
            // searched. For links [a, x, x] with no node x, the copy holds x twice and two
            // removals leave [a].
            foreach (var link in links.Where(l => !names.Contains(l)).ToList())
            {
                Report($"{path}.nodes[{i}].links", $"no node is named \"{link}\"; the link is left out");
                links.Remove(link);
            }
        }

        return template;
    }

    /// <summary>Names a device or a food look uses that the food data lacks are reported and dropped; a device of unknown kind behaves as a plain one.</summary>
    private void CheckDeviceReferences(RestaurantData data, string path)
    {
        if (data.restaurantPrefab is not { } template)
        {
            return;
        }

        var food = data.restaurantFoodData;
        // Shared by the device and look checks below: walks a list of names from the end, reports
        // those that the known test refuses and removes them in place. A null list is taken as
        // nothing to check.
        void Names(List<string>? names, string at, Func<string, bool> known, string what)
        {
            if (names == null)
            {
                return;
            }

            for (var k = names.Count - 1; k >= 0; k--)
            {
                // A null name is tested as empty text, so the lookups never receive null.
                if (!known(names[k] ?? string.Empty))
                {
                    Report($"{at}[{k}]", $"no {what} is named \"{names[k]}\"; it is left out");
                    names.RemoveAt(k);
                }
            }
        }

        for (var i = 0; i < template.devices.Count; i++)
        {
            var device = template.devices[i];
            var at = $"{path}.devices[{i}]";
            // Fills in the members that any kind may carry, so the switch and later users of the
            // device meet no null among them. The lists used by dispensers and topping makers are
            // filled in their own cases.
            device.states ??= new List<string>();
            device.recipes ??= new List<string>();
            device.spoilRules ??= new List<string>();
            device.burnSignatures ??= new List<string>();
            device.nodes ??= new List<string>();
            device.kind ??= string.Empty;
            device.element ??= string.Empty;
            device.dishes ??= new List<string>();
            device.effect ??= string.Empty;
            switch (device.kind)
            {
                case "":
                    break;
                case "cooker":
                    Names(device.recipes, at + ".recipes", n => food.GetCookingProcess(n) != null, "cooking process");
                    Names(device.spoilRules, at + ".spoilRules", n => food.GetCookingProcess(n) != null, "cooking process");
                    // Tested after pruning, because an unknown recipe no longer needs a rule. With
                    // 2 recipes and 1 rule left, a cookerType of 0 is reported and any other value
                    // is not; the device is kept.
                    if (device.spoilRules.Count < device.recipes.Count && device.cookerType == 0)
                    {
                        Report(at + ".spoilRules", "a manual cooker needs a spoil rule for every recipe; recipes without one never burn");
                    }

                    break;
                case "ingredient":
                    if (food.GetCookingElement(device.element) == null)
                    {
                        Report(at + ".element", $"no cooking element is named \"{device.element}\"; the box hands out nothing");
                    }

                    break;
                case "tray":
                    break;
                case "sidedish":
                    // Pruning comes before the count test, so a counter whose names were all
                    // refused is reported as empty as well.
                    Names(device.dishes, at + ".dishes", n => food.GetServable(n) is SingleServable, "ready dish");
                    if (device.dishes.Count == 0)
                    {
                        Report(at + ".dishes", "a side-dish counter without dishes is left hidden");
                    }

                    break;
                case "auto_dispenser":
                case "manual_dispenser":
                case "juicer":
                    // Only the juicer names an element of its own; the rest of this case is the
                    // same for the three kinds.
                    if (device.kind == "juicer" && food.GetCookingElement(device.element) == null)
                    {
                        Report(at + ".element", $"no cooking element is named \"{device.element}\"; the juicer never runs");
                    }

                    device.servables ??= new List<string>();
                    device.layouts ??= new List<DeviceLayoutInfo>();
                    // Prunes before the points are checked, since a point's food is an index into
                    // what remains of this list.
                    Names(device.servables, at + ".servables", n => food.GetServable(n) is SingleServable, "single servable");
                    for (var k = 0; k < device.layouts.Count; k++)
                    {
                        // Null layouts are replaced in place, which keeps the positions of the
                        // others unchanged.
                        var layout = device.layouts[k] ??= new DeviceLayoutInfo();
                        layout.slots ??= new List<DevicePointInfo>();
                        layout.buttons ??= new List<DevicePointInfo>();
                        layout.slots.RemoveAll(p => p == null);
                        layout.buttons.RemoveAll(p => p == null);
                        // Slots and buttons follow the same rule, 0 <= food < Count. With 3
                        // servables, 3 is reported and set to 0 while 2 stays. Changing point.food
                        // during the loop is allowed because the lists themselves do not change.
                        foreach (var point in layout.slots.Concat(layout.buttons).Where(p => p.food < 0 || p.food >= device.servables.Count))
                        {
                            Report($"{at}.layouts[{k}]", $"servable index {point.food} is not one of the device's {device.servables.Count} servables; it is read as 0");
                            point.food = 0;
                        }
                    }

                    if (device.servables.Count == 0)
                    {
                        Report(at + ".servables", "a dispenser needs at least one servable; it makes nothing");
                    }

                    break;
                case "topping_adder":
                case "souschef_station":
                    Names(device.recipes, at + ".recipes", n => food.GetCookingProcess(n) != null, "cooking process");
                    // Counts the recipes left after pruning; the report is all that happens here,
                    // and the device remains in the list.
                    if (device.recipes.Count == 0)
                    {
                        Report(at + ".recipes", "a topping device needs at least one topping rule; it stays hidden");
                    }

                    break;
                case "topping_maker":
                    Names(device.recipes, at + ".recipes", n => food.GetCookingProcess(n) != null, "cooking process");
                    if (device.recipes.Count == 0)
                    {
                        Report(at + ".recipes", "a topping maker needs its topping rule; it is drawn as a plain device");
                    }

                    device.layouts ??= new List<DeviceLayoutInfo>();
                    for (var k = 0; k < device.layouts.Count; k++)
                    {
                        // Gives the topping maker's layouts the same non-null lists as a
                        // dispenser's, with null slots removed.
                        var layout = device.layouts[k] ??= new DeviceLayoutInfo();
                        layout.slots ??= new List<DevicePointInfo>();
                        layout.buttons ??= new List<DevicePointInfo>();
                        layout.slots.RemoveAll(p => p == null);
                    }

                    break;
                case "dustbin":
                    Names(device.burnSignatures, at + ".burnSignatures", n => food.GetSignature(n) != null, "signature");
                    break;
                default:
                    Report(at + ".kind", $"unknown device kind \"{device.kind}\"; it is drawn and tapped as a plain device");
                    // Resetting the kind after the report means that later code needs no handling
                    // for unknown text; it sees a plain device.
                    device.kind = string.Empty;
                    break;
            }

            var nodeNames = new HashSet<string>(template.nodes.Select(n => n.name ?? string.Empty), StringComparer.Ordinal);
            // Outside the switch, so plain devices and those of unknown kind have their nodes
            // checked too.
            Names(device.nodes, at + ".nodes", nodeNames.Contains, "node");
        }

        template.foodMap ??= new List<FoodMapElementInfo>();
        // Looks are removed on the way, so this loop runs from the end like the others.
        for (var i = template.foodMap.Count - 1; i >= 0; i--)
        {
            var look = template.foodMap[i];
            var at = $"{path}.foodMap[{i}]";
            // A null look and one with an unknown element are dropped alike; the message uses
            // look?.element because look may be null here.
            if (look == null || food.GetSignature(look.element ?? string.Empty) == null)
            {
                Report(at + ".element", $"no signature is named \"{look?.element}\"; the look is left out");
                template.foodMap.RemoveAt(i);
                continue;
            }

            look.with ??= new List<string>();
            look.without ??= new List<string>();
            look.rows ??= new List<FoodMapRowInfo>();
            // Unknown names leave these two lists but the look itself stays, with whatever
            // conditions remain.
            Names(look.with, at + ".with", n => food.GetSignature(n) != null, "signature");
            Names(look.without, at + ".without", n => food.GetSignature(n) != null, "signature");
        }
    }

    /// <summary>
    /// Serves pieces and devices alike. Null entries, missing art and blank art are treated the
    /// same, so after this call the list holds only objects with some art id.
    /// </summary>
    private void DropPiecesWithoutArt(List<KitchenPieceInfo> pieces, string path)
    {
        for (var i = pieces.Count - 1; i >= 0; i--)
        {
            if (string.IsNullOrWhiteSpace(pieces[i]?.art))
            {
                Report($"{path}[{i}].art", "expected an art asset id; the piece is left out");
                pieces.RemoveAt(i);
            }
        }
    }

    // ---- Food ----

    private void AddSignature(RestaurantFoodData food, JsonElement node, string path)
    {
        var id = String(node, "signature", path, string.Empty);
        // Refuses the slash because ids are joined with it in a food's text, where an id
        // containing one could not be told from two ids.
        if (id.Length == 0 || id.Contains('/'))
        {
            Report(path + ".signature", id.Length == 0 ? "an element id is required" : $"the id \"{id}\" contains \"/\", which separates ids in a food's text");
            return;
        }

        // Int runs before TryAdd, so its problems are reported for duplicates as well; the first
        // definition stays in the dictionary.
        if (!_signatures.TryAdd(id, new Signature(id, Int(node, "hierarchyIndex", path, 0))))
        {
            Report(path + ".signature", $"the id \"{id}\" is already defined; this entry is left out");
            return;
        }

        food.signatures.Add(_signatures[id]);
    }

    private void AddElement(RestaurantFoodData food, JsonElement node, string path)
    {
        // An element exists only on top of a known signature; Ref has reported the failure, so the
        // method just leaves.
        if (Ref(node, "signature", path, _signatures) is not { } signature)
        {
            return;
        }

        var cost = Int(node, "cost", path, 0);
        var element = new CookingElement
        {
            signature = signature,
            cookingElementType = Enum(node, "cookingElementType", path, CookingElementType.NONE),
            cost = cost,
            authoredCost = cost,
        };
        // An element takes its ID as key, so two entries for one signature collide and the later
        // one is refused.
        if (!_elements.TryAdd(element.ID, element))
        {
            Report(path + ".signature", $"a cooking element of \"{element.ID}\" is already defined; this entry is left out");
            return;
        }

        food.cookingElements.Add(element);
    }

    private void AddSingleServable(RestaurantFoodData food, JsonElement node, string path)
    {
        if (Ref(node, "signature", path, _signatures) is not { } signature)
        {
            return;
        }

        var cost = Int(node, "cost", path, 0);
        // The id falls back to the signature's, and the file's cost is stored twice, as cost and
        // authoredCost, so both hold the same number after reading.
        var servable = new SingleServable
        {
            id = String(node, "id", path, signature.Id),
            servableType = Enum(node, "servableType", path, ServableType.NONE),
            signature = signature,
            cost = cost,
            authoredCost = cost,
        };
        // Can only be true when the file gives an id itself, as the fallback is the signature's
        // id. The servable is kept and stays findable by its own id.
        if (servable.id != signature.Id)
        {
            // Orders and servable rules compare the id with element ids, so they must be the same text.
            Report(path + ".id", $"\"{servable.id}\" differs from its signature \"{signature.Id}\"; rules that name this servable will not match it");
        }

        if (AddServable(servable, path))
        {
            food.servablesOfRestaurant.Add(servable);
        }
    }

    private void AddDish(RestaurantFoodData food, JsonElement node, string path)
    {
        // Marks where the dish's own problems begin. Suppose 4 problems exist and one element name
        // is unknown: the count becomes 5, which is more than 4, and the dish is refused below.
        var problems = _problems.Count;
        var dish = new Dish
        {
            id = String(node, "id", path, string.Empty),
            servableType = Enum(node, "servableType", path, ServableType.NONE),
            cost = Int(node, "cost", path, 0),
            cookingElementList = RefList(node, "cookingElementList", path, _elements),
        };
        if (dish.id.Length == 0)
        {
            Report(path + ".id", "a dish needs an id");
            return;
        }

        // A dish missing one of its elements would be another food: leave it out rather than serve the wrong one.
        if (_problems.Count > problems)
        {
            Report(path, $"the dish \"{dish.id}\" is left out");
            return;
        }

        for (var i = 1; i < dish.cookingElementList.Count; i++)
        {
            // Compares each element with the one before it. Indexes 2, 2, 5 pass; 2, 5, 4 fail at
            // the third element. The loop stops at the first fall, so a dish gets one such
            // problem, and it is still added.
            if (dish.cookingElementList[i].signature.baseSignature.hierarchyIndex < dish.cookingElementList[i - 1].signature.baseSignature.hierarchyIndex)
            {
                Report($"{path}.cookingElementList[{i}]", $"\"{dish.cookingElementList[i].ID}\" comes before \"{dish.cookingElementList[i - 1].ID}\" in hierarchy order, so no cooked item can match the dish \"{dish.id}\"");
                break;
            }
        }

        if (AddServable(dish, path))
        {
            food.dishesOfRestaurant.Add(dish);
        }
    }

    private bool AddServable(Servable servable, string path)
    {
        // TryAdd both tests and stores, and the result tells the caller whether to list the
        // servable too, which keeps dictionary and lists in step.
        if (_servables.TryAdd(servable.id, servable))
        {
            return true;
        }

        Report(path + ".id", $"a servable \"{servable.id}\" is already defined; this entry is left out");
        return false;
    }

    private void AddProcess(RestaurantFoodData food, JsonElement node, string path)
    {
        // Without its element the step has nothing to add, so it ends here, with the problem
        // already noted by Ref.
        if (Ref(node, "cookingElementToAdd", path, _elements) is not { } element)
        {
            return;
        }

        // Everything read from here on counts: a bad name, type or condition raises the total and
        // the step is refused below.
        var problems = _problems.Count;
        var process = new CookingElementAddProcessConditions
        {
            name = String(node, "name", path, element.ID),
            cookingElementToAdd = element,
            processServableType = Enum(node, "processServableType", path, ServableType.NONE),
            conditions = Conditions(node, "conditions", path),
        };

        // A rule read only in part could let a device add what it must not: the device gets no such step.
        if (_problems.Count > problems)
        {
            Report(path, $"the cooking step \"{process.name}\" is left out");
            return;
        }

        food.cookingProcesses.Add(process);
    }

    private List<BaseCondition> Conditions(JsonElement node, string member, string path)
    {
        var list = new List<BaseCondition>();
        // Keeps the order of the file. Refused conditions leave gaps that the caller notices only
        // through the problem count, not through this list.
        Each(node, member, path, (n, p) =>
        {
            var condition = Condition(n, p);
            if (condition != null)
            {
                list.Add(condition);
            }
        });
        return list;
    }

    /// <summary>
    /// Builds one condition from its type text, which must match a class name exactly. A null
    /// return goes along with a reported problem, and AddProcess depends on that to refuse the
    /// step; a new case must keep to it.
    /// </summary>
    private BaseCondition? Condition(JsonElement node, string path)
    {
        var type = String(node, "type", path, string.Empty);
        switch (type)
        {
            case nameof(MustAllCondition):
                return new MustAllCondition { mustAllCookingElements = RefList(node, "mustAllCookingElements", path, _elements) };
            case nameof(MustAnyCondition):
                return new MustAnyCondition { mustAnyCookingElements = RefList(node, "mustAnyCookingElements", path, _elements) };
            case nameof(MustNoneCondition):
                return new MustNoneCondition { mustNoneCookingElements = RefList(node, "mustNoneCookingElements", path, _elements) };
            case nameof(MustNotAllCondition):
                return new MustNotAllCondition { mustNotAllCookingElements = RefList(node, "mustNotAllCookingElements", path, _elements) };
            case nameof(MustOnlyConditions):
                return new MustOnlyConditions { mustOnlyCookingElements = RefList(node, "mustOnlyCookingElements", path, _elements) };
            case nameof(ServableAddCondition):
                // Takes names of servables, dishes included, where the other name lists in this
                // switch take cooking elements.
                return new ServableAddCondition { mustAllCookingElements = RefList(node, "mustAllCookingElements", path, _servables) };
            case nameof(SpecificSomeConditions):
                // Holds its own list of conditions, read by the same pair of methods under a
                // longer path, such as "conditions[0].conditions[1]".
                return new SpecificSomeConditions
                {
                    targetCookingElements = RefList(node, "targetCookingElements", path, _elements),
                    conditions = Conditions(node, "conditions", path),
                };
            case nameof(FoodUpgradeCondition):
                // The only condition that needs a single element, so an unknown name gives null
                // rather than a condition with an empty list.
                return Ref(node, "targetCookingElement", path, _elements) is { } target
                    ? new FoodUpgradeCondition
                    {
                        targetCookingElement = target,
                        upgradeType = Enum(node, "upgradeType", path, UpgradeType.NONE),
                        requiredUpgradeIndex = Int(node, "requiredUpgradeIndex", path, 0),
                    }
                    : null;
            default:
                Report(path + ".type", $"\"{type}\" is not a condition type");
                return null;
        }
    }

    // ---- Upgrades ----

    private void AddUpgradable(UpgradeInfo info, JsonElement node, string path)
    {
        var component = new UpgradableComponent
        {
            upgradableTitle = String(node, "upgradableTitle", path, string.Empty),
            defaultUpgradeState = Int(node, "defaultUpgradeState", path, 0),
            upgradableDiscription = String(node, "upgradableDiscription", path, string.Empty),
            signaturesOfUpgradables = RefList(node, "signaturesOfUpgradables", path, _signatures),
        };
        Each(node, "upgradeStates", path, (n, p) =>
        {
            // A missing upgradeIndex becomes the state's position among those added so far: 0 for
            // the first, 1 for the second. The state must therefore be added to the list after it
            // is built.
            var state = new UpgradeState
            {
                upgradeIndex = Int(n, "upgradeIndex", p, component.upgradeStates.Count),
                upgradableSprite = SpriteOf(n, "upgradableSprite", p),
                upgradeCoinCost = Int(n, "upgradeCoinCost", p, 0),
                upgradeGemCost = Int(n, "upgradeGemCost", p, 0),
                numberOfMinutesToUpgrade = Float(n, "numberOfMinutesToUpgrade", p, 0),
            };
            Each(n, "upgrades", p, (u, up) => state.upgrades.Add(new QuantityUpgrade
            {
                isShowInUpgrade = Bool(u, "isShowInUpgrade", up, true),
                upgradeType = Enum(u, "upgradeType", up, UpgradeType.NONE),
                value = Float(u, "value", up, 0),
            }));
            component.upgradeStates.Add(state);
        });

        // The component's members have all been read by now, so their problems are reported even
        // if the component is then refused.
        if (component.upgradableTitle.Length == 0 || component.upgradeStates.Count == 0 || component.signaturesOfUpgradables.Count == 0)
        {
            Report(path, "an upgradable component needs an upgradableTitle, at least one state and one signature; it is left out");
            return;
        }

        // The value -1 is accepted as a state below the first. Anything outside the range is
        // reported and replaced by 0, which exists because an empty list of states was refused
        // above.
        if (component.defaultUpgradeState < -1 || component.defaultUpgradeState > component.LastState)
        {
            Report(path + ".defaultUpgradeState", $"{component.defaultUpgradeState} is no state of \"{component.upgradableTitle}\" (-1 to {component.LastState}); 0 is used");
            component.defaultUpgradeState = 0;
        }

        var holder = new SingleUpgradeInfo { upgradableComponent = component };
        // The title is the key that priorities use, so a second component with the same title
        // could not be told apart and is refused.
        if (!_upgradables.TryAdd(component.upgradableTitle, holder))
        {
            Report(path + ".upgradableTitle", $"\"{component.upgradableTitle}\" is already defined; this entry is left out");
            return;
        }

        info.upgradables.Add(holder);
    }

    private void AddPriority(UpgradeInfo info, JsonElement node, string path)
    {
        // Adds a priority only for a component that was kept; one refused by AddUpgradable is
        // reported here as an unknown name.
        if (Ref(node, "upgradeComponent", path, _upgradables) is { } holder)
        {
            info.upgradePriorities.Add(new UpgradePriority { upgradeComponent = holder, upgardeState = Int(node, "upgardeState", path, 0) });
        }
    }

    // ---- Members ----

    private void Report(string path, string message) => _problems.Add($"{path}: {message}");

    /// <summary>
    /// Gives a section of the file, or a default element when it is missing, null or of another
    /// kind; only the last is a problem. The node must be an object itself, as TryGetProperty
    /// throws otherwise.
    /// </summary>
    private JsonElement Object(JsonElement node, string member, string path)
    {
        if (!node.TryGetProperty(member, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return default;
        }

        if (value.ValueKind != JsonValueKind.Object)
        {
            Report($"{path}.{member}", "expected an object");
            return default;
        }

        return value;
    }

    /// <summary>
    /// Calls read once for each object in a list, with the item and its path. The callback does the
    /// storing, so a refused item affects neither its neighbours nor the loop.
    /// </summary>
    private void Each(JsonElement node, string member, string path, Action<JsonElement, string> read)
    {
        // Testing the node's kind first lets callers pass the default element from Object without
        // a check of their own.
        if (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty(member, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return;
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            Report($"{path}.{member}", "expected a list");
            return;
        }

        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            // Counts refused items too, so "[3]" is the fourth entry in the file even if an
            // earlier one was skipped.
            var itemPath = $"{path}.{member}[{index++}]";
            if (item.ValueKind != JsonValueKind.Object)
            {
                Report(itemPath, "expected an object");
                continue;
            }

            read(item, itemPath);
        }
    }

    /// <summary>
    /// For references a record cannot do without. Missing, null, wrong kind and unknown name all
    /// give null and exactly one problem, so callers can leave without reporting again.
    /// </summary>
    private T? Ref<T>(JsonElement node, string member, string path, Dictionary<string, T> known) where T : class
    {
        if (!node.TryGetProperty(member, out var value) || value.ValueKind != JsonValueKind.String)
        {
            Report($"{path}.{member}", "expected the name of a record, as text");
            return null;
        }

        return Resolve(value.GetString()!, $"{path}.{member}", known);
    }

    /// <summary>
    /// For optional lists of names: missing or null reads as empty without a problem. Unresolved
    /// entries are reported and left out, so the result may be shorter than the file's list but
    /// holds no null.
    /// </summary>
    private List<T> RefList<T>(JsonElement node, string member, string path, Dictionary<string, T> known) where T : class
    {
        var list = new List<T>();
        if (!node.TryGetProperty(member, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return list;
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            Report($"{path}.{member}", "expected a list of names");
            return list;
        }

        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            var itemPath = $"{path}.{member}[{index++}]";
            if (item.ValueKind != JsonValueKind.String)
            {
                Report(itemPath, "expected the name of a record, as text");
                continue;
            }

            if (Resolve(item.GetString()!, itemPath, known) is { } resolved)
            {
                list.Add(resolved);
            }
        }

        return list;
    }

    /// <summary>
    /// The final lookup for Ref and RefList. It finds only what has been stored so far, so a record
    /// that was refused earlier is unknown here and leads to a second problem where it is named.
    /// </summary>
    private T? Resolve<T>(string name, string path, Dictionary<string, T> known) where T : class
    {
        if (known.TryGetValue(name, out var value))
        {
            return value;
        }

        Report(path, $"no {KindOf<T>()} is named \"{name}\"");
        return null;
    }

    /// <summary>
    /// Chooses the noun for Resolve's message from the dictionary's value type; the last text
    /// stands for every type not tested.
    /// </summary>
    private static string KindOf<T>() => typeof(T) == typeof(Signature) ? "signature"
        : typeof(T) == typeof(CookingElement) ? "cooking element"
        : typeof(T) == typeof(Servable) ? "servable"
        : "upgradable component";

    /// <summary>
    /// A missing member quietly gives the fallback, while a present but unusable one, null
    /// included, gives the fallback and a problem.
    /// </summary>
    private int Int(JsonElement node, string member, string path, int fallback)
    {
        if (!node.TryGetProperty(member, out var value))
        {
            return fallback;
        }

        // The kind test must come first, because TryGetInt32 throws on a value that is not a
        // number. Both 2.5 and 3000000000 are refused.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
        {
            return number;
        }

        Report($"{path}.{member}", "expected a whole number");
        return fallback;
    }

    private float Float(JsonElement node, string member, string path, float fallback)
    {
        if (!node.TryGetProperty(member, out var value))
        {
            return fallback;
        }

        // Read as a double, tested for being finite and then narrowed to float.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && double.IsFinite(number))
        {
            return (float)number;
        }

        Report($"{path}.{member}", "expected a number");
        return fallback;
    }

    /// <summary>
    /// Takes only the JSON literals; 1, 0 and "true" are reported.
    /// </summary>
    private bool Bool(JsonElement node, string member, string path, bool fallback)
    {
        if (!node.TryGetProperty(member, out var value))
        {
            return fallback;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        Report($"{path}.{member}", "expected true or false");
        return fallback;
    }

    /// <summary>
    /// The one scalar reader that accepts null as missing. Empty text is returned as it is, so
    /// callers that need an id test the length themselves.
    /// </summary>
    private string String(JsonElement node, string member, string path, string fallback)
    {
        if (!node.TryGetProperty(member, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString()!;
        }

        Report($"{path}.{member}", "expected text");
        return fallback;
    }

    /// <summary>
    /// Enums are stored as numbers, not names. The type must have int as its underlying type, or
    /// the test and the cast below would throw.
    /// </summary>
    private T Enum<T>(JsonElement node, string member, string path, T fallback) where T : struct, System.Enum
    {
        if (!node.TryGetProperty(member, out var value))
        {
            return fallback;
        }

        // A number without a defined value is reported and the fallback used, which also refuses
        // combined flags that have no name.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && System.Enum.IsDefined(typeof(T), number))
        {
            return (T)(object)number;
        }

        Report($"{path}.{member}", $"expected one of the {typeof(T).Name} numbers");
        return fallback;
    }

    /// <summary>
    /// Optional art: no id means null and no lookup, while a given id is passed to Sprites.
    /// </summary>
    private Sprite? SpriteOf(JsonElement node, string member, string path)
    {
        var id = String(node, member, path, string.Empty);
        return id.Length == 0 ? null : Sprites.Get(id);
    }
}
