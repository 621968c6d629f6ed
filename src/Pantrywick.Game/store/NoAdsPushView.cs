using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The no-ads offer's popup. For now it only keeps whether an interstitial was shown in this run, which the
/// offer's prompt waits for.
/// </summary>
public class NoAdsPushView : PopUpView
{
    static NoAdsPushView()
    {
        Runtime.RegisterResetHook(() => IsAdShownInSession = false);
    }

    /// <summary>An interstitial has been shown since the app started.</summary>
    public static bool IsAdShownInSession { get; private set; }

    public static void MarkAdShownForSession() => IsAdShownInSession = true;
}
