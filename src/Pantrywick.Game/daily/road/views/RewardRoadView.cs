/*
 * Shows the reward road and carries out a claim made on it. ShowView has BuildStrip place the
 * segments and fill the entrance animation's entries, then starts that animation and, if due,
 * schedules the lesson. While the player scrolls, the two recycle handlers keep three things in
 * step: the order of generatedRoadParts, the index range in currentScrollViewRange and the
 * segments' positions. CollectAndAnimate grants through RewardRoadManager before any animation
 * plays. Chest and outfit claims close the road through HideViewAndCallAction and open the next
 * popup from its callback.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The reward road popup: a fixed pool of segments over an endless horizontal scroll. At every show the pool is
/// laid over a window of the road around the first uncollected reward; the scroll's recycle events move a segment
/// from one end to the other and give it the next road index.
/// </summary>
public class RewardRoadView : BaseView
{
    public const float waitDelay = 0.025f;
    public const float waitTime = 0.35f;
    /// <summary>
    /// Counted from one: the value 5 puts the reward in slot 4 of the pool, with four segments
    /// before it.
    /// </summary>
    public const int uncollectedRewardFocusIndex = 5;

    public TopBarComponenetViewSystem? topBarComponenetViewSystem;
    public ScrollRect? scrollRect;
    /// <summary>
    /// Kept in screen order, leftmost first. The recycle handlers compare against its first and
    /// last entries, and RewardRoadCollectStep uses a position in this list as its rewardIndex, so
    /// any reordering must match what is on screen.
    /// </summary>
    public List<RoadPartView> generatedRoadParts = new();
    public UIAnimationViewGroup? uiAnimationViewGroup;
    public CustomHorizontalInfiniteScroll? customHorizontalInfiniteScroll;
    /// <summary>
    /// X is the space before the first segment and shifts every segment's position; Y only widens
    /// the content at its far end.
    /// </summary>
    public Vector2 scrollViewHorizontalPadding;
    public Vector2 childSize;
    /// <summary>
    /// Road indices of the leftmost (X) and rightmost (Y) segments, both inclusive and always whole
    /// numbers, which is why the handlers can cast them to int.
    /// </summary>
    public Vector2 currentScrollViewRange;
    public UIAnimationView? firstCards;
    public UIAnimationView? lastCards;
    public bool canReset;
    public float oldValue;

    /// <summary>The road's lesson: it rings the first uncollected reward the first time one waits.</summary>
    public Tutorial? rewardDellmoorTutorial;

    private readonly List<IDisposable> _scrollSubscriptions = new();
    /// <summary>
    /// Stays set across closings, so the scroll's Init runs once for this popup, while the
    /// subscriptions are renewed after each disable.
    /// </summary>
    private bool _scrollInitialised;

    private static RewardRoadManager? Manager => RewardRoadManager.Instance;

    /// <summary>
    /// Without a manager or loaded content this is an empty list, which BuildStrip treats as a road
    /// with nothing to show.
    /// </summary>
    private List<RewardRoadDataInfo> Road => Manager?.rewardRoadDataSO?.rewardRoadDataInfos ?? new List<RewardRoadDataInfo>();

    private Routine? _lessonStart;

    private int PoolSize => generatedRoadParts.Count;

    private static int Spent => DataManager.Instance?.playerData?.totalSpentStars ?? 0;

    /// <summary>
    /// The order matters: BuildStrip must fill the animation entries before StartInAnimation plays
    /// them, and must give the segments their road indices before StartTutorialWhenDue searches for
    /// one.
    /// </summary>
    public override void ShowView()
    {
        AddToOpenBaseView();
        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        base.ShowView();
        BuildStrip();
        uiAnimationViewGroup?.StartInAnimation(null, 0f);
        StartTutorialWhenDue();
        AnalyticsManager.LogRewardDellmoorOpened(Manager?.GetNumberOfRewardsThatCanBeCollected() ?? 0);
    }

    public override void HideView() => HideViewAndCallAction(() =>
    {
        DailyMap.Current?.ShowHome();
        base.HideView();
    });

    public override void OnBackButtonPressed() => HideView();

    /// <summary>
    /// Common exit for closing the road and for giving way to another popup. The action runs after
    /// the out animation, or at once when there is no animation group or the popup is inactive, so
    /// whatever follows the road must go inside the action.
    /// </summary>
    public void HideViewAndCallAction(Action action)
    {
        // A lesson still waiting for the segments must not start on a road that is leaving: it would hold every tap.
        StopRoutine(_lessonStart);
        _lessonStart = null;
        RemoveFromOpenBaseView();
        if (uiAnimationViewGroup != null && SceneObject.ActiveInHierarchy)
        {
            uiAnimationViewGroup.StartOutAnimation(action, 0f);
        }
        else
        {
            action();
        }
    }

    public void OnRefreshView()
    {
        foreach (var part in generatedRoadParts)
        {
            part.RefreshRoadPart();
            part.OnInitProgress(Spent);
        }
    }

    public void UpdateLowerX(int value) => currentScrollViewRange = new Vector2(value, value + PoolSize - 1);

    /// <summary>
    /// Moves the window by its last index and derives the first from the pool size: with 9
    /// segments, 15 gives 7 to 15. The pool must be back at full count when this is called.
    /// </summary>
    public void UpdateUpperY(int value) => currentScrollViewRange = new Vector2(value - PoolSize + 1, value);

    public void OnResetView()
    {
    }

    public void DoAnimateScroll(float time, Vector2 start, Vector2 target)
    {
        if (scrollRect?.Content is { } content)
        {
            StartRoutine(AnimateScroll(content, time, start, target));
        }
    }

    private static System.Collections.IEnumerator AnimateScroll(RectTransform content, float time, Vector2 start, Vector2 target)
    {
        // Runs on unscaled time, so a changed game speed does not affect it. A time of zero skips
        // the loop, avoiding the division, and goes straight to the target.
        for (var t = 0f; t < time; t += GameTime.UnscaledDeltaTime)
        {
            content.LocalPosition = new Vector3(Vector2.Lerp(start, target, t / time), 0f);
            yield return null;
        }

        // The last loop pass stops short of the full time, so the exact target is set here.
        content.LocalPosition = new Vector3(target, 0f);
    }

    private void StartTutorialWhenDue()
    {
        if (!RewardRoadLesson.IsDue(rewardDellmoorTutorial))
        {
            return;
        }

        // The ring goes on the first collectable reward's segment, after the segments have come in.
        var road = Road;
        // IsDue has already confirmed that the manager exists and that some reward is collectable,
        // so the search finds one.
        var first = road.FindIndex(r => Manager!.CanCollectReward(r));
        var slot = generatedRoadParts.FindIndex(p => p.currentRewardViewIndex == first);
        // Without a segment showing that reward, or with a different first step, there is nothing
        // to ring and the lesson is left for another opening.
        if (slot < 0 || rewardDellmoorTutorial!.steps.FirstOrDefault() is not RewardRoadCollectStep step)
        {
            return;
        }

        // This is the place in the pool, not the road index: with a window starting at road index
        // 6, reward 10 sits in slot 4.
        step.rewardIndex = slot;
        var tutorial = rewardDellmoorTutorial;
        _lessonStart = Invoke(() =>
        {
            // Checked again because the popup may have been switched off, or another tutorial
            // started, during the wait. The delay is the last card's entry value plus 0.3; for 9
            // segments, 0.35 + 0.025 × 11 + 0.3 = 0.925.
            if (SceneObject.ActiveInHierarchy && !Tutorial.IsRunning)
            {
                tutorial.StartTutorial(OnTutorialPlayed);
            }
        }, waitTime + (waitDelay * (PoolSize + 2)) + 0.3f);
    }

    public void OnTutorialPlayed() => CommonUIManger.Instance?.tutorialView?.SceneObject.SetActive(false);

    /// <summary>Lays the pool over the window around the first uncollected reward and starts the scroll.</summary>
    public void BuildStrip()
    {
        var road = Road;
        var n = road.Count;
        if (n == 0 || PoolSize == 0 || scrollRect?.Content is not { } content)
        {
            foreach (var part in generatedRoadParts)
            {
                part.SceneObject.SetActive(false);
            }

            return;
        }

        if (PoolSize > n)
        {
            Pantrywick.Engine.Diagnostics.Log.Error($"The reward road has {n} rewards but its strip has {PoolSize} segments; the content must hold at least as many rewards");
        }

        var u = Manager!.rewardRoadDataSO!.GetFirstUncollectedRewardIndex();
        // With everything collected there is no uncollected reward to focus on, so the road opens
        // at its last one.
        if (u < 0)
        {
            u = n - 1;
        }

        var (a, b) = Window(u, n, PoolSize);
        currentScrollViewRange = new Vector2(a, b);

        var w = childSize.X;
        // The content is as wide as the whole road, not just the pool, so each segment can sit at
        // the position of its own road index. With width 200, 40 rewards and paddings of 50, that
        // is 8100.
        content.SizeDelta = new Vector2((w * n) + scrollViewHorizontalPadding.X + scrollViewHorizontalPadding.Y, content.SizeDelta.Y);
        // Scrolls to two segments before the focused reward, so collected ones stay visible on its
        // left; for reward 10 and width 200 the offset is -1600. Rewards 0 to 2 give no offset.
        content.AnchoredPosition = new Vector2(-w * Math.Clamp(u - 2, 0, n), content.AnchoredPosition.Y);

        for (var i = 0; i < PoolSize; i++)
        {
            var part = generatedRoadParts[i];
            var index = a + i;
            var rect = (RectTransform)part.Transform;
            rect.AnchoredPosition = new Vector2(SegmentX(index), rect.AnchoredPosition.Y);
            part.Transform.SetSiblingIndex(i);
            // Only a pool larger than the road gets past the last reward; the surplus segments are
            // hidden.
            if (index < n)
            {
                part.OnInitRoadPartView(road[index], index);
            }
            else
            {
                part.SceneObject.SetActive(false);
            }
        }

        AttachEndCards(a == 0, b == n - 1);
        SetMovement(a == 0 || b == n - 1);

        if (customHorizontalInfiniteScroll != null && !_scrollInitialised)
        {
            customHorizontalInfiniteScroll.Init();
            _scrollInitialised = true;
        }

        // OnDisable empties this list, so a reopened popup subscribes again, while a rebuild of an
        // open one does not subscribe twice.
        if (_scrollSubscriptions.Count == 0)
        {
            _scrollSubscriptions.Add(CustomHorizontalInfiniteScroll.Sources.onChangeChildPositionToRightMost.Subscribe(OnMovedToRightEnd));
            _scrollSubscriptions.Add(CustomHorizontalInfiniteScroll.Sources.onChangeChildPositionToLeftMost.Subscribe(OnMovedToLeftEnd));
        }

        SetAnimationEntries();
        OnRefreshView();
    }

    /// <summary>The pool's window: the first uncollected reward is its fifth segment unless the window meets an end.</summary>
    public static (int First, int Last) Window(int firstUncollected, int roadSize, int poolSize)
    {
        // For reward 10 on a road of 40 with 9 segments this gives 6, so the window is 6 to 14.
        // For reward 2 the result of -2 is clamped to 0.
        var a = Math.Clamp(firstUncollected - uncollectedRewardFocusIndex + 1, 0, roadSize);
        var b = a + poolSize - 1;
        // Past the end, the window slides back to stay full: reward 38 would give 34 to 42 and
        // becomes 31 to 39. A road shorter than the pool gives 0 to its last index.
        if (b >= roadSize)
        {
            a = Math.Max(0, roadSize - poolSize);
            b = roadSize - 1;
        }

        return (a, b);
    }

    private float SegmentX(int index) => scrollViewHorizontalPadding.X + (childSize.X * index);

    /// <summary>
    /// The cards are children of the outermost segments and move with them, so they are attached
    /// anew whenever an end comes into view.
    /// </summary>
    private void AttachEndCards(bool showFirst, bool showLast)
    {
        if (firstCards != null)
        {
            firstCards.Transform.SetParent(generatedRoadParts[0].Transform, false);
            firstCards.SceneObject.SetActive(showFirst);
        }

        if (lastCards != null)
        {
            lastCards.Transform.SetParent(generatedRoadParts[^1].Transform, false);
            lastCards.SceneObject.SetActive(showLast);
        }
    }

    private void SetMovement(bool elastic)
    {
        if (scrollRect != null)
        {
            scrollRect.MovementType = elastic ? ScrollMovementType.Elastic : ScrollMovementType.Unrestricted;
        }
    }

    /// <summary>
    /// Rebuilt at each show because recycling changes the segments' order, and the delays must rise
    /// from left to right: with 9 segments, 0.35 for the first card, 0.375 to 0.575 for the
    /// segments and 0.625 for the last card.
    /// </summary>
    private void SetAnimationEntries()
    {
        if (uiAnimationViewGroup == null)
        {
            return;
        }

        var entries = uiAnimationViewGroup.listUIAnimationViewData;
        entries.Clear();
        if (firstCards != null)
        {
            entries.Add(new UIAnimationViewData(firstCards, waitTime));
        }

        for (var i = 0; i < PoolSize; i++)
        {
            if (generatedRoadParts[i].uiAnimationView is { } segment)
            {
                entries.Add(new UIAnimationViewData(segment, waitTime + (waitDelay * (i + 1))));
            }
        }

        if (lastCards != null)
        {
            entries.Add(new UIAnimationViewData(lastCards, waitTime + (waitDelay * (PoolSize + 2))));
        }
    }

    /// <summary>The scroll moved the first segment past the left marker: it goes after the last one, showing the next road index.</summary>
    public void OnMovedToRightEnd(RectTransform moved)
    {
        var n = Road.Count;
        var b = (int)currentScrollViewRange.Y;
        // The last reward is already showing, so nothing is recycled; the scroll gets its elastic
        // end and the closing card.
        if (b >= n - 1)
        {
            SetMovement(true);
            AttachEndCards(false, true);
            return;
        }

        var part = moved.SceneObject.GetComponent<RoadPartView>();
        // The event source is static and the scroll's idea of the first segment may differ from
        // this list; accepting any other segment would break the match between list order and
        // window.
        if (part == null || generatedRoadParts.Count == 0 || generatedRoadParts[0] != part)
        {
            return;
        }

        // The first card hangs on the segment about to move and would otherwise appear at the
        // right end.
        firstCards?.SceneObject.SetActive(false);
        SetMovement(false);
        // Read before the list changes, since afterwards the last entry is the moved segment
        // itself.
        var last = (RectTransform)generatedRoadParts[^1].Transform;
        moved.AnchoredPosition = new Vector2(last.AnchoredPosition.X + childSize.X, moved.AnchoredPosition.Y);
        moved.SetAsLastSibling();
        generatedRoadParts.RemoveAt(0);
        generatedRoadParts.Add(part);
        UpdateUpperY(b + 1);
        part.OnInitRoadPartView(Road[b + 1], b + 1);
        part.OnInitProgress(Spent);
    }

    /// <summary>The scroll moved the last segment past the right marker: it goes before the first one, showing the previous road index.</summary>
    public void OnMovedToLeftEnd(RectTransform moved)
    {
        var a = (int)currentScrollViewRange.X;
        if (a < 1)
        {
            SetMovement(true);
            AttachEndCards(true, false);
            return;
        }

        var part = moved.SceneObject.GetComponent<RoadPartView>();
        if (part == null || generatedRoadParts.Count == 0 || generatedRoadParts[^1] != part)
        {
            return;
        }

        lastCards?.SceneObject.SetActive(false);
        SetMovement(false);
        // Taken before the insert below, which makes the moved segment the first entry.
        var first = (RectTransform)generatedRoadParts[0].Transform;
        moved.AnchoredPosition = new Vector2(first.AnchoredPosition.X - childSize.X, moved.AnchoredPosition.Y);
        moved.SetAsFirstSibling();
        generatedRoadParts.RemoveAt(generatedRoadParts.Count - 1);
        generatedRoadParts.Insert(0, part);
        UpdateLowerX(a - 1);
        part.OnInitRoadPartView(Road[a - 1], a - 1);
        part.OnInitProgress(Spent);
    }

    /// <summary>Collects a segment's reward at once and plays its claim animation by type.</summary>
    public void CollectAndAnimate(RoadPartView part)
    {
        var info = part.rewardRoadDataInfo;
        if (info == null || Manager is not { } manager)
        {
            return;
        }

        SoundManager.Instance?.PlayRewardDellmoorSFX();
        topBarComponenetViewSystem?.OnChangeUpdateRefreshStateInUITo(false);
        // Must come before the animation: for a chest, this call rolls the contents that
        // OpenChestView then reads from the manager.
        manager.OnRewardCollect(info);
        OnRefreshView();
        topBarComponenetViewSystem?.OnChangeUpdateRefreshStateInUITo(true);
        PlayClaimAnimation(part, info);
    }

    private void PlayClaimAnimation(RoadPartView part, RewardRoadDataInfo info)
    {
        // The reward is already granted and saved here, so this only presents it; types without a
        // case, such as CUSTOMER_TYPE_UNLOCK, get no animation.
        switch (info.rewardType)
        {
            case RewardType.COIN or RewardType.GEM or RewardType.LOLIPOP or RewardType.BOOSTER_INSTACOOK or RewardType.BOOSTER_DOUBLECOIN
                or RewardType.BOOSTER_BURNPROOF or RewardType.BOOSTER_MAGICDISH or RewardType.BOOSTER_SKATES or RewardType.INFINITE_LIFE or RewardType.TICKETS:
                CurrencyAnimationHandler.Instance?.PlaySingleRewardAnimation(info.rewardType, info.qunatity, part.Transform, null);
                break;
            case RewardType.CHEST:
            case RewardType.MYSTERY_BOX:
                OpenChestView(part, info.rewardType == RewardType.MYSTERY_BOX);
                break;
            case RewardType.VANITY_ITEM:
                ShowObtainedOutfit(info);
                break;
        }
    }

    /// <summary>The road gives way to the new-outfit popup; without one the road stays open and a toast says so.</summary>
    private void ShowObtainedOutfit(RewardRoadDataInfo info)
    {
        // Every outfit of the reward has been granted, but only the first is presented.
        var id = info.rewardVanityItemsId.FirstOrDefault()?.id ?? string.Empty;
        if (Brask.ClosetSystem.ClosetSystemManager.GetCosmeticItem(id) == null || NewSkinObtainedView.Current == null)
        {
            CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(NewOutfitToastText), null);
            return;
        }

        HideViewAndCallAction(() =>
        {
            SceneObject.SetActive(false);
            NewSkinObtainedView.ShowObtained(id);
        });
    }

    public const string NewOutfitToastText = "New outfit in your closet!";

    private void OpenChestView(RoadPartView part, bool giftBox)
    {
        var rewards = Manager?.GetClaimedChestRewardData()?.chestRewardQuantityInfos ?? new List<RewardQuantityInfo>();
        // Taken while the road is still in place, because the callback runs after the out
        // animation.
        var from = part.rewardImage?.Transform.Position ?? part.Transform.Position;
        HideViewAndCallAction(() =>
        {
            SceneObject.SetActive(false);
            var map = DailyMap.Current;
            map?.ShowHome();
            var chestView = map?.RewardBox;
            // A missing map also ends here, which is why map can be used without a check below.
            if (chestView == null)
            {
                return;
            }

            if (giftBox)
            {
                chestView.ShowGiftboxRewards(rewards, map!.HomeTopBar, from, null);
            }
            else
            {
                chestView.ShowChestRewards(rewards, map!.HomeTopBar, from, part.ShowRewardRoadView);
            }
        });
    }

    /// <summary>The multiplier popup granted and saved the reward; the road shows the new state.</summary>
    public void RewardCollectThroughAdMultiplierView()
    {
        OnRefreshView();
        topBarComponenetViewSystem?.OnChangeUpdateRefreshStateInUITo(true);
    }

    protected override void OnDisable()
    {
        foreach (var subscription in _scrollSubscriptions)
        {
            subscription.Dispose();
        }

        _scrollSubscriptions.Clear();
        base.OnDisable();
    }
}
