namespace QuarnProj;

/// <summary>
/// The no-ads button's enable condition: while the offer is available the button joins the special-offers
/// strip; otherwise it goes back under the home view (and the enabler hides it).
/// </summary>
public sealed class NoAdsButtonEnableMonoCondition : BaseConditionMono
{
    public override bool IsConditionPassed()
    {
        var map = StoreMap.Current;
        var strip = map?.SpecialOffersStrip?.contentTransform;
        if (NoAdsOffer.IsAvailable())
        {
            if (strip != null && Transform.Parent != strip)
            {
                Transform.SetParent(strip, false);
            }

            return true;
        }

        if (map?.HomeRoot is { } home && Transform.Parent != home && strip != null)
        {
            Transform.SetParent(home, false);
        }

        return false;
    }
}
