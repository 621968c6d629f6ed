/*
 * Queues the action through the base class, then drains the queue within the same call, so the
 * result arrives before the method returns, with no routine involved.
 */
using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>The instant check: the OS's reachability flag.</summary>
public sealed class LocalReachabilityInternetChecker : BaseInternetChecker
{
    public LocalReachabilityInternetChecker()
    {
        internetCheckMethodType = InternetCheckMethodType.LOCAL_REACHABILITY;
    }

    public override void CheckInternetAndCallAction(Action<bool> action)
    {
        base.CheckInternetAndCallAction(action);
        CallResultActions(Platform.Current.IsNetworkReachable && IsInternetAllowed);
    }
}
