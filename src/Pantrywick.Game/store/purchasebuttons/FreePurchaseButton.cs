namespace QuarnProj;

/// <summary>Nothing to pay: a tap runs the action.</summary>
public class FreePurchaseButton : BasePurchaseButton
{
    public void SetData(Action successAction) => _successAction = successAction;
}
