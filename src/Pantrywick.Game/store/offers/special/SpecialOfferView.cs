using Pantrywick.Engine.Animation;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// A special offer's popup: its countdown and one card per sub pack. It stands in for the map's home view
/// while open; closing it after a purchase tells the offer, which retires a single-purchase offer.
/// </summary>
public sealed class SpecialOfferView : PopUpView
{
    public Text? timerText;
    public SpecialOfferSubView[] subView = Array.Empty<SpecialOfferSubView>();
    public Animator? animator;
    public string outAnim = string.Empty;

    public bool isOfferAutoOpened;
    public bool _isOfferMarkedForPurchase;
    public SpecialOffer? _parentOffer;

    private bool _isClosing;

    public void Init(SpecialOffer offer)
    {
        _parentOffer = offer;
        var states = offer.OfferData?.subPackActiveStates ?? Array.Empty<bool>();
        for (var i = 0; i < subView.Length; i++)
        {
            subView[i].Init(this, offer.OfferData!);

            // A card without a matching entry stays hidden.
            subView[i].SceneObject.SetActive(i < states.Length && states[i]);
        }
    }

    public override void ShowView()
    {
        _isClosing = false;
        base.ShowView();
        StoreMap.Current?.HideHome();
        foreach (var card in subView)
        {
            card.SetPriceText();
        }
    }

    public override void HideView()
    {
        if (_isClosing || !SceneObject.ActiveSelf)
        {
            return;
        }

        _isClosing = true;
        if (animator == null || string.IsNullOrEmpty(outAnim))
        {
            Close();
            return;
        }

        animator.Play(outAnim);
        Invoke(Close, Utility.GetClipRunTimeFromAnimator(animator, outAnim));
    }

    public override void OnBackButtonPressed() => HideView();

    /// <summary>True shows the popup; false deactivates it and tells the offer whether a pack was bought.</summary>
    public void SetActive(bool state)
    {
        if (state)
        {
            ShowView();
            return;
        }

        SceneObject.SetActive(false);
        _parentOffer?.UponOfferPurchased(_isOfferMarkedForPurchase);
    }

    public void SetTimerValue(string text) => UiLabel.Set(timerText, text);

    public void MarkOfferPurchased() => _isOfferMarkedForPurchase = true;

    /// <summary>The auto-open rule: once, in period, two levels past the unlock level or at three levels this session, past the unlock level, not bought.</summary>
    public bool CanShowPopup()
    {
        var handler = SpecialOfferHandler.Instance;
        var offer = _parentOffer?.OfferData;
        if (isOfferAutoOpened || offer == null || handler == null || !offer.IsActivePeriodForOffer() || DataManager.Instance?.playerData is not { restaurantProgressDatas.Count: > 0 })
        {
            return false;
        }

        var unlock = handler.HandlerConfig.unlockLevel;
        var twoOn = new Level(unlock.worldId, unlock.restaurantId, unlock.levelNumber + 2);
        var atLevel = Utility.CompareLevel(DataManager.GetCurrentProgressLevel(), twoOn) == CompareLevelResult.Equal;
        var threeThisSession = DataManager.Instance?.sessionData?.LevelsCompletedInSession == 3;
        return (atLevel || threeThisSession) && handler.IsPlayerAtRequiredLevel() && !_isOfferMarkedForPurchase;
    }

    private void Close()
    {
        HideView(() =>
        {
            _isClosing = false;
            StoreMap.Current?.ShowHome();
            SetActive(false);
        });
    }
}
