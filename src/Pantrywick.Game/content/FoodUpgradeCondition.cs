namespace QuarnProj;

/// <summary>
/// The item holds the target element and the component upgrading it for <see cref="upgradeType"/> is exactly
/// at <see cref="requiredUpgradeIndex"/>. Outside a restaurant (authoring tools) an item holding the target passes.
/// </summary>
public sealed class FoodUpgradeCondition : BaseCondition
{
    public CookingElement targetCookingElement = new();
    public UpgradeType upgradeType;
    public int requiredUpgradeIndex;

    public override bool IsConditionPassed(ServableObject servableObject)
    {
        if (!Contains(servableObject, targetCookingElement))
        {
            return false;
        }

        var open = OpenRestaurant.Current;
        if (open == null)
        {
            return true;
        }

        var component = open.Content?.upgradeInfo
            .GetMyUpgradeInformation(targetCookingElement.signature.baseSignature, upgradeType);
        return component != null && open.GetMyUpgradeState(component.upgradableTitle) == requiredUpgradeIndex;
    }
}
