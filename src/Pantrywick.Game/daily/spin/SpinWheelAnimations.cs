using System.Collections;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The spin view's animations: in and out, the coin-deduction preview of a paid spin and the jackpot screen,
/// which shows the prizes of a slot with several sub-prizes and flies them to the top bar on the claim tap.
/// Every timed step waits scaled game time.
/// </summary>
public class SpinWheelAnimations : Behaviour
{
    public const string MainTextureProperty = "_MainTex";

    public Animator? animator;
    public string inAnimation = "Speen Wheel Animation In";
    public string outAnimation = "Speen Wheel Animation Out";
    public string jackpotAnimation = "Jackpot In";
    public string jackpotOutAnimation = "Jackpot Out";
    public string itemSelectedAnimation = "Item Selected";
    public string idleAnimation = "Idle";

    public Image? selectedRewardImage;
    public Text? selelctedRewardQuantityText;

    public Transform? jackpotRewardsParent;
    public List<JackpotRewardAnimationData> jackpotRewardAnimationDatas = new();

    public Animator? playButtonAnimator;
    public Text? levelNumberPlayButtonText;
    public string playButtonInAnimationID = "Play Button In";
    public string playButtonOutAnimationID = "Play Button Out";

    public AlphaTextAnimation? topBarCoinDeductAnimation;

    public CurrencyAddAnimation? gemAddAnimation;
    public CurrencyAddAnimation? coinAddAnimation;
    public CurrencyAddAnimation? lifeAddAnimation;
    public CurrencyAddAnimation? ticketsAddAnimation;
    public CurrencyAddAnimation? boosterAddAnimation;

    /// <summary>The spin popup these animations belong to.</summary>
    public IDailySpinView? dailySpinView;

    private List<ClaimedDailySpinRewardData> claimedDailySpinRewardDatas = new();

    /// <summary>The jackpot screen is open (from its opening until its end).</summary>
    public bool IsJackpotOpen { get; private set; }

    private static PlayerData? Player => DataManager.Instance?.playerData;

    protected override void OnEnable()
    {
        if (Player is { } player && levelNumberPlayButtonText != null)
        {
            levelNumberPlayButtonText.Value = player.GetLastUncompletedTaskRestaurantLevelOrDefaultLevel().levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (playButtonAnimator != null)
        {
            playButtonAnimator.Transform.LocalScale = System.Numerics.Vector3.Zero;
        }

        claimedDailySpinRewardDatas = new List<ClaimedDailySpinRewardData>();
        foreach (var row in jackpotRewardAnimationDatas)
        {
            row.rewardAddAnimation?.Init();
        }
    }

    public void OnIn() => animator?.Play(inAnimation, -1, 0f);

    /// <summary>Plays the out clip, then deactivates the popup.</summary>
    public void OnOut()
    {
        animator?.Play(outAnimation, -1, 0f);
        WaitAndCall(AnimationHandler.GetAnimatorClipLength(animator, outAnimation), () => dailySpinView?.HideViewObject());
    }

    /// <summary>Shows the coins after the paid spin's cost on the popup's top bar, and the cost falling off.</summary>
    public void OnPlayCoinDeductAnimation()
    {
        var cost = DailySpinManager.Instance?.GetSpinPurchaseCost() ?? 0;
        dailySpinView?.TopBar?.GetBaseComponent<CoinsTopBarViewComponent>(TopBarViewComponentType.COINS)?.OnCoinRefreshForReward(cost);

        topBarCoinDeductAnimation?.OnPlayAnimation("-" + cost.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Shows a claim: the selected-prize display goes, and two or more prizes open the jackpot screen.</summary>
    public void OnPlayRewardClaimAnimation(List<ClaimedDailySpinRewardData> claimed)
    {
        claimedDailySpinRewardDatas = claimed;
        animator?.Play(idleAnimation, -1, 0f);
        selectedRewardImage?.Transform.Parent?.SceneObject.SetActive(false);
        if (claimed.Count <= 1)
        {
            return;
        }

        FillJackpot();
        OnJackpotIn();
    }

    private void FillJackpot()
    {
        foreach (var row in jackpotRewardAnimationDatas)
        {
            row.rewardParent?.SceneObject.SetActive(false);
        }

        var sprites = DataManager.Instance?.commonSpriteData;
        foreach (var entry in claimedDailySpinRewardDatas)
        {
            var row = jackpotRewardAnimationDatas.Find(r => r.allowedRewardTypes.Contains(entry.claimedRewardType));
            if (row == null)
            {
                continue;
            }

            var sprite = sprites?.GetRewardSprite(entry.claimedRewardType);
            row.rewardParent?.SceneObject.SetActive(true);
            if (row.rewardImage != null)
            {
                row.rewardImage.Sprite = sprite;
            }

            if (row.rewardQuantityText != null)
            {
                row.rewardQuantityText.Value = "x" + entry.claimedRewardQuantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            row.rewardAddAnimation?.ChangeAnimationSprite(sprite);
            if (sprites?.GetDailySpinRewardGlowTexture(entry.claimedRewardType) is { } glow && row.glowParticleSystem?.Material is { } material)
            {
                material.SetTexture(MainTextureProperty, glow.Id);
            }
        }
    }

    private void OnJackpotIn()
    {
        IsJackpotOpen = true;
        var claim = dailySpinView?.TapToClaimButton;
        if (claim != null)
        {
            claim.Interactable = false;
        }

        jackpotRewardsParent?.SceneObject.SetActive(true);
        animator?.Play(jackpotAnimation, -1, 0f);
        WaitAndCall(1f, () =>
        {
            if (claim != null)
            {
                claim.Interactable = true;
            }
        });
    }

    /// <summary>The jackpot screen's claim tap: the prizes fly, then the screen closes and the claim ends.</summary>
    public void OnButtonClick_TapToContinue()
    {
        SoundManager.Instance?.PlaySpinRewardSFX();
        if (dailySpinView?.TapToClaimButton is { } claim)
        {
            claim.Interactable = false;
        }

        for (var i = 0; i < claimedDailySpinRewardDatas.Count && i < jackpotRewardAnimationDatas.Count; i++)
        {
            jackpotRewardAnimationDatas[i].rewardAddAnimation?.Animate(claimedDailySpinRewardDatas[i].claimedRewardQuantity);
        }

        playButtonAnimator?.Play(playButtonInAnimationID, -1, 0f);
        var flight = jackpotRewardAnimationDatas.Count > 0 ? jackpotRewardAnimationDatas[0].rewardAddAnimation?.speed ?? 0f : 0f;
        WaitAndCall(flight, () => dailySpinView?.TopBar?.OnRefreshTopBarViewComponentSystem());
        WaitAndCall(1f, OnJackpotOut);
    }

    private void OnJackpotOut()
    {
        animator?.Play(jackpotOutAnimation, 0, 0f);
        playButtonAnimator?.Play(playButtonOutAnimationID, -1, 0f);
        WaitAndCall(2f, OnJackpotOver);
    }

    private void OnJackpotOver()
    {
        jackpotRewardsParent?.SceneObject.SetActive(false);
        IsJackpotOpen = false;
        DailySpinManager.Instance?.OnRewardClaimAnimationOver();
    }

    /// <summary>Shows a slot in the selected-prize display.</summary>
    public void PlayitemSelect(DailySpinRewardDataItem slot)
    {
        if (selectedRewardImage != null)
        {
            selectedRewardImage.Sprite = slot.rewardImage;
        }

        if (selelctedRewardQuantityText != null)
        {
            selelctedRewardQuantityText.Value = slot.rewardText;
        }

        animator?.Play(itemSelectedAnimation, -1, 0f);
    }

    /// <summary>Flies one reward by its kind; boosters fly with their own picture; nothing for kinds without a flight.</summary>
    public void OnPlayClaimAnimation(RewardType type, int quantity)
    {
        if ((int)type > (int)RewardType.TICKETS || type == RewardType.BOOSTER_WAITER || GetAddAnimation(type) is not { } flight)
        {
            return;
        }

        if (flight == boosterAddAnimation)
        {
            flight.ChangeAnimationSprite(DataManager.Instance?.commonSpriteData?.GetRewardSprite(type));
        }

        flight.Animate(quantity);
    }

    /// <summary>For a booster as the first claimed prize: the play button comes in, and goes once the booster has flown.</summary>
    public void CheckForBoosterReward()
    {
        if (claimedDailySpinRewardDatas.Count == 0 || GetAddAnimation(claimedDailySpinRewardDatas[0].claimedRewardType) != boosterAddAnimation || boosterAddAnimation == null)
        {
            return;
        }

        playButtonAnimator?.Play(playButtonInAnimationID, -1, 0f);
        WaitAndCall(boosterAddAnimation.speed, () => playButtonAnimator?.Play(playButtonOutAnimationID, -1, 0f));
    }

    /// <summary>The flight time of a reward's kind; 2 seconds for kinds without a flight.</summary>
    public float GetAnimationTime(RewardType type) => GetAddAnimation(type)?.speed ?? 2f;

    private CurrencyAddAnimation? GetAddAnimation(RewardType type) => type switch
    {
        RewardType.COIN => coinAddAnimation,
        RewardType.GEM => gemAddAnimation,
        RewardType.TICKETS => ticketsAddAnimation,
        RewardType.INFINITE_LIFE or RewardType.LIFE => lifeAddAnimation,
        RewardType.BOOSTER_INSTACOOK or RewardType.BOOSTER_DOUBLECOIN or RewardType.BOOSTER_BURNPROOF
            or RewardType.BOOSTER_MAGICDISH or RewardType.BOOSTER_SKATES => boosterAddAnimation,
        _ => null,
    };

    public void WaitAndEnableSpinWheel(float wait) => WaitAndCall(wait, () => DailySpinManager.Instance?.OnRewardClaimAnimationOver());

    private void WaitAndCall(float seconds, Action action) => StartRoutine(Utility.WaitAndCall(seconds, action));
}
