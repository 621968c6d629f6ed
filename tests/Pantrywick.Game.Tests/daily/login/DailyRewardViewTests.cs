/*
 * Opens the login calendar through the auto-open checker and the UI manager, as a map entry would,
 * and reads the result from its cells. The constructor joins the rig's manager and data to a built
 * view, with one cell per calendar day. Claims go through the view or straight to the manager, and
 * the rig's clock then moves on to the next window or past it.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily.Login;

/// <summary>The login calendar as the map's popup chain opens it: its cells, its claim and its way out.</summary>
public sealed class DailyRewardViewTests : IDisposable
{
    private readonly LoginRewardRig _rig = new();
    private readonly DailyRewardUIManager _ui;
    private readonly DailyRewardView _view;
    private readonly DailyRewardAutoOpenChecker _checker;

    public DailyRewardViewTests()
    {
        _rig.Data.commonSpriteData = CommonSpriteData.Load();
        var map = new SceneObject("MapManagers");
        _ui = map.AddComponent<DailyRewardUIManager>();
        // The cell count comes from the rig's calendar, so the tests see three cells, and index i
        // shows day i + 1.
        _view = DailyRewardViewBuilder.Build(_rig.Ui.CanvasRect, _rig.Manager.dailyRewardDataSO.daysRewardData.Count);
        _ui.dailyRewardView = _view;
        _checker = map.AddComponent<DailyRewardAutoOpenChecker>();
    }

    public void Dispose() => _rig.Dispose();

    private DailyRewardItemUI Cell(int i) => _view.dailyRewardItemsUI[i];

    private static bool Claimed(DailyRewardItemUI cell) => cell.colletedSign!.ActiveSelf;

    private static bool Today(DailyRewardItemUI cell) => cell.objectCurrentRewardEffect!.ActiveSelf;

    [Fact]
    public void TheChainOpensTodaysCellAndWaitsUntilTheClaimedCalendarHasLeft()
    {
        var chain = _checker.OnStartAutoOpenCheck();

        Assert.True(_view.SceneObject.ActiveSelf);
        Assert.Equal(new[] { true, false, false }, _view.dailyRewardItemsUI.Select(Today));
        Assert.DoesNotContain(_view.dailyRewardItemsUI, Claimed);
        Assert.Equal("Day 1", Cell(0).dayNumberLabel!.Value);
        Assert.Equal("x10", Cell(0).itemQuantity!.Value);
        Assert.True(_view.cgClaimButton!.Interactable);
        Assert.Contains("DailyRewardShown", _rig.Analytics.DesignIds());

        _view.OnTapToContinue();

        Assert.True(Claimed(Cell(0)));
        Assert.Same(Cell(0).bgSprites[1], Cell(0).bgImage!.Sprite);
        // Being claimed and being today's are separate marks: the cell keeps its current-day
        // effect after the claim until another day is offered.
        Assert.True(Today(Cell(0)));
        Assert.False(_view.cgClaimButton.Interactable);

        // The rewards fly for three seconds, then the out clip plays on real time; the chain waits for all of it.
        _rig.Ui.Host.RunFrames(8);
        // The chain must outlast the claim; ending here would let the next popup start while the
        // calendar is still showing.
        Assert.True(chain.IsRunning);
        _rig.Ui.Host.RunUntil(() => !chain.IsRunning, 20);
        Assert.False(_view.SceneObject.ActiveSelf);

        // The next period offers day 2 on the next map entry.
        _rig.Advance(90);
        // No refresh is called after the clock moves, so opening the calendar has to bring the
        // state up to date itself.
        _checker.OnStartAutoOpenCheck();
        Assert.True(_view.SceneObject.ActiveSelf);
        Assert.Equal(new[] { false, true, false }, _view.dailyRewardItemsUI.Select(Today));
        Assert.True(Claimed(Cell(0)));
        Assert.True(_view.cgClaimButton.Interactable);
    }

    [Fact]
    public void NothingOpensWhileTodaysRewardIsTaken()
    {
        _rig.Manager.OnInitManager();
        _rig.Manager.OnClaimTodayReward();

        // The manager says CLAIMED, so the direct call reports that nothing was shown, and the
        // checker's routine is already over when it returns, leaving nothing for the chain to wait
        // on.
        Assert.False(_ui.ShowDailyreward());
        Assert.False(_checker.OnStartAutoOpenCheck().IsRunning);
        Assert.False(_view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABoxDayShowsItsPictureWithoutAQuantity()
    {
        _rig.Manager.OnInitManager();
        _view.ShowView();

        Assert.Same(_rig.Data.commonSpriteData!.GetDailyRewardSourceSprite(RewardSourceType.MYSTERY_BOX), Cell(2).itemImage!.Sprite);
        Assert.False(Cell(2).itemQuantity!.SceneObject.ActiveSelf);
        // The gem day next to it is the counterexample: an ordinary reward keeps its quantity
        // label.
        Assert.True(Cell(1).itemQuantity!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AfterABreakEveryCellLooksNewAgain()
    {
        _rig.Manager.OnInitManager();
        _rig.Manager.OnClaimTodayReward();
        _rig.Advance(90);
        _rig.Manager.RefreshSystemState();
        _rig.Manager.OnClaimTodayReward();
        // Days 1 and 2 are claimed by now, so two cells have marks to lose; 150 minutes exceeds
        // the 120-minute limit and breaks the streak.
        _rig.Advance(150);

        _checker.OnStartAutoOpenCheck();

        Assert.DoesNotContain(_view.dailyRewardItemsUI, Claimed);
        Assert.Equal(new[] { true, false, false }, _view.dailyRewardItemsUI.Select(Today));
        // Background 0 is the unclaimed look and background 1 the claimed one, so the reset must
        // restore the picture as well as hide the sign.
        Assert.All(_view.dailyRewardItemsUI, c => Assert.Same(c.bgSprites[0], c.bgImage!.Sprite));
    }
}
