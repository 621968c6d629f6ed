/*
 * Checks the top bar's counters: how they follow the player's totals, how updates are held back,
 * and how a reward is counted up. The nested Bar class builds the player data, the bar system and
 * four counters, and draws the starting totals, so each test begins with 1000 coins, 20 gems, 3
 * stars and 12 tickets. Changes to playerData reach the counters that are not frozen. The
 * animations run on a counter's TopBarComponentAnimationView and need frames, which last 0.25 s
 * here. A UiTestScope has to be open before a Bar is made.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Shell.UI;

public class TopBarTests
{
    private sealed class Bar
    {
        /// <summary>
        /// The order counts: the player data must exist and the counters must be in the system's
        /// list before the initialising and the refresh, which draws the first totals.
        /// </summary>
        public Bar()
        {
            Data = new SceneObject("Data").AddComponent<DataManager>();
            Data.playerData = new PlayerData { coin = 1000, gem = 20, star = 3, tickets = 12 };
            var root = RectTransform.Create("Bar");
            System = root.SceneObject.AddComponent<TopBarComponenetViewSystem>();
            Coins = Counter<CoinsTopBarViewComponent>(root, out var coinText);
            Coins.coinText = coinText;
            Gems = Counter<GemTopBarViewComponent>(root, out var gemText);
            Gems.gemText = gemText;
            Stars = Counter<StarsTopBarViewComponent>(root, out var starsText);
            Stars.starsText = starsText;
            Tickets = Counter<TicketsTopBarViewComponent>(root, out var ticketsText);
            Tickets.ticketsText = ticketsText;
            System.topBarViewComponenets.AddRange(new BaseTopBarViewComponent[] { Coins, Gems, Stars, Tickets });
            System.OnInitTopBarViewSystem(null);
            System.OnRefreshTopBarViewComponentSystem();
        }

        public DataManager Data { get; }
        public TopBarComponenetViewSystem System { get; }
        public CoinsTopBarViewComponent Coins { get; }
        public GemTopBarViewComponent Gems { get; }
        public StarsTopBarViewComponent Stars { get; }
        public TicketsTopBarViewComponent Tickets { get; }

        public string Shown(BaseTopBarViewComponent counter) => counter.topBarComponentAnimationView!.textComponent!.Value;

        /// <summary>
        /// Returns the text separately because each counter type keeps it in a field of its own
        /// name, which the caller has to fill. The wait of 0.5 s and the count of 1 s come to two
        /// and four frames.
        /// </summary>
        private static T Counter<T>(RectTransform root, out Text text) where T : BaseTopBarViewComponent, new()
        {
            var rect = RectTransform.Create(typeof(T).Name, root);
            var counter = rect.SceneObject.AddComponent<T>();
            text = RectTransform.Create("Text", rect).SceneObject.AddComponent<Text>();
            var view = rect.SceneObject.AddComponent<TopBarComponentAnimationView>();
            view.textComponent = text;
            view.scaleWaitTime = 0.5f;
            view.scaleAnimationTime = 1f;
            counter.topBarComponentAnimationView = view;
            return counter;
        }
    }

    [Fact]
    public void AFrozenBarKeepsTheOldTotalsUntilUnfrozenAndRefreshedAndThenFollowsTheBusAgain()
    {
        using var ui = new UiTestScope();
        var bar = new Bar();
        Assert.Equal("1000", bar.Shown(bar.Coins));

        // Freezes each counter except the gems, which is why only they move, from 20 to 25.
        bar.System.OnChangeUpdateRefreshStateInUIToExcept(false, new[] { TopBarViewComponentType.GEMS });
        bar.Data.playerData.Coin += 250;
        bar.Data.playerData.Gem += 5;
        bar.Data.playerData.Tickets += 3;
        Assert.Equal("1000", bar.Shown(bar.Coins));
        Assert.Equal("25", bar.Shown(bar.Gems));
        Assert.Equal("12", bar.Shown(bar.Tickets));

        // Unfreezing redraws nothing by itself; the old totals stay until a refresh is raised.
        bar.System.OnChangeUpdateRefreshStateInUITo(true);
        Assert.Equal("1000", bar.Shown(bar.Coins));
        TopBarComponenetViewSystem.RaiseOnRefreshTopBarComponentSystem();
        Assert.Equal("1250", bar.Shown(bar.Coins));
        Assert.Equal("15", bar.Shown(bar.Tickets));

        // With the bar unfrozen, a changed total is shown at once again, without another refresh.
        bar.Data.playerData.Star = 9;
        Assert.Equal("9", bar.Shown(bar.Stars));
    }

    [Fact]
    public void TheRewardFlightShowsTheTotalBeforeTheRewardAndCountsUpToItExactly()
    {
        using var ui = new UiTestScope(); // 0.25 s frames
        var bar = new Bar();
        // Frozen first, so that adding the coins does not give away the new total before the
        // reward arrives.
        bar.System.OnChangeUpdateRefreshStateInUITo(false);
        bar.Data.playerData.Coin += 250;
        var coins = bar.System.GetBaseComponent<CoinsTopBarViewComponent>(RewardType.COIN)!;
        // Shows the total less the reward: 1250 − 250 = 1000. For the tickets below it is 12 − 5 =
        // 7.
        coins.OnCoinRefreshForReward(250);
        Assert.Equal("1000", bar.Shown(coins));
        bar.Tickets.OnTicketsRefreshForReward(5);
        Assert.Equal("7", bar.Shown(bar.Tickets));

        var seen = new List<string>();
        var done = false;
        // By default the count runs on real time, so it must finish even with the game's time
        // stopped.
        GameTime.TimeScale = 0f;
        coins.topBarComponentAnimationView!.StartToggleAnimation(250, () => done = true);
        ui.Host.RunUntil(() =>
        {
            seen.Add(bar.Shown(coins));
            return done;
        }, 20);
        // Two frames of waiting, then four steps of 62.5. The halves go up, so 1062.5 shows as
        // 1063 and 1187.5 as 1188. The second 1250 belongs to the frame in which the end action
        // has run.
        Assert.Equal(new[] { "1000", "1000", "1063", "1125", "1188", "1250", "1250" }, seen);
        Assert.Equal(1f, coins.Transform.LocalScale.X);
    }

    [Fact]
    public void CountingUpFromZeroShowsEveryStepAndAZeroAmountEndsOnZero()
    {
        using var ui = new UiTestScope();
        var bar = new Bar();
        var view = bar.Coins.topBarComponentAnimationView!;
        view.textComponent!.Value = "0";
        view.scaleWaitTime = 0f;
        // Three frames of 0.25 s for an amount of 3 make one step per frame, so no number is
        // skipped.
        view.scaleAnimationTime = 0.75f;
        var seen = new List<string>();
        var done = false;
        view.StartToggleAnimation(3, () => done = true);
        ui.Host.RunUntil(() =>
        {
            seen.Add(view.textComponent.Value);
            return done;
        }, 20);
        // Distinct is used because the same number may be seen in more than one frame.
        Assert.Equal(new[] { "0", "1", "2", "3" }, seen.Distinct());

        done = false;
        view.textComponent.Value = "0";
        // An amount of zero must still reach its end action and leave the text at 0.
        view.StartToggleAnimation(0, () => done = true);
        ui.Host.RunUntil(() => done, 20);
        Assert.Equal("0", view.textComponent.Value);
    }

    [Fact]
    public void AScaledCountUpHoldsAtTimeScaleZeroAfterItsRealTimeWait()
    {
        using var ui = new UiTestScope();
        var bar = new Bar();
        var view = bar.Coins.topBarComponentAnimationView!;
        // Only the count itself now follows the game's time; the wait before it still runs on real
        // time.
        view.canUseUnscaledDeltaTime = false;
        GameTime.TimeScale = 0f;
        var done = false;
        view.StartToggleAnimation(10, () => done = true);
        // Twelve frames are 3 s, far more than the 0.5 s wait, so the unchanged 1000 shows that it
        // is the count that holds.
        ui.Host.RunFrames(12);
        Assert.False(done);
        Assert.Equal("1000", view.textComponent!.Value);
        GameTime.TimeScale = 1f;
        ui.Host.RunUntil(() => done, 10);
        // Once time runs again the count goes on from where it held and ends at 1000 + 10.
        Assert.Equal("1010", view.textComponent.Value);
    }

    [Fact]
    public void ACounterThatDoesNotShowANumberStopsItsCountUpWithAnError()
    {
        using var ui = new UiTestScope();
        var bar = new Bar();
        var view = bar.Coins.topBarComponentAnimationView!;
        view.textComponent!.Value = "Full";
        var done = false;
        // The count starts from the number in the text, and "Full" cannot be read as one. The
        // error must be announced before frames run.
        ui.Host.ExpectError("not a whole number");
        view.StartToggleAnimation(5, () => done = true);
        // Ten frames are 2.5 s, longer than the 1.5 s of wait and count, so a late end action
        // would have been caught.
        ui.Host.RunFrames(10);
        Assert.False(done);
        Assert.Equal("Full", view.textComponent.Value);
    }

    /// <summary>
    /// Null stands for no counter found. A star gets null even though the bar has a star counter.
    /// </summary>
    [Theory]
    [InlineData(RewardType.COIN, typeof(CoinsTopBarViewComponent))]
    [InlineData(RewardType.GEM, typeof(GemTopBarViewComponent))]
    [InlineData(RewardType.TICKETS, typeof(TicketsTopBarViewComponent))]
    [InlineData(RewardType.STAR, null)]
    [InlineData(RewardType.LIFE, null)]
    public void RewardsFindTheirCounterAndLandOnThePlayButtonOtherwise(RewardType type, Type? expected)
    {
        using var ui = new UiTestScope();
        var bar = new Bar();
        Assert.Equal(expected, bar.System.GetBaseComponent<BaseTopBarViewComponent>(type)?.GetType());
    }

    [Fact]
    public void TheStarSpendWithoutAFlightRunsTheCallersActionAtOnce()
    {
        using var ui = new UiTestScope();
        var bar = new Bar();
        var ran = 0;
        // Both overloads run the action inside the call: no frame is run before the count is
        // checked.
        bar.Stars.StartStarSpendAnimation(3, bar.Stars.Transform, () => ran++);
        bar.Stars.StartStarSpendAnimation(3, bar.Stars.Transform, bar.Stars.Transform, () => ran++);
        Assert.Equal(2, ran);
    }

    [Fact]
    public void TheCounterSlidesOutAfterItsDelayAndIsDeactivatedHidden()
    {
        using var ui = new UiTestScope();
        var bar = new Bar();
        var view = bar.Coins.topBarComponentAnimationView!;
        view.offsetPosition = new System.Numerics.Vector3(0f, 200f, 0f);
        view.inOutAnimationTime = 0.5f;
        view.curveInOutMOtion = Curve.Linear(0f, 0f, 1f, 1f);
        view.ShowTopBarComponent();
        // Read only after ShowTopBarComponent and before hiding, so it is the resting place from
        // which the counter slides out.
        var shown = view.thisTransformDefaultPosition;
        view.HideTopBarComponent();
        ui.Host.RunUntil(() => !view.SceneObject.ActiveSelf, 20);
        // The counter ends at its resting place plus the offset, 200 higher, and is inactive
        // there.
        Assert.Equal(shown + view.offsetPosition, view.Transform.Position);
    }
}
