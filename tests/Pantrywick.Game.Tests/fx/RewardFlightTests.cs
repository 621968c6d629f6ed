/*
 * Covers rewards flying to the currency strip, the pooled icon flights beneath it and the star
 * spend view. Balances in the shared player record already include the reward when a flight
 * starts, so the strip first shows the balance less the reward and counts up to it. Strip, Point
 * and Flight build the objects; the tests start a sequence, then step frames with RunUntil and
 * note the real time at which each stage is first seen. Timings are compared with a tolerance just
 * over one frame.
 */
using System.Numerics;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Fx;

/// <summary>The reward flight to the currency strip, the icon flights it runs, and the star spend.</summary>
public sealed class RewardFlightTests : IDisposable
{
    // 1/16 s is exact in binary, so times add up without drift.
    private const float Step = 0.0625f;

    private readonly GameTestHost _game = new(Step);
    private readonly PlayerData _data;
    private readonly RectTransform _canvas;

    /// <summary>
    /// The player record must exist before a strip is built, since the strip works from its
    /// balances.
    /// </summary>
    public RewardFlightTests()
    {
        var manager = new SceneObject("Data").AddComponent<QuarnProj.DataManager>();
        _data = manager.playerData = new PlayerData();
        _canvas = RectTransform.Create("Canvas");
        _canvas.SceneObject.AddComponent<Canvas>();
        _game.Host.RunFrame();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Real time is used because the flights ignore the time scale.
    /// </summary>
    private float Now => GameTime.RealTime;

    /// <summary>
    /// The slide time is set inside the build scope, before the strip wakes. The frame afterwards
    /// lets it start, which leaves it hidden until a flight asks for it.
    /// </summary>
    private CurrencyAnimationHandler Strip(float slide = 0.25f)
    {
        CurrencyAnimationHandler handler;
        using (Runtime.BeginBuild())
        {
            handler = RewardFlightBuilder.BuildCurrencyStrip(_canvas);
            handler.topBarLerpTime = slide;
        }

        _game.Host.RunFrame();
        return handler;
    }

    /// <summary>
    /// Gives a flight a start or end under the same canvas as the strip, so positions are in one
    /// space.
    /// </summary>
    private Transform Point(string name, Vector2 at)
    {
        var rect = RectTransform.Create(name, _canvas);
        rect.AnchoredPosition = at;
        return rect;
    }

    [Fact]
    public void TheStripAndItsShopIconShowOnlyWhileAFlightNeedsThem()
    {
        var strip = Strip();
        Assert.False(strip.topbar!.ActiveInHierarchy);
        Assert.False(strip.shop!.SceneObject.ActiveInHierarchy);

        // The balance is raised before the call, as if the reward had been granted already; the
        // animation only displays it.
        _data.coin = 1250;
        strip.PlaySingleRewardAnimation(RewardType.COIN, 250, Point("card", new Vector2(0f, -200f)), null);
        Assert.True(strip.shop.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void InfiniteLivesShowOnlyTheirTimeWhereTheCountStandsAndPlainLivesGetTheirCountBack()
    {
        var strip = Strip();
        strip.PlaySingleRewardAnimation(RewardType.INFINITE_LIFE, 15, Point("card", new Vector2(0f, -200f)), null);
        Assert.True(strip.lifeInfi!.SceneObject.ActiveInHierarchy);
        Assert.False(strip.lifeCountText!.SceneObject.ActiveInHierarchy, "no life count beside the infinite heart");
        Assert.False(strip.lifeCountTimerText!.SceneObject.ActiveInHierarchy);
        var time = strip.infiniteEnergyText!;
        Assert.True(time.SceneObject.ActiveInHierarchy);
        // The time takes over the place, size and font size of the hidden life count, so the two
        // must not be visible together.
        Assert.Equal((strip.lifeCountText.RectTransform.AnchoredPosition, strip.lifeCountText.RectTransform.SizeDelta, strip.lifeCountText.FontSize),
            (time.RectTransform.AnchoredPosition, time.RectTransform.SizeDelta, time.FontSize));

        // 200 frames are 12.5 s, enough for the infinite-life sequence to end, so the next call
        // must undo what it changed in the row.
        _game.Host.RunFrames(200);
        strip.PlaySingleRewardAnimation(RewardType.LIFE, 1, Point("card2", new Vector2(0f, -200f)), null);
        Assert.True(strip.lifeCountText.SceneObject.ActiveInHierarchy);
        Assert.False(time.SceneObject.ActiveInHierarchy);
        Assert.False(strip.lifeInfi.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ACountUpStartsAtTheOldBalanceAndEndsExactlyOnTheNewOne()
    {
        var strip = Strip();
        _data.coin = 1250; // 1000 held, 250 just granted
        strip.PlaySingleRewardAnimation(RewardType.COIN, 250, Point("card", new Vector2(0f, -200f)), null);
        // The old balance is set within the call, 1250 − 250 = 1000, so the new total does not
        // flash up before the icons arrive.
        Assert.Equal("1000", strip.coinText!.Value);
        Assert.True(strip.topbar!.ActiveSelf);
        Assert.True(strip.topBarCoin!.ActiveSelf);
        Assert.False(strip.topBarGem!.ActiveSelf);

        // The text is sampled each frame, to catch a counter that jumps straight to the end, steps
        // back or overshoots.
        var shown = new List<int>();
        _game.Host.RunUntil(() =>
        {
            shown.Add(int.Parse(strip.coinText.Value));
            return strip.currentCoin == 1250;
        }, 200);

        Assert.Equal(1250, shown[^1]);
        Assert.Contains(shown, v => v is > 1000 and < 1250);
        Assert.True(shown.SequenceEqual(shown.OrderBy(v => v)), "the counter only counts up");
        Assert.DoesNotContain(shown, v => v > 1250);
    }

    [Fact]
    public void TheSingleSequenceFliesAfterTheSlideRunsTheActionAtSlideOutAndHidesTheStripASlideLater()
    {
        const float slide = 0.25f;
        var strip = Strip(slide);
        _data.gem = 30;
        var flight = strip._gemParticleMoveAnimationAdvance!;
        // Each time is set once, at the first frame where its stage is seen, so it can be up to
        // one frame late.
        float? flew = null, acted = null, hidden = null, counted = null;
        var start = Now;
        strip.PlaySingleRewardAnimation(RewardType.GEM, 5, Point("card", new Vector2(0f, -200f)), () => acted = Now - start);
        _game.Host.RunUntil(() =>
        {
            var t = Now - start;
            if (flew == null && flight.IsPlaying)
            {
                flew = t;
            }

            // The gems start at 30 − 5 = 25, so any other text means the count-up has begun.
            if (counted == null && strip.gemText!.Value != "25")
            {
                counted = t;
            }

            if (hidden == null && !strip.topbar!.ActiveSelf)
            {
                hidden = t;
            }

            return hidden != null;
        }, 400);

        Assert.Equal(slide, flew!.Value, 0.07f);
        // 25 → 30 over one second first shows 26 a fifth of the way in.
        Assert.Equal(slide + CurrencyAnimationHandler.CountUpDelay + 0.2f, counted!.Value, 0.07f);
        // The action runs two seconds after the slide-in ends, at 2.25 s, as the slide-out begins.
        // The strip is switched off one slide later, at 2.5 s.
        Assert.Equal(slide + 2f, acted!.Value, 0.07f);
        Assert.Equal(slide + 2f + slide, hidden!.Value, 0.07f);
        Assert.Equal("30", strip.gemText!.Value);
    }

    [Fact]
    public void TheListSequenceSpacesTheFlightsAndSlidesOutAfterTheLastOne()
    {
        var strip = Strip(0.25f);
        _data.coin = 100;
        _data.gem = 10;
        var starts = new List<Transform> { Point("a", new Vector2(-100f, -200f)), Point("b", new Vector2(100f, -200f)) };
        float? gemFlew = null, acted = null;
        var start = Now;
        strip.PlayRewardAnimation([new RewardData(RewardType.COIN, 40), new RewardData(RewardType.GEM, 4)], starts, () => acted = Now - start);
        // Both rows are open from the start, though the gem icons leave later, and both already
        // show their old balances: 100 − 40 = 60 and 10 − 4 = 6.
        Assert.True(strip.topBarCoin!.ActiveSelf && strip.topBarGem!.ActiveSelf);
        Assert.Equal("60", strip.coinText!.Value);
        Assert.Equal("6", strip.gemText!.Value);
        _game.Host.RunUntil(() =>
        {
            if (gemFlew == null && strip._gemParticleMoveAnimationAdvance!.IsPlaying)
            {
                gemFlew = Now - start;
            }

            return acted != null;
        }, 400);

        // The coins leave after the slide, at 0.25 s, and the gems 0.5 s later, at 0.75 s. The
        // action then comes 0.5 + 1.35 s after the gems leave, at about 2.6 s.
        Assert.Equal(0.25f + 0.5f, gemFlew!.Value, 0.07f);
        Assert.Equal(gemFlew.Value + 0.5f + 1.35f, acted!.Value, 0.07f);
    }

    /// <summary>Tickets and stars (as leaves) fly into rows of their own and count up like coins; a star never goes to the other-items icon.</summary>
    [Theory]
    [InlineData(RewardType.TICKETS, 12, 3)]
    [InlineData(RewardType.STAR, 9, 2)]
    public void TicketsAndStarsFlyIntoTheirOwnRowsAndCountUp(RewardType type, int balance, int granted)
    {
        var strip = Strip(0.25f);
        _data.coin = 100;
        // Only the type under test has a balance, so reading the wrong field would show a wrong
        // number in its row.
        _data.tickets = type == RewardType.TICKETS ? balance : 0;
        _data.star = type == RewardType.STAR ? balance : 0;
        // Picks the row, label and flight that belong to the type, so the same checks serve both
        // cases.
        var (row, label, flight) = type == RewardType.STAR
            ? (strip.topBarStar!, strip.starText!, strip._starParticleMoveAnimationAdvance!)
            : (strip.topBarTicket!, strip.ticketText!, strip._ticketParticleMoveAnimationAdvance!);
        var acted = false;
        strip.PlayRewardAnimation([new RewardData(RewardType.COIN, 40), new RewardData(type, granted)], [Point("a", new Vector2(-100f, -200f)), Point("b", new Vector2(100f, -200f))], () => acted = true);

        Assert.True(row.ActiveSelf && strip.topBarCoin!.ActiveSelf);
        Assert.False(strip.topBarBooster!.ActiveSelf);
        // The rows open on the old balance: 12 − 3 = 9 tickets or 9 − 2 = 7 stars.
        Assert.Equal((balance - granted).ToString(System.Globalization.CultureInfo.InvariantCulture), label.Value);
        // Whether the flight plays is gathered on every frame, because it may be over by the time
        // the action runs.
        var flew = false;
        _game.Host.RunUntil(() =>
        {
            flew |= flight.IsPlaying;
            return acted;
        }, 400);

        Assert.True(flew);
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Value);
        Assert.DoesNotContain(strip.SceneObject.GetComponentsInChildren<ParticleMoveAnimationAdvance>(true), f => f.SceneObject.Name.StartsWith("OtherRewardFlight", StringComparison.Ordinal));
    }

    [Fact]
    public void ARewardShownWhileTheStripSlidesOutKeepsItUp()
    {
        var strip = Strip(0.25f);
        _data.coin = 50;
        var card = Point("card", Vector2.Zero);
        var firstDone = false;
        strip.PlaySingleRewardAnimation(RewardType.COIN, 10, card, () => firstDone = true);
        _game.Host.RunUntil(() => firstDone, 200);
        // The action runs as the slide-out starts: the strip already counts as closed, although
        // its object is still on and moving.
        Assert.False(strip.isTopBarShowing);

        // The second reward arrives during the slide-out; the first slide-out's switch-off must not hide it.
        strip.PlaySingleRewardAnimation(RewardType.COIN, 10, card, null);
        // The slide takes four frames; four more go well past the moment when the first slide-out
        // would have switched the strip off.
        _game.Host.RunFrames((int)(0.25f / Step) + 4);
        Assert.True(strip.topbar!.ActiveSelf);
        Assert.True(strip.topBarCoin!.ActiveSelf);
        // At −30 the strip is back in its shown position, so the second reward has also reversed
        // the movement.
        Assert.Equal(-30f, strip.topbar.Transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void InitReadsTheBalancesFromThePlayerRecord()
    {
        var strip = Strip();
        _data.coin = 7;
        _data.gem = 8;
        _data.tickets = 9;
        // The balances change after the strip has started, and this call is what brings them into
        // its current values.
        _data.OnInitPlayerData();
        Assert.Equal((7, 8, 9), (strip.currentCoin, strip.currentGem, strip.currentTicket));
    }

    /// <summary>
    /// Builds a flight with its own pool and end point. The fixed random seed makes each run repeat
    /// the same choices, so timings do not vary between runs.
    /// </summary>
    private ParticleMoveAnimationAdvance Flight(int pool = 10)
    {
        var end = Point("end", new Vector2(300f, 300f));
        return FxFixtures.Build<ParticleMoveAnimationAdvance>("flight", f =>
        {
            f.maximumInstances = pool;
            f.targetObject = new Template("icon", () => RectTransform.Create("icon").SceneObject.AddComponent<Image>().SceneObject);
            f.startPoint = Point("start", Vector2.Zero);
            f.endPoint = end;
            f.Random = new Rng(3);
        }, _canvas.SceneObject);
    }

    [Fact]
    public void AFlightOfOneIconCompletesAfterOnePointSixSecondsOfRealTime()
    {
        var flight = Flight();
        float? done = null;
        var start = Now;
        GameTime.TimeScale = 0f; // flights run on real time
        flight.PlayAnimation(() => done = Now - start, 1);
        _game.Host.RunUntil(() => done != null, 100);
        Assert.Equal(1.6f, done!.Value, 0.07f);
        // Landed icons are switched off and kept in the pool for the next flight.
        Assert.All(flight.instanceObjects, icon => Assert.False(icon!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ARestartedOrDestroyedFlightStillRunsItsPendingActionOnce()
    {
        var flight = Flight();
        var first = 0;
        var second = 0;
        flight.PlayAnimation(() => first++, 5);
        // Five frames are about 0.31 s, so the first flight is still under way when the second
        // call comes.
        _game.Host.RunFrames(5);
        flight.PlayAnimation(() => second++, 5);
        // The restart runs the first action inside the call, without waiting for a frame, so a
        // caller waiting on it is not left hanging.
        Assert.Equal(1, first);
        _game.Host.RunUntil(() => second > 0, 200);
        // The extra frames would reveal a late second call of either action.
        _game.Host.RunFrames(10);
        Assert.Equal((1, 1), (first, second));

        var third = 0;
        flight.PlayAnimation(() => third++, 5);
        // Destroying the object cuts the flight off before it can finish by itself, so its pending
        // action has to run as part of the teardown.
        SceneObject.Destroy(flight.SceneObject);
        _game.Host.RunFrame();
        Assert.Equal(1, third);
    }

    [Fact]
    public void ACopyFlightCutOffByItsLifetimeStillCallsBack()
    {
        var strip = Strip();
        var done = 0;
        strip.PlayOtherItemAnimation(Point("card", Vector2.Zero), null, 10, () => done++);
        // Ten icons at the default spacing land after the copy's two seconds of life.
        foreach (var f in strip.SceneObject.GetComponentsInChildren<ParticleMoveAnimationAdvance>(true))
        {
            // At half a second apart, ten icons need about 4.5 s just to leave, so the copy's life
            // ends well before the flight does.
            f.interval = 0.5f;
        }

        // This runs 40 frames, 2.5 s: past the end of the copy's life, but too short for the
        // flight to finish normally.
        _game.Host.RunFrames((int)(2.5f / Step));
        Assert.Equal(1, done);
    }

    /// <summary>
    /// A request of 50 is limited to the 10 icons in the pool. A request of 0 flies nothing but
    /// must still complete, or its caller would wait for good.
    /// </summary>
    [Theory]
    [InlineData(50, 10)]
    [InlineData(10, 10)]
    [InlineData(0, 0)]
    public void AnIconCountBeyondThePoolFliesThePoolAndCompletes(int requested, int flown)
    {
        var flight = Flight(pool: 10);
        var done = false;
        flight.PlayAnimation(() => done = true, requested);
        _game.Host.RunFrames(3);
        // Three frames are enough for all the requested icons to be active and too few for any to
        // have landed.
        Assert.Equal(flown, flight.instanceObjects.Count(i => i!.SceneObject.ActiveSelf));
        _game.Host.RunUntil(() => done, 200);
    }

    [Fact]
    public void StoppingMidWobbleLeavesTheTargetAtItsOwnSize()
    {
        var flight = Flight();
        flight.speed = 0.25f;
        flight.animationDelay = 0f;
        flight.PlayAnimation(null, 3);
        // The end point swells as icons reach it; a scale above 1.01 shows that the stop comes in
        // the middle of that movement.
        _game.Host.RunUntil(() => flight.endPoint!.LocalScale.X > 1.01f, 100);
        flight.StopAnimation();
        // Stopping has to put the scale back itself, or the target would stay enlarged and a later
        // wobble could start from the wrong size.
        Assert.Equal(Vector3.One, flight.endPoint!.LocalScale);
    }

    [Fact]
    public void OverlappingStarSpendsKeepTheirOwnTargetAndAction()
    {
        var a = Point("task a", new Vector2(-300f, 0f));
        var b = Point("task b", new Vector2(300f, 0f));
        var view = FxFixtures.Build<StarSpendAnimationView>("stars", v =>
        {
            // The wait separates the stars of one spend, so three stars leave over two waits, 0.5
            // s.
            v.waitTime = 0.25f;
            v.starSpendItemPrefeb = new Template("star", () =>
            {
                var star = RectTransform.Create("star").SceneObject;
                star.AddComponent<StarSpendItem>();
                return star;
            });
        }, _canvas.SceneObject);

        var ranA = new List<float>();
        var ranB = 0;
        var start = Now;
        view.StartAnimation(a, 3, () => ranA.Add(Now - start));
        // Two frames are 0.125 s, less than one wait, so the second spend begins while stars of
        // the first are still to leave. It goes through the interface form, which takes the count
        // before the target.
        _game.Host.RunFrames(2);
        ((IStarSpendAnimation)view).StartAnimation(2, b, () => ranB++);
        // Counted just after b's spend starts: a star still aimed at a shows that the new target
        // did not replace the old one.
        var starsToA = view.SceneObject.GetComponentsInChildren<StarSpendItem>(true).Count(s => s.targetTransform == a);
        _game.Host.RunFrames((int)(3f / Step));

        Assert.Single(ranA);
        // The last star leaves after two waits and needs 1.5 s more, so a's action runs at 2 s,
        // and only once although three stars arrive.
        Assert.Equal(1.5f + 0.25f * 2, ranA[0], 0.07f);
        Assert.Equal(1, ranB);
        Assert.True(starsToA >= 1);
        // Inactive objects are searched too, so this proves that the stars were removed and not
        // merely hidden.
        Assert.Empty(view.SceneObject.GetComponentsInChildren<StarSpendItem>(true));
    }
}
