/*
 * Drives a dustbin and an ingredient box against a small test kitchen, then checks the chef's
 * hands, the raised events and the gameplay counters. xUnit builds the class anew for each test
 * case, so every case starts with its own kitchen and a bin already tied to that kitchen's chef,
 * and Dispose tears the kitchen down. Tests fill the hands first, call the device as a chef's step
 * would, and then read what is left.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen.Devices;

public sealed class DustbinAndIngredientTests : IDisposable
{
    private readonly DeviceKitchen _k = new();
    private readonly Dustbin _bin;

    public DustbinAndIngredientTests()
    {
        _bin = new SceneObject("Dustbin").AddComponent<Dustbin>();
        _bin.burnSignatures = new List<Signature> { _k.Sig("burnt") };
        _bin.player = _k.Chef;
    }

    public void Dispose() => _k.Dispose();

    // Hands "right|left"; orders are the items waiting customers still want; the result is what stays in hand.
    [Theory]
    [InlineData("dough+baked|dough+baked+burnt", "dough+baked", "dough/baked|-")]
    [InlineData("dough+baked|bun+baked", "bun+baked", "-|bun/baked")]
    [InlineData("dough+baked|bun+baked", "bun+baked,dough+baked", "-|bun/baked")]
    [InlineData("dough+baked|-", "dough+baked", "-|-")]
    [InlineData("-|bun", "", "-|-")]
    public void TheDustbinThrowsABurntItemFirstThenOneNobodyWants(string hands, string orders, string kept)
    {
        // A "-" becomes null, an empty hand, and "dough+baked" becomes one item made of two
        // elements.
        _k.Hold(hands.Split('|').Select(h => h == "-" ? null : _k.Item(h.Split('+'))).ToArray());
        foreach (var order in orders.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            _k.Seat(_k.Customers.seated.Count, 0.5f, _k.Item(order.Split('+')));
        }

        // One call throws one item at most. With both items wanted, as in the third case, the
        // first hand is emptied, and a lone wanted item is thrown too.
        _bin.OnEmtpyFood();
        Assert.Equal(kept, string.Join('|', _k.Hands.Select(h => h ?? "-")));
    }

    [Fact]
    public void EachThrowIsAnnouncedCountedAndMarkedAndEmptyHandsAreRefused()
    {
        var uses = 0;
        var magicReturned = 0;
        // The sources are static, so the subscriptions are disposed with the test to keep later
        // throws from reaching these counters.
        using var heardUses = Dustbin.OnDustbinUseSource.Subscribe(() => uses++);
        using var heardReturns = Dustbin.OnMagicDishDiscardSource.Subscribe(() => magicReturned++);
        var magic = new Signature("magic_dish");
        _k.Manager.commonSignatureReferences = new CommonSignatureReferences { magicDishSignature = magic };

        _bin.OnEmtpyFood();
        Assert.Equal(0, uses);

        _k.Hold(_k.Item("dough"), new ServableObject(magic, ServableType.MAGIC_DISH));
        _bin.OnEmtpyFood();
        _bin.OnEmtpyFood();
        Assert.Equal(2, uses);
        Assert.Equal(1, magicReturned);
        // The refused call with empty hands left no mark here: only the two real throws count, and
        // just one of them was the magic dish.
        Assert.Equal(2, _k.Gameplay.gamePlayData.noDustbinCount);
        Assert.Equal(_bin.Transform.Position, _k.Gameplay.gamePlayData.violatedEventBasedConstraintPositionTransform);
    }

    [Fact]
    public void AnIngredientBoxHandsOutRawItemsWhileAHandIsFreeAndCallsItsHookEitherWay()
    {
        var box = new SceneObject("Crate").AddComponent<BaseIngredient>();
        box.baseIngredientSignature = _k.Food.GetCookingElement("dough")!;
        box.servableTypeOfIngredient = ServableType.NONE;
        box.player = _k.Chef;
        var hooks = 0;
        // Three passes for two hands: the third finds no free hand, adds no item, and must still
        // run its hook.
        for (var i = 0; i < 3; i++)
        {
            box.RegisterPerformAction(() => hooks++);
            box.OnIngredientGet();
        }

        Assert.Equal(new[] { "dough", "dough" }, _k.Hands);
        Assert.All(_k.Chef.foodSlots, s => Assert.Equal(ServableType.RAW, s.Food!.dishType));
        Assert.Equal(3, hooks);

        // The hook is one-shot: a step without a new registration calls nothing.
        box.OnIngredientGet();
        Assert.Equal(3, hooks);
    }
}
