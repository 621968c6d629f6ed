using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One offer's popup content with its pack cards. Showing plays in, then idle, with the map's panels closed to
/// input during the in-animation; hiding plays out, then deactivates the popup host and itself. The back key
/// is the host's.
/// </summary>
public sealed class RestaurantOffer : BaseView
{
    public Animator? animator;
    public string inAnim = "In";
    public string idleAnim = "Idle";
    public string outAnim = "Out";
    public float inOutAnimationSpeed = 1.5f;
    public List<RestaurantOfferShopPackUI> shopPackUIs = new();
    public string offerId = string.Empty;
    public CanvasGroup? canvasGroup;

    /// <summary>The host this content belongs to (its close button hides it).</summary>
    public RestaurantOfferView? host;

    private Routine? _wait;

    public void ShowView(string offerId)
    {
        StoreMap.Current?.SetPanelInput(false);
        this.offerId = offerId;
        SceneObject.SetActive(true);
        animator?.Play(inAnim);
        RefreshView();
        StopRoutine(_wait);
        _wait = StartRoutine(Utility.WaitAndCall(Utility.GetClipRunTimeFromAnimator(animator, inAnim) / inOutAnimationSpeed, () =>
        {
            StoreMap.Current?.SetPanelInput(true);
            animator?.Play(idleAnim);
        }));
    }

    public void RefreshView()
    {
        foreach (var card in shopPackUIs)
        {
            card.Init(offerId);
        }
    }

    public override void HideView()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            SceneObject.SetActive(false);
            Transform.Parent?.SceneObject.SetActive(false);
            return;
        }

        StoreMap.Current?.SetPanelInput(false);
        animator?.Play(outAnim);
        StopRoutine(_wait);
        _wait = StartRoutine(Utility.WaitAndCall(Utility.GetClipRunTimeFromAnimator(animator, outAnim) / inOutAnimationSpeed, () =>
        {
            StoreMap.Current?.SetPanelInput(true);
            var parent = Transform.Parent?.SceneObject;
            SceneObject.SetActive(false);
            parent?.SetActive(false);
        }));
    }

    public override void OnBackButtonPressed()
    {
    }

    public void OnButtonClick_Close() => host?.HideView();
}
