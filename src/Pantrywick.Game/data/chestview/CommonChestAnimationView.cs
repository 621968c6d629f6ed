using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The shared popup that shows already granted rewards coming out of a chest or a gift box: the box flies in from
/// where the player tapped, opens on a tap, fans the icons out, and on a second tap flies each icon to its top-bar
/// counter before closing and calling the caller back. The back key is ignored while it is open.
/// </summary>
public sealed class CommonChestAnimationView : BaseView
{
    public const int GiftBoxConfig = 0;
    public const int ChestConfig = 1;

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

    /// <summary>The caption's animator; its "Reward_In_Out" clip times the close.</summary>
    public Animator? _animatorRewardText;
    public float giftBoxInAnimationTime = 1.65f;
    public float rewardInAnimationTime = 0.35f;
    public float rewardInAnimationDelayTime = 0.04f;
    public float rewardsClaimWaitTime = 0.15f;
    public float rewardHieghtValue = 100f;
    public float positionOffset = -5f;
    public float rewardGenerateWaitTime = 0.85f;

    /// <summary>Seconds the caption's closing animation takes before the popup goes.</summary>
    public float rewardTextOutTime = 0.85f;

    public bool isGiftBoxAnimation;
    public RectTransform? rectMoveTransform;

    /// <summary>The chosen box's animator: "In" as it flies in, "Open" on the open tap, "Out" on the continue tap.</summary>
    public Animator? _animatorGiftBox;
    public RectTransform? transformTargetForPosition;
    public float rewardDelayTime;
    public Vector3 chestStartPosition;
    public Vector3 giftboxStartPosition;
    public List<CommonChestRewardItem> _listCommonChestRewardItem = new();
    public List<Vector3> _listRewardDisplayPosition = new();
    public List<RewardQuantityInfo> listRewardQuantityInfo = new();
    public TopBarComponenetViewSystem? topBarComponenetViewSystem;
    public Action? actionToCallOnRewardClaimed;

    public void ShowChestRewards(List<RewardQuantityInfo> rewardQuantityInfos, TopBarComponenetViewSystem? topBar, Vector3 targetTransformPosition, Action? onClaimed) =>
        Open(false, rewardQuantityInfos, topBar, targetTransformPosition, onClaimed);

    public void ShowGiftboxRewards(List<RewardQuantityInfo> rewardQuantityInfos, TopBarComponenetViewSystem? topBar, Vector3 targetTransformPosition, Action? onClaimed) =>
        Open(true, rewardQuantityInfos, topBar, targetTransformPosition, onClaimed);

    public override void ShowView()
    {
        base.ShowView();
        Begin(isGiftBoxAnimation ? giftboxStartPosition : chestStartPosition);
    }

    public override void HideView()
    {
        RemoveFromOpenBaseView();
        base.HideView();
    }

    /// <summary>Opens the box at once and brings the rewards out half a second later, without a tap.</summary>
    public void ShowRewards()
    {
        PlayBox(OpenState);
        StartRoutine(AfterSeconds(0.5f, GenerateRewards));
    }

    public const string InState = "In";
    public const string OpenState = "Open";
    public const string OutState = "Out";
    public const string RewardTextState = "Reward_In_Out";

    /// <summary>Plays a state of the box; a box without it pulses instead, so a tap always shows.</summary>
    private void PlayBox(string state)
    {
        if (_animatorGiftBox != null && _animatorGiftBox.SceneObject.ActiveInHierarchy && _animatorGiftBox.HasState(0, state))
        {
            _animatorGiftBox.Play(state, 0, 0f);
        }
        else if (state != OutState && rectMoveTransform != null)
        {
            StartRoutine(ViewFx.Pulse(rectMoveTransform, 1.2f, 0.3f, realTime: false));
        }
    }

    public override void OnBackButtonPressed()
    {
    }

    public void OnTaptoOpenButtonClick()
    {
        if (canvasGroupTaptoOpen is not { Interactable: true })
        {
            return;
        }

        canvasGroupTaptoOpen.Interactable = false;
        StartRoutine(Fade(canvasGroupTaptoContinue, giftBoxInAnimationTime, showBefore: true, hideAfter: false));
        StartRoutine(Fade(canvasGroupTaptoOpen, 0.1f, showBefore: false, hideAfter: true));
        PlayBox(OpenState);

        StartRoutine(AfterSeconds(rewardDelayTime, () =>
        {
            GenerateRewards();
            StartRoutine(AfterSeconds(rewardInAnimationTime, () =>
            {
                if (canvasGroupTaptoContinue != null)
                {
                    canvasGroupTaptoContinue.Interactable = true;
                }
            }));
        }));
    }

    public void OnTaptoContinueButtonClick()
    {
        if (canvasGroupTaptoContinue is not { Interactable: true })
        {
            return;
        }

        canvasGroupTaptoContinue.Interactable = false;
        PlayBox(OutState);
        for (var i = 0; i < _listCommonChestRewardItem.Count; i++)
        {
            var item = _listCommonChestRewardItem[i];
            if (item.IsAlive())
            {
                item.StartRewardClaimAnimation(rewardsClaimWaitTime * i, null);
            }
        }

        StartRoutine(Fade(canvasGroupTaptoContinue, 0.35f, showBefore: false, hideAfter: true));
        StartRoutine(Fade(canvasGroupRewardsText, 0.85f, showBefore: false, hideAfter: true));
        var caption = rewardTextOutTime;
        if (_animatorRewardText != null && _animatorRewardText.SceneObject.ActiveInHierarchy && _animatorRewardText.HasState(0, RewardTextState))
        {
            _animatorRewardText.Play(RewardTextState, 0, 0f);
            caption = Utility.GetClipRunTimeFromAnimator(_animatorRewardText, RewardTextState);
        }

        var last = rewardsClaimWaitTime * Math.Max(0, _listCommonChestRewardItem.Count - 1) + 0.65f;
        StartRoutine(AfterSeconds(Math.Max(caption, last), Close));
    }

    /// <summary>
    /// Where icon i of n sits. A gift box lines them up around the middle; a chest raises them along its arc, whose
    /// parameter i / (n − 1) has no value for a single reward: that one takes the arc's middle.
    /// </summary>
    public static List<Vector3> GetDisplayPositions(int n, bool giftBox, Curve arc, float height)
    {
        var positions = new List<Vector3>(n);
        var even = n % 2 == 0;
        for (var i = 0; i < n; i++)
        {
            var x = (i - n / 2) * 200f;
            if (giftBox)
            {
                positions.Add(new Vector3(even ? x + 100f : x, 0f, 0f));
                continue;
            }

            var along = n > 1 ? i / (float)(n - 1) : 0.5f;
            var y = arc.Evaluate(along) * height;
            positions.Add(even ? new Vector3(x + 100f, y + 100f, 0f) : new Vector3(x, y, 0f));
        }

        return positions;
    }

    private void Open(bool giftBox, List<RewardQuantityInfo> rewards, TopBarComponenetViewSystem? topBar, Vector3 start, Action? onClaimed)
    {
        AddToOpenBaseView();
        isGiftBoxAnimation = giftBox;
        listRewardQuantityInfo = new List<RewardQuantityInfo>(rewards);
        topBarComponenetViewSystem = topBar;
        actionToCallOnRewardClaimed = onClaimed;
        if (giftBox)
        {
            giftboxStartPosition = start;
        }
        else
        {
            chestStartPosition = start;
        }

        var config = listCommonGiftboxChestRewardConfig[giftBox ? GiftBoxConfig : ChestConfig];
        _animatorGiftBox = config._animatorRewardTransform;
        rectMoveTransform = config._animatorRewardTransform?.Transform.Parent as RectTransform;
        transformTargetForPosition = config.targetTransformForPosition as RectTransform;
        rewardDelayTime = config.rewardDelayTime;
        Begin(start);
    }

    private void Begin(Vector3 start)
    {
        StopAllRoutines();
        foreach (var config in listCommonGiftboxChestRewardConfig)
        {
            config._animatorRewardTransform?.Transform.Parent?.SceneObject.SetActive(false);
        }

        foreach (var group in new[] { canvasGroupTaptoOpen, canvasGroupTaptoContinue })
        {
            if (group != null)
            {
                group.Interactable = false;
                group.SceneObject.SetActive(false);
            }
        }

        SceneObject.SetActive(true);
        foreach (var item in _listCommonChestRewardItem)
        {
            if (item.IsAlive())
            {
                SceneObject.Destroy(item.SceneObject);
            }
        }

        _listCommonChestRewardItem.Clear();
        _listRewardDisplayPosition.Clear();
        rectMoveTransform?.SceneObject.SetActive(true);

        // The counters show the totals before the rewards, so the flights can count them up.
        foreach (var reward in listRewardQuantityInfo)
        {
            switch (reward.rewardType)
            {
                case RewardType.COIN:
                    topBarComponenetViewSystem?.GetBaseComponent<CoinsTopBarViewComponent>(TopBarViewComponentType.COINS)?.OnCoinRefreshForReward(reward.quantity);
                    break;
                case RewardType.GEM:
                    topBarComponenetViewSystem?.GetBaseComponent<GemTopBarViewComponent>(TopBarViewComponentType.GEMS)?.OnGemRefreshForReward(reward.quantity);
                    break;
                case RewardType.TICKETS:
                    topBarComponenetViewSystem?.GetBaseComponent<TicketsTopBarViewComponent>(TopBarViewComponentType.TICKETS)?.OnTicketsRefreshForReward(reward.quantity);
                    break;
            }
        }

        StartRoutine(BoxFlight(start, giftBoxInAnimationTime));
        if (_animatorGiftBox != null && _animatorGiftBox.SceneObject.ActiveInHierarchy && _animatorGiftBox.HasState(0, InState))
        {
            _animatorGiftBox.Play(InState, 0, 0f);
        }

        SoundManager.Instance?.PlayGiftboxOpenSFX();
    }

    private IEnumerator BoxFlight(Vector3 start, float time)
    {
        StartRoutine(Fade(canvasGroupTaptoOpen, giftBoxInAnimationTime, showBefore: true, hideAfter: false));
        StartRoutine(Fade(canvasGroupRewardsText, 0.35f, showBefore: true, hideAfter: false));
        var box = rectMoveTransform;
        var target = transformTargetForPosition?.Position ?? Vector3.Zero;
        var t = 0f;
        while (box != null && t < 1f)
        {
            t = time > 0f ? Math.Min(1f, t + GameTime.DeltaTime / time) : 1f;
            var h = curveMotionHorizontal.Evaluate(t);
            var v = curveMotionVerticle.Evaluate(t);
            box.Position = start + (target - start) * h + new Vector3(0f, v * positionOffset * 100f, 0f);
            var s = 0.2f + 0.8f * MathUtil.Clamp01(h);
            box.LocalScale = new Vector3(s, s, 1f);
            box.LocalRotation = 20f * curveRotation.Evaluate(t);
            yield return null;
        }

        if (canvasGroupTaptoOpen != null)
        {
            canvasGroupTaptoOpen.Interactable = true;
        }
    }

    private static IEnumerator Fade(CanvasGroup? group, float time, bool showBefore, bool hideAfter)
    {
        if (group == null)
        {
            yield break;
        }

        if (showBefore)
        {
            group.SceneObject.SetActive(true);
        }

        var t = 0f;
        while (t < 1f)
        {
            t = time > 0f ? Math.Min(1f, t + GameTime.DeltaTime / time) : 1f;
            group.Alpha = MathUtil.Clamp01(showBefore ? t : 1f - t);
            yield return null;
        }

        if (hideAfter)
        {
            group.SceneObject.SetActive(false);
        }
    }

    private void GenerateRewards()
    {
        var parent = transformRewardParent ?? (RectTransform)Transform;
        var sprites = DataManager.Instance?.commonSpriteData;
        var start = transformRewardSpawn?.LocalPosition ?? Vector3.Zero;
        _listRewardDisplayPosition = GetDisplayPositions(listRewardQuantityInfo.Count, isGiftBoxAnimation, curveRewardPosition, rewardHieghtValue);
        for (var i = 0; i < listRewardQuantityInfo.Count; i++)
        {
            var reward = listRewardQuantityInfo[i];
            var made = rewardItemPrefeb == null ? null : SceneObject.Instantiate(rewardItemPrefeb, parent);
            var item = made?.GetComponent<CommonChestRewardItem>();
            if (item == null)
            {
                continue;
            }

            item.SetItemDetails(sprites?.GetRewardSprite(reward.rewardType), reward.quantity,
                topBarComponenetViewSystem?.GetBaseComponent<BaseTopBarViewComponent>(reward.rewardType));
            item.StartRewardAnimation(rewardInAnimationTime, rewardInAnimationDelayTime * i, start, _listRewardDisplayPosition[i]);
            _listCommonChestRewardItem.Add(item);
        }
    }

    private void Close()
    {
        // An icon still in the air when the popup goes would stop mid-flight, hidden with it: it goes too.
        foreach (var item in _listCommonChestRewardItem)
        {
            if (item.IsAlive())
            {
                SceneObject.Destroy(item.SceneObject);
            }
        }

        rectMoveTransform?.SceneObject.SetActive(false);
        HideView();
        actionToCallOnRewardClaimed?.Invoke();
    }

    private IEnumerator AfterSeconds(float seconds, Action action)
    {
        if (seconds > 0f)
        {
            yield return Wait.Seconds(seconds);
        }

        action();
    }
}
