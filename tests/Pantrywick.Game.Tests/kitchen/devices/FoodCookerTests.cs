using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen.Devices;

public sealed class FoodCookerTests : IDisposable
{
    private readonly DeviceKitchen _k = new();

    public void Dispose() => _k.Dispose();

    private FoodCooker StartOven(int ovenState = 0, FoodCookerType type = FoodCookerType.MANUAL_COOKER, params BoosterType[] boosters)
    {
        _k.SetState("Oven", ovenState);
        var oven = _k.Oven(type);
        oven.Init();
        foreach (var booster in boosters)
        {
            oven.OnBoosterActivate(booster);
        }

        _k.Hold(_k.Item("dough"));
        oven.OnCheckForDish();
        return oven;
    }

    /// <summary>Steps until the cooker reaches the state, returning the in-game seconds it took.</summary>
    private float SecondsUntil(FoodCooker oven, FoodCookerState state, float limit = 30f)
    {
        var seconds = 0f;
        while (oven.foodCookerState != state)
        {
            _k.Game.Host.RunFrame();
            seconds += 0.25f;
            Assert.True(seconds <= limit, $"the cooker stayed {oven.foodCookerState} for {limit} s");
        }

        return seconds;
    }

    [Theory]
    [InlineData(0, FoodCookerType.MANUAL_COOKER, BoosterType.NONE, 6f, 6f)]
    [InlineData(1, FoodCookerType.MANUAL_COOKER, BoosterType.NONE, 5f, 7f)]
    [InlineData(0, FoodCookerType.MANUAL_COOKER, BoosterType.NO_FOOD_BURN, 6f, -1f)]
    [InlineData(0, FoodCookerType.AUTO_COOKER, BoosterType.NONE, 6f, -1f)]
    [InlineData(0, FoodCookerType.MANUAL_COOKER, BoosterType.INSTANT_COOK, 0.25f, 6f)]
    public void TheCookAndBurnWaitsComeFromTheUpgradeStateAndTheBoosters(int ovenState, FoodCookerType type, BoosterType booster, float cook, float burn)
    {
        var burns = 0;
        using var heardBurns = FoodCooker.OnFoodBurnSource.Subscribe(() => burns++);
        var oven = StartOven(ovenState, type, booster);

        // Even an instant cook passes through cooking; the dough has left the hand for the oven.
        Assert.Equal(FoodCookerState.COOKING_FOOD, oven.foodCookerState);
        Assert.Equal(new string?[] { null, null }, _k.Hands);
        Assert.True(oven.worldUITimer!.SceneObject.ActiveSelf == (booster != BoosterType.INSTANT_COOK));
        // An in-game wait ends the frame after passing its target and resumes the cooker on the next.
        Assert.InRange(SecondsUntil(oven, FoodCookerState.FOOD_COOKED), cook, cook + 0.5f);
        Assert.Equal("dough/baked", oven.foodSlot!.Food!.comparableString);

        if (burn < 0f)
        {
            _k.Game.Host.RunFrames(80);
            Assert.Equal(FoodCookerState.FOOD_COOKED, oven.foodCookerState);
            Assert.False(oven.worldUITimer.onBurn!.ActiveSelf && oven.worldUITimer.SceneObject.ActiveSelf);
            Assert.Equal(0, burns);
            return;
        }

        Assert.True(oven.worldUITimer.onBurn!.ActiveSelf && oven.worldUITimer.SceneObject.ActiveSelf, "the burning look counts down");
        Assert.InRange(SecondsUntil(oven, FoodCookerState.FOOD_SPOILED), burn, burn + 0.5f);
        Assert.Equal("dough/baked/burnt", oven.foodSlot.Food!.comparableString);
        _k.Game.Host.RunFrames(8);
        Assert.Equal(1, burns);
        Assert.Equal(1, _k.Gameplay.gamePlayData.noFoodBurnCount);
        Assert.Equal(oven.handPointerTransform, _k.Gameplay.gamePlayData.violatedEventBasedConstraintPositionTransform);

        // A burnt item comes out like a cooked one.
        oven.OnCheckForDish();
        Assert.Equal(FoodCookerState.IDLE, oven.foodCookerState);
        Assert.Equal("dough/baked/burnt", _k.Hands[0]);
    }

    /// <summary>Taking an item out puffs: the cooked puff for a cooked item, the burnt one for a spoiled item, never both.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TakingAnItemOutPuffsAsItWasCookedOrBurnt(bool burnt)
    {
        _k.SetState("Oven", 0);
        var oven = _k.Oven();
        var puffs = oven.foodSlot!.SceneObject.AddComponent<FoodCookerCookingParticleController>();
        puffs.cookedParticle = new[] { new SceneObject("Cooked", oven.SceneObject).AddComponent<Pantrywick.Engine.Particles.ParticleSystem>() };
        puffs.burnedParticle = new[] { new SceneObject("Burnt", oven.SceneObject).AddComponent<Pantrywick.Engine.Particles.ParticleSystem>() };
        oven.foodCookerFXMapper = oven.SceneObject.AddComponent<FoodCookerFXMapper>();
        oven.Init();
        oven.foodCookerFXMapper.foodCookerFX = new List<FoodCookerFX> { puffs };
        puffs.OnInitFX(oven);
        puffs.cookedParticle[0].Stop();
        puffs.burnedParticle[0].Stop();
        _k.Hold(_k.Item("dough"));
        oven.OnCheckForDish();
        SecondsUntil(oven, burnt ? FoodCookerState.FOOD_SPOILED : FoodCookerState.FOOD_COOKED);
        Assert.False(puffs.cookedParticle[0].IsPlaying || puffs.burnedParticle[0].IsPlaying);

        oven.OnCheckForDish();

        Assert.Equal(!burnt, puffs.cookedParticle[0].IsPlaying);
        Assert.Equal(burnt, puffs.burnedParticle[0].IsPlaying);
    }

    /// <summary>
    /// A tap whose chef arrives as the item finishes is never lost: in the frame the wait ran out (the cook
    /// routine resumes only on the next) she takes it at once; a moment before ready she waits for it, the steps
    /// behind her waiting too; earlier she is refused and the item cooks on.
    /// </summary>
    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(0.25f, false, true)]
    [InlineData(1f, false, false)]
    public void AChefArrivingAsTheItemFinishesTakesItOrWaitsForIt(float secondsLeft, bool takesAtOnce, bool waits)
    {
        var oven = StartOven();
        SecondDevices.QueueSteps(_k);
        while (oven.CookSecondsLeft > secondsLeft)
        {
            _k.Game.Host.RunFrame();
        }

        Assert.Equal(FoodCookerState.COOKING_FOOD, oven.foodCookerState);
        var behind = false;
        oven.OnTapRun();
        _k.Chef.playerActionHandler!.RegisterAction(new PlayerAction(() => behind = true, false));
        EventManager.RaiseOnPlayerActionComplete();

        Assert.Equal(takesAtOnce ? "dough/baked" : null, _k.Hands[0]);
        Assert.Equal(!waits, behind);
        _k.Game.Host.RunFrames(6);
        var taken = takesAtOnce || waits;
        Assert.Equal(taken ? "dough/baked" : null, _k.Hands[0]);
        Assert.Equal(taken ? FoodCookerState.IDLE : FoodCookerState.FOOD_COOKED, oven.foodCookerState);
        Assert.True(behind);
        Assert.Equal(0, oven.playerActionMarker?.GetMarks() ?? 0);
    }

    [Fact]
    public void AStopWhileTheChefWaitsForTheItemLeavesItOnTheCooker()
    {
        var oven = StartOven();
        SecondDevices.QueueSteps(_k);
        while (oven.CookSecondsLeft > 0.25f)
        {
            _k.Game.Host.RunFrame();
        }

        oven.OnTapRun();
        EventManager.RaiseOnPlayerActionComplete();
        _k.Chef.playerActionHandler!.StopActionExecution();
        _k.Game.Host.RunFrames(3);

        Assert.Equal(new string?[] { null, null }, _k.Hands);
        Assert.Equal(FoodCookerState.FOOD_COOKED, oven.foodCookerState);
        Assert.Equal(ActionState.IDLE, _k.Chef.playerActionHandler.actionState);
    }

    [Fact]
    public void AFreeHandTakesTheCookedItemAndFullHandsSwapARawItemForIt()
    {
        var oven = StartOven();
        SecondsUntil(oven, FoodCookerState.FOOD_COOKED);

        // Both hands full with an item the oven accepts: it goes in and the loaf comes out into the freed hand.
        _k.Hold(_k.Item("dough", "baked", "glaze"), _k.Item("bun"));
        oven.OnCheckForDish();
        Assert.Equal(new[] { "dough/baked/glaze", "dough/baked" }, _k.Hands);
        Assert.Equal(FoodCookerState.COOKING_FOOD, oven.foodCookerState);
        Assert.Equal("bun", oven.foodSlot!.Food!.comparableString);
        SecondsUntil(oven, FoodCookerState.FOOD_COOKED);

        // Full hands and nothing to bake: refused, and the bun keeps counting down to burning.
        _k.Hold(_k.Item("dough", "baked"), _k.Item("dough", "baked", "glaze"));
        oven.OnCheckForDish();
        Assert.Equal(FoodCookerState.FOOD_COOKED, oven.foodCookerState);
        SecondsUntil(oven, FoodCookerState.FOOD_SPOILED);

        // A free hand takes it out; the idle oven then refuses a chef with nothing to bake.
        _k.Hold(_k.Item("dough", "baked"));
        oven.OnCheckForDish();
        Assert.Equal(new[] { "dough/baked", "bun/baked/burnt" }, _k.Hands);
        oven.OnCheckForDish();
        Assert.Equal(FoodCookerState.IDLE, oven.foodCookerState);
        Assert.Null(oven.OnGetFood());
    }

    [Fact]
    public void AStoppedLevelHoldsTheCountdownAndTheTimerArc()
    {
        var oven = StartOven();
        _k.Game.Host.RunFrames(12);
        var arc = oven.worldUITimer!.CurrentArc;
        Assert.InRange(arc, 170f, 190f);

        _k.Clock.OnSetInGameTimeScale(0f);
        _k.Game.Host.RunFrames(100);
        Assert.Equal(FoodCookerState.COOKING_FOOD, oven.foodCookerState);
        Assert.Equal(arc, oven.worldUITimer.CurrentArc);

        _k.Clock.OnSetInGameTimeScale(1f);
        Assert.InRange(SecondsUntil(oven, FoodCookerState.FOOD_COOKED), 3f, 3.5f);
    }

    [Fact]
    public void UnderTheWaiterACookedItemGoesToAWaitingCustomerOnlyWhenItIsTaken()
    {
        var refusing = _k.Seat(0, 0.5f, _k.Item("dough", "baked"));
        refusing.refuses = true;
        var oven = StartOven(0, FoodCookerType.MANUAL_COOKER, BoosterType.WAITER);
        SecondsUntil(oven, FoodCookerState.FOOD_COOKED);

        // The only customer who wants it refuses: the loaf stays in the oven and starts burning.
        Assert.Equal("dough/baked", oven.foodSlot!.Food!.comparableString);
        Assert.True(oven.worldUITimer!.onBurn!.ActiveSelf);

        // A new order that takes it empties the oven at once.
        var taker = _k.Seat(1, 0.5f, _k.Item("dough", "baked"));
        _k.Customers.RaiseOrder(taker);
        Assert.Single(taker.served);
        Assert.Equal(FoodCookerState.IDLE, oven.foodCookerState);
        Assert.True(oven.foodSlot.IsEmpty());
        Assert.False(oven.worldUITimer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void UnderTheWaiterAHandOverThatTheCustomerRefusesStaysInTheChefsHand()
    {
        var refusing = _k.Seat(0, 0.5f, _k.Item("dough", "baked"));
        refusing.refuses = true;
        _k.Chef.OnBoosterActivate(BoosterType.WAITER);

        Assert.True(_k.Chef.HandFood(_k.Item("dough", "baked")));
        Assert.Equal("dough/baked", _k.Hands[0]);

        refusing.refuses = false;
        Assert.True(_k.Chef.HandFood(_k.Item("dough", "baked")));
        Assert.Single(refusing.served);
        Assert.Equal(new[] { "dough/baked", null }, _k.Hands);
    }

    [Fact]
    public void ResetWaitTimeRestoresBothUpgradeTimesAfterATutorialChangedThem()
    {
        _k.SetState("Oven", 1);
        var oven = _k.Oven();
        oven.Init();
        oven.waitTime = 1f;
        oven.spoilTime = 1f;
        oven.ResetWaitTime();
        Assert.Equal((5f, 7f), (oven.waitTime, oven.spoilTime));
    }
}
