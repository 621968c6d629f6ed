using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The event screen's road: its parts, its scroll to the level to play, the truck drive and the claims with their animations.</summary>
public sealed partial class EventScreenView
{
    /// <summary>Width of one road part.</summary>
    public const float roadSizeDelta = 400f;

    /// <summary>The truck stops this far before its part's marker.</summary>
    public const float foodTruckPosDelta = 120f;

    /// <summary>Seconds of the truck's drive to its part.</summary>
    public const float timeToCompleteTruckAnimation = 1.7f;

    /// <summary>Stagger of the parts' in-animation.</summary>
    public const float waitDelay = 0.025f;
    public const float waitTime = 0.35f;

    /// <summary>Seconds into the drive at which the pending step is claimed.</summary>
    public const float PendingClaimDelay = 1f;

    public Func<Transform, EventRoadPartView>? roadPartTemplate;
    public Func<Transform, EventRoadPartView>? grandPrizePartTemplate;
    public RectTransform? roadPartParent;
    public ScrollRect? scrollRect;
    public BigRewardHolder? bigRewardHolder;
    public List<EventRoadPartView> generatedRoadParts = new();
    public UIAnimationViewGroup? uiAnimationViewGroup;
    public RectTransform? roadScroll;
    public Transform? foodTruck;
    public Animator? foodTruckAnimator;
    public string startAnimationString = "Drive";
    public string endAnimationString = "Stop";
    public Animator? timerTextAnim;
    public string animationTrigger = "Nudge";

    private Routine? _scroll;
    private Routine? _drive;

    /// <summary>True while the truck drives in; the map's taps stay off until it stops.</summary>
    public bool IsTruckDriving => _drive is { IsRunning: true };

    private static int ProgressLevel => DataManager.Instance?.playerData?.GetCurrentEventProgressLevel().levelNumber ?? 1;

    /// <summary>The road content's x for progress level <paramref name="level"/> of <paramref name="parts"/> parts; null when the road stays where it is.</summary>
    public static float? RoadTargetX(int level, int parts)
    {
        if (level >= parts)
        {
            return null;
        }

        return level >= 3 ? (2f * roadSizeDelta) - (roadSizeDelta * level) : 0f;
    }

    /// <summary>The truck's part: the last once every level is complete, else the part of the level to play.</summary>
    public static int TruckPartIndex(int level, int parts, bool completed) =>
        parts == 0 ? -1 : completed ? parts - 1 : Math.Clamp(level - 1, 0, parts - 1);

    /// <summary>The road is built once per map scene, one part per step; later openings refresh it.</summary>
    public void BuildOrRefreshRoad()
    {
        if (generatedRoadParts.Count > 0)
        {
            return;
        }

        var steps = Event?.EventRewardData?.eventRewardDataInfos;
        if (steps == null || roadPartParent == null || roadPartTemplate == null || grandPrizePartTemplate == null)
        {
            return;
        }

        foreach (var step in steps)
        {
            var part = (step.isGrandPrize ? grandPrizePartTemplate : roadPartTemplate)(roadPartParent);
            part.eventScreenView = this;
            generatedRoadParts.Add(part);
            part.OnInitRoadPartView(step);
            if (step.isGrandPrize && part.Transform.ChildCount > 0 && part.Transform.GetChild(0).SceneObject.GetComponent<BigReward>() is { } big)
            {
                bigRewardHolder?.bigRewards.Add(big);
            }
        }

        if (uiAnimationViewGroup != null)
        {
            for (var i = 0; i < generatedRoadParts.Count; i++)
            {
                if (generatedRoadParts[i].uiAnimationView is { } animation)
                {
                    uiAnimationViewGroup.listUIAnimationViewData.Add(new UIAnimationViewData { uiAnimationView = animation, waitTime = waitTime + (waitDelay * (i + 1)) });
                }
            }
        }

        if (roadScroll != null)
        {
            roadScroll.SizeDelta = new Vector2(generatedRoadParts.Count * roadSizeDelta, roadScroll.SizeDelta.Y);
        }

        bigRewardHolder?.OnRoadBuilt();
    }

    /// <summary>Moves the road content to the level to play over <paramref name="timeToAnimate"/> seconds of game time.</summary>
    public void SetRewardContentPosition(float timeToAnimate)
    {
        var content = scrollRect?.Content;
        var target = RoadTargetX(ProgressLevel, generatedRoadParts.Count);
        if (content == null || target == null)
        {
            return;
        }

        StopRoutine(_scroll);
        _scroll = StartRoutine(Scroll(content, target.Value, timeToAnimate));
    }

    /// <summary>Parks the truck on its part, or drives it in from one part back while the pending step is claimed.</summary>
    public void CheckForEventLevelWon()
    {
        var index = TruckPartIndex(ProgressLevel, generatedRoadParts.Count, Record?.isEligibleForCompletionReward == true);
        if (foodTruck == null || index < 0)
        {
            return;
        }

        var marker = generatedRoadParts[index].countText?.Transform ?? generatedRoadParts[index].Transform;
        foodTruck.SetParent(marker, false);
        var pending = DataManager.Instance?.playerData?.lastEventRewardCollected;
        if (string.IsNullOrEmpty(pending))
        {
            if (!IsTruckDriving)
            {
                foodTruck.LocalPosition = new Vector3(-foodTruckPosDelta, 0f, 0f);
            }

            return;
        }

        if (IsTruckDriving)
        {
            return;
        }

        _drive = StartRoutine(DriveIn(pending));
    }

    /// <summary>
    /// A part's claim: the step is granted and saved by the event manager, the counters follow once it answered, then
    /// the animation plays. A refused claim changes nothing.
    /// </summary>
    public bool ClaimStep(EventRoadPartView part, EventRewardDataInfo step)
    {
        var manager = Event;
        if (manager == null)
        {
            return false;
        }

        SetMapUiInput(false);
        SoundManager.Instance?.PlayRewardDellmoorSFX();
        var homeBar = homeView?.topBarComponenetViewSystem;
        homeBar?.OnChangeUpdateRefreshStateInUITo(false);
        var claimed = manager.OnRewardCollect(step);
        homeBar?.OnChangeUpdateRefreshStateInUITo(true);
        if (claimed)
        {
            PlayClaimAnimation(part, step.rewardType, step.qunatity, hideFirst: false);
        }

        SetMapUiInput(true);
        return claimed;
    }

    /// <summary>The claim animation of a reward type from a part's reward image; a chest or gift box opens the map's chest popup.</summary>
    public void PlayClaimAnimation(EventRoadPartView part, RewardType type, int quantity, bool hideFirst)
    {
        var from = part.rewardImage?.Transform ?? part.Transform;
        switch (type)
        {
            case RewardType.COIN or RewardType.GEM or RewardType.LOLIPOP or RewardType.BOOSTER_INSTACOOK or RewardType.BOOSTER_DOUBLECOIN
                or RewardType.BOOSTER_BURNPROOF or RewardType.BOOSTER_MAGICDISH or RewardType.BOOSTER_SKATES or RewardType.INFINITE_LIFE or RewardType.TICKETS:
                CurrencyAnimationHandler.Instance?.PlaySingleRewardAnimation(type, quantity, from, null);
                break;
            case RewardType.CHEST or RewardType.MYSTERY_BOX:
                var rewards = Event?.GetClaimedChestRewardData()?.chestRewardQuantityInfos ?? new List<RewardQuantityInfo>();
                var chest = MapSceneUIManager.Instance?.panelCommonChestAnimationView;
                if (chest != null)
                {
                    if (hideFirst)
                    {
                        SceneObject.SetActive(false);
                    }

                    var bar = homeView?.topBarComponenetViewSystem;
                    if (type == RewardType.CHEST)
                    {
                        chest.ShowChestRewards(rewards, bar, from.Position, AfterChest(hideFirst));
                    }
                    else
                    {
                        chest.ShowGiftboxRewards(rewards, bar, from.Position, AfterChest(hideFirst));
                    }
                }

                break;
        }

        if (SceneObject.ActiveSelf)
        {
            OnRefreshView();
        }
    }

    private Action AfterChest(bool reopen) => () =>
    {
        if (reopen && !SceneObject.ActiveSelf)
        {
            ShowViewAfterEventGamePlay();
        }
    };

    private void SetMapUiInput(bool on)
    {
        // The truck's drive holds the taps off until it stops, whatever a claim inside it does.
        if (on && IsTruckDriving)
        {
            return;
        }

        MapSceneUIManager.Instance?.OnSetUIInputStateTo(on);
    }

    private IEnumerator DriveIn(string pendingKey)
    {
        MapSceneUIManager.Instance?.OnSetUIInputStateTo(false);
        PlayTruckState(startAnimationString);
        var truck = foodTruck!;
        var start = -roadSizeDelta - foodTruckPosDelta;
        truck.LocalPosition = new Vector3(start, 0f, 0f);
        var startedAt = GameTime.TimeAsDouble;
        var elapsed = 0f;
        var claimed = false;
        while (elapsed < timeToCompleteTruckAnimation)
        {
            if (!claimed && elapsed >= PendingClaimDelay)
            {
                claimed = true;
                ClaimPending(pendingKey);
            }

            truck.LocalPosition = new Vector3(start + (roadSizeDelta * Math.Min(elapsed / timeToCompleteTruckAnimation, 1f)), 0f, 0f);
            yield return null;
            elapsed = (float)(GameTime.TimeAsDouble - startedAt);
        }

        if (!claimed)
        {
            ClaimPending(pendingKey);
        }

        truck.LocalPosition = new Vector3(-foodTruckPosDelta, 0f, 0f);
        PlayTruckState(endAnimationString);
        _drive = null;
        MapSceneUIManager.Instance?.OnSetUIInputStateTo(true);
    }

    private void ClaimPending(string pendingKey)
    {
        var part = generatedRoadParts.Find(p => p.GetEventRewardDataInfo()?.GetRewardPrefsKey() == pendingKey);
        if (part == null)
        {
            // A pending key no part can claim (the content changed) would drive the truck at every opening.
            Log.Warning($"Event screen: no road part claims the pending step \"{pendingKey}\"; it is dropped");
            if (DataManager.Instance?.playerData is { } player)
            {
                player.lastEventRewardCollected = string.Empty;
                DataManager.SavePlayerData();
            }

            return;
        }

        part.OnButtonClick_CollectReward();
    }

    private void PlayTruckState(string state)
    {
        if (foodTruckAnimator != null && foodTruckAnimator.HasState(0, state))
        {
            foodTruckAnimator.Play(state, 0, 0f);
        }
    }

    private static IEnumerator Scroll(RectTransform content, float targetX, float seconds)
    {
        var from = content.LocalPosition.X;
        var y = content.LocalPosition.Y;
        var startedAt = GameTime.TimeAsDouble;
        var elapsed = 0f;
        while (true)
        {
            var t = seconds <= 0f ? 1f : Math.Min(elapsed / seconds, 1f);
            content.LocalPosition = new Vector3(from + ((targetX - from) * t), y, 0f);
            if (t >= 1f)
            {
                yield break;
            }

            yield return null;
            elapsed = (float)(GameTime.TimeAsDouble - startedAt);
        }
    }
}
