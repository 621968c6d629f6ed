using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Shows a cooker's item on the cooker's own renderers: the sprites come from a food map, whose objects are
/// never switched on; the renderers are chosen by the cooker's upgrade state.
/// </summary>
public sealed class FoodCookerVisualHandler : Behaviour
{
    public FoodMapper? foodMapper;
    public FoodCookerVisualiserSpriteAssigner? foodCookerVisualiserSpriteAssigner;
    public List<SpriteRenderer> targetRenderers = new();

    public void Init(Signature? signatureOfHolder) => foodCookerVisualiserSpriteAssigner?.InitElementUpgradeVisualData();

    public void UpdateSlot(ServableObject? food)
    {
        DeactivateFoodPrefab();
        if (food != null && foodMapper != null)
        {
            ShowFoodObjectSprites(foodMapper.GetSpritesForFood(food));
        }
    }

    public void DeactivateFoodPrefab()
    {
        foreach (var renderer in targetRenderers)
        {
            renderer.SceneObject.SetActive(false);
        }
    }

    /// <summary>One sprite per renderer in order; renderers past the last sprite stay off, sprites past the last renderer are not shown.</summary>
    public void ShowFoodObjectSprites(List<Sprite> mapSprites)
    {
        for (var k = 0; k < mapSprites.Count && k < targetRenderers.Count; k++)
        {
            targetRenderers[k].Sprite = mapSprites[k];
            targetRenderers[k].SceneObject.SetActive(true);
        }
    }
}
