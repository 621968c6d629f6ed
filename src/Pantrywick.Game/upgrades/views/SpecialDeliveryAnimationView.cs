using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One delivered item's card: it flies from the box into its slot, growing and turning once.</summary>
public sealed class SpecialDeliveryAnimationView : Behaviour
{
    public Image? imageItem;
    public float animationTime = 0.35f;
    public Transform? thisTransform;

    public void SetDetails(Sprite sprite)
    {
        thisTransform = Transform;
        // Hidden in the box until its flight grows it out.
        thisTransform.LocalScale = Vector3.Zero;
        SceneObject.SetActive(true);
        if (imageItem != null)
        {
            imageItem.Sprite = sprite;
        }
    }

    public void StartAnimation(float waitTime, Transform target, Action? scrollAction) =>
        StartRoutine(DoAnimateDeliveryItem(animationTime, target, waitTime, scrollAction));

    public IEnumerator DoAnimateDeliveryItem(float time, Transform target, float waitTime, Action? action)
    {
        var own = thisTransform ?? Transform;
        own.LocalScale = Vector3.Zero;
        if (waitTime > 0f)
        {
            yield return Wait.Seconds(waitTime);
        }

        var start = own.Position;
        var t = 0f;
        while (t < 1f)
        {
            t += time > 0f ? GameTime.DeltaTime / time : 1f;
            var k = Math.Clamp(t, 0f, 1f);
            own.Position = start + (target.Position - start) * k;
            // A turn about the vertical axis, drawn flat: the card's width follows the cosine of the angle.
            var turn = MathF.Cos(k * MathF.Tau);
            own.LocalScale = new Vector3(k * turn, k, 1f);
            yield return null;
        }

        own.SetParent(target, false);
        own.LocalPosition = Vector3.Zero;
        own.LocalScale = Vector3.One;
        action?.Invoke();
    }
}
