using Pantrywick.Engine.Core;

namespace Brask.CommonPurchaseSystem;

/// <summary>A purchase button configured by a purchase data asset of its own kind.</summary>
public class BasePurchaseButton : Behaviour
{
    public PurchaseType puchaseType;

    public virtual void Init(BasePurchaseDataSO basePrchaseData)
    {
    }

    public virtual void OnPurchase()
    {
    }

    public virtual void SetView()
    {
    }

    /// <summary>The asset as the button's own kind; another kind is a configuration error, named with both kinds.</summary>
    protected static T Expect<T>(BasePurchaseDataSO data, string button) where T : BasePurchaseDataSO =>
        data as T ?? throw new ArgumentException($"{button} needs a {typeof(T).Name}, not a {data.GetType().Name}", nameof(data));
}
