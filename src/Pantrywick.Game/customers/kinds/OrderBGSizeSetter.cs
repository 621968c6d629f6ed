/*
 * Computes slot centres and bubble width from the customer's child sizes. OnInitBG places
 * everything at once, while OnRefreshSize records a start and end position for each unserved slot
 * in animDatas and starts AdjustSizeCoroutine, which waits and then moves slots and sprites
 * together. The handle in sizeAdjustCoroutine lets a new call replace a running slide.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Lays a customer's order slots side by side from a start point in the direction the customer faces and
/// stretches the bubble's sliced sprites over them; after a serve the remaining slots slide together.
/// </summary>
public sealed class OrderBGSizeSetter : Behaviour
{
    public BaseCustomer? myCustomer;
    public List<SpriteRenderer> targetSpriteRendererList = new();
    public float adjustTime = 0.5f;
    public Transform? startPos;
    /// <summary>
    /// Added once per slot, the last included, so the bubble's width holds one trailing gap.
    /// </summary>
    public float childSpacing;
    public float initSize;
    public Routine? sizeAdjustCoroutine;
    public Vector2 size;
    public List<TranslateAnimationData> animDatas = new();

    /// <summary>The frame time the re-layout advances by: the engine's scaled frame time unless a test gives another.</summary>
    public Func<float> frameDeltaTime = () => GameTime.DeltaTime;

    /// <summary>
    /// Used as the sign of every step along X; without a customer or slot it is 1.
    /// </summary>
    private int Facing => myCustomer?.mySlot?.facingDirection ?? 1;

    private Vector3 StartPosition => startPos?.Position ?? Transform.Position;

    public void OnInitBG()
    {
        if (myCustomer == null)
        {
            return;
        }

        var slots = myCustomer.customerFoodOrderSlots;
        var widths = myCustomer.GetAllChildSizes();
        var start = StartPosition;
        var f = Facing;
        var x = start.X;
        var total = 0f;
        for (var k = 0; k < slots.Count; k++)
        {
            var w = Width(widths, k);
            // Half a width before placing and half after keeps slots centred: widths 1 and 2 with
            // spacing 0.5 from 0 give centres 0.5 and 2.5 and a total of 4. Facing -1 gives -0.5
            // and -2.5.
            x += w * 0.5f * f;
            slots[k].Transform.Position = new Vector3(x, start.Y, start.Z);
            total += w + childSpacing;
            x += (childSpacing + w * 0.5f) * f;
        }

        foreach (var sprite in targetSpriteRendererList)
        {
            sprite.Size = new Vector2(total + initSize, sprite.Size.Y);
            size = sprite.Size;
        }
    }

    /// <summary>Slides the slots that are not served together after <paramref name="delay"/> scaled seconds; a new call restarts it.</summary>
    public void OnRefreshSize(int numberOfOrders, float delay)
    {
        if (myCustomer == null)
        {
            return;
        }

        animDatas.Clear();
        var slots = myCustomer.customerFoodOrderSlots;
        var widths = myCustomer.GetAllChildSizes();
        var start = StartPosition;
        var f = Facing;
        var x = start.X;
        for (var k = 0; k < slots.Count; k++)
        {
            // A served slot takes no room: with three slots of width 1 and spacing 0.5, serving
            // the middle one moves the third from 3.5 to 2.
            if (slots[k].orderSlotState == CustomerFoodOrderSlotState.ORDER_SERVERD)
            {
                continue;
            }

            var w = Width(widths, k);
            x += w * 0.5f * f;
            // The start is where the slot stands at this call, so a slide cut short continues from
            // its current place without a jump.
            animDatas.Add(new TranslateAnimationData { orderSlotIndex = k, startPos = slots[k].Transform.Position, endPos = new Vector3(x, start.Y, start.Z) });
            x += (childSpacing + w * 0.5f) * f;
        }

        StopRoutine(sizeAdjustCoroutine);
        sizeAdjustCoroutine = StartRoutine(AdjustSizeCoroutine(delay));
    }

    private IEnumerator AdjustSizeCoroutine(float delay)
    {
        yield return Wait.Seconds(delay);
        if (myCustomer == null || targetSpriteRendererList.Count == 0 && animDatas.Count == 0)
        {
            sizeAdjustCoroutine = null;
            yield break;
        }

        var t = 0f;
        var rate = 1f / adjustTime;
        var s0 = targetSpriteRendererList.Count > 0 ? targetSpriteRendererList[0].Size : Vector2.Zero;
        var widths = myCustomer.GetAllChildSizes();
        var slots = myCustomer.customerFoodOrderSlots;
        var width = initSize;
        // Slot states are read after the delay here, whereas the end positions in animDatas date
        // from the call to OnRefreshSize.
        for (var k = 0; k < slots.Count; k++)
        {
            if (slots[k].orderSlotState != CustomerFoodOrderSlotState.ORDER_SERVERD)
            {
                width += Width(widths, k) + childSpacing;
            }
        }

        size = new Vector2(width, s0.Y);
        while (t <= 1f)
        {
            t += rate * frameDeltaTime();
            // The loop runs until t passes 1 and the clamp makes the last step land exactly on the
            // target: with adjustTime 0.5 and frames of 0.2 seconds, t goes 0.4, 0.8, 1.2 and u
            // ends at 1.
            var u = Math.Clamp(t, 0f, 1f);
            foreach (var data in animDatas)
            {
                slots[data.orderSlotIndex].Transform.Position = data.startPos + (data.endPos - data.startPos) * u;
            }

            foreach (var sprite in targetSpriteRendererList)
            {
                // Every sprite is sized from the first one's starting size, so all of them take
                // its height as well.
                sprite.Size = s0 + (size - s0) * u;
            }

            yield return null;
        }

        sizeAdjustCoroutine = null;
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        // The stopped routine cannot clear its own handle, so it is done here.
        sizeAdjustCoroutine = null;
    }

    /// <summary>
    /// A slot with no measured width counts as 0 and adds only the spacing.
    /// </summary>
    private static float Width(List<float> widths, int k) => k < widths.Count ? widths[k] : 0f;
}
