/*
 * Plays one reward effect per public method, passing fixed sample amounts to the view that shows
 * it. Win, PopupRewards and PopupOffer also credit the DataManager's player record before they
 * call their view; the other effects only play. Views and transforms are assigned from outside,
 * and an effect whose view is missing does not play. Start prepares the strip and can then launch
 * Win.
 */
using Brask.RewardSystem;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The reward effects page of the animation gallery: each button credits a gallery-only record (never saved)
/// and plays one reward effect, so every piece can be watched in the window.
/// </summary>
public class RewardGallery : Behaviour
{
    public const int WinCoins = 250;
    public const int WinGems = 5;
    public const int WinStars = 3;

    public CurrencyAnimationHandler? strip;
    public List<Transform> winCards = new();
    public StarSpendAnimationView? starSpend;
    public Transform? starTask;
    public Transform? starTaskButton;
    public BubbleTip? bubbleTip;
    public CommonRewardAnimationView? cards;
    public Transform? cardStart;
    public Transform? cardTarget;
    public CommonRewardFeedback? popup;

    /// <summary>Starts the won-level flight by itself (the window test's known frames).</summary>
    public bool winOnStart;

    /// <summary>
    /// Credits and animates together or not at all: with no strip or no player record it returns
    /// before the first grant.
    /// </summary>
    public void Win()
    {
        var data = DataManager.Instance?.playerData;
        if (strip == null || data == null)
        {
            return;
        }

        data.Grant(CurrencyType.COINS, WinCoins);
        data.Grant(CurrencyType.GEMS, WinGems);
        // Stars are added to the field directly, while coins and gems go through Grant.
        data.star += WinStars;
        strip.PlayRewardAnimation(
            [new RewardData(RewardType.COIN, WinCoins), new RewardData(RewardType.GEM, WinGems), new RewardData(RewardType.STAR, WinStars)],
            winCards,
            null);
    }

    /// <summary>
    /// Plays the spending of WinStars stars without taking them off the record here.
    /// </summary>
    public void SpendStars()
    {
        if (starSpend != null && starTask != null && starTaskButton != null)
        {
            starSpend.StartAnimation(starTask, starTaskButton, WinStars, null);
        }
    }

    public void ShowTip()
    {
        bubbleTip?.Init([new RewardData(RewardType.COIN, 100), new RewardData(RewardType.GEM, 5), new RewardData(RewardType.INFINITE_LIFE, 30)]);
        bubbleTip?.ShowTip();
    }

    public void FlyCard()
    {
        if (cards != null && cardStart != null && cardTarget != null)
        {
            cards.ShowSingleReward(cardStart, cardTarget, 2, DataManager.Instance?.commonSpriteData?.GetRewardSprite(RewardType.BOOSTER_SKATES));
        }
    }

    /// <summary>
    /// The popup opens even without a player record; only the grants are skipped. The granted coins
    /// and gems repeat the amounts listed for the popup, so change both together. The infinite life
    /// entry is passed to the popup without a grant here.
    /// </summary>
    public void PopupRewards()
    {
        var data = DataManager.Instance?.playerData;
        if (data != null)
        {
            data.Grant(CurrencyType.COINS, 100);
            data.Grant(CurrencyType.GEMS, 10);
        }

        popup?.ShowView([new RewardData(RewardType.COIN, 100), new RewardData(RewardType.GEM, 10), new RewardData(RewardType.INFINITE_LIFE, 30)], null, false);
    }

    public void PopupTokens() => popup?.ShowView([new TokenData(0, 12), new TokenData(0, 4)], null, false);

    /// <summary>
    /// Grants the same 500 coins and 20 gems that the offer data names, so the two sets of numbers
    /// must stay equal.
    /// </summary>
    public void PopupOffer()
    {
        var data = DataManager.Instance?.playerData;
        if (data != null)
        {
            data.Grant(CurrencyType.COINS, 500);
            data.Grant(CurrencyType.GEMS, 20);
        }

        popup?.ShowView(new LiveOfferRewardData
        {
            isCoin = true,
            coins = 500,
            isGem = true,
            gems = 20,
            isNoAd = true,
            iapBoostersData = [new RewardData(RewardType.BOOSTER_SKATES, 2)],
        }, null);
    }

    protected override void Start()
    {
        // The strip is initialised first because Win plays on it.
        strip?.Init();
        if (winOnStart)
        {
            Win();
        }
    }
}
