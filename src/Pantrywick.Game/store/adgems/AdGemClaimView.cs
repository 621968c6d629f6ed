namespace QuarnProj;

/// <summary>A gem-claim popup kept for a later offer: nothing opens it yet, and its buttons do nothing but close.</summary>
public sealed class AdGemClaimView : PopUpView
{
    public void SetView()
    {
    }

    public void OnClaimClick()
    {
    }

    public void OnWatchAdClick()
    {
    }

    public void OnCloseClick() => HideView();
}
