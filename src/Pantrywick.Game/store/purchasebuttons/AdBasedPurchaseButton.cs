using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Paid with a rewarded ad: the action shows the ad. The button stops taking taps at once so one tap asks
/// for one ad; its owner makes it interactable again after the reward.
/// </summary>
public class AdBasedPurchaseButton : BasePurchaseButton
{
    public Button? button;

    public void SetData(Action successAction) => _successAction = successAction;

    public override void OnButtonClick()
    {
        SoundManager.Instance?.PlayButtonClickSFX();
        if (button != null)
        {
            button.Interactable = false;
        }

        OnSuccesAction();
    }
}
