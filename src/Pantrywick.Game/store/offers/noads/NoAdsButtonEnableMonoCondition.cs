namespace QuarnProj;

/// <summary>
/// The no-ads button's enable condition: while the offer is available the button joins the special-offers
/// strip; otherwise it goes back under the home view (and the enabler hides it).
/// </summary>
public sealed class NoAdsButtonEnableMonoCondition : BaseConditionMono
{
    public override bool IsConditionPassed()
    {
        var home = MapSceneUIManager.Instance?.panelHomeView;
        if (NoAdsOffer.IsAvailable())
        {
            if (home?.dynamicOffersButtonView?.contentTransform is { } strip && Transform.Parent != strip)
            {
                Transform.SetParent(strip, false);
            }

            return true;
        }

        if (home != null && Transform.Parent != home.Transform && home.dynamicOffersButtonView?.contentTransform != null)
        {
            Transform.SetParent(home.Transform, false);
        }

        return false;
    }
}
