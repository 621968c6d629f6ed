/*
 * Tests the idle hint's choice of target as two tables of named kitchens. Cases runs the whole
 * decision through HintKitchen.Choose, where the order of the rules matters; CheckerCases asks one
 * checker at a time, with no other rule to overrule it. In both, the theory receives just the
 * row's name, looks the row up, arranges the kitchen and compares positions, with null for no
 * hand. xUnit makes a new instance of the class per case, so each row starts from a fresh kitchen.
 */
using System.Numerics;
using Pantrywick.Engine.Storage;
using QuarnProj;
using Xunit;
using static Pantrywick.Game.Tests.Tutorials.HintKitchen;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>
/// Where the idle hand points, over the smallest kitchen that shows each rule: serving first (a magic dish to
/// the least patient customer, the less patient of two takers), then the order's next element, a free tray,
/// cooked food for raw hands, and the bin, with the dead-lock event in place of the bin until its lesson is played.
/// </summary>
public sealed class IdleHintTargetTests : IDisposable
{
    private readonly HintKitchen _kitchen = new();

    public void Dispose() => _kitchen.Dispose();

    /// <summary>
    /// Each row holds its arrangement, the expected point and whether the dead-lock event is due.
    /// Moods are read as patience, lowest first: 0.3 against 0.4 picks the first item's customer,
    /// while a tie at 0.4 goes to the second item's. Rows that expect a cooker or the dead-lock
    /// event with two unwanted items must call BusyTray, since a free tray would win. The last row
    /// stores 0 under the lesson's key and still counts as played, so the value need not be
    /// non-zero.
    /// </summary>
    private static readonly Dictionary<string, (Action<HintKitchen> Arrange, Vector3? Target, bool DeadLock)> Cases = new()
    {
        ["a magic dish goes to the least patient customer, whatever the other item"] =
            (k => { k.Hold(Magic, JuiceCup); k.Seat(0, 0.6f, JuiceCup); k.Seat(1, 0.3f, Burger, RawBun); }, OrderPoint(1, 0), false),
        ["two servable items, moods 0.4 and 0.4: the second item's customer"] =
            (k => { k.Hold(Burger, JuiceCup); k.Seat(0, 0.4f, Burger); k.Seat(1, 0.4f, JuiceCup); }, OrderPoint(1, 0), false),
        ["two servable items, moods 0.3 and 0.4: the first item's customer"] =
            (k => { k.Hold(Burger, JuiceCup); k.Seat(0, 0.3f, Burger); k.Seat(1, 0.4f, JuiceCup); }, OrderPoint(0, 0), false),
        ["two items, one on the way to an order: the device of its next element"] =
            (k => { k.Hold(RawBun, JuiceCup); k.Seat(2, 0.5f, Burger); }, GrillPoint, false),
        ["an item only a calmer customer ordered: the least patient customer's order starts at the crate"] =
            (k => { k.Hold(JuiceCup); k.Seat(0, 0.9f, JuiceCup); k.Seat(1, 0.2f, Burger); }, CratePoint, false),
        ["two unwanted items and a free tray: the tray's slot"] =
            (k => k.Hold(RawBun, JuiceCup), TrayPoint, false),
        ["a raw item, no free tray and a cooker with cooked food: the cooker"] =
            (k => { k.Hold(RawBun, JuiceCup); BusyTray(k); CookedGrill(k); }, GrillPoint, false),
        ["one unwanted item: the bin"] =
            (k => k.Hold(JuiceCup), BinPoint, false),
        ["one unwanted item in a level without the bin: no hand"] =
            (k => { k.Hold(JuiceCup); k.Level.currentLevelInfo!.levelConstraintInfo.otherConstraints.Add(EventBasedConstraintType.NO_DUSTBIN); }, null, false),
        ["empty hands and nobody waiting: no hand"] =
            (k => { }, null, false),
        ["stuck with both hands full before the bin lesson: the dead-lock event, no hand"] =
            (k => { k.Hold(RawBun, JuiceCup); BusyTray(k); }, null, true),
        ["stuck with both hands full after the bin lesson: the bin"] =
            (k => { k.Hold(RawBun, JuiceCup); BusyTray(k); Prefs.SetInt(DynamicTutorialManager.DustbinTutorialKey, 0); }, BinPoint, false),
    };

    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void TheHandGoesToTheNextUsefulTap(string name)
    {
        var (arrange, target, deadLock) = Cases[name];
        var raised = 0;
        // The event source is static, so the subscription is disposed with the test; it is made
        // before the choice, which is what may raise the event.
        using var subscription = DynamicTutorialManager.OnTriggerDustbinTutorialSource.Subscribe(() => raised++);
        arrange(_kitchen);

        // Choose has to run before raised is read, as the decision itself raises the event; one
        // choice may raise it once at most.
        Assert.Equal(target, _kitchen.Choose());
        Assert.Equal(deadLock ? 1 : 0, raised);
    }

    /// <summary>
    /// The expected point follows from the checker alone: a held juice cup for a customer in slot 1
    /// whose second order is juice gives OrderPoint(1, 1), and a held bun for a burger gives the
    /// grill, because the patty comes next.
    /// </summary>
    private static readonly Dictionary<string, (BaseDynamicTutorialChecker Checker, Action<HintKitchen> Arrange, Vector3? Target)> CheckerCases = new()
    {
        ["serve: a held item a waiting customer ordered"] = (new CanServeAnyCustomer(), k => { k.Hold(JuiceCup); k.Seat(1, 0.5f, Burger, JuiceCup); }, OrderPoint(1, 1)),
        ["serve: nothing ordered as held"] = (new CanServeAnyCustomer(), k => { k.Hold(RawBun); k.Seat(1, 0.5f, Burger); }, null),
        ["recipe: empty hands start the order at the crate"] = (new CanShowNextRecipieStep(), k => k.Seat(0, 0.5f, Burger), CratePoint),
        ["recipe: a held bun goes on to the grill"] = (new CanShowNextRecipieStep(), k => { k.Hold(RawBun); k.Seat(0, 0.5f, Burger); }, GrillPoint),
        ["tray: carrying, with a free tray"] = (new CanTrayItem(), k => k.Hold(JuiceCup), TrayPoint),
        ["tray: empty hands"] = (new CanTrayItem(), k => { }, null),
        ["bin: carrying"] = (new CanUseDustBin(), k => k.Hold(JuiceCup), BinPoint),
        ["bin: carrying in a level without the bin"] =
            (new CanUseDustBin(), k => { k.Hold(JuiceCup); k.Level.currentLevelInfo!.levelConstraintInfo.otherConstraints.Add(EventBasedConstraintType.NO_DUSTBIN); }, null),
    };

    public static TheoryData<string> CheckerCaseNames() => new(CheckerCases.Keys);

    [Theory]
    [MemberData(nameof(CheckerCaseNames))]
    public void EachCheckerFindsItsKindOfTap(string name)
    {
        var (checker, arrange, target) = CheckerCases[name];
        arrange(_kitchen);

        // The result and the target must agree: a checker that answers false has to leave found
        // null, which the next line compares as a null position.
        Assert.Equal(target != null, checker.CheckCondition(out var found));
        Assert.Equal(target, found?.Position);
    }

    /// <summary>
    /// The kitchen has a single tray, so food in its slot means no tray is free.
    /// </summary>
    private static void BusyTray(HintKitchen k) => k.Tray.foodTrayFoodSlot!.food = JuiceCup;

    /// <summary>
    /// Sets both the food and the cooked state, so that the grill counts as a cooker with something
    /// ready to take.
    /// </summary>
    private static void CookedGrill(HintKitchen k)
    {
        k.Grill.foodSlot!.food = Burger;
        k.Grill.foodCookerState = FoodCookerState.FOOD_COOKED;
    }
}
