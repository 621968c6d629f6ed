using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>
/// The coin-bag hand on a counter built as the restaurant builds it, on a 0.25 s frame: bags are filled and
/// collected through the bags' own operations, so every timeline below is the one a level would see.
/// </summary>
public sealed class CoinBagHintTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private CustomerHandler _handler = null!;
    private float _now;

    public void Dispose() => _game.Dispose();

    /// <summary>A counter of slots 4.4 apart, one entry per slot naming its group.</summary>
    private void Counter(params int[] groups)
    {
        new SceneObject("Customers").AddComponent<CustomerManager>();
        _handler = new SceneObject("Counter").AddComponent<CustomerHandler>();
        for (var i = 0; i < groups.Length; i++)
        {
            _handler.customerSlots.Add(CustomerSlotBuilder.Build(_handler.SceneObject, new CustomerSlotInfo { name = $"Slot{i}", x = -6.6f + (4.4f * i), y = 0f, slotGroupID = groups[i] }));
        }

        _handler.InitCustomerHandler();
        CoinBagHintBuilder.Build(_handler.SceneObject, _handler);
    }

    private HandAnimations Hands(int group) => GameplayAnimationsController.Instance!.handAnimationController.Single(c => c.targetSlotGroupID == group).handAnimations!;

    private CustomerOrderChargeSlot Bag(int slot) => _handler.customerSlots[slot].customerOrderChargeSlot!;

    /// <summary>Steps the clock to <paramref name="seconds"/> after the test began, filling the bags whose time has come.</summary>
    private void RunTo(float seconds, params (float At, int Slot)[] fills)
    {
        while (_now < seconds - 0.001f)
        {
            foreach (var fill in fills.Where(f => Math.Abs(f.At - _now) < 0.001f))
            {
                Bag(fill.Slot).OnPayOrderCharge(10);
            }

            _game.Host.RunFrame();
            _now += 0.25f;
        }
    }

    [Fact]
    public void BagsAtZeroOneTwoAndFourSecondsShowTheAllBagsHandAtSevenAtTheFirstBag()
    {
        Counter(0, 0, 0, 0);
        var fills = new[] { (0f, 0), (1f, 1), (2f, 2), (4f, 3) };
        var hands = Hands(0);

        // The check 3 s after the first bag finds three: nothing; the fourth bag starts a fresh wait.
        RunTo(6.75f, fills);
        Assert.False(hands.isAnimationPlaying);
        Assert.False(hands.allCollectAnimation!.ActiveSelf);

        RunTo(7.5f, fills);
        Assert.True(hands.isAnimationPlaying);
        Assert.True(hands.allCollectAnimation.ActiveSelf);
        Assert.Equal(Bag(0).Transform.Position, hands.allCollectAnimation.Transform.Position);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void MoreThanFourBagsWaitingShowNoHand(int bags)
    {
        Counter(Enumerable.Repeat(0, bags).ToArray());
        RunTo(3.5f, Enumerable.Range(0, bags).Select(i => (0f, i)).ToArray());

        var hands = Hands(0);
        Assert.False(hands.isAnimationPlaying);
        Assert.False(hands.allCollectAnimation!.ActiveSelf);
    }

    [Fact]
    public void CollectingABagHidesTheHandAtOnceAndOnlyANewBagChecksAgain()
    {
        Counter(0, 0, 0, 0);
        RunTo(3.5f, (0f, 0), (0f, 1), (0f, 2), (0f, 3));
        var hands = Hands(0);
        Assert.True(hands.isAnimationPlaying);

        Bag(2).OnOrderChargeCollect();
        Assert.False(hands.isAnimationPlaying);
        Assert.False(hands.allCollectAnimation!.ActiveSelf);
        RunTo(8f);
        Assert.False(hands.isAnimationPlaying);

        // The row is whole again: a bag filled while nothing shows waits its 3 s first.
        Bag(2).OnPayOrderCharge(10);
        RunTo(10.75f);
        Assert.False(hands.isAnimationPlaying);
        RunTo(11.5f);
        Assert.True(hands.isAnimationPlaying);
    }

    [Theory]
    [InlineData(ModeType.NORMAL_MODE, false)]
    [InlineData(ModeType.FOODTRUCK_EVENT_MODE, true)]
    public void ThreeBagsInAGroupOfThreeShowTheThreeBagsHandOnlyInTheEventMode(ModeType mode, bool shown)
    {
        Counter(0, 0, 0);
        var managers = new SceneObject("GameManager");
        var normal = managers.AddComponent<NormalMode>();
        normal.modeType = mode;
        managers.AddComponent<GameManager>().currentMode = normal;

        RunTo(3.5f, (0f, 0), (0f, 1), (0f, 2));
        var hands = Hands(0);
        Assert.Equal(shown, hands.isAnimationPlaying);
        Assert.Equal(shown, hands.threeHandCollectAnimation!.ActiveSelf);
        Assert.False(hands.allCollectAnimation!.ActiveSelf);
        if (shown)
        {
            Assert.Equal(Bag(0).Transform.Position, hands.threeHandCollectAnimation.Transform.Position);
        }
    }

    [Fact]
    public void TheAllBagsHandOfASecondGroupStandsAtThatGroupsFirstBag()
    {
        // Slots 0-1 are another group; the watched group 1 holds slots 2 to 5.
        Counter(0, 0, 1, 1, 1, 1);
        RunTo(3.5f, (0f, 2), (0f, 3), (0f, 4), (0f, 5));
        var hands = Hands(1);
        Assert.True(hands.isAnimationPlaying);
        Assert.Equal(Bag(2).Transform.Position, hands.allCollectAnimation!.Transform.Position);
        Assert.False(Hands(0).isAnimationPlaying);
    }

    [Fact]
    public void TheLevelEndingDuringTheWaitShowsNoHandAfterwards()
    {
        Counter(0, 0, 0, 0);
        RunTo(2f, (0f, 0), (0f, 1), (0f, 2), (0f, 3));
        EventManager.RaiseOnGameEnd();
        RunTo(6f);
        Assert.False(Hands(0).isAnimationPlaying);
        Assert.Null(GameplayAnimationsController.Instance!.handAnimationController[0].handAnimationWaitCoroutine);
    }
}
