using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Holds a price label and the product it shows.</summary>
public sealed class PurchaseItemView : Behaviour
{
    public Text? packPriceText;
    public IAPProductType iAPProductType;
}
