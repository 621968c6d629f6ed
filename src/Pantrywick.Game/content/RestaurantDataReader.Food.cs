/*
 * Turns the food section of a restaurant's JSON into linked records: signatures, cooking elements,
 * servables, dishes and cooking steps. Each Add method builds one record, resolves the names in it
 * and appends it to a list in RestaurantFoodData. Signatures, elements and servables also go into
 * dictionaries, where later references find them, so the calls must come in that order. Refused
 * entries go to the shared problem list, and growth of that list is how dishes and steps notice an
 * incomplete read.
 */
using System.Text.Json;

namespace QuarnProj;

public sealed partial class RestaurantDataReader
{
    private void AddSignature(RestaurantFoodData food, JsonElement node, string path)
    {
        var id = String(node, "signature", path, string.Empty);
        if (id.Length == 0 || id.Contains('/'))
        {
            Report(path + ".signature", id.Length == 0 ? "an element id is required" : $"the id \"{id}\" contains \"/\", which separates ids in a food's text");
            return;
        }

        // The first definition of an id wins. The hierarchyIndex is read as an argument, before
        // TryAdd decides, so a bad index is reported even for a duplicate.
        if (!_signatures.TryAdd(id, new Signature(id, Int(node, "hierarchyIndex", path, 0))))
        {
            Report(path + ".signature", $"the id \"{id}\" is already defined; this entry is left out");
            return;
        }

        food.signatures.Add(_signatures[id]);
    }

    private void AddElement(RestaurantFoodData food, JsonElement node, string path)
    {
        if (Ref(node, "signature", path, _signatures) is not { } signature)
        {
            return;
        }

        // One number fills both cost and authoredCost below, so the two start equal; it is 0 when
        // the member is missing.
        var cost = Int(node, "cost", path, 0);
        var element = new CookingElement
        {
            signature = signature,
            cookingElementType = Enum(node, "cookingElementType", path, CookingElementType.NONE),
            cost = cost,
            authoredCost = cost,
        };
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
        var servable = new SingleServable
        {
            id = String(node, "id", path, signature.Id),
            servableType = Enum(node, "servableType", path, ServableType.NONE),
            signature = signature,
            cost = cost,
            authoredCost = cost,
        };
        // A differing id is only reported: the servable is still added, under its own id and not
        // the signature's.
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
        // Count before the members are read. If any of the four adds a problem, the count is
        // higher afterwards and the dish is dropped, even when only its cost or type was bad.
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
            // The index must not fall from one element to the next; equal neighbours pass. With 1,
            // 3, 2 the check fails at i = 2, since 2 < 3, reports once and still lets the dish be
            // added.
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
        // Single servables and dishes share this dictionary, so an id can be used once across both
        // kinds.
        if (_servables.TryAdd(servable.id, servable))
        {
            return true;
        }

        Report(path + ".id", $"a servable \"{servable.id}\" is already defined; this entry is left out");
        return false;
    }

    private void AddProcess(RestaurantFoodData food, JsonElement node, string path)
    {
        if (Ref(node, "cookingElementToAdd", path, _elements) is not { } element)
        {
            return;
        }

        // Taken after cookingElementToAdd has resolved, so the comparison covers the name, the
        // servable type and the conditions, nested ones included.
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
        Each(node, member, path, (n, p) =>
        {
            // A null condition has already added a problem, so leaving it out of the list here
            // makes AddProcess drop the whole step.
            var condition = Condition(n, p);
            if (condition != null)
            {
                list.Add(condition);
            }
        });
        return list;
    }

    private BaseCondition? Condition(JsonElement node, string path)
    {
        // The text must equal a condition's class name exactly, case included. The cases use
        // nameof, so renaming a condition class also changes the text that content files must
        // carry.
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
                // Looks the names up among servables, not elements, although the JSON member is
                // called the same as in MustAllCondition.
                return new ServableAddCondition { mustAllCookingElements = RefList(node, "mustAllCookingElements", path, _servables) };
            case nameof(SpecificSomeConditions):
                // Conditions and Condition call each other here, so groups can nest; inner
                // problems reach the same list and count against the step.
                return new SpecificSomeConditions
                {
                    targetCookingElements = RefList(node, "targetCookingElements", path, _elements),
                    conditions = Conditions(node, "conditions", path),
                };
            case nameof(FoodUpgradeCondition):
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
}
