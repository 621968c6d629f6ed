using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The curved flight of a booster icon from <see cref="start"/> to <see cref="end"/>: a quadratic path through a
/// point halfway along that dips <see cref="distance"/> below the start, on scaled time. Positions are world
/// positions of the three rectangles, so they may sit anywhere on one canvas.
/// </summary>
public sealed class BoosterAnim : Behaviour
{
    public RectTransform? start;
    public RectTransform? end;
    public RectTransform? target;
    public float speed = 0.8f;
    public float distance = 120f;
    public Curve positionCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve scaleCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Vector3 endScale = new(0.6f, 0.6f, 1f);
    public BoosterScriptable? scriptableObject;

    public Vector3 middlePosition;
    public Vector3 startScale = Vector3.One;
    public Vector3 t1;
    public Vector3 t2;

    private Routine? _flight;
    private bool _placed;

    public float GetAnimationTime() => speed;

    public bool IsPlaying => _flight is { IsRunning: true };

    public void PlayAnimation()
    {
        StopFlight();
        Place();
        _flight = StartRoutine(Flight());
    }

    /// <summary>Stops the flight and hides the icon.</summary>
    public void StopAllAnimations()
    {
        StopFlight();
        target?.SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (scriptableObject is { } settings)
        {
            if (settings.speed != 0f)
            {
                speed = settings.speed;
            }

            if (settings.distance != 0f)
            {
                distance = settings.distance;
            }

            if (settings.endScale != Vector3.Zero)
            {
                endScale = settings.endScale;
            }

            positionCurve = settings.positionCurve;
            scaleCurve = settings.scaleCurve;
        }
    }

    protected override void Start() => Place();

    private void Place()
    {
        if (target == null || start == null || end == null)
        {
            return;
        }

        if (!_placed)
        {
            startScale = target.LocalScale;
            _placed = true;
        }

        target.Position = start.Position;
        target.LocalScale = start.LocalScale;
        middlePosition = Middle(start.Position, end.Position);
    }

    private IEnumerator Flight()
    {
        if (target == null || start == null || end == null)
        {
            yield break;
        }

        target.SceneObject.SetActive(true);
        var from = start.Position;
        var to = end.Position;
        middlePosition = Middle(from, to);
        var t = 0f;
        while (true)
        {
            t = speed > 0f ? Math.Min(1f, t + (GameTime.DeltaTime / speed)) : 1f;
            var c = positionCurve.Evaluate(t);
            t1 = from + ((middlePosition - from) * c);
            t2 = middlePosition + ((to - middlePosition) * c);
            target.Position = t1 + ((t2 - t1) * c);
            target.LocalScale = startScale + ((endScale - startScale) * scaleCurve.Evaluate(t));
            if (t >= 1f)
            {
                break;
            }

            yield return null;
        }

        target.LocalScale = Vector3.Zero;
        yield return Wait.Seconds(1f);
        target.SceneObject.SetActive(false);
        target.LocalScale = startScale;
        _flight = null;
    }

    // Halfway along, its height the start's minus the dip (world y is up on the canvas as in the world).
    private Vector3 Middle(Vector3 from, Vector3 to) => new((from.X + to.X) * 0.5f, from.Y - distance, from.Z);

    private void StopFlight()
    {
        if (_flight != null)
        {
            StopRoutine(_flight);
            _flight = null;
        }
    }
}
