/*
 * Checks the overlay that flies bought goods into a top bar counter, inside a started game. A
 * flight only shows goods: the two tests that compare balances grant through DataManager first,
 * then call ShowReward and step frames while reading the counter texts. ShowReward takes a counter
 * from another view or null, and null means the gem or coin counter of the overlay's own bar. The
 * game's singletons must be running before the static shortcuts are read, which the StartedGame
 * field sees to.
 */
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>The common canvas's purchase-reward overlay flying bought goods into a counter.</summary>
public sealed class PurchaseRewardOverlayTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static CommonInAppPurchaseRewardAnimation Overlay => CommonUIManger.Instance!.panelCommonInAppPurchaseRewardAnimation!;

    private static RectTransform Start => (RectTransform)CommonUIManger.Instance!.canvas!.Transform;

    /// <summary>A gem counter of some other view's bar, as a shop popup passes it.</summary>
    private static GemTopBarViewComponent PassedCounter()
    {
        // The counter gets its label and its slide animation by hand before the refresh. The 300
        // unit offset gives a wrongly started slide somewhere visible to go.
        var frame = UiKit.Rect("PassedGems", CommonUIManger.Instance!.canvas!.Transform, new Vector2(200f, 60f), new Vector2(-500f, 300f));
        var counter = frame.SceneObject.AddComponent<GemTopBarViewComponent>();
        counter.gemText = UiKit.Label("Value", frame, "0", 30f, new Vector2(160f, 50f));
        var animation = frame.SceneObject.AddComponent<TopBarComponentAnimationView>();
        animation.textComponent = counter.gemText;
        animation.offsetPosition = new Vector3(0f, 300f, 0f);
        counter.topBarComponentAnimationView = animation;
        counter.OnRefreshTopBarComponent();
        return counter;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GemsCountUpInTheirCounterAndOnlyTheOverlaysOwnCounterSlidesInAndOut(bool passCounter)
    {
        // The grant comes first, so the balance read next already holds the 80 gems.
        DataManager.OnClaimQuantityReward(RewardType.GEM, 80, string.Empty);
        var balance = DataManager.Instance!.playerData.gem;
        var passed = passCounter ? PassedCounter() : null;
        var passedPosition = passed?.Transform.Position;
        var own = Overlay.topBarComponenetViewSystem!.GetBaseComponent<GemTopBarViewComponent>(TopBarViewComponentType.GEMS)!;

        Overlay.ShowReward(RewardType.GEM, Start, passed, 80, null, 0f);
        var counter = passed ?? own;
        // No frame has run yet, so this is the starting value: with a balance of 130 the counter
        // must first read 50 and then count up to 130.
        Assert.Equal((balance - 80).ToString(CultureInfo.InvariantCulture), counter.gemText!.Value);
        Assert.Equal(!passCounter, own.SceneObject.ActiveSelf);
        Assert.Equal(Overlay.effectGem!.initObjects, Overlay.effectGem.count);

        _started.Run(() => counter.gemText.Value == balance.ToString(CultureInfo.InvariantCulture), 40);
        // Reaching the balance is not the end of the flight; the overlay's own counter needs a few
        // more frames to be put away.
        _started.Host.RunFrames(8);
        Assert.False(own.SceneObject.ActiveSelf);
        if (passed != null)
        {
            Assert.True(passed.SceneObject.ActiveSelf);
            // A passed counter belongs to another view, so it must stay active and exactly where
            // it was.
            Assert.Equal(passedPosition, passed.Transform.Position);
        }
    }

    [Theory]
    [InlineData(RewardType.COIN, false)]
    [InlineData(RewardType.INFINITE_LIFE, true)]
    public void AnInfiniteLifeCardFliesAtOnceWhateverDelayWasAsked(RewardType type, bool startsAtOnce)
    {
        var passed = PassedCounter();
        Overlay.ShowReward(type, Start, passed, 30, null, 5f);
        // Four frames fall far short of the 5 seconds asked for, so a coin card is still at scale
        // zero while an infinite life card has begun to grow.
        _started.Host.RunFrames(4);
        var card = Overlay.SceneObject.GetComponentsInChildren<CommonRewardAnimationItem>(true).Single();
        Assert.Equal(startsAtOnce, card.Transform.LocalScale.X > 0f);
        Assert.Equal("30", card.textRewardAmount!.Value);
    }
    [Fact]
    public void AnOfferPackFlyingIntoTheOverlaysOwnCountersEndsAtTheBalances()
    {
        // Offers grant first and then fly into the overlay's own bar: its counters must not count the goods twice.
        DataManager.OnClaimQuantityReward(RewardType.GEM, 150, string.Empty);
        DataManager.OnClaimQuantityReward(RewardType.COIN, 500, string.Empty);
        var player = DataManager.Instance!.playerData;
        var bar = Overlay.topBarComponenetViewSystem!;
        var gems = bar.GetBaseComponent<GemTopBarViewComponent>(TopBarViewComponentType.GEMS)!;
        var coins = bar.GetBaseComponent<CoinsTopBarViewComponent>(TopBarViewComponentType.COINS)!;

        Overlay.ShowReward(RewardType.GEM, Start, null, 150, null, 0f);
        Overlay.ShowReward(RewardType.COIN, Start, null, 500, null, 0f);
        var most = (0, 0);
        // Sampling starts after this frame, so whatever the labels showed before it cannot enter
        // the maximum.
        _started.Host.RunFrames(1);
        for (var frame = 0; frame < 600; frame++)
        {
            _started.Host.RunFrames(1);
            // The peak is kept for each counter because an overshoot may last a few frames: a
            // balance of 150 counted twice would peak at 300.
            most = (Math.Max(most.Item1, Read(gems.gemText)), Math.Max(most.Item2, Read(coins.coinText)));
        }

        Assert.Equal((player.gem, player.coin), most);
    }

    /// <summary>
    /// Group separators are removed first, so "1,250" reads as 1250. A missing label or a text that
    /// is no number gives 0, which cannot raise the maximum.
    /// </summary>
    private static int Read(Text? text) =>
        int.TryParse(text?.Value.Replace(",", string.Empty, StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
