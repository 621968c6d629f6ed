using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Fills a cooker visual handler's renderers with the row of the cooker's current upgrade state.</summary>
public sealed class FoodCookerVisualiserSpriteAssigner : Behaviour
{
    public FoodCookerVisualHandler? foodCookerVisualHandler;
    public Signature mainElementSignature = new();
    public UpgradeType upgradeType;
    public List<MapSpriteUpgradeInfo> mapUpgradeSpriteObjs = new();

    public void InitElementUpgradeVisualData()
    {
        if (!SceneObject.ActiveInHierarchy || foodCookerVisualHandler == null)
        {
            return;
        }

        foodCookerVisualHandler.targetRenderers.Clear();
        var state = BaseVisualMapComponenet.GetUpgradeState(mainElementSignature, upgradeType);

        // A state without a row leaves the cooker showing nothing on its own renderers.
        if (state >= 0 && state < mapUpgradeSpriteObjs.Count)
        {
            foodCookerVisualHandler.targetRenderers.AddRange(mapUpgradeSpriteObjs[state].sprites);
        }
    }
}
