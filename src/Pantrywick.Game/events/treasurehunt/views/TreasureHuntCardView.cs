using System.Collections;
using System.Numerics;
using Brask.CommonPurchaseSystem;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One card of the hunt's window: its reward lines, its coloured base (the front card's yellow) and the purchase
/// button of its kind. A card cycles entered → front (armed after its entry or unlock) → bought (disarmed) →
/// claimed (granted and saved, its rewards flying) → leaving → recycled at the end of the popup's list.
/// </summary>
public sealed partial class TreasureHuntCardView : Behaviour
{
    public const float CardInTime = 0.3f;
    public const float CardOutTime = 0.3f;
    public const float SlideTime = 0.4f;
    public const float CardOutDelay = 0.2f;

    public int hierarchyCount;
    public Image? blueBaseImage;
    public Image? pinkBaseImage;
    public Image? yellowBaseImage;
    public Image? purpleBaseImage;
    public FreePurchaseButton? _freePurchaseButton;
    public CurrencyBasedPurchaseButton? _currencyBasedPurchaseButton;
    public AdBasedPurchaseButton? _AdBasedPurchaseButton;
    public IAPBasedPurchaseButton? _iAPBasedPurchaseButton;
    public TreasureHuntRewardView[] _rewardViews = Array.Empty<TreasureHuntRewardView>();
    public float imageAnimationTime = 0.25f;
    public TreasureHuntPurchaseButton? _currentPurchaseButton;
    public CardData? _cardData;
    public TreasureHuntPopup? popup;
    public CanvasGroup? canvasGroup;

    /// <summary>True from the grant until the card is laid again, so a late second success grants nothing.</summary>
    private bool _claimed;

    private Routine? _motion;

    private static readonly TreasureHuntAdShowConditionObject AdCondition = new();

    public RectTransform Rect => (RectTransform)Transform;

    public bool IsClaimed => _claimed;

    public void SetCardData(CardData cardData)
    {
        _cardData = cardData;
        _claimed = false;
        SetRewardViews();
        SetPurchaseButton();
        SceneObject.SetActive(true);
    }

    public void SetPurchaseButtonCanClick(bool canClick) => _currentPurchaseButton?.SetCanClick(canClick);

    /// <summary>Each reward on the line of its own index; a card has as many lines as its most rewards.</summary>
    public void SetRewardViews()
    {
        foreach (var line in _rewardViews)
        {
            line.SceneObject.SetActive(false);
        }

        var rewards = _cardData?.rewardDatas ?? new List<RewardData>();
        if (rewards.Count > _rewardViews.Length)
        {
            Log.Warning($"Treasure hunt: a card has {rewards.Count} rewards and only {_rewardViews.Length} lines to show them");
        }

        for (var i = 0; i < Math.Min(rewards.Count, _rewardViews.Length); i++)
        {
            _rewardViews[i].SetRewardData(rewards[i], popup?.handler);
        }
    }

    public void SetPurchaseButton()
    {
        _currentPurchaseButton?.SceneObject.SetActive(false);
        BasePurchaseButton? button = null;
        switch (_cardData?.purchaseDataSO)
        {
            case IapPurchaseDataSO iap when _iAPBasedPurchaseButton != null:
                _iAPBasedPurchaseButton.SetData(iap.iapProductString, PaidAction());
                _iAPBasedPurchaseButton.actionOnFail = ReArm;
                button = _iAPBasedPurchaseButton;
                break;
            case CurrencyPurchaseDataSO price when _currencyBasedPurchaseButton != null:
                _currencyBasedPurchaseButton.SetData(price.rewardType, price.amount, PaidAction());
                button = _currencyBasedPurchaseButton;
                break;
            case ADPurchaseDataSO when _AdBasedPurchaseButton != null:
                _AdBasedPurchaseButton.SetData(AdShowAction);
                button = _AdBasedPurchaseButton;
                break;
            case FreePurchaseDataSO when _freePurchaseButton != null:
                _freePurchaseButton.SetData(PaidAction());
                button = _freePurchaseButton;
                break;
        }

        _currentPurchaseButton = button?.SceneObject.GetComponent<TreasureHuntPurchaseButton>();
        if (_currentPurchaseButton != null)
        {
            _currentPurchaseButton.SceneObject.SetActive(true);
            _currentPurchaseButton.SetCanClick(hierarchyCount == 0);
        }
    }

    /// <summary>The tap on the current button, through its wrapper; a price not taken (too few coins) re-arms the card at once.</summary>
    public void OnPurchaseTapped()
    {
        if (_currentPurchaseButton == null)
        {
            return;
        }

        var wasArmed = _currentPurchaseButton._canClick;
        _currentPurchaseButton.OnButtonClick();
        if (wasArmed && !_claimed && _cardData?.PurchaseType == PurchaseType.Currency)
        {
            ReArm();
        }
    }

    /// <summary>The success of a purchase of the card shown now; a purchase answers through <see cref="PaidAction"/>.</summary>
    public void OnSuccessAction()
    {
        if (_cardData != null)
        {
            OnPaid(_cardData);
        }
    }

    /// <summary>
    /// What a purchase started now runs when it succeeds: it names the card it was started for, so a late answer after
    /// the view was laid with another card (the day restarted) is judged by the hunt for that card and shows nothing here.
    /// </summary>
    public Action PaidAction()
    {
        var card = _cardData;
        return () =>
        {
            if (card != null)
            {
                OnPaid(card);
            }
        };
    }

    /// <summary>The card was paid: granted and saved through the hunt, then its rewards fly and it leaves.</summary>
    private void OnPaid(CardData card)
    {
        var handler = popup?.handler;
        if (!ReferenceEquals(card, _cardData))
        {
            handler?.ClaimCard(card);
            return;
        }

        if (_claimed)
        {
            return;
        }

        var moved = handler != null && handler.ClaimCard(card);
        if (_AdBasedPurchaseButton?.button is { } adButton)
        {
            adButton.Interactable = true;
        }

        if (!moved)
        {
            return;
        }

        _claimed = true;
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(ClaimSequence());
        }
    }

    /// <summary>The ad card's tap: a rewarded ad that pays only while the popup is open; an ad not shown or not finished re-arms the card.</summary>
    public void AdShowAction()
    {
        Log.Info("Tresur Hun Ad Action Call");
        AdManager.ShowRewardedAd(PaidAction(), AdCondition, AfterAd, AfterAd);
    }

    private void AfterAd()
    {
        if (_AdBasedPurchaseButton?.button is { } adButton)
        {
            adButton.Interactable = true;
        }

        if (!_claimed)
        {
            ReArm();
        }
    }

    /// <summary>A purchase that did not go through leaves the front card armed again.</summary>
    public void ReArm()
    {
        if (!_claimed && hierarchyCount == 0)
        {
            SetPurchaseButtonCanClick(true);
        }
    }

    private IEnumerator ClaimSequence()
    {
        var rewards = _cardData!.rewardDatas.Select(r => new RewardData(r.rewardName, r.quantity)).ToList();
        var starts = _rewardViews.Take(rewards.Count).Select(v => v.Transform).ToList();
        var flights = CurrencyAnimationHandler.Instance;
        if (flights.IsAlive())
        {
            flights!.PlayRewardAnimation(rewards, starts, null);
        }

        yield return Wait.Seconds(CardOutDelay);
        PlayCardOutAnimation();
    }

    public void OnRewardClaimed() => StartRoutine(DelayedOut());

    private IEnumerator DelayedOut()
    {
        yield return Wait.Seconds(CardOutDelay);
        PlayCardOutAnimation();
    }

    public static bool IsBooster(RewardType rewardType) => rewardType is >= RewardType.LOLIPOP and <= RewardType.BOOSTER_SKATES;
}
