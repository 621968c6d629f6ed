using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The map's auto-open member for the special offers: each offer popup whose rule holds (or while skipped
/// passes are owed) opens in turn, once, and the chain waits while it is open.
/// </summary>
public sealed class LimitedTimeOfferAutoOpenChecker : BaseAutoOpenChecker
{
    private static List<SpecialOfferView> Views => StoreMap.Current?.SpecialOffers ?? new List<SpecialOfferView>();

    private static bool IsEligible(SpecialOfferView? view) => view.IsAlive() && (view!.CanShowPopup() || wasAutoOpenSkipped >= 1);

    public override bool OnCheckForPopUpOpen()
    {
        var view = Views.FirstOrDefault(IsEligible);
        if (view == null)
        {
            return false;
        }

        view.ShowView();
        return true;
    }

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenEach());

    public override void IncrementSkipCount()
    {
        foreach (var view in Views.ToList())
        {
            if (IsEligible(view))
            {
                wasAutoOpenSkipped++;
            }
        }
    }

    private IEnumerator OpenEach()
    {
        foreach (var view in Views.ToList())
        {
            if (!IsEligible(view))
            {
                continue;
            }

            view.ShowView();
            view.isOfferAutoOpened = true;
            wasAutoOpenSkipped--;
            while (view.IsAlive() && view.SceneObject.ActiveSelf)
            {
                yield return null;
            }
        }

        wasAutoOpenSkipped = 0;
    }
}
