/*
 * Runs the mission chest's opening, from the flight out of the gift box to the moment the player
 * can choose a reward. The popup calls SetAction and then ShowChestRewards; Keep stores the
 * rewards and the look, Begin clears what the last showing left, and FlyIn moves the box, opens
 * it, has the icons spawned and reveals the buttons. From there OnClaimClick and OnAdClick take
 * over and hide the view once the rewards have flown. The steps are timed routines that share this
 * object's fields, so Begin stops the running ones before it starts new ones.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brask.DailyMission;
using Brask.RewardSystem;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The mission chest: it flies in from the gift box, opens, fans the milestone's rewards out and offers Claim (the
/// normal rewards) and, except on the third box, an ad button (the doubled rewards). The rewards are granted only
/// when a button is chosen. The back key does nothing while it is open. The flows live in
/// <c>.Claim</c>; this file holds the presentation.
/// </summary>
public sealed partial class DailyMissionChestAnimationView : BaseChestAnimationView
{
    /// <summary>
    /// Serves both as the translation key and as the number format, so a translation has to keep
    /// {0} for the amount to appear.
    /// </summary>
    public const string GetFormat = "Get {0}";

    /// <summary>The gift box index without an ad choice.</summary>
    public const int NoAdChestIndex = 2;

    public Button? _leftButton;
    public Button? _rightButton;
    public Text? _claimButtonText;
    public Text? _adButtonText;
    /// <summary>
    /// Receives a continuation that flies the rewards and closes the chest. The popup stores it and
    /// runs it only after the box is marked collected, so the flight follows the claim.
    /// </summary>
    public Action<Action>? onLeftClick;
    public Action<Action>? onRightClick;

    /// <summary>How far the box's flight dips, in units.</summary>
    public readonly float positionOffset = -3f;
    public Transform? thisTransform;
    /// <summary>
    /// True while the chest is shown with its Claim and ad buttons. SetAction turns it on, and
    /// FlyIn then leaves the "tap to open" panel out.
    /// </summary>
    public bool isButtonDisplay;
    public List<RewardData> listRewardQuantityInfo = new();

    public DailyMissionChestAnimationView()
    {
        // The chest rocks back and forth on its way in.
        curveRotation = new Curve(new Keyframe(0f, 0f), new Keyframe(0.3f, -1f), new Keyframe(0.7f, 0.6f), new Keyframe(1f, 0f));
    }

    /// <summary>
    /// Where icon i of <paramref name="n"/> sits. The chest spreads them 300 apart about the middle (shifted half a step
    /// for an even count) and raises them along <paramref name="arc"/>; the gift box lines them up 200 apart.
    /// </summary>
    public static List<Vector3> GetDisplayPositions(int n, bool giftBox, Curve arc, float height)
    {
        // Chest examples: three icons give x = -300, 0, 300; four give -450, -150, 150, 450. Zero
        // rewards give an empty list.
        var positions = new List<Vector3>(n);
        var half = n / 2;
        var even = n % 2 == 0;
        for (var i = 0; i < n; i++)
        {
            if (giftBox)
            {
                var gx = (i - half) * 200f;
                positions.Add(even ? new Vector3(gx + 200f, 0f, 0f) : new Vector3(gx, 100f, 0f));
                continue;
            }

            var x = ((i - half) * 300f) + (even ? 150f : 0f);
            // Position along the arc from 0 to 1: three icons sample it at 0, 0.5 and 1. A single
            // icon divides by 1 instead of 0 and samples the start.
            var along = i / (float)(n == 1 ? 1 : n - 1);
            positions.Add(new Vector3(x, (arc.Evaluate(along) * height) + 100f, 0f));
        }

        return positions;
    }

    /// <summary>
    /// Must run before the chest is shown, because FlyIn reads isButtonDisplay when it starts.
    /// </summary>
    public void SetAction(Action<Action>? leftClick, Action<Action>? rightClick)
    {
        onLeftClick = leftClick;
        onRightClick = rightClick;
        isButtonDisplay = true;
        _listCommonChestRewardItem.Clear();
        canvasGroupTaptoContinue?.SceneObject.SetActive(false);
        canvasGroupTaptoOpen?.SceneObject.SetActive(false);
    }

    public void ShowChestRewards(List<RewardData> rewards, TopBarComponenetViewSystem? topBar, Vector3 startPosition, Action? onDone)
    {
        isGiftBoxAnimation = false;
        Keep(rewards, topBar, onDone, ChestConfig);
        chestStartPosition = startPosition;
        Begin(startPosition);
    }

    /// <summary>The same with the gift-box look and layout.</summary>
    public void ShowGiftboxRewards(List<RewardData> rewards, TopBarComponenetViewSystem? topBar, Vector3 startPosition, Action? onDone)
    {
        isGiftBoxAnimation = true;
        Keep(rewards, topBar, onDone, GiftBoxConfig);
        giftboxStartPosition = startPosition;
        Begin(startPosition);
    }

    public override void ShowView()
    {
        _listCommonChestRewardItem.Clear();
        rectMoveTransform?.SceneObject.SetActive(true);
        StartRoutine(FlyIn(giftBoxInAnimationTime, chestStartPosition));
        PlayBox(InState);
        base.ShowView();
    }

    public void OnTaptoOpenButtonClick()
    {
        if (!StartOpenTap())
        {
            return;
        }

        StartRoutine(AfterSeconds(rewardDelayTime, GenerateRewards));
    }

    public void OnTaptoContinueButtonClick()
    {
        if (canvasGroupTaptoContinue is not { Interactable: true })
        {
            return;
        }

        // Switched off before anything else, so a second tap during the two-second wait is turned
        // away by the check above and cannot run the completion twice.
        canvasGroupTaptoContinue.Interactable = false;
        StartIconsHome();

        if (isButtonDisplay)
        {
            StartRoutine(Fade(canvasGroupTaptoContinue, 0.35f, fadeIn: false));
            // Lasts 0.85 seconds, the length of the caption's own clip, so the fade and the shrink
            // end together.
            StartRoutine(Fade(canvasGroupRewardsText, 0.85f, fadeIn: false));
        }

        TryPlay(_animatorRewardText, RewardTextState);

        StartRoutine(AfterSeconds(2f, () =>
        {
            // Reset here, so a later showing without SetAction goes back to the tap panels.
            isButtonDisplay = false;
            actionToCallOnRewardClaimed?.Invoke();
            HideView();
        }));
    }

    private void Keep(List<RewardData> rewards, TopBarComponenetViewSystem? topBar, Action? onDone, int configRow)
    {
        // A copy, since the caller passes the milestone's own list and later changes to that list
        // must not alter this showing.
        listRewardQuantityInfo = new List<RewardData>(rewards);
        topBarComponenetViewSystem = topBar;
        actionToCallOnRewardClaimed = onDone;
        UseConfig(configRow);
    }

    private void Begin(Vector3 start)
    {
        thisTransform ??= Transform;
        // Delayed steps of an earlier showing, such as its icon spawn or its closing, would
        // otherwise fire in the middle of this one.
        StopAllRoutines();
        HideBoxes();

        foreach (var group in new[] { canvasGroupTaptoOpen, canvasGroupTaptoContinue })
        {
            if (group != null)
            {
                // Neither panel may react yet: the first is enabled when the box lands, the second
                // when the icons are out.
                group.Interactable = false;
            }
        }

        SceneObject.SetActive(true);
        AddToOpenBaseView();
        DestroyIcons(forget: true);
        _listRewardDisplayPosition.Clear();
        rectMoveTransform?.SceneObject.SetActive(true);
        _leftButton?.SceneObject.SetActive(false);
        _rightButton?.SceneObject.SetActive(false);

        // The counters hold back the rewards' amounts, so the flights count them up.
        foreach (var reward in listRewardQuantityInfo)
        {
            HoldBackCounter(reward.rewardName, reward.quantity);
        }

        var manager = DailyMissionManager.Instance;
        UiLabel.Set(_claimButtonText, GetText(manager?.GetNormalRewardQuantity() ?? 0));
        UiLabel.Set(_adButtonText, GetText(manager?.GetAdRewardQuantity() ?? 0));
        // Clears a lock that an ad request may have left. The buttons are still hidden and appear
        // only near the end of FlyIn.
        SetButtonsInteractable(true);
        StartRoutine(FlyIn(giftBoxInAnimationTime, start));
        PlayBox(InState);
        SoundManager.Instance?.PlayGiftboxOpenSFX();
    }

    /// <summary>
    /// An amount of 50 with the untranslated key gives "Get 50", and the invariant culture keeps
    /// the digits the same in each locale.
    /// </summary>
    public static string GetText(int quantity) =>
        string.Format(CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation(GetFormat), quantity);

    private IEnumerator FlyIn(float time, Vector3 start)
    {
        if (!isButtonDisplay)
        {
            StartRoutine(Fade(canvasGroupTaptoOpen, giftBoxInAnimationTime, fadeIn: true));
        }

        StartRoutine(Fade(canvasGroupRewardsText, 0.35f, fadeIn: true));
        var box = rectMoveTransform;
        // World positions, read once before the loop. Without a target the box flies to the world
        // origin.
        var target = transformTargetForPosition?.Position ?? Vector3.Zero;
        var i = 0f;
        while (box != null)
        {
            // Progress grows by the frame's share of the flight: a 0.1 second frame of a 0.5
            // second flight adds 0.2. A time of zero or less finishes in one step instead of
            // dividing by zero.
            i += time > 0f ? GameTime.DeltaTime / time : 1f;
            var h = curveMotionHorizontal.Evaluate(i);
            box.Position = start + ((target - start) * h) + new Vector3(0f, curveMotionVerticle.Evaluate(i) * positionOffset, 0f);
            // Grows from 0.2 to full size. Only the scale is clamped, so a curve that overshoots
            // can carry the box past its target without enlarging it.
            var s = 0.2f + (0.8f * MathUtil.Clamp01(h));
            box.LocalScale = new Vector3(s, s, 0f);
            // The constructor's curve swings this to -20 at 0.3 of the flight, to 12 at 0.7 and
            // back to 0 on landing.
            box.LocalRotation = 20f * curveRotation.Evaluate(i);
            if (i >= 1f)
            {
                break;
            }

            yield return null;
        }

        if (canvasGroupTaptoOpen != null)
        {
            canvasGroupTaptoOpen.Interactable = true;
        }

        PlayBox(OpenState);
        // Runs beside the waits below, so the icons come out while the box is still open.
        StartRoutine(AfterSeconds(rewardDelayTime, GenerateRewards));
        yield return Wait.Seconds(1.7f);
        PlayBox(OutState);
        yield return Wait.Seconds(0.2f);
        // About 1.9 seconds after opening starts, while the 0.35 second Out clip is still
        // shrinking the box.
        _leftButton?.SceneObject.SetActive(true);
        _rightButton?.SceneObject.SetActive(true);
        // No yield lies between showing the ad button and hiding it here, so it is not seen on the
        // third box. Claim then carries a plain caption instead of an amount.
        if (DailyMissionManager.Instance?.ChestIndex == NoAdChestIndex)
        {
            _rightButton?.SceneObject.SetActive(false);
            UiLabel.Set(_claimButtonText, GameLocalizationManager.GetTranslation(GiftBoxChest.ClaimText));
        }

        Pantrywick.Engine.Diagnostics.Log.Info($"Daily missions: chest {DailyMissionManager.Instance?.ChestIndex} offers its rewards");
    }

    protected override void PlayBox(string state) => TryPlay(_animatorGiftBox, state);

    protected override void GenerateRewards()
    {
        var rewards = listRewardQuantityInfo.Select(r => (r.rewardName, r.quantity)).ToList();
        // Positions are computed from the same list as the icons, so both have the same count and
        // order.
        SpawnRewardIcons(rewards, GetDisplayPositions(rewards.Count, isGiftBoxAnimation, curveRewardPosition, rewardHieghtValue));
        StartRoutine(AfterSeconds(rewardInAnimationTime, () =>
        {
            if (canvasGroupTaptoContinue != null)
            {
                canvasGroupTaptoContinue.Interactable = true;
            }
        }));
    }

    /// <summary>
    /// Both click handlers check this flag themselves, so a locked button does nothing even if its
    /// handler is called directly. A missing button is skipped.
    /// </summary>
    private void SetButtonsInteractable(bool value)
    {
        if (_leftButton != null)
        {
            _leftButton.Interactable = value;
        }

        if (_rightButton != null)
        {
            _rightButton.Interactable = value;
        }
    }
}
