/*
 * Builds the lives counter and the common canvas with its restore popup in code, without loading a
 * scene, and checks them against one MetaSystemManager. The manager's clocks both derive from
 * _now, which Tick moves before raising the system time event that the views refresh on. Tests set
 * the player record directly, call the views' handlers, and compare the displayed text, the record
 * and the stored save. Animations and popup transitions need frames from the scope's host, as Tick
 * runs none.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Lives;

/// <summary>The lives counter, the life-lost animation and the life-restore popup on fixed clocks.</summary>
public sealed class LivesViewsTests : IDisposable
{
    private const double Period = 30 * 60;
    private readonly SaveTestScope _scope = new();
    private readonly MetaSystemManager _lives;
    private readonly LifeSystemTopBarViewComponent _counter;
    private readonly LifeRestoreView _popup;
    private double _now = 80_000;

    public LivesViewsTests()
    {
        _scope.StartRun();
        _lives = new SceneObject("Lives").AddComponent<MetaSystemManager>();
        _lives.metaSystemData = new MetaSystemData { maxLivesCount = 5, minutesToRefillOneLife = 30, gemsAmountForFullLife = 100, livesToAddOnWatchAds = 2 };
        _lives.clock = () => _now;
        // The wall clock is a fixed offset from the game clock, so the two advance together and no
        // test here looks like a reboot.
        _lives.wallClock = () => 1_700_000_000 + _now;
        new SceneObject("SceneLoader").AddComponent<SceneLoader>();

        var common = RectTransform.Create("CommonCanvas");
        // The popup is read from the manager's Instance below, so the canvas has to be built
        // first.
        CommonCanvasBuilder.Build(common, common.SceneObject.AddComponent<CommonUIManger>());
        _popup = CommonUIManger.Instance!.lifeRestoreView!;

        var canvas = RectTransform.Create("MapCanvas");
        canvas.SceneObject.AddComponent<Canvas>();
        _counter = LivesViewsBuilder.BuildCounter(canvas, default);
        _scope.Game.Host.RunFrames(1);
    }

    public void Dispose() => _scope.Dispose();

    private static MetaSystemPlayerData Record => SaveTestScope.Player.metaSystemPlayerData!;

    private string Count => _counter.currentLivesCount!.Value;

    private string Time => _counter.currentLivesTimeText!.Value;

    private void Tick(double seconds)
    {
        // The clock moves before the event, so a listener that asks the manager for the time left
        // and one that uses the argument agree.
        _now += seconds;
        ClockManager.RaiseOnSystemTimeTick(_now);
    }

    [Fact]
    public void TheCounterShowsTheCountAndTheTimeToTheNextLifeOrFullOrTheInfiniteTime()
    {
        _counter.OnRefreshTopBarComponent();
        Assert.Equal(("5", "Full"), (Count, Time));

        _lives.OnLifeUse();
        // 30:00 less 65 seconds leaves 28:55 on the counter.
        Tick(65);
        Assert.Equal(("4", "28:55"), (Count, Time));
        Assert.True(_counter.lifeParent!.ActiveSelf);

        // An ad's lives above the maximum read as full.
        Record.currentLives = 6;
        Tick(1);
        Assert.Equal(("6", "Full"), (Count, Time));

        _lives.OnAddInfLife(90);
        Tick(1);
        Assert.Equal((string.Empty, "01:29:59"), (Count, Time));
        Assert.True(_counter.infinateLifeParent!.ActiveSelf);
        Assert.False(_counter.lifeParent.ActiveSelf);
    }

    [Fact]
    public void TheLifeLostAnimationPlaysOnceAndNotWhileInfiniteLivesRun()
    {
        var data = SceneLoader.Instance!.sceneLoadData = new SceneLoadData { isLifeLostAnimationPlay = true };
        // While the ten-minute window runs, the refresh must leave the flag set, so that the
        // animation is kept for later and not lost.
        _lives.OnAddInfLife(10);
        _counter.OnRefreshTopBarComponent();
        Assert.True(data.isLifeLostAnimationPlay);
        Assert.NotEqual(LivesViewsBuilder.LifeLoseState, _counter.animator!.GetCurrentStateInfo(0).Name);

        // 601 seconds is one past the window's 600, so this tick closes it and the waiting
        // animation starts, which clears the flag.
        Tick(601);
        var lostHeart = _counter.lifeParent!.Transform.Find("LostHeart")!.SceneObject;
        Assert.False(data.isLifeLostAnimationPlay);
        Assert.Equal(LivesViewsBuilder.LifeLoseState, _counter.animator.GetCurrentStateInfo(0).Name);

        // The next ticks do not start it again, nor cut it short; it ends hidden.
        _scope.Game.Host.RunFrames(2);
        Assert.True(lostHeart.ActiveSelf);
        Tick(1);
        _scope.Game.Host.RunFrames(2);
        Assert.True(lostHeart.ActiveSelf);
        Assert.True(_counter.animator.GetCurrentStateInfo(0).NormalizedTime > 0.4f); // not restarted by the tick
        _scope.Game.Host.RunFrames(4);
        Assert.False(lostHeart.ActiveSelf);
    }

    [Fact]
    public void GemsBuyTheMissingLivesAndThePriceFollowsTheRefill()
    {
        SaveTestScope.Player.gem = 100;
        Record.currentLives = 2;
        Record.lastLivesSpendTime = _now;
        _popup.ShowView();
        // One life costs 100 / 5 = 20 gems, and three are missing: 60.
        Assert.Equal("60", _popup.gemsBuyAmountText!.Value);
        Assert.Equal("Remaining Lives: 2", _popup.remainingLivesText!.Value);
        Assert.Equal("+2", _popup.livesToAddOnWatchAds!.Value);

        // A whole period brings the third life, so two are missing and the open popup's price
        // falls to 40. Buying then leaves 100 - 40 = 60 gems.
        Tick(Period);
        Assert.Equal("40", _popup.gemsBuyAmountText.Value);

        _popup.OnGemPurchaseClick();
        Assert.Equal(5, Record.currentLives);
        Assert.Equal(60, SaveTestScope.Player.gem);
        Assert.Contains("\"currentLives\":5", SaveTestScope.StoredPlayerData);
        Assert.Contains("\"gem\":60", SaveTestScope.StoredPlayerData);
    }

    [Theory]
    [InlineData(SceneType.Map_Scene, false)] // the map's shop takes the popup's place
    [InlineData(SceneType.GamePlay, true)] // the level's mini shop opens over it
    public void ShortOfGemsTheStoreOpensAndNoLivesChange(SceneType scene, bool popupStays)
    {
        SceneLoader.Instance!.sceneType = scene;
        var opened = new List<ShopViewSourceType>();
        var popupOpenWhenTheShopOpened = new List<bool>();
        // The static opener is replaced by a recorder, which also notes whether the popup was
        // still open and usable at that very moment. A popup that has begun to close may still be
        // active but no longer interactable, so both are looked at.
        LifeRestoreView.shopOpener = source =>
        {
            opened.Add(source);
            popupOpenWhenTheShopOpened.Add(_popup.SceneObject.ActiveSelf && _popup.cg is not { Interactable: false });
        };
        // Four missing lives cost 80 gems, so 10 cannot pay for them.
        SaveTestScope.Player.gem = 10;
        Record.currentLives = 1;
        Record.lastLivesSpendTime = _now;
        _popup.ShowView();
        _scope.Game.Host.RunFrames(60);

        _popup.OnGemPurchaseClick();

        Assert.Equal(new[] { ShopViewSourceType.ExtraLife }, opened);
        Assert.Equal((1, 10), (Record.currentLives, SaveTestScope.Player.gem));
        Assert.Equal(new[] { popupStays }, popupOpenWhenTheShopOpened);
        // Gives a closing popup time to finish, so that its active state tells whether it really
        // went or stayed.
        _scope.Game.Host.RunFrames(120);
        Assert.Equal(popupStays, _popup.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 4)]
    public void ARewardedAdGrantsLivesPastTheMaximumAndSavesThemAtOnce(bool watched, int expected)
    {
        var ads = ScriptedRewardedAdHandler.Install();
        Record.currentLives = 4;
        Record.lastLivesSpendTime = _now;
        // Saving first puts 4 in the store, so the unwatched case finds its expected count there
        // although it grants nothing.
        DataManager.SavePlayerData();
        _popup.ShowView();

        _popup.OnAdPurchaseClick();
        // The button is locked while the ad is open, and it must come back whether or not the ad
        // was watched to the end.
        Assert.False(_popup.adWatchLifeAddButton!.Interactable);
        ads.Finish(watched);

        Assert.Equal(expected, Record.currentLives);
        Assert.Contains($"\"currentLives\":{expected}", SaveTestScope.StoredPlayerData);
        Assert.True(_popup.adWatchLifeAddButton.Interactable);
    }
}
