/*
 * Moves a key object in a straight line between two transforms while a curve scales its height.
 * AnimateKeyForCrownChest starts a routine that waits, places the key at the start, advances it
 * each frame until progress reaches 1, then hides it.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>A key flying from where it was earned to the chest button, its height shaped by <see cref="yCurve"/>.</summary>
public sealed class CrownChestKeyAnimation : Behaviour
{
    public const float StartDelay = 1.5f;

    public SceneObject? key;
    public Transform? startPosition;
    public Transform? targetPosition;
    /// <summary>
    /// Works as a duration: progress gains DeltaTime / speed per frame, so 2 takes twice as long as
    /// 1, and the 0.01 floor prevents division by zero.
    /// </summary>
    public float speed = 1f;
    public Curve yCurve = new(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.2f), new Keyframe(1f, 1f));

    public bool IsFlying { get; private set; }

    public void AnimateKeyForCrownChest() => StartRoutine(Fly());

    private IEnumerator Fly()
    {
        if (key == null || startPosition == null || targetPosition == null)
        {
            yield break;
        }

        IsFlying = true;
        yield return Wait.Seconds(StartDelay);
        key.Transform.Position = startPosition.Position;
        key.Transform.LocalScale = startPosition.LocalScale;
        key.Transform.Rotation = startPosition.Rotation;
        key.SetActive(true);
        for (var t = 0f; t < 1f;)
        {
            t += GameTime.DeltaTime / Math.Max(speed, 0.01f);
            var k = Math.Clamp(t, 0f, 1f);
            var at = Vector3.Lerp(startPosition.Position, targetPosition.Position, k);
            // Multiplies the height instead of adding to it: a Y of 100 halfway becomes 120.
            at.Y *= yCurve.Evaluate(k);
            key.Transform.Position = at;
            yield return null;
        }

        key.SetActive(false);
        IsFlying = false;
    }
}
