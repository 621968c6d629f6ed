using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The map's auto-open member for the launch offer: once per run, while the window runs and nothing of it was
/// bought, the popup opens by itself and the chain waits until it has closed.
/// </summary>
public class LaunchOfferAutoOpenChecker : BaseAutoOpenChecker
{
    /// <summary>A further rule of the scene; none means none.</summary>
    public BaseConditionMono? autoOpenCondition;

    private static LaunchOffersView? View => StoreMap.Current?.LaunchOffers;

    /// <summary>Writing always stores true: a run auto-opens the popup once.</summary>
    public bool IsLaunchOfferPopUpAutoOpened
    {
        get => LaunchOffersManager.Instance?.isLaunchOfferPopUpAutoOpened == true;
        set
        {
            if (LaunchOffersManager.Instance is { } manager)
            {
                manager.isLaunchOfferPopUpAutoOpened = true;
            }
        }
    }

    public bool IsViewOpenConditionPassed()
    {
        var manager = LaunchOffersManager.Instance;
        if (manager == null || IsLaunchOfferPopUpAutoOpened)
        {
            return false;
        }

        if (autoOpenCondition != null && (!autoOpenCondition.IsAlive() || !autoOpenCondition.IsConditionPassed()))
        {
            return false;
        }

        return manager.launchOffersData.IsLaunchOffersUnlocked && manager.launchOffersData.IsLaunchOfferIsOnGoing() && !manager.IsAnyLaunchOfferPurchased();
    }

    public override bool OnCheckForPopUpOpen()
    {
        if (!IsViewOpenConditionPassed() || !View.IsAlive())
        {
            return false;
        }

        Open();
        return true;
    }

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    private void Open()
    {
        View!.ShowView();
        IsLaunchOfferPopUpAutoOpened = true;
    }

    private IEnumerator OpenAndWait()
    {
        // The chain may come before the home view's button: the first window starts here as well.
        LaunchOffersManager.Instance?.launchOffersData.SetLaunchOfferUnlockTimeIfNull();
        LaunchOffersManager.Instance?.launchOffersData.CheckForOfferReInit();
        if (!IsViewOpenConditionPassed() || !View.IsAlive())
        {
            yield break;
        }

        isAutoOpenSuccessfull = true;
        Open();
        var view = View;
        while (view.IsAlive() && view!.SceneObject.ActiveSelf)
        {
            yield return null;
        }
    }
}
