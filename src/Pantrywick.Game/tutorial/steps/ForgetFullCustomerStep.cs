using System.Collections;

namespace QuarnProj;

/// <summary>Shows a forgetful customer's order with every pending item marked, until a tap.</summary>
public class ForgetFullCustomerStep : CustomerOrderShowStep
{
    public ForgetfullCustomer? forgetfullCustomer;

    public override void StartStep(Action? onComplete)
    {
        forgetfullCustomer = slotCustomer?.customer as ForgetfullCustomer;
        forgetfullCustomer?.ShowTutorialLoadingObjects();
        base.StartStep(onComplete);
    }

    public override IEnumerator DoWaitForTap() => TapWait.Run(() =>
    {
        forgetfullCustomer?.HideTutorialLoadingObjects();
        OnStepComplete();
    });
}
