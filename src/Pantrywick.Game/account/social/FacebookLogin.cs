/*
 * Forwards a login request to the social manager, or reports a failure when there is none.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The game login's way into the social login.</summary>
public sealed class FacebookLogin : Behaviour
{
    public void OnLoginToFacebook(LoginApplyType loginApplyType)
    {
        var manager = FacebookManager.Instance;
        if (manager == null)
        {
            // Answered here because no manager exists to report a result to the waiting login.
            GameLoginManager.Instance?.OnLoginWithFacebookResult(false);
            return;
        }

        manager.OnLoginToFacebook(loginApplyType);
    }
}
