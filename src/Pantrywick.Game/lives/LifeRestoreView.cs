using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The popup that sells lives back: the missing lives for gems, or a few lives for a rewarded ad. It lives on the
/// common canvas so that every scene can open it, and redraws on every game-clock tick while open, so the price
/// drops as lives refill.
/// </summary>
public sealed class LifeRestoreView : PopUpView
{
    public const string RemainingLivesPrefix = "Remaining Lives: ";

    static LifeRestoreView()
    {
        Runtime.RegisterResetHook(() =>
        {
            shopOpener = null;
            onAdLivesGranted = null;
        });
    }

    /// <summary>Opens the store for gems from this popup (its scene's shop); while unset a toast says gems are missing.</summary>
    public static Action<ShopViewSourceType>? shopOpener;

    /// <summary>The cloud copy's occasion after an ad paid out in lives, once accounts exist.</summary>
    public static Action? onAdLivesGranted;

    public Text? availableGemText;
    public Text? gemsBuyAmountText;
    public Text? remainingLivesText;
    public Text? livesToAddOnWatchAds;
    public Button? adWatchLifeAddButton;
    public Button? gemPurchaseButton;
    public Transform? transformLeftHeart;
    public Transform? transformRightHeart;

    private static MetaSystemManager? Lives => MetaSystemManager.Instance;

    /// <summary>What the player was doing when lives ran short, resumed once lives are bought or watched for.</summary>
    private Action? _continueWith;

    /// <summary>Opens the popup for a step refused for want of lives; <paramref name="continueWith"/> runs once lives are back.</summary>
    public void ShowViewThenContinue(Action continueWith)
    {
        ShowView();
        _continueWith = continueWith;
    }

    public override void ShowView()
    {
        _continueWith = null;
        AnalyticsManager.LogExtraLifeShown();
        SetView();

        // A level refused for want of lives sends the player back to the map's home view under the popup.
        if (SceneLoader.Instance?.sceneType == SceneType.Map_Scene && MapSceneUIManager.Instance?.panelHomeView is { } home && (!home.SceneObject.ActiveSelf || home.IsHidePending))
        {
            home.ShowView();
        }

        if (adWatchLifeAddButton != null)
        {
            adWatchLifeAddButton.Interactable = true;
        }

        base.ShowView();
        Log.Info("Life restore popup shown");
    }

    public void SetView() => RefreshView();

    public void RefreshView()
    {
        var lives = Lives;
        if (lives == null)
        {
            return;
        }

        lives.OnRefreshLifeSystem();
        lives.currentLifeCount = lives.CurrentLifeCount;
        UiLabel.Set(availableGemText, Number(DataManager.Instance?.playerData?.gem ?? 0));
        UiLabel.Set(gemsBuyAmountText, Number(lives.metaSystemData.GemsAmountForFullLife));
        UiLabel.Set(remainingLivesText, RemainingLivesPrefix + Number(lives.currentLifeCount));
        UiLabel.Set(livesToAddOnWatchAds, "+" + Number(lives.metaSystemData.livesToAddOnWatchAds));
    }

    public override void HideView()
    {
        _continueWith = null;
        SetMapInput();
        base.HideView();
    }

    public override void OnBackButtonPressed()
    {
        _continueWith = null;
        SetMapInput();
        base.OnBackButtonPressed();
    }

    /// <summary>Lives are back: the popup goes and what was refused for want of them goes on.</summary>
    private void HideAndContinue()
    {
        var next = _continueWith;
        HideView();
        next?.Invoke();
    }

    public void SetMapInput()
    {
        if (SceneLoader.Instance?.sceneType == SceneType.Map_Scene)
        {
            MapSceneManager.Instance?.mapInputHandler?.SetInteractable(true);
        }
    }

    /// <summary>Buys the missing lives with gems, or sends the player to the store when they are short.</summary>
    public void OnGemPurchaseClick()
    {
        AnalyticsManager.LogExtraLifeGem();
        var lives = Lives;
        var player = DataManager.Instance?.playerData;
        if (lives == null || player == null)
        {
            return;
        }

        lives.OnRefreshLifeSystem();
        var price = lives.metaSystemData.GemsAmountForFullLife;
        // A refill is no spending the daily tasks count; a price below 0 is refused, so a purchase never adds gems.
        if (player.Spend(CurrencyType.GEMS, price, countsAsSpending: false))
        {
            lives.OnFullLives();
            DataManager.SavePlayerData();
            if (transformLeftHeart != null)
            {
                CurrencyAnimationHandler.Instance?.PlaySingleRewardAnimation(RewardType.LIFE, lives.MaxLivesCount, transformLeftHeart, null);
            }

            RefreshView();
            HideAndContinue();
            return;
        }

        Log.Info("Not Enough Gems !");
        if (shopOpener != null)
        {
            // On the map the shop takes the popup's place; in a level the mini shop opens over it.
            if (SceneLoader.Instance?.sceneType == SceneType.Map_Scene)
            {
                HideView();
            }

            shopOpener(ShopViewSourceType.ExtraLife);
            return;
        }

        CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation("Not enough gems"), null);
    }

    public void OnAdPurchaseClick()
    {
        if (adWatchLifeAddButton != null)
        {
            adWatchLifeAddButton.Interactable = false;
        }

        AnalyticsManager.LogExtraLifeAdClick();
        AdManager.ShowRewardedAd(OnAdShowSuccessful, new ExtraLifeAdShowConditionObject(), OnAdClose, OnAdNotShown);
    }

    /// <summary>The ad paid out: the lives (the count may pass the maximum), saved at once so a quit cannot lose them.</summary>
    public void OnAdShowSuccessful()
    {
        AnalyticsManager.LogExtraLifeAdSuccess();
        AnalyticsManager.Log_RewardedAdShow("LifeRestore");
        Log.Info("Ad Show SuccessFull... Adding Life");
        var lives = Lives;
        if (lives == null)
        {
            return;
        }

        var count = lives.metaSystemData.livesToAddOnWatchAds;
        lives.OnAddLives(count);
        DataManager.SavePlayerData();
        if (transformRightHeart != null)
        {
            CurrencyAnimationHandler.Instance?.PlaySingleRewardAnimation(RewardType.LIFE, count, transformRightHeart, null);
        }

        onAdLivesGranted?.Invoke();
        HideAndContinue();
    }

    public void OnAdClose()
    {
        Log.Info("Ad Closed.");
        SetAdButtonOn();
    }

    public void OnAdNotShown()
    {
        // When no ad could load the ad facade's no-ad popup has told the player already.
        Log.Info("Ad Not Shown.");
        SetAdButtonOn();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(ClockManager.Sources.onSystemTimeTick.Subscribe(_ => RefreshView()));
    }

    private void SetAdButtonOn()
    {
        if (adWatchLifeAddButton != null)
        {
            adWatchLifeAddButton.Interactable = true;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
