/*
 * Plays out visits by the different customer kinds and checks what they show, accept, pay and
 * report. A test seats a customer through the rig, puts items in the chef's hands, has the
 * customer take them, and runs frames until the next change. Charges add up from item costs, cola
 * 4, burger 7 and cheeseburger 10, plus a tip of 3 when the mood is high enough. The constructor's
 * handlers write the game's static events into one list, which tests clear just before the step
 * they measure. The last tests cover the annoying customer, who takes over a slot along with its
 * coin bag.
 */
using Pantrywick.Engine.Mathematics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Customers;

/// <summary>
/// Each customer kind on the gameplay scene's wiring, driven frame by frame from its seating: one timeline per
/// kind, and what it pays and which counters hear it.
/// </summary>
public sealed class CustomerKindTests : IDisposable
{
    /// <summary>
    /// Each item received lifts the mood by 0.1, and a mood of at least 0.5 earns a tip of 3. That
    /// tip is the "+ 3" in the expected charges below.
    /// </summary>
    private static CustomerManagerDataSO Tuning() => new()
    {
        moodIncreaseOnOrderItemReceived = 0.1f,
        customerTipInfos = new List<CustomerTipInfo> { new() { moodLevel = 0.5f, tipsToGive = 3 } },
    };

    private readonly CustomerRig _rig = new(slots: 3, tuning: Tuning());
    private readonly List<string> _events = new();

    public CustomerKindTests()
    {
        // No combo rewards, so each charge is the item's own cost.
        _rig.Combo.comboManagerDataSO.comboLevelSettings.Clear();
        // The names go into one list in the order heard, so a test can check sequence as well as
        // counts: serving a burger gives "main" and then "dishes".
        EventManager.onServeMainDishes += _ => _events.Add("main");
        EventManager.onServeDrinks += _ => _events.Add("drink");
        EventManager.onServeSnacks += _ => _events.Add("snack");
        EventManager.onServeDishes += _ => _events.Add("dishes");
        EventManager.onUseBooster += _ => _events.Add("booster");
        EventManager.onUseMagicDishBooster += _ => _events.Add("magic dish");
        EventManager.onEarnCoinFromLevels += coins => _events.Add($"earned {coins}");
    }

    public void Dispose() => _rig.Dispose();

    private static float Now => Pantrywick.Engine.Core.GameTime.Time;

    /// <summary>
    /// Sets up what a magic dish needs to work: the shared signature it is recognised by, a
    /// boosters handler with a coin value, and an active count of 1. The count is static, so a test
    /// that wants the booster ended must set it to 0 after this call.
    /// </summary>
    private ServableObject Magic()
    {
        var magic = new Signature("magic");
        _rig.Kitchen.Manager.commonSignatureReferences = new CommonSignatureReferences { magicDishSignature = magic };
        _rig.Kitchen.Manager.boostersHandler = new Pantrywick.Engine.Core.SceneObject("Boosters").AddComponent<BoostersHandler>();
        _rig.Kitchen.Manager.boostersHandler.boosterUnlockDataSO.magicDishEquivalentCoins = 10;
        MagicDish.numberOfActiveMagicDishes = 1;
        return new ServableObject(magic, ServableType.MAGIC_DISH);
    }

    private void AddFries()
    {
        var food = _rig.Kitchen.Food;
        // The signature goes in first because the servable on the next line fetches it back by id.
        food.signatures.Add(new Signature("fries"));
        food.servablesOfRestaurant.Add(new SingleServable { id = "fries", signature = food.GetSignature("fries")!, servableType = ServableType.SNACK, cost = 3, authoredCost = 3 });
    }

    /// <summary>
    /// Lists the items lying in the order slots, whether or not the customer is hiding them at the
    /// moment.
    /// </summary>
    private static string[] Shown(BaseCustomer customer) =>
        customer.customerFoodOrderSlots.Where(s => s.foodSlot!.food != null).Select(s => s.OrderedItem!.GetComparableString()).ToArray();

    /// <summary>
    /// Reads the animation on track 0, or null when nothing is playing there.
    /// </summary>
    private static string? Playing(BaseCustomer customer) =>
        customer.customerCharacterAnimationController!.skeletonAnimation!.AnimationState?.GetCurrent(0)?.Animation.Name;

    private string Id(string servable) => _rig.Item(servable).GetComparableString();

    /// <summary>Level data names a kind by number; the pool makes it as the kind's own class, in its skin, with its tell.</summary>
    [Theory]
    [InlineData(2, typeof(LoyalCustomer))]
    [InlineData(3, typeof(ImpatientCustomer))]
    [InlineData(4, typeof(ForgetfullCustomer))]
    [InlineData(5, typeof(IndecisiveCustomer))]
    [InlineData(6, typeof(FunCustomer))]
    [InlineData(7, typeof(AnnoyingCustomer))]
    [InlineData(9, typeof(OnlySnackCustomer))]
    [InlineData(10, typeof(OnlyDrinkCustomer))]
    [InlineData(11, typeof(HungryCustomer))]
    [InlineData(12, typeof(PickyCustomer))]
    [InlineData(13, typeof(RichCustomer))]
    [InlineData(14, typeof(PatientCustomer))]
    public void EachKindInLevelDataComesFromThePoolAsItsOwnClassAndLook(int number, Type type)
    {
        // Reads the kind from JSON as level data would give it, so the numbers in the rows are a
        // stored format: renumbering CustomerType would turn existing levels' customers into other
        // kinds.
        var wave = Pantrywick.Engine.Serialization.Json.Deserialize<CustomerLevelInfo>(
            $"{{\"customerInfos\":[{{\"customerType\":{number},\"customerOrder\":{{\"orderItems\":[\"cola\"]}}}}]}}")!;
        // The pool is filled from the wave's kinds, so this has to come before a customer is asked
        // for.
        _rig.Pool.InitPool(wave);

        var customer = _rig.Pool.OnPoolCustomer(wave.customerInfos[0].customerType)!;

        // IsType demands the exact class, so a plain base customer with the right type value would
        // fail.
        Assert.IsType(type, customer);
        Assert.Equal((CustomerType)number, customer.customerType);
        var kind = CustomerKindTemplates.Kinds.Single(k => k.Type == customer.customerType);
        Assert.Equal(CustomerKindTemplates.SkinOf(kind), customer.customerCharacterAnimationController!.skeletonAnimation!.InitialSkinName);
        Assert.NotNull(customer.customerCharacterAnimationController.skeletonAnimation.SkeletonData!.FindSkin(CustomerKindTemplates.SkinOf(kind)));
        Assert.Contains(customer.SceneObject.GetComponentsInChildren<Pantrywick.Engine.Rendering.SpriteRenderer>(true), r => r.Sprite?.Name == CustomerKindTemplates.TellArtOf(kind));
    }

    // ---- patient, impatient, rich, fun ----

    [Theory]
    [InlineData(CustomerType.REGULAR_CUSTOMER, 20f)]
    [InlineData(CustomerType.PATIENT_CUSTOMER, 40f)]
    public void APatientCustomersBarFallsOverTwiceThePatience(CustomerType kind, float seconds)
    {
        var customer = _rig.SeatWaiting(0, kind, "cola");

        Assert.IsType(kind == CustomerType.PATIENT_CUSTOMER ? typeof(PatientCustomer) : typeof(BaseCustomer), customer);
        // The rate is the share of the bar lost per second: 1/20 = 0.05 for a regular customer and
        // 1/40 = 0.025 for a patient one.
        Assert.Equal(1f / seconds, customer.myMood!.moodFallRate, 5);
    }

    [Fact]
    public void AnImpatientCustomerWalksInAngryThenWaitsAtItsStartingMood()
    {
        // Seat returns while the customer is still walking in, unlike SeatWaiting, so the angry
        // walk can be seen.
        var customer = (ImpatientCustomer)_rig.Seat(0, CustomerType.IMPATIENT_CUSTOMER, "cola");
        _rig.Host.RunFrame();

        Assert.Equal(CustomerState.COMING, customer.myCustomerState);
        Assert.Equal(MoodState.ANGRY, customer.myMood!.moodState);
        Assert.Equal("walk-angry", Playing(customer));

        _rig.Host.RunUntil(() => customer.IsWaitingToBeServed, 400);
        // The bar starts at 0.5 and may already have fallen for a frame or so when the wait ends,
        // hence the small range below it.
        Assert.InRange(customer.myMood.currentMood, 0.48f, 0.5f);
        Assert.Equal(MoodState.NUETRAL, customer.myMood.moodState);
        Assert.Equal("idle-sad", Playing(customer));
    }

    /// <summary>Above half its mood the rich customer pays its cost twice, tip included; the coins-earned counter hears what it pays.</summary>
    [Theory]
    [InlineData(0.5f, true, 4 + 3)]
    [InlineData(0.51f, true, (4 + 3) * 2)]
    [InlineData(1f, false, 0)]
    public void ARichCustomerPaysDoubleAboveHalfItsMood(float mood, bool served, int paid)
    {
        var customer = _rig.SeatWaiting(0, CustomerType.RICH_CUSTOMER, "cola", "burger");
        if (served)
        {
            customer.ServeThisFood(_rig.Item("cola"));
        }

        // Set after serving, because receiving the cola raises the mood and would push the 0.5 row
        // over the limit.
        customer.myMood!.currentMood = mood;
        _events.Clear();
        customer.PayOrderCharge();

        var bag = customer.mySlot!.customerOrderChargeSlot!;
        Assert.Equal(paid, bag.orderCharge);
        Assert.Equal(served, bag.SceneObject.ActiveSelf);
        Assert.NotEmpty(bag.objectsToEnableOnDoubleCoin);
        // These objects follow whether something was served and not the mood: at 0.5 they are on
        // although the charge is the single 7.
        Assert.All(bag.objectsToEnableOnDoubleCoin, o => Assert.Equal(served, o.ActiveSelf));
        // The event is raised even when nothing is paid, as "earned 0".
        Assert.Equal(new[] { $"earned {paid}" }, _events);
    }

    /// <summary>Leaving after a part was served, the fun customer fills every waiting bar, its own too; nobody else.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFunCustomerLeavingFillsEveryWaitingCustomersBarOnlyWhenItWasServedSomething(bool servedOne)
    {
        var waiting = _rig.SeatWaiting(1, "cola");
        var fun = _rig.SeatWaiting(0, CustomerType.FUN_CUSTOMER, "cola", "burger");
        // This customer is still walking in, so it shows that filling the bars passes over anyone
        // who is not yet waiting.
        var coming = _rig.Seat(2, CustomerType.REGULAR_CUSTOMER, "burger");
        waiting.myMood!.currentMood = 0.3f;
        coming.myMood!.currentMood = 0.3f;
        fun.myMood!.currentMood = 0.3f;
        if (servedOne)
        {
            fun.ServeThisFood(_rig.Item("cola"));
        }

        // Taken after serving, since the cola has already changed the mood; this is the value that
        // must stay when nothing was served.
        var funMood = fun.myMood.currentMood;
        fun.OnOrderOver();

        Assert.Equal(servedOne ? 1f : 0.3f, waiting.myMood.currentMood, 4);
        Assert.Equal(0.3f, coming.myMood.currentMood, 4);

        // Its own tip is chosen at the full bar.
        Assert.Equal(servedOne ? 4 + 3 : 0, fun.mySlot!.customerOrderChargeSlot!.orderCharge);
        Assert.Equal(servedOne ? 1f : funMood, fun.myMood.currentMood, 4);
    }

    // ---- picky ----

    [Fact]
    public void APickyCustomerShowsItsFirstOrderThenFlipsToTheSecondDroppingThePartnerOfWhatWasServed()
    {
        // Pairs: cola or burger, burger or cheeseburger.
        var picky = (PickyCustomer)_rig.SeatWaiting(0, CustomerType.PICKY_CUSTOMER, "cola", "burger", "burger", "cheeseburger");
        var arrived = Now;
        Assert.Equal(new[] { Id("cola"), Id("burger") }, Shown(picky));
        Assert.True(picky.secondPopupBG!.SceneObject.ActiveSelf);

        _rig.Hold("burger");
        _events.Clear();
        picky.GetFoodFromPlayer();
        // The burger served was the second pair's first choice, so its partner, the cheeseburger,
        // leaves the flipped list, and cola and burger remain as the two sides of the open pair.
        Assert.Equal(new[] { "cola" }, picky.orderList);
        Assert.Equal(new[] { "burger" }, picky.flippedOrderList);
        Assert.Equal(new[] { "main", "dishes" }, _events);

        // The countdown runs 1.6 × the flip time from a height of 2 to 0.4, then the cards play for 2 s.
        _rig.Host.RunUntil(() => picky.menuCardAnimators[0].SceneObject.ActiveSelf, 400);
        // The flip is seen at frame steps, so it may come up to one frame after the exact time.
        Assert.InRange(Now - arrived, 1.6f * picky.orderFlipTime, 1.6f * picky.orderFlipTime + CustomerRig.Frame);
        Assert.False(picky.secondPopupBG.SceneObject.ActiveSelf);
        Assert.Empty(Shown(picky));

        // Choosing is no finished order: a tap then serves nothing and the customer stays.
        picky.GetFoodFromPlayer();
        Assert.Equal(CustomerState.WAITING_TO_BE_SERVED, picky.myCustomerState);

        var cards = Now;
        _rig.Host.RunUntil(() => Shown(picky).Length > 0 && picky.IsWaitingToBeServed, 400);
        // Zero decimals means both sides are rounded to whole seconds, which leaves room for the
        // frames around the change.
        Assert.Equal(PickyCustomer.MenuCardSeconds, Now - cards, 0);
        Assert.Equal(new[] { Id("burger") }, Shown(picky));
        Assert.False(picky.canFlip);
        // The flip gives the customer a fresh bar, which has lost at most a sliver by the time it
        // waits again.
        Assert.InRange(picky.myMood!.currentMood, 0.98f, 1f);
        Assert.False(picky.menuCardAnimators[0].SceneObject.ActiveSelf);

        // The second burger completes the order; the first one's charge is paid with it.
        _rig.Hold("burger");
        picky.GetFoodFromPlayer();
        Assert.Equal(CustomerState.SERVED, picky.myCustomerState);
        // 7 for the burger before the flip, 7 for the one after it and a tip of 3 make 17.
        Assert.Equal(7 + 7 + 3, picky.mySlot!.customerOrderChargeSlot!.orderCharge);
    }

    [Fact]
    public void APickyCustomersSecondOrderInASlotThatEarnedBeforeTheFlipKeepsThoseCoins()
    {
        // Slot 0 shows the burger (listed first), slot 1 the cola; serving the burger drops its partner, the second cola. At the
        // change the cola in slot 1 goes too, and the cheeseburger comes into slot 0, which already earned 7.
        var picky = (PickyCustomer)_rig.SeatWaiting(0, CustomerType.PICKY_CUSTOMER, "burger", "cola", "cola", "cheeseburger");
        _rig.Hold("burger");
        picky.GetFoodFromPlayer();
        // Three conditions together mark the second order as ready: the flip is used up, the
        // customer waits again and its order routine has ended.
        _rig.Host.RunUntil(() => !picky.canFlip && picky.IsWaitingToBeServed && picky.orderCo == null, 800);
        Assert.Equal(new[] { Id("cheeseburger") }, Shown(picky));

        _rig.Hold("cheeseburger");
        picky.GetFoodFromPlayer();

        // The first burger's 7, the cheeseburger's 10 and the tip of 3. If the new item overwrote
        // the slot's earnings, just 13 would be paid.
        Assert.Equal(7 + 10 + 3, picky.mySlot!.customerOrderChargeSlot!.orderCharge);
    }

    [Fact]
    public void ASeatedPickyCustomerStartsFromItsOwnOrderWhateverItsLastVisitLeftInItsLists()
    {
        _rig.Info.customerLevelInfo.customerInfos.Add(new CustomerInfo { customerType = CustomerType.PICKY_CUSTOMER });
        // Filling the pool by hand makes the clones exist before the seating, so leftovers of an
        // earlier visit can be planted in them.
        _rig.Pool.InitPool(_rig.Info.customerLevelInfo);
        foreach (var stale in _rig.Pool.pooledCustomers.OfType<PickyCustomer>())
        {
            stale.orderList.Add("cheeseburger");
            stale.flippedOrderList.Add("cola");
        }

        var picky = (PickyCustomer)_rig.SeatWaiting(0, CustomerType.PICKY_CUSTOMER, "cola", "burger");

        Assert.Equal(new[] { "cola" }, picky.orderList);
        Assert.Equal(new[] { "burger" }, picky.flippedOrderList);
        Assert.Equal(new[] { Id("cola") }, Shown(picky));
    }

    // ---- indecisive ----

    [Fact]
    public void AnIndecisiveCustomerLoadsAndRevealsItsItemsOneByOneAndStartsItsBarAtTheFirstReveal()
    {
        var customer = (IndecisiveCustomer)_rig.SeatWaiting(0, CustomerType.INDECISIVE_CUSTOMER, "cola", "burger", "cheeseburger");
        var arrived = Now;
        var loaded = new float?[3];
        var revealed = new float?[3];
        float? barFalls = null, routineEnds = null;
        while (Now - arrived < 8f)
        {
            for (var k = 0; k < 3; k++)
            {
                var slot = customer.customerFoodOrderSlots[k];
                // The ??= keeps the first time at which the condition held; later frames leave it
                // alone.
                loaded[k] ??= slot.foodSlot!.food != null ? Now - arrived : null;
                revealed[k] ??= slot.IsPending && slot.IsFoodShown ? Now - arrived : null;
            }

            // A bar below 1 is the sign that the mood has begun to fall.
            barFalls ??= customer.myMood!.currentMood < 1f ? Now - arrived : null;
            routineEnds ??= customer.orderCo == null ? Now - arrived : null;

            // An item still hidden is not served.
            if (Now - arrived is > 0.9f and < 1.1f)
            {
                // Slot 0 need not hold the item named first, so the test reads what is there and
                // offers that very item. A refusal is then due to its being hidden and not to a
                // mismatch.
                _rig.Hold(customer.customerFoodOrderSlots[0].OrderedItem!.GetComparableString() == Id("cola") ? "cola" : "cheeseburger");
                customer.GetFoodFromPlayer();
                Assert.False(_rig.Chef.foodSlots[0].IsEmpty());
                // Empties the hand again, as this block runs on several frames and each one puts
                // an item in.
                _rig.Chef.foodSlots[0].GetFood();
            }

            _rig.Host.RunFrame();
        }

        // An item is loaded every 2 seconds and revealed 3 seconds after its own loading, so the
        // waits overlap. The times are compared without tolerance and have to fall exactly on a
        // frame.
        Assert.Equal(new float?[] { 0f, 2f, 4f }, loaded);
        Assert.Equal(new float?[] { 3f, 5f, 7f }, revealed);
        Assert.Equal(3f, barFalls);
        // The order routine ends at 6, a second before the last reveal at 7, so a finished routine
        // does not mean that everything is visible.
        Assert.Equal(6f, routineEnds);
    }

    /// <summary>Only a dish of a running booster fills an order; one left in the hands after the booster ended is just an item.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMagicDishFillsTheWholeOrderOnlyWhileItsBoosterRuns(bool running)
    {
        var magic = Magic();
        // Must follow Magic(), which sets the count to 1.
        MagicDish.numberOfActiveMagicDishes = running ? 1 : 0;
        var customer = _rig.SeatWaiting(0, "cola", "burger");
        _rig.Chef.foodSlots[0].AddFood(magic);

        customer.GetFoodFromPlayer();

        Assert.Equal(running ? CustomerState.SERVED : CustomerState.WAITING_TO_BE_SERVED, customer.myCustomerState);
        // A refused dish stays in the chef's hands; a served one is gone from them.
        Assert.Equal(!running, MagicDish.IsHeldBy(_rig.Chef));
        Assert.Equal(running, _events.Contains("magic dish"));
    }

    [Fact]
    public void AMagicDishServesEveryIndecisiveItemHiddenOrNotAndCountsAsABoosterUse()
    {
        var magic = Magic();
        var customer = (IndecisiveCustomer)_rig.SeatWaiting(0, CustomerType.INDECISIVE_CUSTOMER, "cola", "burger", "cheeseburger");
        // After 1 second just the first item is loaded and none is revealed, so the dish has to
        // serve even items that have not reached their slots.
        _rig.RunSeconds(1f);
        _rig.Chef.foodSlots[0].AddFood(magic);
        _events.Clear();

        customer.GetFoodFromPlayer();

        Assert.Equal(CustomerState.SERVED, customer.myCustomerState);
        // 4 + 7 + 10 for the three items and 3 for the tip make 24; the dish's own coin value of
        // 10 plays no part.
        Assert.Equal(4 + 7 + 10 + 3, customer.mySlot!.customerOrderChargeSlot!.orderCharge);
        Assert.Equal(3, _events.Count(e => e == "dishes"));
        Assert.Contains("booster", _events);
        Assert.Contains("magic dish", _events);
        Assert.All(customer.menuCardAnimators, c => Assert.False(c.SceneObject.ActiveSelf));
    }

    // ---- hungry ----

    [Fact]
    public void AHungryCustomerOrdersFiveAsThreeThenTwoAndPaysForAllFive()
    {
        var hungry = (HungryCustomer)_rig.SeatWaiting(0, CustomerType.HUNGRY_CUSTOMER, "cola", "burger", "cola", "burger", "cola");
        Assert.Equal(3, Shown(hungry).Length);
        _events.Clear();

        // Takes the ids from the batch on show, as the test does not rely on which three of the
        // five come first. Two hands mean that three items need two trips.
        _rig.Hold(hungry.currentActiveOrderItems[0], hungry.currentActiveOrderItems[1]);
        hungry.GetFoodFromPlayer();
        // Served items leave the active list, so the one still wanted has moved to index 0.
        _rig.Hold(hungry.currentActiveOrderItems[0]);
        // Lowered on purpose, so that the full bar checked after the pause must come from the new
        // batch.
        hungry.myMood!.currentMood = 0.6f;
        hungry.GetFoodFromPlayer();
        var batchServed = Now;
        Assert.Empty(Shown(hungry));
        Assert.False(hungry.inputButton!.isInteractable);

        // The pause: a tap serves nothing and no second pause is queued.
        _rig.Hold("cola");
        hungry.GetFoodFromPlayer();
        Assert.False(_rig.Chef.foodSlots[0].IsEmpty());
        // The refused cola has to go, or it would still occupy the hand when the second batch is
        // served.
        _rig.Chef.foodSlots[0].GetFood();

        _rig.Host.RunUntil(() => Shown(hungry).Length > 0, 100);
        Assert.Equal(HungryCustomer.NextBatchSeconds, Now - batchServed, 0);
        // The items appear before the routine is over, so the test also waits for it to end before
        // it serves again.
        _rig.Host.RunUntil(() => hungry.IsWaitingToBeServed && hungry.orderCo == null, 100);
        _rig.RunSeconds(0.5f);
        Assert.Equal(2, hungry.currentActiveOrderItems.Count);
        Assert.Equal(2, Shown(hungry).Length);
        Assert.True(hungry.inputButton.isInteractable);
        Assert.Equal(1f, hungry.myMood.currentMood, 1);

        _rig.Hold(hungry.currentActiveOrderItems[0], hungry.currentActiveOrderItems[1]);
        hungry.GetFoodFromPlayer();

        Assert.Equal(CustomerState.SERVED, hungry.myCustomerState);
        // Three colas at 4, two burgers at 7 and one tip of 3 make 29: the tip comes once per
        // visit, not once per batch.
        Assert.Equal(3 * 4 + 2 * 7 + 3, hungry.mySlot!.customerOrderChargeSlot!.orderCharge);
        Assert.Equal(5, _events.Count(e => e == "dishes"));
        Assert.Equal(3, _events.Count(e => e == "drink"));
        Assert.Equal(2, _events.Count(e => e == "main"));
        // The first batch must not announce earnings of its own; the coins are reported in one sum
        // when the customer is done.
        Assert.Single(_events, e => e.StartsWith("earned"));
    }

    [Fact]
    public void AHungryCustomerLeavingWithALaterItemPendingStillPaysWhatItsSlotsEarnedBefore()
    {
        var hungry = (HungryCustomer)_rig.SeatWaiting(0, CustomerType.HUNGRY_CUSTOMER, "cola", "cola", "cola", "burger", "burger");
        _rig.Hold("cola", "cola");
        hungry.GetFoodFromPlayer();
        _rig.Hold("cola");
        hungry.GetFoodFromPlayer();
        _rig.Host.RunUntil(() => hungry.IsWaitingToBeServed && hungry.currentActiveOrderItems.Count == 2 && hungry.orderCo == null, 100);
        _rig.Hold("burger");
        hungry.GetFoodFromPlayer();

        // Far below the 0.5 that earns a tip, so the charge consists of item costs alone.
        hungry.myMood!.currentMood = 0.1f;
        hungry.OnOrderOver();

        // Three colas and one burger; the second slot's burger is still pending. No tip at this mood.
        Assert.Equal(3 * 4 + 7, hungry.mySlot!.customerOrderChargeSlot!.orderCharge);
    }

    [Fact]
    public void AMagicDishServesTheHungryCustomersBatchOnShowOnlyAndCountsAsABoosterUse()
    {
        var magic = Magic();
        var hungry = (HungryCustomer)_rig.SeatWaiting(0, CustomerType.HUNGRY_CUSTOMER, "cola", "cola", "cola", "burger");
        _rig.Chef.foodSlots[0].AddFood(magic);
        _events.Clear();

        hungry.GetFoodFromPlayer();

        // The three colas on show are used up and the burger waits for the next batch, so the
        // customer stays.
        Assert.Equal(new[] { "burger" }, hungry.orderItems);
        Assert.Equal(CustomerState.WAITING_TO_BE_SERVED, hungry.myCustomerState);
        Assert.Contains("booster", _events);
        Assert.Contains("magic dish", _events);
    }

    // ---- forgetful ----

    [Fact]
    public void AForgetfulCustomersItemShowsAndHidesOnItsCurveAndIsServedWhileHidden()
    {
        _rig.Info.customerLevelInfo.customerInfos.Add(new CustomerInfo { customerType = CustomerType.FORGETFUL_CUSTOMER });
        // The pool is filled early so that the clones' curves can be replaced before one of them
        // is seated.
        _rig.Pool.InitPool(_rig.Info.customerLevelInfo);
        foreach (var clone in _rig.Pool.pooledCustomers.OfType<ForgetfullCustomer>())
        {
            clone.curveTime = 4f;
            // The curve is 1 up to the middle and 0 after it, with a step so steep that it acts as
            // a switch. Over a curve time of 4 seconds that gives 2 seconds shown and 2 hidden.
            clone.foodShowCurves[0] = new Curve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1f), new Keyframe(0.5001f, 0f), new Keyframe(1f, 0f));
        }

        var customer = (ForgetfullCustomer)_rig.SeatWaiting(0, CustomerType.FORGETFUL_CUSTOMER, "cola");
        var slot = customer.customerFoodOrderSlots[0];
        var arrived = Now;
        var changes = new List<(float At, bool Shown)>();
        while (Now - arrived < 8.5f)
        {
            _rig.Host.RunFrame();
            // The loading object stands in for the hidden item, so on every frame exactly one of
            // the two is visible.
            Assert.NotEqual(slot.IsFoodShown, customer.loadingObjects[0].ActiveSelf);
            // Stores a change and not every frame, so the list alternates between shown and
            // hidden.
            if (changes.Count == 0 || changes[^1].Shown != slot.IsFoodShown)
            {
                changes.Add((Now - arrived, slot.IsFoodShown));
            }
        }

        // Two seconds shown, two hidden, over and over (the cycle restarts a frame after it passes 1).
        Assert.Equal(new[] { true, false, true, false, true }, changes.Select(c => c.Shown));
        var lengths = changes.Zip(changes.Skip(1), (a, b) => b.At - a.At).ToList();
        Assert.All(lengths, l => Assert.InRange(l, 1.75f, 2.5f));

        // Serving is tried in a hidden phase, since that is the case in question.
        _rig.Host.RunUntil(() => !slot.IsFoodShown, 20);
        _rig.Hold("cola");
        customer.GetFoodFromPlayer();
        _rig.Host.RunFrame();
        Assert.Equal(CustomerState.SERVED, customer.myCustomerState);
        Assert.False(customer.loadingObjects[0].ActiveSelf);
    }

    // ---- any-dish, drink-only, snack-only ----

    /// <summary>Each slot takes one hand item of the kind's sort, in slot order; what it does not take stays in the hands.</summary>
    [Theory]
    [InlineData(CustomerType.ONLY_DRINKS_CUSTOMER, "cola", "fries", 1, "fries")]
    [InlineData(CustomerType.ONLY_SNACKS_CUSTOMER, "cola", "fries", 1, "cola")]
    [InlineData(CustomerType.LOYAL_CUSTOMER, "raw", "burger", 1, "raw")]
    [InlineData(CustomerType.LOYAL_CUSTOMER, "fries", "cola", 2, "")]
    public void APlaceholderCustomerTakesOnlyItsSortOfItem(CustomerType kind, string hand0, string hand1, int taken, string left)
    {
        AddFries();
        // The ids x, y and z match no dish: for these kinds the order sets just the number of
        // slots, here three.
        var customer = _rig.Seat(0, kind, "x", "y", "z");
        // The sizes are 0 while the customer walks in and 0.8 for each of the three slots once it
        // waits.
        Assert.All(customer.GetAllChildSizes(), w => Assert.Equal(0f, w));
        _rig.Host.RunUntil(() => customer.IsWaitingToBeServed, 400);
        Assert.Equal(new[] { 0.8f, 0.8f, 0.8f }, customer.GetAllChildSizes());

        foreach (var (hand, id) in new[] { (0, hand0), (1, hand1) })
        {
            // "raw" becomes an uncooked patty, which even the customer who takes any dish must
            // refuse.
            _rig.Chef.foodSlots[hand].AddFood(id == "raw" ? new ServableObject(_rig.Kitchen.Sig("patty"), ServableType.RAW) : _rig.Item(id));
        }

        customer.GetFoodFromPlayer();

        Assert.Equal(3 - taken, customer.GetCurrentFoodCount());
        Assert.Equal(CustomerState.WAITING_TO_BE_SERVED, customer.myCustomerState);
        // Read in hand order, with raw items reported by the word used in the rows, since their id
        // alone would not show that they are raw.
        var kept = _rig.Chef.foodSlots.Where(s => !s.IsEmpty()).Select(s => s.food!.dishType == ServableType.RAW ? "raw" : s.food.GetComparableString()).ToArray();
        Assert.Equal(left.Length == 0 ? Array.Empty<string>() : new[] { left == "raw" ? "raw" : Id(left) }, kept);
    }

    // ---- annoying ----

    /// <summary>Slots: S seated, B empty with coins in its bag, E empty with an empty bag.</summary>
    [Theory]
    [InlineData("SSE", 3, "2")]
    [InlineData("SSBE", 4, "2")]
    [InlineData("SSBE", 3, "")]
    [InlineData("SSSS", 9, "")]
    [InlineData("SEEE", 4, "1 2 3")]
    public void TheAnnoyingCustomerSitsWhereCoinsWaitUnderTheOccupancyCap(string slots, int cap, string allowed)
    {
        using var rig = new CustomerRig(slots: slots.Length);
        rig.Kitchen.Manager.currentRestaurantLevelsData = new LevelsInfo();
        // The cap comes from the level configuration and holds up to local level 10. A bag with
        // coins counts as an occupied place: "SSBE" has three, so a cap of 4 lets one more in and
        // a cap of 3 does not, while "SSE" has two and passes at 3.
        rig.Kitchen.Manager.currentRestaurantLevelsData.levelConfigData.maxSlotOccupancyInLevelInfos.Add(new MaxSlotOccupancyInLevelInfo { maxCustomerSlots = cap, tillLocalLevel = 10 });
        // Higher than the number of slots in any row, so this limit does not interfere with the
        // cap under test.
        rig.Wave.customerLevelInfo!.maxCustomerAllowed = 10;

        // The pool is filled once, for both kinds, before anyone sits down.
        rig.Info.customerLevelInfo.customerInfos.Add(new CustomerInfo { customerType = CustomerType.ANNOYING_CUSTOMER });
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] == 'S')
            {
                rig.SeatWaiting(i, "cola");
            }
            else if (slots[i] == 'B')
            {
                rig.Slot(i).customerOrderChargeSlot!.orderCharge = 30;
            }
        }

        var chosen = new HashSet<int>();
        // With several slots open the choice can differ from round to round, so 40 rounds gather
        // the slots that get used. A bag with coins beats a bare slot: in "SSBE" just slot 2 may
        // turn up.
        for (var round = 0; round < 40; round++)
        {
            // Starts each round with an empty queue, so a customer left over from the round before
            // can't sit down in this one.
            rig.Wave.pendingCustomers.Clear();
            rig.Wave.GetNewCustomer(new CustomerInfo { customerType = CustomerType.ANNOYING_CUSTOMER, customerOrder = new CustomerOrder(new List<string> { "cola" }) });
            foreach (var i in Enumerable.Range(0, slots.Length).Where(i => rig.Slot(i).customer is AnnoyingCustomer))
            {
                chosen.Add(i);
                // Frees the seat again, so that the next round meets the same occupancy.
                rig.Slot(i).customer!.SceneObject.SetActive(false);
                rig.Slot(i).customer = null;
            }
        }

        Assert.Equal(allowed.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse), chosen.Order());
    }

    /// <summary>Kept for the annoying customer, the slot's bag waits under it and comes back with its own coins, unlocked.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAnnoyingCustomerTakesTheSlotsBagOverAndGivesItBackWithItsOwnCoins(bool served)
    {
        // Announced before the first seating, so that the pool filled then also holds an annoying
        // customer.
        _rig.Info.customerLevelInfo.customerInfos.Add(new CustomerInfo { customerType = CustomerType.ANNOYING_CUSTOMER });
        var first = _rig.SeatWaiting(0, "burger");
        // The other two slots are taken, which leaves the first customer's slot as the one place
        // to go.
        _rig.SeatWaiting(1, "cola");
        _rig.SeatWaiting(2, "cola");
        _rig.Wave.pendingCustomers.Add(new CustomerInfo { customerType = CustomerType.ANNOYING_CUSTOMER, customerOrder = new CustomerOrder(new List<string> { "cola" }) });
        var bag = _rig.Slot(0).customerOrderChargeSlot!;

        _rig.Hold("burger");
        first.GetFoodFromPlayer();
        // Finishing the order is what reserves the slot, while the served customer is still in it.
        Assert.Same(_rig.Wave.pendingCustomers[0], _rig.Slot(0).nextRegisteredCustomer);
        var previous = bag.orderCharge;
        Assert.Equal(7 + 3, previous);

        // The bag stays while the slot is kept; once the first customer is gone the annoying one sits there at once.
        _rig.Host.RunUntil(() => _rig.Slot(0).customer is AnnoyingCustomer, 400);
        var annoying = (AnnoyingCustomer)_rig.Slot(0).customer!;
        Assert.Equal(previous, bag.orderCharge);
        Assert.Equal(previous, annoying.previousCustomerOrderCost);
        // With its collider off the bag can't be tapped, so the coins stay under the annoying
        // customer until it is done.
        Assert.False(bag.myCollider!.Enabled);

        _rig.Host.RunUntil(() => annoying.IsWaitingToBeServed, 400);
        _events.Clear();
        if (served)
        {
            _rig.Hold("cola");
            annoying.GetFoodFromPlayer();
        }
        else
        {
            annoying.OnOrderOver();
        }

        // The annoying customer's own share: cola 4 plus tip 3 when served, nothing when it leaves
        // unserved. The bag gives back the first customer's 10 on top.
        var own = served ? 4 + 3 : 0;
        Assert.Equal(previous + own, bag.orderCharge);
        Assert.True(bag.myCollider.Enabled);
        // Just the new share is announced, since the earlier 10 was reported when the first
        // customer paid.
        Assert.Contains($"earned {own}", _events);

        _rig.RunSeconds(1f);
        // Once released, the bag pays out within the second without a tap, and the level receives
        // both customers' coins.
        Assert.Equal(0, bag.orderCharge);
        Assert.Equal(previous + own, _rig.Gameplay.gamePlayData.levelCoins);
    }

    /// <summary>A wave call while the served customer still walks out leaves it be; it goes back to the pool and the annoying one follows.</summary>
    [Fact]
    public void TheReservedSlotWaitsForItsServedCustomerToLeave()
    {
        _rig.Info.customerLevelInfo.customerInfos.Add(new CustomerInfo { customerType = CustomerType.ANNOYING_CUSTOMER });
        // Raised so that the wave's own limit is not what holds the annoying customer back; the
        // reservation alone is tested.
        _rig.Wave.customerLevelInfo!.maxCustomerAllowed = 10;
        var first = _rig.SeatWaiting(0, "burger");
        _rig.Wave.pendingCustomers.Add(new CustomerInfo { customerType = CustomerType.ANNOYING_CUSTOMER, customerOrder = new CustomerOrder(new List<string> { "cola" }) });
        _rig.Hold("burger");
        first.GetFoodFromPlayer();

        // This call comes while the first customer still occupies the slot. It must neither
        // replace that customer nor use up the queued one.
        _rig.Wave.CheckForCustomerInit();
        Assert.Same(first, _rig.Slot(0).customer);
        Assert.Single(_rig.Wave.pendingCustomers);

        _rig.Host.RunUntil(() => _rig.Slot(0).customer is AnnoyingCustomer, 400);
        Assert.IsType<AnnoyingCustomer>(_rig.Slot(0).customer);
        Assert.False(first.SceneObject.ActiveSelf);
        // The pool parks its customers under its parent transform, or under itself when none is
        // set.
        Assert.Same(_rig.Pool.poolParentTransform ?? _rig.Pool.Transform, first.Transform.Parent);
    }

    /// <summary>The level's judging counts a bag kept for the annoying customer while its served customer still walks out.</summary>
    [Fact]
    public void TheFinalCheckCountsABagKeptForTheAnnoyingCustomer()
    {
        _rig.Info.customerLevelInfo.customerInfos.Add(new CustomerInfo { customerType = CustomerType.ANNOYING_CUSTOMER });
        var first = _rig.SeatWaiting(0, "burger");
        var waiting = _rig.SeatWaiting(1, "cola");
        _rig.Wave.pendingCustomers.Add(new CustomerInfo { customerType = CustomerType.ANNOYING_CUSTOMER, customerOrder = new CustomerOrder(new List<string> { "cola" }) });
        _rig.Hold("burger");
        first.GetFoodFromPlayer();
        var bag = _rig.Slot(0).customerOrderChargeSlot!;
        var kept = bag.orderCharge;
        Assert.NotNull(_rig.Slot(0).nextRegisteredCustomer);
        // An ordinary collection has no effect while the slot is reserved, so the coins are still
        // there for the final check.
        bag.OnOrderChargeCollect();
        Assert.Equal(kept, bag.orderCharge);

        _rig.Level.levelGoalHandler!.MakeFinalCheck();

        Assert.Equal(0, bag.orderCharge);
        // The final check empties the reserved bag into the level's coins, so they count towards
        // the goal.
        Assert.Equal(kept, _rig.Gameplay.gamePlayData.levelCoins);
        // The judging takes the coins and leaves the customer still waiting in slot 1 undisturbed.
        Assert.Equal(CustomerState.WAITING_TO_BE_SERVED, waiting.myCustomerState);
    }
}
