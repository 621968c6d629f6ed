using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// What every chest popup shares: the gift-box and chest rows, the box's states, the tap panels' fades, the reward
/// icons fanned out of the box and the top-bar counters held back until the icons arrive. The back key is ignored
/// while one is open. The flows (when the box opens, what a tap or a button does) stay with each popup.
/// </summary>
public abstract class BaseChestAnimationView : BaseView
{
    public const int GiftBoxConfig = 0;
    public const int ChestConfig = 1;
    public const string InState = "In";
    public const string OpenState = "Open";
    public const string OutState = "Out";
    public const string RewardTextState = "Reward_In_Out";

    public List<CommonGiftboxChestRewardConfig> listCommonGiftboxChestRewardConfig = new();
    public RectTransform? transformRewardSpawn;
    public RectTransform? transformRewardParent;
    public Template? rewardItemPrefeb;
    public Curve curveMotionHorizontal = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve curveMotionVerticle = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    public Curve curveRotation = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    public Curve curveRewardPosition = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    public Curve curveRewardMotion = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public ChestMoveDirection chestMoveDirection;
    public CanvasGroup? cgPanel;
    public CanvasGroup? canvasGroupTaptoOpen;
    public CanvasGroup? canvasGroupTaptoContinue;
    public CanvasGroup? canvasGroupRewardsText;

    /// <summary>The caption's animator; its "Reward_In_Out" clip plays as the rewards leave.</summary>
    public Animator? _animatorRewardText;
    public float giftBoxInAnimationTime = 1.65f;
    public float rewardInAnimationTime = 0.35f;
    public float rewardInAnimationDelayTime = 0.04f;
    public float rewardsClaimWaitTime = 0.15f;
    public float rewardHieghtValue = 100f;
    public float rewardGenerateWaitTime = 0.85f;

    public bool isGiftBoxAnimation;
    public RectTransform? rectMoveTransform;

    /// <summary>The chosen box's animator: "In" as it flies in, "Open" as it opens, "Out" as it goes.</summary>
    public Animator? _animatorGiftBox;
    public Transform? transformTargetForPosition;
    public float rewardDelayTime;
    public Vector3 chestStartPosition;
    public Vector3 giftboxStartPosition;
    public List<CommonChestRewardItem> _listCommonChestRewardItem = new();
    public List<Vector3> _listRewardDisplayPosition = new();
    public TopBarComponenetViewSystem? topBarComponenetViewSystem;
    public Action? actionToCallOnRewardClaimed;

    public override void HideView()
    {
        RemoveFromOpenBaseView();
        base.HideView();
    }

    public override void OnBackButtonPressed()
    {
    }

    /// <summary>Opens the box at once and brings the rewards out half a second later, without a tap.</summary>
    public void ShowRewards()
    {
        PlayBox(OpenState);
        StartRoutine(AfterSeconds(0.5f, GenerateRewards));
    }

    /// <summary>Plays a state of the chosen box.</summary>
    protected abstract void PlayBox(string state);

    /// <summary>Brings the popup's rewards out of the box as icons.</summary>
    protected abstract void GenerateRewards();

    /// <summary>Sends every icon still there to its top-bar counter, one a little after the other.</summary>
    protected void StartIconsHome()
    {
        for (var i = 0; i < _listCommonChestRewardItem.Count; i++)
        {
            var item = _listCommonChestRewardItem[i];
            if (item.IsAlive())
            {
                item.StartRewardClaimAnimation(rewardsClaimWaitTime * i, null);
            }
        }
    }

    /// <summary>
    /// The open tap's first steps: refused until the box has landed, then "Tap to open" gives way to "Tap to
    /// continue" and the box opens. False when refused.
    /// </summary>
    protected bool StartOpenTap()
    {
        if (canvasGroupTaptoOpen is not { Interactable: true })
        {
            return false;
        }

        canvasGroupTaptoOpen.Interactable = false;
        StartRoutine(Fade(canvasGroupTaptoContinue, giftBoxInAnimationTime, fadeIn: true));
        StartRoutine(Fade(canvasGroupTaptoOpen, 0.1f, fadeIn: false));
        PlayBox(OpenState);
        return true;
    }

    /// <summary>Takes the box, its flight target and its reward delay from row <paramref name="row"/>.</summary>
    protected void UseConfig(int row)
    {
        var config = listCommonGiftboxChestRewardConfig[row];
        _animatorGiftBox = config._animatorRewardTransform;
        rectMoveTransform = config._animatorRewardTransform?.Transform.Parent as RectTransform;
        transformTargetForPosition = config.targetTransformForPosition;
        rewardDelayTime = config.rewardDelayTime;
    }

    /// <summary>Hides every row's box; the chosen one is shown again as it flies in.</summary>
    protected void HideBoxes()
    {
        foreach (var config in listCommonGiftboxChestRewardConfig)
        {
            config._animatorRewardTransform?.Transform.Parent?.SceneObject.SetActive(false);
        }
    }

    /// <summary>The counter shows the total less this reward, so the icon's flight counts it up.</summary>
    protected void HoldBackCounter(RewardType type, int quantity)
    {
        switch (type)
        {
            case RewardType.COIN:
                topBarComponenetViewSystem?.GetBaseComponent<CoinsTopBarViewComponent>(TopBarViewComponentType.COINS)?.OnCoinRefreshForReward(quantity);
                break;
            case RewardType.GEM:
                topBarComponenetViewSystem?.GetBaseComponent<GemTopBarViewComponent>(TopBarViewComponentType.GEMS)?.OnGemRefreshForReward(quantity);
                break;
            case RewardType.TICKETS:
                topBarComponenetViewSystem?.GetBaseComponent<TicketsTopBarViewComponent>(TopBarViewComponentType.TICKETS)?.OnTicketsRefreshForReward(quantity);
                break;
        }
    }

    /// <summary>Plays a state when the animator is showing and has it; false otherwise.</summary>
    protected static bool TryPlay([NotNullWhen(true)] Animator? animator, string state)
    {
        if (animator == null || !animator.SceneObject.ActiveInHierarchy || !animator.HasState(0, state))
        {
            return false;
        }

        animator.Play(state, 0, 0f);
        return true;
    }

    /// <summary>
    /// Brings one icon a reward out of the spawn point to its place in <paramref name="positions"/> (kept as
    /// <see cref="_listRewardDisplayPosition"/>), each a little after the one before.
    /// </summary>
    protected void SpawnRewardIcons(IReadOnlyList<(RewardType Type, int Quantity)> rewards, List<Vector3> positions)
    {
        var parent = transformRewardParent ?? (RectTransform)Transform;
        var sprites = DataManager.Instance?.commonSpriteData;
        var spawn = transformRewardSpawn?.LocalPosition ?? Vector3.Zero;
        _listRewardDisplayPosition = positions;
        for (var i = 0; i < rewards.Count; i++)
        {
            var (type, quantity) = rewards[i];
            var item = rewardItemPrefeb == null ? null : SceneObject.Instantiate(rewardItemPrefeb, parent)?.GetComponent<CommonChestRewardItem>();
            if (item == null)
            {
                continue;
            }

            item.SetItemDetails(sprites?.GetRewardSprite(type), quantity, topBarComponenetViewSystem?.GetBaseComponent<BaseTopBarViewComponent>(type));
            item.StartRewardAnimation(rewardInAnimationTime, rewardInAnimationDelayTime * i, spawn, _listRewardDisplayPosition[i]);
            _listCommonChestRewardItem.Add(item);
        }
    }

    /// <summary>Destroys the icons still there; <paramref name="forget"/> empties the list too.</summary>
    protected void DestroyIcons(bool forget)
    {
        foreach (var item in _listCommonChestRewardItem)
        {
            if (item.IsAlive())
            {
                SceneObject.Destroy(item.SceneObject);
            }
        }

        if (forget)
        {
            _listCommonChestRewardItem.Clear();
        }
    }

    /// <summary>Fades a group in (shown first) or out (hidden after) over <paramref name="time"/> scaled seconds.</summary>
    protected static IEnumerator Fade(CanvasGroup? group, float time, bool fadeIn)
    {
        if (group == null)
        {
            yield break;
        }

        if (fadeIn)
        {
            group.SceneObject.SetActive(true);
        }

        var t = 0f;
        while (t < 1f)
        {
            t = time > 0f ? Math.Min(1f, t + GameTime.DeltaTime / time) : 1f;
            group.Alpha = MathUtil.Clamp01(fadeIn ? t : 1f - t);
            yield return null;
        }

        if (!fadeIn)
        {
            group.SceneObject.SetActive(false);
        }
    }

    protected IEnumerator AfterSeconds(float seconds, Action action)
    {
        if (seconds > 0f)
        {
            yield return Wait.Seconds(seconds);
        }

        action();
    }
}
