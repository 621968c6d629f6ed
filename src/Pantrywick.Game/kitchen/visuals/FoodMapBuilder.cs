using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Builds a restaurant's food map template from its content: one <see cref="FoodMapInfoComponent"/> per look,
/// each row an inactive object whose children are the row's sprites. The map's root is a sorting group, so a
/// holder places the whole item with one order.
/// </summary>
public static class FoodMapBuilder
{
    public static Template BuildTemplate(string name, IReadOnlyList<FoodMapElementInfo> looks, float scale, RestaurantData? data = null) =>
        new(name, () => Build(name, looks, scale, data ?? RestaurantManager.Instance?.currentRestaurantData));

    public static SceneObject Build(string name, IReadOnlyList<FoodMapElementInfo> looks, float scale, RestaurantData? data)
    {
        var root = new SceneObject(name);
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var group = root.AddComponent<SortingGroup>();
        group.SortingLayerId = SortingLayer.Define(Restaurant.WorldSortingLayer);
        var mapper = root.AddComponent<FoodMapper>();
        foreach (var look in looks)
        {
            var obj = new SceneObject(look.element, root);
            var component = obj.AddComponent<FoodMapInfoComponent>();
            component.mainElementSignature = data?.restaurantFoodData.GetSignature(look.element) ?? new Signature(look.element);
            if (look.with.Count > 0)
            {
                component.conditionsOfVisualData.Add(new MustAllCondition { mustAllCookingElements = Elements(look.with, data) });
            }

            if (look.without.Count > 0)
            {
                component.conditionsOfVisualData.Add(new MustNoneCondition { mustNoneCookingElements = Elements(look.without, data) });
            }

            for (var r = 0; r < look.rows.Count; r++)
            {
                var rowInfo = look.rows[r];
                var row = new SceneObject($"{look.element} {r}", obj);
                foreach (var art in rowInfo.art)
                {
                    var layer = new SceneObject(art, row);
                    var renderer = layer.AddComponent<SpriteRenderer>();
                    renderer.Sprite = Sprites.Get(art);
                    renderer.SortingLayerId = group.SortingLayerId;
                    renderer.SortingOrder = look.sortingOrder;
                }

                row.SetActive(false);
                component.foodMapUpgradeInfos.Add(new MapUpgradeInfo { upgradeObjects = { row }, objectWidth = rowInfo.width * scale });
            }

            mapper.foodMapInfoComponents.Add(component);
        }

        root.SetActive(false);
        return root;
    }

    // Conditions compare by element id; a signature that is no cooking element (a drink) is matched by its id too.
    private static List<CookingElement> Elements(List<string> ids, RestaurantData? data) =>
        ids.Select(id => data?.restaurantFoodData.GetCookingElement(id)
            ?? new CookingElement { signature = data?.restaurantFoodData.GetSignature(id) ?? new Signature(id) }).ToList();
}
