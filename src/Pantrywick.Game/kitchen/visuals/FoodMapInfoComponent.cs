using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The look of one cooking element inside a food map: ready-made objects per upgrade state of the element's
/// COST upgrade. Once per level the current state's row is chosen and the other rows' art is destroyed.
/// </summary>
public sealed class FoodMapInfoComponent : Behaviour
{
    public Signature mainElementSignature = new();
    public List<BaseCondition> conditionsOfVisualData = new();
    public List<SceneObject> otherNecessaryObjects = new();
    public List<MapUpgradeInfo> foodMapUpgradeInfos = new();
    public List<SceneObject> objectsToEnable = new();
    public float objWidth;
    public FoodMapper? myMapper;

    /// <summary>Chooses the row of the element's current COST upgrade state; the other rows' objects are destroyed.</summary>
    public void InitElementUpgradeVisualData(FoodMapper myMapper)
    {
        objectsToEnable.Clear();
        this.myMapper = myMapper;
        var state = BaseVisualMapComponenet.GetUpgradeState(mainElementSignature, UpgradeType.COST);
        for (var i = 0; i < foodMapUpgradeInfos.Count; i++)
        {
            var row = foodMapUpgradeInfos[i];
            if (i == state)
            {
                objWidth = row.objectWidth;
                objectsToEnable.AddRange(otherNecessaryObjects);
                objectsToEnable.AddRange(row.upgradeObjects);
                continue;
            }

            foreach (var obj in row.upgradeObjects)
            {
                SceneObject.Destroy(obj);
            }

            row.upgradeObjects.Clear();
        }
    }

    /// <summary>Uses row <paramref name="index"/> whatever the upgrade state (previews); nothing is destroyed.</summary>
    public void InitElementUpgradeVisualData(int index)
    {
        if (index < 0 || index >= foodMapUpgradeInfos.Count)
        {
            return;
        }

        objWidth = foodMapUpgradeInfos[index].objectWidth;
        objectsToEnable.AddRange(otherNecessaryObjects);
        objectsToEnable.AddRange(foodMapUpgradeInfos[index].upgradeObjects);
    }

    public bool CheckForConditions(ServableObject foodToMake)
    {
        if (!foodToMake.DoesContainThisSignature(mainElementSignature))
        {
            return false;
        }

        foreach (var condition in conditionsOfVisualData)
        {
            if (!condition.IsConditionPassed(foodToMake))
            {
                return false;
            }
        }

        return true;
    }

    public void ActivateFoodObjects(ServableObject foodToMake, Signature? holderSignature)
    {
        if (CheckForConditions(foodToMake))
        {
            SetComponent(true);
        }
    }

    /// <summary>The sprites this element shows for the item, or null when it does not match.</summary>
    public List<Sprite>? GetActivatedSprites(ServableObject foodToMake, Signature? holderSignature) =>
        CheckForConditions(foodToMake) ? GetSprites() : null;

    public void SetComponent(bool state)
    {
        foreach (var obj in objectsToEnable)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(state);
            }
        }

        if (state && myMapper != null)
        {
            myMapper.totalFoodWidth = MathF.Max(myMapper.totalFoodWidth, objWidth);
        }
    }

    public void ResetComponent() => SetComponent(false);

    /// <summary>The sprite of each child of each object to enable, in order.</summary>
    public List<Sprite> GetSprites()
    {
        var sprites = new List<Sprite>();
        foreach (var obj in objectsToEnable)
        {
            if (!obj.IsAlive())
            {
                continue;
            }

            for (var i = 0; i < obj.ChildCount; i++)
            {
                if (obj.GetChild(i).GetComponent<SpriteRenderer>()?.Sprite is { } sprite)
                {
                    sprites.Add(sprite);
                }
            }
        }

        return sprites;
    }
}
