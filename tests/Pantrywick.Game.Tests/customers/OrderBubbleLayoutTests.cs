/*
 * Checks the order bubble's arithmetic on a hand-built customer with three slots of widths 1, 2
 * and 1, without the full customer template. OnInitBG lays the slots out at once, while
 * OnRefreshSize starts a delayed, animated pass that leaves served slots out. The constructor
 * builds the shared scene and runs a frame; a test then changes slot states or widths, calls the
 * setter and steps frames to look at the layout before, during and after the slide.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using QuarnProj;

namespace Pantrywick.Game.Tests.Customers;

/// <summary>The order bubble's layout: slots side by side in the facing direction, and the animated re-layout after a serve.</summary>
public sealed class OrderBubbleLayoutTests : IDisposable
{
    /// <summary>
    /// At a quarter of a second per frame, the one-second wait takes 4 frames and the half-second
    /// slide 2, which is where the frame counts in the tests come from.
    /// </summary>
    private readonly GameTestHost _game = new(0.25f);
    private readonly BaseCustomer _customer;
    private readonly OrderBGSizeSetter _setter;
    private readonly SpriteRenderer _back;

    public OrderBubbleLayoutTests()
    {
        var root = new SceneObject("Customer");
        _customer = root.AddComponent<BaseCustomer>();
        _customer.mySlot = new SceneObject("Slot").AddComponent<CustomerSlot>();
        var start = new SceneObject("Start", root);
        _back = new SceneObject("Back", root).AddComponent<SpriteRenderer>();
        _back.Sprite = Sprites.Get("art/ui/order-bubble-body.svg");
        _back.DrawMode = SpriteDrawMode.Sliced;
        _back.Size = new Vector2(1f, 1.2f);
        _setter = root.AddComponent<OrderBGSizeSetter>();
        _setter.myCustomer = _customer;
        _setter.startPos = start.Transform;
        _setter.childSpacing = 0.5f;
        _setter.initSize = 1f;
        _setter.targetSpriteRendererList.Add(_back);
        foreach (var width in new[] { 1f, 2f, 1f })
        {
            var slot = new SceneObject($"Order {width}", root).AddComponent<CustomerFoodOrderSlot>();
            slot.foodSlot = new SceneObject("Food", slot.SceneObject).AddComponent<WidthSlot>();
            ((WidthSlot)slot.foodSlot).width = width;
            slot.foodSlot.AddFood(new ServableObject { comparableString = "x" });
            // The state decides whether a slot takes part in a refresh: pending ones are laid out,
            // served ones are passed over and stay where they were.
            slot.orderSlotState = CustomerFoodOrderSlotState.ORDER_PENDING;
            _customer.customerFoodOrderSlots.Add(slot);
        }

        _game.Host.RunFrame();
    }

    public void Dispose() => _game.Dispose();

    private float[] Centres() => _customer.customerFoodOrderSlots.Select(s => s.Transform.Position.X).ToArray();

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void SlotsStandSideBySideInTheFacingDirectionAndTheBubbleCoversThem(int facing)
    {
        _customer.mySlot!.facingDirection = facing;

        _setter.OnInitBG();

        // A slot's centre is the running edge plus half its width, and the edge then moves on by
        // width plus spacing: 0 + 0.5, 1.5 + 1, 4 + 0.5. The bubble is initSize plus each width
        // and spacing, 1 + 1.5 + 2.5 + 1.5 = 6.5, and its height is kept.
        Assert.Equal(new[] { 0.5f * facing, 2.5f * facing, 4.5f * facing }, Centres());
        Assert.Equal(6.5f, _back.Size.X, 4);
        Assert.Equal(1.2f, _back.Size.Y, 4);
    }

    [Fact]
    public void AServeSlidesTheRestTogetherAfterASecondAndShrinksTheBubbleOverHalfASecond()
    {
        _setter.OnInitBG();
        _customer.customerFoodOrderSlots[1].orderSlotState = CustomerFoodOrderSlotState.ORDER_SERVERD;

        _setter.OnRefreshSize(2, 1f);
        _game.Host.RunFrames(3);
        Assert.Equal(4.5f, Centres()[2], 4);
        Assert.Equal(6.5f, _back.Size.X, 4);

        _game.Host.RunFrames(1);
        Assert.InRange(Centres()[2], 2.01f, 4.49f);
        Assert.InRange(_back.Size.X, 4.01f, 6.49f);

        _game.Host.RunFrames(2);
        // The served middle slot keeps its 2.5. The last one closes up to 1 + 0.5 + 0.5 = 2, and
        // the bubble shrinks to 1 + 1.5 + 1.5 = 4.
        Assert.Equal(new[] { 0.5f, 2.5f, 2.0f }, Centres());
        Assert.Equal(4.0f, _back.Size.X, 4);
        // The coroutine needs one more frame after the last step to finish and clear its field.
        _game.Host.RunFrames(1);
        Assert.Null(_setter.sizeAdjustCoroutine);
    }

    [Fact]
    public void ASecondServeDuringTheWaitRestartsTheRefreshAndAnUnusedSlotStillTakesItsSpacing()
    {
        _setter.OnInitBG();
        _customer.customerFoodOrderSlots[0].orderSlotState = CustomerFoodOrderSlotState.ORDER_SERVERD;
        _setter.OnRefreshSize(2, 1f);
        _game.Host.RunFrames(3);

        // The last slot is emptied without being served: it keeps nothing but its spacing.
        ((WidthSlot)_customer.customerFoodOrderSlots[2].foodSlot!).width = 0f;
        _setter.OnRefreshSize(1, 1f);
        // Six frames have passed since the first refresh, enough to finish it, yet nothing has
        // moved: the second call dropped the first and began its own wait.
        _game.Host.RunFrames(3);
        Assert.Equal(new[] { 0.5f, 2.5f, 4.5f }, Centres());

        _game.Host.RunFrames(4);
        // The middle slot now starts the row at 0 + 1, and the empty one stands at 2 + 0.5 with no
        // half width to add.
        Assert.Equal(new[] { 0.5f, 1.0f, 2.5f }, Centres());
        Assert.Equal(1f + (2f + 0.5f) + (0f + 0.5f), _back.Size.X, 4);
    }

    /// <summary>
    /// Stands in for real food so a test sets the width directly and can change it between two
    /// refreshes.
    /// </summary>
    private sealed class WidthSlot : CustomerFoodSlot
    {
        public float width;

        public override float GetFoodWidth() => width;
    }
}
