/*
 * Runs a customer's extra animations in list order: InitExtraAnimations hands the customer to
 * every entry first, then PlayExtraAnimations yields their results one by one; an empty list
 * finishes at once.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The ordered list of a customer's leaving animations.</summary>
public sealed class ExtraAnimationComponent : Behaviour
{
    public List<BaseExtraCustomerSpineAnimation> extraAnimations = new();

    public void InitExtraAnimations(BaseCustomer customer) => extraAnimations.ForEach(a => a.Init(customer));

    public IEnumerator PlayExtraAnimations()
    {
        foreach (var animation in extraAnimations)
        {
            yield return animation.OnPlayExtraCustomerSpineAnimation();
        }
    }
}
