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
public sealed class CommonChestAnimationView : BaseChestAnimationView
{
    /// <summary>Seconds the caption's closing animation takes before the popup goes.</summary>
    public float rewardTextOutTime = 0.85f;

    /// <summary>How high the box's flight arcs, in hundreds of units (negative: downwards).</summary>
    public float positionOffset = -5f;
    public List<RewardQuantityInfo> listRewardQuantityInfo = new();

    public void ShowChestRewards(List<RewardQuantityInfo> rewardQuantityInfos, TopBarComponenetViewSystem? topBar, Vector3 targetTransformPosition, Action? onClaimed) =>
        Open(false, rewardQuantityInfos, topBar, targetTransformPosition, onClaimed);

    public void ShowGiftboxRewards(List<RewardQuantityInfo> rewardQuantityInfos, TopBarComponenetViewSystem? topBar, Vector3 targetTransformPosition, Action? onClaimed) =>
        Open(true, rewardQuantityInfos, topBar, targetTransformPosition, onClaimed);

    public override void ShowView()
    {
        base.ShowView();
        Begin(isGiftBoxAnimation ? giftboxStartPosition : chestStartPosition);
    }

    /// <summary>Plays a state of the box; a box without it pulses instead, so a tap always shows.</summary>
    protected override void PlayBox(string state)
    {
        if (!TryPlay(_animatorGiftBox, state) && state != OutState && rectMoveTransform != null)
        {
            StartRoutine(ViewFx.Pulse(rectMoveTransform, 1.2f, 0.3f, realTime: false));
        }
    }

    public void OnTaptoOpenButtonClick()
    {
        if (!StartOpenTap())
        {
            return;
        }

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
        StartIconsHome();

        StartRoutine(Fade(canvasGroupTaptoContinue, 0.35f, fadeIn: false));
        StartRoutine(Fade(canvasGroupRewardsText, 0.85f, fadeIn: false));
        var caption = rewardTextOutTime;
        if (TryPlay(_animatorRewardText, RewardTextState))
        {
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

        UseConfig(giftBox ? GiftBoxConfig : ChestConfig);
        Begin(start);
    }

    private void Begin(Vector3 start)
    {
        StopAllRoutines();
        HideBoxes();
        foreach (var group in new[] { canvasGroupTaptoOpen, canvasGroupTaptoContinue })
        {
            if (group != null)
            {
                group.Interactable = false;
                group.SceneObject.SetActive(false);
            }
        }

        SceneObject.SetActive(true);
        DestroyIcons(forget: true);
        _listRewardDisplayPosition.Clear();
        rectMoveTransform?.SceneObject.SetActive(true);

        // The counters show the totals before the rewards, so the flights can count them up.
        foreach (var reward in listRewardQuantityInfo)
        {
            HoldBackCounter(reward.rewardType, reward.quantity);
        }

        StartRoutine(BoxFlight(start, giftBoxInAnimationTime));
        TryPlay(_animatorGiftBox, InState);
        SoundManager.Instance?.PlayGiftboxOpenSFX();
    }

    private IEnumerator BoxFlight(Vector3 start, float time)
    {
        StartRoutine(Fade(canvasGroupTaptoOpen, giftBoxInAnimationTime, fadeIn: true));
        StartRoutine(Fade(canvasGroupRewardsText, 0.35f, fadeIn: true));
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

    protected override void GenerateRewards()
    {
        var rewards = listRewardQuantityInfo.Select(r => (r.rewardType, r.quantity)).ToList();
        SpawnRewardIcons(rewards, GetDisplayPositions(rewards.Count, isGiftBoxAnimation, curveRewardPosition, rewardHieghtValue));
    }

    private void Close()
    {
        // An icon still in the air when the popup goes would stop mid-flight, hidden with it: it goes too.
        DestroyIcons(forget: true);
        rectMoveTransform?.SceneObject.SetActive(false);
        HideView();

        // The top bar and the way on belong to the scene that opened the box; the popup lives on the common canvas
        // and would keep that scene alive after it unloads.
        var claimed = actionToCallOnRewardClaimed;
        actionToCallOnRewardClaimed = null;
        topBarComponenetViewSystem = null;
        claimed?.Invoke();
    }
}
