using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Draws one food item with ready-made objects: one <see cref="FoodMapInfoComponent"/> per element that can be
/// part of an item. Showing an item switches on the components whose element it contains; nothing is created
/// at play time. <see cref="totalFoodWidth"/> (world units) is the widest component shown, which sizes order bubbles.
/// </summary>
public sealed class FoodMapper : Behaviour
{
    public List<FoodMapInfoComponent> foodMapInfoComponents = new();
    public Material? deafultMaterial;
    public float totalFoodWidth;

    /// <summary>Level set-up: every component picks its art by the restaurant's upgrade state.</summary>
    public void InitMap()
    {
        totalFoodWidth = 0f;
        foreach (var component in foodMapInfoComponents)
        {
            component.InitElementUpgradeVisualData(this);
        }
    }

    /// <summary>Every component uses row <paramref name="level"/> (editor previews); no upgrade state is read.</summary>
    public void InitMap(int level)
    {
        foreach (var component in foodMapInfoComponents)
        {
            component.InitElementUpgradeVisualData(level);
        }
    }

    /// <summary>Shows the item: resets, switches the map on and lights the matching components.</summary>
    public void InstantiateFoodObject(ServableObject food, Signature? holderSignature = null)
    {
        ResetMap();
        SceneObject.SetActive(true);
        SetMap(food);
    }

    public void DeactivateFoodPrefab() => SceneObject.SetActive(false);

    public void ResetMap()
    {
        totalFoodWidth = 0f;
        foreach (var component in foodMapInfoComponents)
        {
            component.ResetComponent();
        }
    }

    public void SetMap(ServableObject food)
    {
        foreach (var component in foodMapInfoComponents)
        {
            component.ActivateFoodObjects(food, null);
        }
    }

    /// <summary>The sprites of every matching component, in list order; the map's own objects stay as they are.</summary>
    public List<Sprite> GetSpritesForFood(ServableObject food, Signature? holderSignature = null)
    {
        var sprites = new List<Sprite>();
        foreach (var component in foodMapInfoComponents)
        {
            if (component.GetActivatedSprites(food, holderSignature) is { } own)
            {
                sprites.AddRange(own);
            }
        }

        return sprites;
    }

    public float GetFoodWidth() => totalFoodWidth;

    public void SetFoodWidth(float spriteBoundWidth) => totalFoodWidth = MathF.Max(totalFoodWidth, spriteBoundWidth);

    /// <summary>
    /// Authoring, over the map's groups (children), variants and layers: in groups 0 to 5 and variants 0 to 2 the
    /// base layer (0) draws unmasked at order 1 and the masked layer (2 in groups 0 to 2, 1 in groups 3 to 5) inside
    /// the mask at order 2, all on the "World" layer.
    /// </summary>
    public void SpriteRendererSetup()
    {
        var world = SortingLayer.Define(Restaurant.WorldSortingLayer);
        for (var g = 0; g < 6 && g < SceneObject.ChildCount; g++)
        {
            var group = SceneObject.GetChild(g);
            for (var v = 0; v < 3 && v < group.ChildCount; v++)
            {
                var variant = group.GetChild(v);
                Layer(variant, 0, SpriteMaskInteraction.None, 1);
                Layer(variant, g < 3 ? 2 : 1, SpriteMaskInteraction.VisibleInsideMask, 2);
            }
        }

        void Layer(SceneObject variant, int index, SpriteMaskInteraction mask, int order)
        {
            if (index < variant.ChildCount && variant.GetChild(index).GetComponent<SpriteRenderer>() is { } renderer)
            {
                renderer.MaskInteraction = mask;
                renderer.SortingLayerId = world;
                renderer.SortingOrder = order;
            }
        }
    }

    /// <summary>Authoring: takes the alpha-clip driver off every layer three levels down at once.</summary>
    public void RemoveMethod()
    {
        foreach (var clip in ThirdLevel().Select(o => o.GetComponent<AlphaClipController>()).OfType<AlphaClipController>())
        {
            DestroyImmediate(clip);
        }
    }

    /// <summary>Authoring: every renderer three levels down takes <see cref="deafultMaterial"/>.</summary>
    public void SetMaterial()
    {
        foreach (var renderer in ThirdLevel().Select(o => o.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>())
        {
            renderer.SharedMaterial = deafultMaterial;
        }
    }

    private IEnumerable<SceneObject> ThirdLevel()
    {
        for (var g = 0; g < SceneObject.ChildCount; g++)
        {
            var group = SceneObject.GetChild(g);
            for (var v = 0; v < group.ChildCount; v++)
            {
                var variant = group.GetChild(v);
                for (var l = 0; l < variant.ChildCount; l++)
                {
                    yield return variant.GetChild(l);
                }
            }
        }
    }
}
