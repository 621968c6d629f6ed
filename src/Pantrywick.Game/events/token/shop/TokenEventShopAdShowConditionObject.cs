namespace QuarnProj;

/// <summary>Passes while the token shop exists and its view is open: an ad pass slot's ad is shown only then.</summary>
public sealed class TokenEventShopAdShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() => TokenShopManager.Instance?.tokenShopView is { SceneObject.ActiveInHierarchy: true };
}
