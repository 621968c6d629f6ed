/*
 * Handles taps on the customer and the event token it may carry. A tap queues the chef's trip,
 * with serving as the step on arrival, and fires a one-time click action at once. The token is
 * shown by SetTokenStatus and given up when a fully served order completes.
 */
namespace QuarnProj;

// Taps on the customer and its token.
public partial class BaseCustomer
{
    public void OnGetFood()
    {
        ChefTap.Queue(Chef, playerActionMarker, Transform.Position, GetFoodFromPlayer);
        CallClickAction();
    }

    /// <summary>
    /// Only one action is held, so registering a second replaces the first.
    /// </summary>
    public void RegisterClickAction(Action action) => actionToCallOnCustomerTap = action;

    public void DeRegisterClickAction() => actionToCallOnCustomerTap = null;

    public void CallClickAction()
    {
        var action = actionToCallOnCustomerTap;
        // Cleared before the call, so an action that registers a follow-up does not have it wiped
        // out.
        actionToCallOnCustomerTap = null;
        action?.Invoke();
    }

    public void SetTokenStatus(bool isTokenActive, TokenType tokenType)
    {
        isTokenCustomer = isTokenActive;
        ShowToken(isTokenActive, tokenType);
    }

    public void ShowToken(bool doShow, TokenType tokenType)
    {
        if (doShow)
        {
            tokenItemCustomerView?.SetView(tokenType);
        }

        tokenGO?.SetActive(doShow);
    }

    public void AddTokenProgress()
    {
        // While the token event is inactive or locked, the customer keeps its token and no
        // progress is added.
        if (!isTokenCustomer || TokenEventManager.Instance is not { } tokens || !tokens.IsEventActive() || !tokens.IsEventUnlocked())
        {
            return;
        }

        // One token a customer: it leaves the customer for the HUD.
        isTokenCustomer = false;
        tokens.tokenHandler.AddTokenGameplayProgress(1, tokenItemCustomerView?.tokenType ?? TokenType.None);
        if (tokenGO != null)
        {
            GameplayUIManager.Instance?.GameplayView?.PlayFXFromWorld(FXType.Token, tokenGO.Transform.Position);
            tokenGO.SetActive(false);
        }
    }
}
