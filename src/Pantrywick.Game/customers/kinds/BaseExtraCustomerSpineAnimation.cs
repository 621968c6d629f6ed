using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>A one-shot animation a served customer plays before it walks out.</summary>
public class BaseExtraCustomerSpineAnimation : Behaviour
{
    public string animId = string.Empty;
    public BaseCustomer? baseCustomer;

    public virtual void Init(BaseCustomer baseCustomer) => this.baseCustomer = baseCustomer;

    public virtual bool CanPlayAnimation() => true;

    /// <summary>Plays <see cref="animId"/> once on the body and waits its length in scaled seconds; skipped at once when it may not play.</summary>
    public virtual IEnumerator OnPlayExtraCustomerSpineAnimation()
    {
        var skeleton = baseCustomer?.customerCharacterAnimationController?.skeletonAnimation;
        if (!CanPlayAnimation() || skeleton == null)
        {
            yield break;
        }

        skeleton.SetAnimation(0, animId, false);
        yield return Wait.Seconds(skeleton.GetAnimationDuration(animId));
    }
}
