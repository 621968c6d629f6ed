using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

public partial class ShopPackUI
{
    /// <summary>Runs after a purchase was granted and saved, before the confirmation shows (the mini shop's opener redraws its gems).</summary>
    public Action? onPackGranted;

    /// <summary>Buy: the store's connectivity check with its popup; when the store answers, the click event and the purchase.</summary>
    public void OnButtonClick_BuyPack()
    {
        if (shopPackIAPData == null)
        {
            return;
        }

        var checker = InternetChecker.Instance;
        if (checker == null)
        {
            StartPurchase();
            return;
        }

        checker.CheckAndWaitForInternetAndCallAction(online =>
        {
            if (online)
            {
                StartPurchase();
            }
        }, InternetCheckMethodType.STORE_SERVICE, true);
    }

    private void StartPurchase()
    {
        var pack = shopPackIAPData;
        if (pack == null)
        {
            return;
        }

        ShopPackEvents.Send(ShopPackEvents.Moment.Click, pack.iapProductType, shopViewSourceType);

        // The bar keeps the balance from before the purchase until OK flies the goods in.
        topBarComponenetViewSystem?.OnChangeUpdateRefreshStateInUITo(false);
        PurchaseProduct(pack, OnPackPurchased);
    }

    /// <summary>
    /// The store's answer. SUCCESS comes after the store's grant handler sent the success event and granted the
    /// pack (<see cref="ShopPackGrants"/>) and the store saved: the card confirms, and OK flies the goods.
    /// FAILED sends the failure event and says nothing was charged.
    /// </summary>
    public void OnPackPurchased(PurchaseResult result)
    {
        var pack = shopPackIAPData;
        if (pack == null)
        {
            return;
        }

        if (result != PurchaseResult.SUCCESS)
        {
            topBarComponenetViewSystem?.OnChangeUpdateRefreshStateInUITo(true);
            ShopPackEvents.Send(ShopPackEvents.Moment.Failure, pack.iapProductType, shopViewSourceType);
            PurchasePopups.ShowFailure(null);
            return;
        }

        if (SceneLoader.Instance?.sceneType == SceneType.GamePlay &&
            GameplayUIManager.Instance?.panelGoalNotReachedView is { ActiveSelf: true } goalNotReached)
        {
            goalNotReached.GetComponent<GoalNotReachedView>()?.UpdateGemCount();
        }

        onPackGranted?.Invoke();
        PurchasePopups.ShowSuccess(PlayClaimAnimation);
        Log.Info("Pack Purchased SuccessFully");
        ShopPackEvents.SendPurchaseCounts(pack.iapProductType);
    }

    /// <summary>The first-purchase and purchase-count events of this card's pack (the purchase path sends them itself).</summary>
    public void LogPurchaseSuccessfullEvents()
    {
        if (shopPackIAPData != null)
        {
            ShopPackEvents.SendPurchaseCounts(shopPackIAPData.iapProductType);
        }
    }

    /// <summary>After OK: gems, coins and tickets to the card's top bar at once, then the boosters 0.2 s apart.</summary>
    public void PlayClaimAnimation()
    {
        var pack = shopPackIAPData;
        if (pack == null)
        {
            return;
        }

        var start = transformAnimationTarget ?? Transform;
        var bar = topBarComponenetViewSystem;
        if (pack.gemsValue > 0)
        {
            ShowReward(RewardType.GEM, start, bar?.GetBaseComponent<BaseTopBarViewComponent>(TopBarViewComponentType.GEMS), pack.gemsValue, null, 0f);
        }

        if (pack.coinsValue > 0)
        {
            ShowReward(RewardType.COIN, start, bar?.GetBaseComponent<BaseTopBarViewComponent>(TopBarViewComponentType.COINS), pack.coinsValue, null, 0f);
        }

        if (pack.ticketsValue > 0)
        {
            ShowReward(RewardType.TICKETS, start, bar?.GetBaseComponent<BaseTopBarViewComponent>(TopBarViewComponentType.TICKETS), pack.ticketsValue, null, 0f);
        }

        for (var i = 0; i < pack.boostersIAPPackDatas.Count; i++)
        {
            var row = pack.boostersIAPPackDatas[i];
            var from = i < boosterIAPViews.Count ? boosterIAPViews[i].boosterImage?.Transform ?? start : start;
            ShowReward(RewardType.BOOSTER_WAITER, from, null, row.numberOfBoosters, BoosterIAPView.GetBoosterSprite(row.boosterType), i * BoosterFlightGap);
        }

        bar?.OnChangeUpdateRefreshStateInUITo(true);
        if (SceneLoader.Instance?.sceneType == SceneType.GamePlay && GameplayUIManager.Instance?.panelMiniShopView is { } mini && mini.SceneObject.ActiveSelf)
        {
            mini.OnPurchaseAnimationPlayed();
        }
    }
}
