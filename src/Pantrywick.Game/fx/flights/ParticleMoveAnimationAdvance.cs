using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Flies a burst of pooled icons from a start point through a middle point into an end point, each on its own
/// random spread, wobbles the end point as each lands and runs a completion action after the last landing.
/// Flights run on real time; the wobble on scaled time.
/// </summary>
public class ParticleMoveAnimationAdvance : Behaviour
{
    /// <summary>Builds one icon (an object with an image).</summary>
    public Template? targetObject;

    /// <summary>Every spawned icon takes this image's current sprite; unset, icons keep their own.</summary>
    public Image? boosterImage;

    /// <summary>Started once a play completes.</summary>
    public ParticleSystem? blastParticles;

    /// <summary>Builds the arrival burst of one pool slot; unset, slots have no burst.</summary>
    public Template? blastEffectTemplate;

    public bool animateOnEnable;
    public int maximumInstances = 10;
    public float speed = 1f;
    public float animationDelay = 0.1f;
    public float interval = 0.1f;
    public float scaleSpeed = 0.5f;
    public Vector2 minMaxStartRadius = new(4f, 5f);
    public Vector2 minMaxMidRadius = new(4f, 5f);
    public Vector2 minMaxEndRadius = new(4f, 5f);
    public Transform? parent;
    public Transform? startPoint;
    public Transform? endPoint;
    public Transform? midPoint;
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;
    public Curve xAxisMoveCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve scaleCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve scaleCurveIn = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve wobbleCurve = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));
    public Vector3[] midPositions = Array.Empty<Vector3>();
    public Transform?[] instanceObjects = Array.Empty<Transform?>();
    public Transform?[] blastEffect = Array.Empty<Transform?>();
    public Vector3 startPosition;
    public Vector3[] startPositions = Array.Empty<Vector3>();
    public Vector3 endPosition;
    public Vector3[] endPositions = Array.Empty<Vector3>();
    public Vector3 midPosition;
    public Vector3 tempPoint1;
    public Vector3 tempPoint2;
    public int spawnParticleCount;
    public Action? action;

    /// <summary>The spread's random source; tests seed their own.</summary>
    public IRng Random { get; set; } = Rng.Shared;

    /// <summary>Whether a play is under way (its action not yet run).</summary>
    public bool IsPlaying { get; private set; }

    private Transform? _wobbling;

    public void PlayAnimation(Action? action, int spawnCount)
    {
        // A play cut off by a new one still owes its caller the continuation.
        CutOff();
        this.action = action;
        IsPlaying = true;
        HidePool();

        startPosition = (startPoint ?? Transform).Position;
        endPosition = (endPoint ?? Transform).Position;
        midPosition = midPoint != null ? midPoint.Position : (startPosition + endPosition) * 0.5f;

        var slots = instanceObjects.Length;
        startPositions = Spread(startPosition, minMaxStartRadius, slots);
        midPositions = Spread(midPosition, minMaxMidRadius, slots);
        endPositions = Spread(endPosition, minMaxEndRadius, slots);

        StopAllRoutines();
        ResetWobble();

        // The pool is the limit: a reward of 50 boosters flies as many icons as there are slots.
        spawnParticleCount = Math.Clamp(spawnCount, 0, slots);
        if (spawnParticleCount == 0)
        {
            OnAnimationOver();
            return;
        }

        StartRoutine(Spawn(spawnParticleCount));
    }

    /// <summary>Stops everything, hides the pool and starts the burst template; a pending action runs first.</summary>
    public void StopAnimation()
    {
        CutOff();
        StopAllRoutines();
        ResetWobble();
        HidePool();
        PlayBlastParticle();
    }

    public void OnAnimationOver()
    {
        var pending = action;
        action = null;
        IsPlaying = false;
        pending?.Invoke();
        StopAnimation();
    }

    public void PlayBlastParticle() => blastParticles?.Play();

    protected override void Awake()
    {
        OwnForLife(Pantrywick.Engine.Scenes.SceneManager.SceneUnloadingSource.Subscribe(OnSceneUnloading));
        var count = Math.Max(0, maximumInstances);
        instanceObjects = new Transform?[count];
        blastEffect = new Transform?[count];
        var under = parent ?? Transform;
        for (var i = 0; i < count; i++)
        {
            if (targetObject != null)
            {
                var icon = SceneObject.Instantiate(targetObject, under);
                icon.SetActive(false);
                instanceObjects[i] = icon.Transform;
            }

            if (blastEffectTemplate != null)
            {
                var burst = SceneObject.Instantiate(blastEffectTemplate, under);
                burst.SetActive(false);
                blastEffect[i] = burst.Transform;
            }
        }
    }

    protected override void OnEnable()
    {
        if (animateOnEnable)
        {
            PlayAnimation(null, 5);
        }
    }

    protected override void OnDisable()
    {
        // Deactivation stops the routines; the caller waiting on this play continues anyway.
        CutOff();
        ResetWobble();
    }

    protected override void OnDestroy() => CutOff();

    /// <summary>
    /// A flight on a kept-alive canvas outlives the scene it last flew from: the points and the end action it
    /// names there are let go of, so they do not keep that scene alive (a flight in progress keeps its own ends).
    /// </summary>
    private void OnSceneUnloading(Pantrywick.Engine.Scenes.Scene scene)
    {
        if (startPoint.GoesWith(scene))
        {
            startPoint = null;
        }

        if (endPoint.GoesWith(scene))
        {
            endPoint = null;
        }

        if (midPoint.GoesWith(scene))
        {
            midPoint = null;
        }

        if (!IsPlaying)
        {
            action = null;
        }
    }

    private void CutOff()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        var pending = action;
        action = null;
        pending?.Invoke();
    }

    private Vector3[] Spread(Vector3 centre, Vector2 radius, int slots)
    {
        var points = new Vector3[slots];
        for (var j = 0; j < slots; j++)
        {
            var p = centre + Random.InsideUnitSphere * Random.Range(radius.X, radius.Y);
            p.Z = centre.Z;
            points[j] = p;
        }

        return points;
    }

    private void HidePool()
    {
        foreach (var icon in instanceObjects)
        {
            icon?.SceneObject.SetActive(false);
        }

        foreach (var burst in blastEffect)
        {
            burst?.SceneObject.SetActive(false);
        }
    }

    private IEnumerator Spawn(int count)
    {
        for (var k = 0; k < count; k++)
        {
            var icon = instanceObjects[k];
            if (icon == null)
            {
                continue;
            }

            icon.Position = startPositions[k];
            if (boosterImage != null && icon.SceneObject.GetComponent<Image>() is { } image)
            {
                image.Sprite = boosterImage.Sprite;
            }

            icon.SceneObject.SetActive(true);
            StartRoutine(ScaleIn(k));
        }

        yield return Wait.RealSeconds(animationDelay);
        for (var i = 0; i < count; i++)
        {
            StartRoutine(Fly(i));
            yield return Wait.RealSeconds(interval);
        }
    }

    private IEnumerator ScaleIn(int k)
    {
        blastEffect[k]?.SceneObject.SetActive(false);
        var icon = instanceObjects[k]!;
        var p = 0f;
        while (true)
        {
            p += GameTime.UnscaledDeltaTime / scaleSpeed;
            var w = scaleCurveIn.Evaluate(p);
            icon.LocalScale = new Vector3(w, w, w);
            if (p >= 1f)
            {
                yield break;
            }

            yield return null;
        }
    }

    private IEnumerator Fly(int i)
    {
        blastEffect[i]?.SceneObject.SetActive(false);
        var t = 0f;
        while (true)
        {
            t += GameTime.UnscaledDeltaTime / speed;
            if (t >= 1f)
            {
                break;
            }

            Place(i, t);
            yield return null;
        }

        Place(i, 1f);
        StartRoutine(Wobble());
        instanceObjects[i]?.SceneObject.SetActive(false);
        blastEffect[i]?.SceneObject.SetActive(true);
        yield return Wait.RealSeconds(0.5f);
        if (spawnParticleCount == i + 1)
        {
            OnAnimationOver();
        }
    }

    /// <summary>The quadratic Bezier through start, middle and end at the move curve's parameter.</summary>
    private void Place(int i, float t)
    {
        var c = xAxisMoveCurve.Evaluate(t);
        tempPoint1 = startPositions[i] + (midPositions[i] - startPositions[i]) * c;
        tempPoint2 = midPositions[i] + (endPositions[i] - midPositions[i]) * c;
        if (instanceObjects[i] is { } icon)
        {
            icon.Position = tempPoint1 + (tempPoint2 - tempPoint1) * c;
            icon.LocalScale = startScale + (endScale - startScale) * scaleCurve.Evaluate(t);
        }

        if (blastEffect[i] is { } burst)
        {
            burst.Position = endPositions[i];
        }
    }

    private IEnumerator Wobble()
    {
        var target = endPoint;
        if (target == null)
        {
            yield break;
        }

        _wobbling = target;
        var w = 0f;
        while (true)
        {
            w += GameTime.DeltaTime * 2f;
            if (w >= 1f)
            {
                target.LocalScale = Vector3.One;
                yield break;
            }

            var s = 1f + 0.1f * wobbleCurve.Evaluate(w);
            target.LocalScale = new Vector3(s, s, s);
            yield return null;
        }
    }

    /// <summary>A wobble stopped half-way would leave the target enlarged.</summary>
    private void ResetWobble()
    {
        if (_wobbling != null)
        {
            if (_wobbling.SceneObject.IsAlive())
            {
                _wobbling.LocalScale = Vector3.One;
            }

            _wobbling = null;
        }
    }
}
