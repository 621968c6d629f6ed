/*
 * Drives the reward road popup on a test canvas and reads back its segments, scroll content and
 * player data. Apart from the pure window arithmetic, a test starts the road manager on a coin
 * road through the rig, writes stars and collected keys into the shared player data, and only then
 * shows the view, so the view opens on that state. Frames advance only when a test runs them,
 * which lets it look at the popup between two steps. Scrolling is imitated by moving the content's
 * anchored position, and taps by calling the click handlers directly.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily.Road;

/// <summary>The road popup: the pool's window around the first uncollected reward, the bars, the recycling scroll and the taps.</summary>
public sealed class RewardRoadViewTests : IDisposable
{
    private readonly RoadRig _rig = new();
    /// <summary>
    /// Stays null until a test builds the view, either through Show or by itself when it needs
    /// uneven star counts or a lesson attached before the first opening.
    /// </summary>
    private RewardRoadView _view = null!;

    public void Dispose() => _rig.Dispose();

    private static PlayerData Player => RoadRig.Player;

    private static float Width => RewardRoadViewBuilder.ChildSize.X;

    /// <summary>
    /// Reward i (from 1) opens at i * 10 stars, so Show(10, 1, spent: 25) gives a road where 10 is
    /// collected, 20 is reached and 30 is locked. The player data is filled after the manager has
    /// started and before the view opens. The first rewards in road order are the collected ones.
    /// </summary>
    private void Show(int roadSize, int collected, int spent = 0)
    {
        var road = RoadRig.CoinRoad(Enumerable.Range(1, roadSize).Select(i => i * 10).ToArray());
        _rig.Start(road);
        Player.totalSpentStars = spent;
        Player.rewardRoadCollectKeys.AddRange(road.rewardRoadDataInfos.Take(collected).Select(r => r.GetPrefsKey()));
        _view = RewardRoadViewBuilder.Build(_rig.Ui.CanvasRect);
        _view.ShowView();
        _rig.Ui.Host.RunFrames(4);
    }

    /// <summary>
    /// Keeps the order of the segment list, so comparing it with a range checks the left-to-right
    /// order as well as the indexes.
    /// </summary>
    private List<int> ShownIndexes() => _view.generatedRoadParts.Select(p => p.currentRewardViewIndex).ToList();

    /// <summary>
    /// The window starts four before the first uncollected reward, held between 0 and road - pool.
    /// With 20 rewards and 8 segments, 10 gives 6 to 13, 3 would give -1 and is held at 0, and 19
    /// would give 15 and is held at 12. A road no longer than the pool leaves only 0 as a start.
    /// </summary>
    [Theory]
    [InlineData(20, 8, 10, 6, 13)]
    [InlineData(20, 8, 0, 0, 7)]
    [InlineData(20, 8, 3, 0, 7)]
    [InlineData(20, 8, 19, 12, 19)]
    [InlineData(8, 8, 5, 0, 7)]
    public void TheWindowPutsTheFirstUncollectedRewardFifthUnlessItMeetsAnEnd(int road, int pool, int firstUncollected, int first, int last) =>
        Assert.Equal((first, last), RewardRoadView.Window(firstUncollected, road, pool));

    [Fact]
    public void TenCollectedOfTwentyShowsSixToThirteenShiftedByEightSegmentsWithoutEndCardsAndUnrestricted()
    {
        Show(20, 10);

        Assert.Equal(new System.Numerics.Vector2(6, 13), _view.currentScrollViewRange);
        Assert.Equal(Enumerable.Range(6, 8), ShownIndexes());
        Assert.Equal(-8 * Width, _view.scrollRect!.Content!.AnchoredPosition.X);
        // A segment is placed by its road index, not its place in the pool: index 6 lies six
        // widths past the padding. With the content moved eight widths left, that segment nets two
        // widths left of the padding.
        Assert.Equal(RewardRoadViewBuilder.Padding.X + (6 * Width), ((RectTransform)_view.generatedRoadParts[0].Transform).AnchoredPosition.X);
        Assert.False(_view.firstCards!.SceneObject.ActiveSelf);
        Assert.False(_view.lastCards!.SceneObject.ActiveSelf);
        Assert.Equal(ScrollMovementType.Unrestricted, _view.scrollRect.MovementType);
    }

    [Fact]
    public void WithEveryRewardCollectedTheWindowEndsAtTheLastRewardAndTheEndCardShows()
    {
        // No reward is uncollected here, so the window has to fall back to the end of the road: 20
        // - 8 = 12 is its first index. The 200 stars are exactly what the last reward asks for.
        Show(20, 20, spent: 200);

        Assert.Equal(Enumerable.Range(12, 8), ShownIndexes());
        Assert.True(_view.lastCards!.SceneObject.ActiveSelf);
        Assert.Equal(_view.generatedRoadParts[^1].Transform, _view.lastCards.Transform.Parent);
        Assert.Equal(ScrollMovementType.Elastic, _view.scrollRect!.MovementType);
        Assert.All(_view.generatedRoadParts, p => Assert.True(p.collectedSignParent!.ActiveSelf));
    }

    [Fact]
    public void ASegmentsBarRunsFromThePreviousRewardsStarsToItsOwn()
    {
        // Uneven gaps make the fill depend on the previous reward's stars and not on a fixed step.
        // Eight rewards fill the pool exactly, so segment n shows reward n.
        var road = new RewardRoadDataSO { rewardRoadDataInfos = RoadRig.CoinRoad(10, 25, 40, 50, 60, 70, 80, 90).rewardRoadDataInfos };
        _rig.Start(road);
        Player.totalSpentStars = 17;
        _view = RewardRoadViewBuilder.Build(_rig.Ui.CanvasRect);
        _view.ShowView();

        // No frame has run since ShowView, so the bars and texts must already be set when it
        // returns.
        var part = _view.generatedRoadParts[1];
        Assert.Equal((10, 25), (part.lowerLevel, part.upperLevel));
        // Of the 15 stars between 10 and 25, 17 spent stars cover 7. The segment before it ends at
        // 10 and is full; the one after it starts at 25 and is empty.
        Assert.Equal(7f / 15f, part.progressFillImage!.FillAmount, 5);
        Assert.Equal(1f, _view.generatedRoadParts[0].progressFillImage!.FillAmount);
        Assert.Equal(0f, _view.generatedRoadParts[2].progressFillImage!.FillAmount);
        Assert.Equal("25", part.countText!.Value);
    }

    [Fact]
    public void ScrollingPastTheMarkersRecyclesSegmentsOntoTheNextRoadIndexesUntilTheRoadEnds()
    {
        Show(20, 10);
        var content = _view.scrollRect!.Content!;

        // Dragged left by two segments: the two leftmost segments move to the right end.
        content.AnchoredPosition -= new System.Numerics.Vector2(2f * Width, 0f);
        _rig.Ui.Host.RunFrames(3);
        Assert.Equal(Enumerable.Range(8, 8), ShownIndexes());
        Assert.Equal(new System.Numerics.Vector2(8, 15), _view.currentScrollViewRange);
        var last = (RectTransform)_view.generatedRoadParts[^1].Transform;
        Assert.Equal(RewardRoadViewBuilder.Padding.X + (15 * Width), last.AnchoredPosition.X);
        // A recycled segment must also become the content's last child, so that sibling order
        // keeps following road order.
        Assert.Equal(content.ChildCount - 1, last.GetSiblingIndex());

        // Far to the right end: the window stops at the last reward, the scroll turns elastic and the end card shows.
        for (var i = 0; i < 8; i++)
        {
            // Moves one width at a time with frames between, so the view can recycle step by step.
            // The window starts at 8 and can go no further than 12, so eight steps push beyond the
            // end and show that it holds there.
            content.AnchoredPosition -= new System.Numerics.Vector2(Width, 0f);
            _rig.Ui.Host.RunFrames(2);
        }

        Assert.Equal(new System.Numerics.Vector2(12, 19), _view.currentScrollViewRange);
        Assert.True(_view.lastCards!.SceneObject.ActiveSelf);

        // And back left: the segments come back in order.
        for (var i = 0; i < 12; i++)
        {
            content.AnchoredPosition += new System.Numerics.Vector2(Width, 0f);
            _rig.Ui.Host.RunFrames(2);
        }

        // Checks only that the indexes ascend; the next line shows that the window really left the
        // right end.
        Assert.Equal(ShownIndexes().Order(), ShownIndexes());
        Assert.True(_view.currentScrollViewRange.X < 12);
    }

    [Fact]
    public void TapsCollectAReachedRewardToastALockedOneAndIgnoreACollectedOne()
    {
        // The first uncollected reward is index 1, so the window starts at 0 and parts[n] is
        // reward n.
        Show(10, 1, spent: 25);
        var parts = _view.generatedRoadParts;
        var coins = Player.coin;

        // Collected (10 stars): nothing.
        parts[0].OnButtonClick_CollectReward();
        Assert.Equal(coins, Player.coin);

        // Reached (20 stars): collected, granted, marked.
        Assert.True(parts[1].claimSignParent!.ActiveSelf);
        parts[1].OnButtonClick_CollectReward();
        Assert.Equal(coins + 10, Player.coin);
        Assert.Contains("RewardDellmoorReward20", Player.rewardRoadCollectKeys);
        Assert.False(parts[1].claimSignParent!.ActiveSelf);
        Assert.True(parts[1].collectedSignParent!.ActiveSelf);

        // Locked (30 stars): the toast, nothing granted.
        parts[2].OnButtonClick_CollectReward();
        Assert.Equal(coins + 10, Player.coin);
        var toast = _rig.Ui.Common.panelToastMessageView!;
        Assert.Contains(toast.generatedToasts, t => t.SceneObject.ActiveSelf && t.textMessage!.Value == RoadPartView.LockedToastText);
    }

    [Fact]
    public void TheLessonRingsTheFirstReachedRewardOnceAndItsRingCollectsIt()
    {
        var road = RoadRig.CoinRoad(10, 20, 30, 40, 50, 60, 70, 80, 90, 100);
        _rig.Start(road);
        // With the 10-star reward collected and 25 stars spent, the 20-star reward at index 1 is
        // the only one reached and still waiting, so the lesson has to pick it.
        Player.totalSpentStars = 25;
        Player.rewardRoadCollectKeys.Add(road.rewardRoadDataInfos[0].GetPrefsKey());
        _view = RewardRoadViewBuilder.Build(_rig.Ui.CanvasRect);
        _view.rewardDellmoorTutorial = RewardRoadLesson.Build(_view, _rig.Ui.CanvasRect);
        var coins = Player.coin;

        _view.ShowView();
        _rig.Ui.Host.RunUntil(() => Tutorial.IsRunning, 20);
        var step = (RewardRoadCollectStep)_view.rewardDellmoorTutorial.steps[0];
        Assert.Same(_view.generatedRoadParts[1], step.view);
        Assert.Same(step.view!.rewardImage!.Transform, step.viewData.transformCircleTarget);

        _rig.Ui.Common.tutorialView!.OnCircleClick();
        _rig.Ui.Host.RunFrames(2);
        Assert.False(Tutorial.IsRunning);
        Assert.Equal(coins + 10, Player.coin);
        Assert.Contains("RewardDellmoorReward20", Player.rewardRoadCollectKeys);

        // Played once: a later opening with a reward waiting does not start it again.
        Player.totalSpentStars = 35;
        // Switches the object off directly, so no closing animation has to finish before the
        // second opening. At 35 stars the 30-star reward is waiting, so the lesson stays away
        // although it would have a target.
        _view.SceneObject.SetActive(false);
        _view.ShowView();
        _rig.Ui.Host.RunFrames(8);
        Assert.False(Tutorial.IsRunning);
    }

    /// <summary>
    /// The road closed in its first second, before its lesson came up (the map's chain opens it by itself): the
    /// lesson does not start on the leaving road, whose overlay would hold every tap of the map, and waits for the
    /// next opening.
    /// </summary>
    [Fact]
    public void ARoadClosedBeforeItsLessonCameUpLeavesNoLessonRunningAndTheNextOpeningStartsIt()
    {
        var road = RoadRig.CoinRoad(10, 20, 30, 40, 50, 60, 70, 80, 90, 100);
        _rig.Start(road);
        Player.totalSpentStars = 25;
        _view = RewardRoadViewBuilder.Build(_rig.Ui.CanvasRect);
        _view.rewardDellmoorTutorial = RewardRoadLesson.Build(_view, _rig.Ui.CanvasRect);

        _view.ShowView();
        _rig.Ui.Host.RunFrames(2);
        _view.HideView();
        // Long enough for the closing to finish and for a start that was still pending to show
        // itself.
        _rig.Ui.Host.RunFrames(60);
        Assert.False(_view.SceneObject.ActiveSelf);
        Assert.False(Tutorial.IsRunning);
        Assert.False(_rig.Ui.Common.tutorialView!.SceneObject.ActiveSelf);

        // Reopens the same view with the same lesson object, so the broken-off opening must not
        // have counted as the lesson's one showing.
        _view.ShowView();
        _rig.Ui.Host.RunUntil(() => Tutorial.IsRunning, 60);
    }
}
