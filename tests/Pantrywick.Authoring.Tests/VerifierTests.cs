/*
 * Runs the two data verifiers of the authoring session over a small restaurant and reads what they
 * log. One compares the level at which food unlocks with the levels whose orders use it; the other
 * looks for empty items in customer orders. The constructor first makes the data free of faults,
 * and each test then seeds its own faults before it starts a verifier. Results are read from the
 * host's log and, for the unlock verifier, from its debugStrings as well.
 */
using Pantrywick.Engine.Diagnostics;
using QuarnProj;
using QuarnProj.LevelEditor;

namespace Pantrywick.Authoring.Tests;

public sealed class VerifierTests : IDisposable
{
    private const string Start = "====== Starting Food Unlock Level Verification ======";
    private const string End = "====== Ending Food Unlock Level Verification ======";

    private readonly AuthoringFixture _f = new();

    public VerifierTests()
    {
        // A consistent first restaurant: level 1 bakes plain rolls, level 2 brings coffee, level 3 jam and cookies.
        var levels = _f.LevelsOfFirst.levelsOfInfo;
        levels[0].customerLevelInfo.customerInfos = [AuthoringFixture.Customer(CustomerType.REGULAR_CUSTOMER, "plain_roll")];
        levels[1].customerLevelInfo.customerInfos = [AuthoringFixture.Customer(CustomerType.REGULAR_CUSTOMER, "coffee")];
        levels[2].customerLevelInfo.customerInfos = [AuthoringFixture.Customer(CustomerType.REGULAR_CUSTOMER, "jam_roll", "cookie")];
        // The second restaurant is dropped, so the first is the one left to examine and any
        // reported fault comes from what a test seeded there.
        _f.Manager.editorReferences.restaurantReferenceDatas.RemoveAt(1);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The casts here and below depend on the order of the session's list: the unlock verifier
    /// comes first, the order verifier second.
    /// </summary>
    private UnlockLevelVerifier Unlock => (UnlockLevelVerifier)_f.Session.Verifier.verifiers[0];

    private CustomerOrderVarifier Orders => (CustomerOrderVarifier)_f.Session.Verifier.verifiers[1];

    [Fact]
    public void ConsistentDataPassesBetweenTheBanners()
    {
        _f.Session.Verifier.OnVerifyAllLevels();

        // The first five messages come from the unlock verifier and the last four from the order
        // verifier, which prints no line for a pass.
        Assert.Equal([".", Start, "Verifier Passed ! No Errors Found.", End, ".", ".", Start, End, "."], _f.Host.Messages.Select(m => m.Message));
        Assert.Equal([LogLevel.Log, LogLevel.Warning, LogLevel.Log, LogLevel.Warning, LogLevel.Log], _f.Host.Messages.Take(5).Select(m => m.Level));
    }

    [Fact]
    public void SeededUnlockFaultsAreReportedAsMismatchOrNotFound()
    {
        // There are two separate faults. Jam unlocks at level 3, so a jam_roll ordered in level 2
        // comes too early. Cookie also unlocks at level 3, and taking it out of that level's order
        // leaves it used nowhere.
        var levels = _f.LevelsOfFirst.levelsOfInfo;
        levels[1].customerLevelInfo.customerInfos.Add(AuthoringFixture.Customer(CustomerType.REGULAR_CUSTOMER, "jam_roll"));
        levels[2].customerLevelInfo.customerInfos[0].customerOrder.orderItems.Remove("cookie");
        _f.Host.ExpectError("Error : ");

        Unlock.OnVerify();

        Assert.Equal(
        [
            "Error : Unlock Level Mismatch. Res : Test Diner. Cause : jam is found in level 2 but have unlock level 3.",
            "Error : Element not found in Levels. Res : Test Diner. Cause : cookie has unlock level 3 but not found in any levels.",
        ], Unlock.debugStrings);
        // The faults are both kept in the list and logged as errors, in the same order.
        Assert.Equal(Unlock.debugStrings, _f.Host.Logs(LogLevel.Error));
        Assert.DoesNotContain("Verifier Passed ! No Errors Found.", _f.Host.Logs(LogLevel.Log));
    }

    [Fact]
    public void FoodWithoutUnlockEntryThatNoOrderUsesIsNotFoundAtMinusOne()
    {
        var food = _f.Manager.editorReferences.restaurantReferenceDatas[0].restaurantData.restaurantFoodData;
        // Cream gets no unlock entry, so its level reads as -1, and no order contains it. That is
        // reported as not found and not as a mismatch.
        food.cookingElements.Add(new CookingElement { signature = new Signature("cream"), cookingElementType = CookingElementType.TOPPING });
        _f.Host.ExpectError("cream");

        Unlock.OnVerify();

        Assert.Equal(["Error : Element not found in Levels. Res : Test Diner. Cause : cream has unlock level -1 but not found in any levels."], Unlock.debugStrings);
    }

    [Fact]
    public void EmptyOrderItemsAreReportedPerCustomerExceptForLoyalAndSnackCustomers()
    {
        // The wave already holds the coffee customer at index 0, so the four added here have the
        // indexes 1 to 4. The messages count levels from one but customers from zero: the critic
        // is customer 2 and the last regular customer is 4, both in level 2.
        var wave = _f.LevelsOfFirst.levelsOfInfo[1].customerLevelInfo.customerInfos;
        wave.Add(AuthoringFixture.Customer(CustomerType.LOYAL_CUSTOMER, ""));
        // The empty and the blank item are reported separately, so this customer gives two
        // identical lines; coffee gives none.
        wave.Add(AuthoringFixture.Customer(CustomerType.CRITIC_CUSTOMER, "", " ", "coffee"));
        wave.Add(AuthoringFixture.Customer(CustomerType.ONLY_SNACKS_CUSTOMER, ""));
        // A null item counts as empty, just like an empty or blank name.
        wave.Add(new CustomerInfo { customerType = CustomerType.REGULAR_CUSTOMER, customerOrder = new CustomerOrder([null!]) });
        _f.Host.ExpectError("Error in - Restaurant");

        Orders.OnVerify();

        Assert.Equal(
        [
            "Error in - Restaurant - Test Diner, Level - 2, Customer Order - 2",
            "Error in - Restaurant - Test Diner, Level - 2, Customer Order - 2",
            "Error in - Restaurant - Test Diner, Level - 2, Customer Order - 4",
        ], _f.Host.Logs(LogLevel.Error));
        Assert.Equal([".", Start], _f.Host.Messages.Take(2).Select(m => m.Message));
        Assert.Equal([End, "."], _f.Host.Messages.TakeLast(2).Select(m => m.Message));
    }

    [Fact]
    public void EventRestaurantsAreNotExamined()
    {
        var broken = AuthoringFixture.Levels(1, 1);
        // This empty item would be reported if it belonged to a regular customer of an ordinary
        // restaurant, so an empty error log shows that the event list was passed over.
        broken.levelsOfInfo[0].customerLevelInfo.customerInfos.Add(AuthoringFixture.Customer(CustomerType.REGULAR_CUSTOMER, ""));
        _f.Manager.editorReferences.eventRestaurantReferenceDatas.Add(new EditorRestaurantReference { levelsInfo = broken, restaurantType = RestaurantType.EVENT_RESTAURANT });

        _f.Session.Verifier.OnVerifyAllLevels();

        Assert.Empty(_f.Host.Logs(LogLevel.Error));
    }
}
