using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The home view's special-offers strip: whatever the scene and the features put into its content (the
/// no-ads button moves itself here), paged every five seconds with its dots.
/// </summary>
public class DynamicOffersButtonView : Behaviour
{
    public RectTransform? contentTransform;
    public ScrollSnap? scrollSnap;
    public OfferScrollButtonStateView? offerScrollButtonStateView;

    private Routine? _paging;

    protected override void OnEnable() => SetView();

    protected override void OnDisable()
    {
        StopRoutine(_paging);
        _paging = null;
    }

    public void SetView()
    {
        offerScrollButtonStateView?.OnInitView();
        offerScrollButtonStateView?.UpdateView();
        StopRoutine(_paging);
        _paging = StartRoutine(OfferStripPaging.Run(scrollSnap, GetTotalActiveViews, offerScrollButtonStateView));
    }

    /// <summary>The page list's page-changed handler.</summary>
    public void OnOfferSelect(RectTransform? item, int index) => offerScrollButtonStateView?.UpdateView();

    /// <summary>Re-runs the set-up when the home view opens; nothing subscribes it yet.</summary>
    public void OnHomeViewOpen() => SetView();

    public int GetTotalActiveViews() => OfferStripPages.Count(contentTransform?.SceneObject);
}
