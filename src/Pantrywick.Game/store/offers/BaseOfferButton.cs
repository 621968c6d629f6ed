using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// A button of an offers strip. The strip tells it when it becomes the current page and when it stops being
/// it (so it can run its effects only while seen), and finds it again by <see cref="GetID"/>.
/// </summary>
public abstract class BaseOfferButton : Behaviour
{
    public Button? offerButton;

    public virtual void OnOfferButtonVisible()
    {
    }

    public virtual void OnOfferButtonInvisible()
    {
    }

    /// <summary>The id of the offer this button stands for.</summary>
    public virtual string GetID() => string.Empty;
}
