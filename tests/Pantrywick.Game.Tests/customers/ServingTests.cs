/*
 * Follows food from the chef's hands into a customer's order and the money from there into the
 * level's coins. Tests seat a waiting customer, fill the hands with Hold and call
 * GetFoodFromPlayer, or call ServeThisFood to book an item without the hands. Each served item
 * stores its charge on its order slot; when the order ends, the sum and the mood's tip go into the
 * slot's coin bag, which is collected a second later or by a tap. The constructor writes events
 * from several sources into one list, so their order across classes can be checked.
 */
using QuarnProj;

namespace Pantrywick.Game.Tests.Customers;

/// <summary>Serving, what each serve books, payment with the mood's tip, the coin bag, the like and the waiter's customer query.</summary>
public sealed class ServingTests : IDisposable
{
    /// <summary>
    /// The tip rows run from the highest mood down because the first row at or below the mood wins;
    /// with the 0.5 row in front, a mood of 0.9 would earn 3 instead of 5.
    /// </summary>
    private static CustomerManagerDataSO Tuning() => new()
    {
        moodIncreaseOnOrderItemReceived = 0.1f,
        customerTipInfos = new List<CustomerTipInfo>
        {
            new() { moodLevel = 0.8f, tipsToGive = 5 },
            new() { moodLevel = 0.5f, tipsToGive = 3 },
        },
    };

    private readonly CustomerRig _rig = new(tuning: Tuning());
    private readonly List<string> _events = new();

    /// <summary>
    /// Field initializers run before this body, so the rig already exists and nothing raised while
    /// building it reaches the list.
    /// </summary>
    public ServingTests()
    {
        EventManager.onServeMainDishes += _ => _events.Add("main");
        EventManager.onServeDrinks += _ => _events.Add("drink");
        EventManager.onServeDishes += _ => _events.Add("dishes");
        EventManager.onServeCustomer += _ => _events.Add("customer");
        EventManager.onEarnCoinFromLevels += coins => _events.Add($"earned {coins}");
        LevelGoalHandler.onLevelGoalStatAdd += (value, goal) => _events.Add($"{goal} +{value}");
        CustomerHandler.onCustomerServeComplete += (_, served) => _events.Add($"complete {served}");
        CustomerOrderChargeSlot.onCustomerOrderChargeActivate += () => _events.Add("bag filled");
        CustomerOrderChargeSlot.onCustomerOrderChargeCollect += () => _events.Add("bag collected");
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void OneTapServingTheLastItemRunsItsEffectsInOrderThenPaysAndCollectsASecondLater()
    {
        var customer = _rig.SeatWaiting(0, "cola", "burger");
        // The hands hold the items in the opposite order to the customer's; the events still show
        // the drink first, so serving follows the order's slots and not the hands.
        _rig.Hold("burger", "cola");
        var mood = customer.myMood!.currentMood;

        customer.GetFoodFromPlayer();

        // Each item serves one slot with its own combo step; then the order is over.
        Assert.Equal(new[] { "drink", "DISHES +1", "dishes", "main", "DISHES +1", "dishes", "customer", "bag filled", "earned 16" }, _events);
        Assert.Equal(2, _rig.Combo.currentCombo);
        Assert.True(_rig.Chef.foodSlots.All(s => s.IsEmpty()));
        // Two items raise the mood by 0.1 each, and the result is capped at 1.
        Assert.Equal(Math.Min(1f, mood + 0.2f), customer.myMood.currentMood, 4);
        var bag = customer.mySlot!.customerOrderChargeSlot!;
        // Cola 4, burger 7 and the top tip 5 make 16. The amount waits in the bag, so the level's
        // coins are still 0 at this point.
        Assert.Equal(16, bag.orderCharge);
        Assert.True(bag.SceneObject.ActiveSelf);
        Assert.Equal(0, _rig.Gameplay.gamePlayData.levelCoins);

        // Emptied so that the next comparison covers just what the second after the serve brings.
        _events.Clear();
        _rig.RunSeconds(1f);
        Assert.Equal(new[] { "COINS +16", "bag collected", "LIKES +1", "complete True" }, _events);
        Assert.Equal(16, _rig.Gameplay.gamePlayData.levelCoins);
        Assert.False(bag.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATapCollectsAPaidBagBeforeItsSecondIsUpButNotWhileAnotherCustomerKeepsTheSlot()
    {
        var customer = _rig.SeatWaiting(0, "cola");
        var bag = customer.mySlot!.customerOrderChargeSlot!;
        _rig.Hold("cola");
        customer.GetFoodFromPlayer();

        // A customer registered to follow in the same slot blocks the collection, so the tap must
        // leave the charge in the bag.
        customer.mySlot.nextRegisteredCustomer = new CustomerInfo { customerType = CustomerType.ANNOYING_CUSTOMER };
        bag.GetComponent<InputButton>()!.OnWorldTap();
        Assert.True(bag.orderCharge > 0);

        customer.mySlot.nextRegisteredCustomer = null;
        // The same tap works once no follower is registered: it pays cola 4 plus tip 5 and sets
        // the charge to 0.
        bag.GetComponent<InputButton>()!.OnWorldTap();
        Assert.Equal(0, bag.orderCharge);
        Assert.Equal(4 + 5, _rig.Gameplay.gamePlayData.levelCoins);

        // The order-complete routine's own collection a moment later finds nothing left.
        _rig.RunSeconds(1f);
        Assert.Equal(4 + 5, _rig.Gameplay.gamePlayData.levelCoins);
    }

    [Fact]
    public void AServeBooksTheItemsCostPlusTheComboRewardOfTheMoment()
    {
        var customer = _rig.SeatWaiting(0, "cola", "burger");
        _rig.Combo.comboManagerDataSO.comboLevelSettings.Clear();
        // This single row replaces the configured rewards, so the first combo step already pays 5
        // and the expected sum does not hang on the rig's own settings.
        _rig.Combo.comboManagerDataSO.comboLevelSettings.Add(new ComboLevelSetting { comboRange = new(1, 10), rewardType = RewardType.COIN, rewardValue = 5 });
        _rig.Hold("burger");

        customer.GetFoodFromPlayer();

        var burger = customer.customerFoodOrderSlots.Single(s => s.orderSlotState == CustomerFoodOrderSlotState.ORDER_SERVERD);
        // The reward is fixed into the slot's charge at the serve: 7 for the burger plus 5. The
        // cola stays pending, so the customer goes on waiting.
        Assert.Equal(7 + 5, burger.serveCharge);
        Assert.True(burger.tickSpriteObj!.SceneObject.ActiveSelf);
        Assert.Equal(1, customer.GetCurrentFoodCount());
        Assert.Equal(CustomerState.WAITING_TO_BE_SERVED, customer.myCustomerState);
    }

    /// <summary>The first row at or below the mood gives the tip; nothing served costs nothing, tip or not.</summary>
    [Theory]
    [InlineData(1f, true, 4 + 5)]
    [InlineData(0.8f, true, 4 + 5)]
    [InlineData(0.79f, true, 4 + 3)]
    [InlineData(0.5f, true, 4 + 3)]
    [InlineData(0.49f, true, 4)]
    [InlineData(1f, false, 0)]
    public void TheTipFollowsTheMoodRowAtOrBelowIt(float mood, bool served, int cost)
    {
        var customer = _rig.SeatWaiting(0, "cola", "burger");
        if (served)
        {
            // Books the cola directly and leaves the burger pending, so the order stays open and
            // its cost can be asked for mid-visit.
            customer.ServeThisFood(_rig.Item("cola"));
        }

        // Set after the serve, because receiving an item raises the mood and would push a row such
        // as 0.49 over its boundary.
        customer.myMood!.currentMood = mood;

        // The cola's charge includes the combo reward booked with it, so that is added back here.
        // At mood 0.79 the 0.8 row is missed and the 0.5 row gives 4 + 3.
        Assert.Equal(cost + (served ? _rig.Combo.currentComboReward : 0), customer.GetOrderCost());
    }

    [Theory]
    [InlineData(0.5f, true, true)]
    [InlineData(0.49f, true, false)]
    [InlineData(1f, false, false)]
    public void ALikeNeedsAFullServeAndTheLikeMood(float mood, bool fullyServed, bool liked)
    {
        var customer = _rig.SeatWaiting(0, "cola");
        customer.myMood!.currentMood = mood;

        // Neither condition is enough alone: the 0.49 row has the full serve without the mood, the
        // last row the mood without the full serve.
        customer.CheckForServiceLike(fullyServed);

        Assert.Equal(liked, _events.Contains("LIKES +1"));
    }

    [Fact]
    public void ATapWithNothingMatchingServesNothingAndLeavesTheHandsAlone()
    {
        var customer = _rig.SeatWaiting(0, "burger");
        _rig.Hold("cola");

        customer.GetFoodFromPlayer();

        Assert.Equal(1, customer.GetCurrentFoodCount());
        Assert.False(_rig.Chef.foodSlots[0].IsEmpty());
        Assert.DoesNotContain("dishes", _events);
    }

    [Fact]
    public void TheWaitersQueryTakesTheEarliestWaitingSlotAndOnlyPendingItems()
    {
        var first = _rig.SeatWaiting(0, "cola");
        var second = _rig.SeatWaiting(1, "cola", "burger");
        // Both customers want a cola and the one in slot 0 is chosen; the burger is wanted in slot
        // 1 alone, so the search has to go past the first waiting customer.
        Assert.Same(first, _rig.Handler.GetServableCustomer(_rig.Item("cola")));
        Assert.Same(second, _rig.Handler.GetServableCustomer(_rig.Item("burger")));

        // An item held back (shown but not yet pending) must not be matched: the serve would refuse it and the item would be lost.
        first.customerFoodOrderSlots[0].orderSlotState = CustomerFoodOrderSlotState.NONE;
        Assert.Same(second, _rig.Handler.GetServableCustomer(_rig.Item("cola")));
        Assert.False(first.OnServeFood(_rig.Item("cola")));

        // The burger is still pending, but a customer that is not waiting is passed over, so the
        // query ends with null.
        second.myCustomerState = CustomerState.COMING;
        Assert.Null(_rig.Handler.GetServableCustomer(_rig.Item("burger")));
    }

    [Fact]
    public void UnderTheWaiterANewOrderTakesWhatTheChefCarries()
    {
        // The booster is switched on before the order is released, as the hand-over is tied to the
        // customer beginning to wait.
        _rig.Chef.OnBoosterActivate(BoosterType.WAITER);
        _rig.Hold("cola");

        _rig.Release(new[] { "cola" });
        var customer = _rig.FirstSeated;
        // While the customer walks in, the cola stays in the chef's hand.
        Assert.False(_rig.Chef.foodSlots[0].IsEmpty());

        // The wait is for leaving COMING and not for WAITING_TO_BE_SERVED, since the whole order
        // is filled on arrival and the state may already be SERVED at the next poll.
        _rig.Host.RunUntil(() => customer.myCustomerState != CustomerState.COMING, 400);
        Assert.True(_rig.Chef.foodSlots.All(s => s.IsEmpty()));
        Assert.Equal(CustomerState.SERVED, customer.myCustomerState);
    }

    [Fact]
    public void AtTheFinalCheckAWaitingCustomersServedPartAndTakenOverCoinsCount()
    {
        var customer = _rig.SeatWaiting(0, "cola", "burger");
        customer.ServeThisFood(_rig.Item("cola"));
        customer.myMood!.currentMood = 1f;
        // An amount taken over from an earlier customer counts on top of the customer's own: 4 for
        // the cola, 5 for the tip and these 20 give 29.
        customer.previousCustomerOrderCost = 20;
        var goals = _rig.Level.levelGoalHandler!;

        goals.MakeFinalCheck();

        var coins = goals.currentLevelGoalStatistics.Single(s => s.levelGoalTypeInfo.levelGoalType == LevelGoalType.COINS);
        Assert.Equal(4 + 5 + 20, coins.gameoverCalculationAddedCount);
    }

    [Fact]
    public void APatienceRunOutLeavesWithTheServedPartAndCountsALostCustomer()
    {
        var customer = _rig.SeatWaiting(0, "cola", "burger");
        customer.ServeThisFood(_rig.Item("cola"));

        // Nothing more is served, so the mood runs down until the customer gives up and turns to
        // SERVED with the burger still pending.
        _rig.Host.RunUntil(() => customer.myCustomerState == CustomerState.SERVED, 400);

        Assert.Equal(1, _rig.Gameplay.gamePlayData.losingCustomerCount);
        // The served cola is paid without a tip, because a mood that has run out is below the
        // lowest tip row.
        Assert.Contains("earned 4", _events);
        _rig.RunSeconds(1f);
        Assert.Contains("complete False", _events);
        Assert.DoesNotContain("LIKES +1", _events);
    }

    [Fact]
    public void AMagicDishFillsTheWholeOrderAndAZeroCostItemBooksTheCostTheDishLastCarried()
    {
        var food = _rig.Kitchen.Food;
        // Water gets no cost of its own, which makes it the zero-cost item that falls back on what
        // the dish carries.
        food.signatures.Add(new Signature("water"));
        // Listed first, so the sorter shows the cola (the later servable) in front.
        food.servablesOfRestaurant.Insert(0, new SingleServable { id = "water", signature = food.GetSignature("water")!, servableType = ServableType.BEVERAGE });
        var magic = new Signature("magic");
        _rig.Kitchen.Manager.commonSignatureReferences = new CommonSignatureReferences { magicDishSignature = magic };
        _rig.Kitchen.Manager.boostersHandler = new Pantrywick.Engine.Core.SceneObject("Boosters").AddComponent<BoostersHandler>();
        _rig.Kitchen.Manager.boostersHandler.boosterUnlockDataSO.magicDishEquivalentCoins = 10;
        // The dish is put into the hand directly below, so the static count of active dishes is
        // set by hand to match.
        MagicDish.numberOfActiveMagicDishes = 1;
        var customer = _rig.SeatWaiting(0, "cola", "water");
        _rig.Chef.foodSlots[0].AddFood(new ServableObject(magic, ServableType.MAGIC_DISH));

        customer.GetFoodFromPlayer();

        // Cola writes its 4 into the shared dish, so the water books 4, not the dish's 10; then the full-mood tip.
        Assert.Equal(4 + 4 + 5, customer.mySlot!.customerOrderChargeSlot!.orderCharge);
        // One dish covers both items and leaves the hand when the order is filled.
        Assert.True(_rig.Chef.foodSlots[0].IsEmpty());
        Assert.Equal(CustomerState.SERVED, customer.myCustomerState);
    }
}
