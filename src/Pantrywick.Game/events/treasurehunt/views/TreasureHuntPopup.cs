using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The hunt's popup: a window of up to six cards, the front one at position 0, with the day's countdown, or the
/// all-collected panel once the set is taken. A taken card leaves, the others move one place forward and a new card
/// enters last after <see cref="newCardInAnimationDelay"/>. Every opening lays the window afresh from the hunt, so a
/// popup closed in the middle of a claim shows the chain as it was saved.
/// </summary>
public sealed class TreasureHuntPopup : PopUpView
{
    public const float CardsInPause = 0.1f;

    public TreasureHuntButton? treasureHuntButton;
    public RemainingTimerClock? _remainingTimerClock;
    public SceneObject? _allRewardClaimGO;
    public SceneObject? _allRewardNotClaimGO;
    public List<TreasureHuntCardView> _treasureHuntCardViewList = new();
    public List<Vector2> cardPositions = new();
    public float newCardInAnimationDelay = 0.3f;
    public List<CardData> _cardDataList = new();

    /// <summary>The hunt this popup shows, handed by the builder.</summary>
    public TreasureHuntHandler? handler;

    /// <summary>The home view shown again when the popup has closed.</summary>
    public HomeView? homeView;

    /// <summary>The day's end as a date under the countdown.</summary>
    public TreasureHuntEventIcon? endTimeIcon;

    /// <summary>The hunt's reward-claim popup, built hidden beside this one; nothing in the game opens it yet.</summary>
    public TreasureHuntRewardClaimView? rewardClaimView;

    private Action? _endAction;
    private Routine? _cardsIn;

    public void SetPopup(List<CardData> cards, Action? endAction)
    {
        _cardDataList = cards;
        _endAction = endAction;
        if (handler != null)
        {
            _remainingTimerClock?.SetEndTimeForTimerDisable(handler.GetEndTime(), endAction);
        }

        var handlerDone = handler?.IsAllRewardClaimInCurrentSet() ?? cards.Count == 0;
        ShowCollected(handlerDone);
        if (handlerDone)
        {
            return;
        }

        for (var i = 0; i < _treasureHuntCardViewList.Count; i++)
        {
            var view = _treasureHuntCardViewList[i];
            view.hierarchyCount = i;
            if (i < cards.Count)
            {
                // Armed only by its entry, when the popup shows.
                view.SetCardData(cards[i]);
                view.SetPurchaseButtonCanClick(false);
            }

            view.SceneObject.SetActive(false);
        }
    }

    public override void ShowView()
    {
        if (handler != null)
        {
            SetPopup(handler.GetCurrentCardData(), _endAction ?? handler.RefreshAllData);
        }

        base.ShowView();
        foreach (var view in _treasureHuntCardViewList)
        {
            view.SceneObject.SetActive(false);
        }

        if (handler?.IsAllRewardClaimInCurrentSet() == false)
        {
            _cardsIn = StartRoutine(CardsIn());
        }
    }

    /// <summary>Every card is disarmed at once, so nothing is bought while the popup closes.</summary>
    public override void HideView()
    {
        foreach (var view in _treasureHuntCardViewList)
        {
            view.SetPurchaseButtonCanClick(false);
        }

        HideFx(() =>
        {
            SceneObject.SetActive(false);
            homeView?.ShowView();
        });
    }

    public void OnButtonClick_Close() => HideView();

    /// <summary>Called by the card that has left: it goes to the end of the list, the window is laid again, the claim reported.</summary>
    public void OnCardPurchaseSuccess(TreasureHuntCardView taken)
    {
        if (_treasureHuntCardViewList.Remove(taken))
        {
            _treasureHuntCardViewList.Add(taken);
        }

        UpdateViewOnCollectReward();
        AnalyticsManager.Log_TreasureHuntEventRewardClaimed();
    }

    public void UpdateViewOnCollectReward()
    {
        if (handler == null)
        {
            return;
        }

        if (handler.IsAllRewardClaimInCurrentSet())
        {
            ShowCollected(true);
            return;
        }

        var n = handler.GetCurrentRemainingCardsLength();
        for (var i = 0; i < n && i < _treasureHuntCardViewList.Count && i < cardPositions.Count; i++)
        {
            var view = _treasureHuntCardViewList[i];
            if (i == _treasureHuntCardViewList.Count - 1)
            {
                if (handler.GetThirdCardData() is { } next)
                {
                    StartRoutine(NewCardIn(view, next, cardPositions[i]));
                }

                continue;
            }

            view.SceneObject.SetActive(true);
            view.hierarchyCount = i;
            view.SetCardImages(cardPositions[i]);
        }
    }

    private void ShowCollected(bool collected)
    {
        if (collected)
        {
            treasureHuntButton?.SetNotificationIconVisibility(false);
        }

        _allRewardClaimGO?.SetActive(collected);
        _allRewardNotClaimGO?.SetActive(!collected);
    }

    private IEnumerator NewCardIn(TreasureHuntCardView view, CardData card, Vector2 position)
    {
        yield return Wait.Seconds(newCardInAnimationDelay);
        view.hierarchyCount = _treasureHuntCardViewList.Count - 1;
        view.SetCardData(card);
        view.Rect.AnchoredPosition = position;
        view.PlayCardInAnimation();
    }

    private IEnumerator CardsIn()
    {
        var n = handler?.GetCurrentRemainingCardsLength() ?? 0;
        for (var i = 0; i < n && i < _treasureHuntCardViewList.Count && i < cardPositions.Count; i++)
        {
            var view = _treasureHuntCardViewList[i];
            view.hierarchyCount = i;
            view.Rect.AnchoredPosition = cardPositions[i];
            view.PlayCardInAnimation();
            yield return Wait.Seconds(CardsInPause);
        }

        _cardsIn = null;
    }
}
