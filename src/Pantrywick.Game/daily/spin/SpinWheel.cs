using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// The spin view's wheel: it turns idly while it waits and, on a spin, is driven along a randomly chosen
/// curve for a random time and number of turns so that it comes to rest exactly on the slot the manager drew.
/// Slot i sits under the pointer when the wheel is turned by i slot angles from its rest orientation.
/// </summary>
public class SpinWheel : Behaviour
{
    public SpinWheelState spinWheelState;

    /// <summary>The wheel; it turns about its z axis.</summary>
    public Transform? targetTransform;

    /// <summary>Idle speed in degrees per second.</summary>
    public float initialRotationSpeed = 100f;

    /// <summary>-1 or 1, the sense of a spin; any other value aims at 0 degrees.</summary>
    public int direction = -1;

    /// <summary>The least and most whole extra turns of a spin.</summary>
    public Vector2 randomNumberOfInitialRotations = new(3f, 5f);

    /// <summary>The least and most duration of a spin in seconds.</summary>
    public Vector2 totalRotationTime = new(4f, 5.5f);

    /// <summary>The idle rotation axis and sign; only z turns a flat wheel.</summary>
    public Vector3 rotateDirection = new(0f, 0f, -1f);

    public int numberOfResults = 10;

    public List<Curve> listRotationCurve = new() { DefaultRotationCurve() };

    /// <summary>Plays the tick as pegs pass the pointer.</summary>
    public SpinWheelTickSoundPlayer? tickSoundPlayer;

    public IRng random = Rng.Shared;

    private float randomRotations;
    private int itemNumber;
    private float anglePerItem = 36f;

    /// <summary>The target angle of the running or last spin.</summary>
    public float TargetAngle { get; private set; }

    /// <summary>The wheel came to rest on a slot: its index.</summary>
    public event Action<int>? onWheelStopped;

    /// <summary>Fast at first, slowing to rest on the target without overshoot.</summary>
    public static Curve DefaultRotationCurve() => new(
        new Keyframe(0f, 0f, 0f, 2.6f),
        new Keyframe(0.55f, 0.88f, 0.75f, 0.75f),
        new Keyframe(1f, 1f, 0f, 0f));

    public static float Get360Angle(float angle) => angle > 0f ? angle : 360f - angle;

    /// <summary>Where the wheel stops for slot <paramref name="index"/> after <paramref name="turns"/> extra turns.</summary>
    public static float GetTargetAngle(int direction, int turns, int index, int numberOfResults)
    {
        var perItem = 360f / numberOfResults;
        return direction switch
        {
            -1 => -360f * turns + perItem * (index - numberOfResults),
            1 => perItem * index + 360f * turns,
            _ => 0f,
        };
    }

    /// <summary>The wheel's z angle in [0, 360).</summary>
    public float CurrentAngle => Normalize(targetTransform?.LocalRotation ?? 0f);

    public void OnSpinTheWheel(int rewardIndex)
    {
        itemNumber = rewardIndex;
        if (spinWheelState != SpinWheelState.INITIAL || targetTransform == null)
        {
            return;
        }

        var results = Math.Max(1, numberOfResults);
        anglePerItem = 360f / results;
        var turns = random.Range((int)randomNumberOfInitialRotations.X, (int)randomNumberOfInitialRotations.Y + 1);
        randomRotations = turns;
        TargetAngle = GetTargetAngle(direction, turns, itemNumber, results);
        var duration = random.Range(totalRotationTime.X, totalRotationTime.Y);
        var curve = listRotationCurve.Count > 0 ? listRotationCurve[random.Range(0, listRotationCurve.Count)] : DefaultRotationCurve();
        StartRoutine(Turn(TargetAngle, duration, curve));
    }

    protected override void Update()
    {
        if (spinWheelState != SpinWheelState.INITIAL || targetTransform == null)
        {
            return;
        }

        var from = targetTransform.LocalRotation;
        var to = from + rotateDirection.Z * initialRotationSpeed * GameTime.DeltaTime;
        TickBetween(from, to);
        targetTransform.LocalRotation = Normalize(to);
    }

    private IEnumerator Turn(float target, float duration, Curve curve)
    {
        spinWheelState = SpinWheelState.ROTATING;
        var elapsed = 0f;
        var start = Get360Angle(CurrentAngle);
        var last = start;
        while (elapsed < duration)
        {
            var z = start + (target - start) * curve.Evaluate(elapsed / duration);
            TickBetween(last, z);
            last = z;
            targetTransform!.LocalRotation = z;
            elapsed += GameTime.DeltaTime;
            yield return null;
        }

        // The last sampled angle may fall short of the target: rest exactly on the drawn slot.
        TickBetween(last, target);
        targetTransform!.LocalRotation = Normalize(target);
        spinWheelState = SpinWheelState.STOPPED;
        Log.Info($"Prize: {itemNumber}");
        onWheelStopped?.Invoke(itemNumber);
        DailySpinManager.Instance?.OnWheelStop();
    }

    /// <summary>Ticks once for every peg (between two slots) passed going from one angle to the other.</summary>
    private void TickBetween(float from, float to)
    {
        if (tickSoundPlayer == null || anglePerItem <= 0f)
        {
            return;
        }

        var half = anglePerItem / 2f;
        var a = (int)MathF.Floor((from - half) / anglePerItem);
        var b = (int)MathF.Floor((to - half) / anglePerItem);
        for (var i = Math.Abs(b - a); i > 0; i--)
        {
            tickSoundPlayer.OnPegPassed();
        }
    }

    private static float Normalize(float angle)
    {
        var a = angle % 360f;
        return a < 0f ? a + 360f : a;
    }
}
