using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>
/// Flies prepared objects from their start to their end points one after another, shrinking to half size along a
/// curved path, with an end effect at each arrival; optionally each grows in at its start first.
/// </summary>
public class ObjectMover : Behaviour
{
    public List<objcetData> objectdata = new();

    /// <summary>Seconds between two flights' starts.</summary>
    public float nextObjectMove = 0.1f;

    /// <summary>Seconds one flight lasts.</summary>
    public float MoveSpeed = 1f;

    /// <summary>Seconds one scale-up lasts.</summary>
    public float scaleSpeed = 0.3f;

    /// <summary>Horizontal offset over the flight.</summary>
    public Curve curve = Curve.Constant(0f, 1f, 0f);

    /// <summary>The arrival effect, made afresh for each arrival and gone after a second.</summary>
    public Template? endPs;

    /// <summary>Flights started (for the flights of <see cref="ScaleAndMove"/>, once whatever the count of entries).</summary>
    public int FlightsStarted { get; private set; }

    public void StartMoveAnimation(Transform StartPosition, Transform TargetPositions, SceneObject NewObject) =>
        StartRoutine(StartObjectMoving(StartPosition, TargetPositions, NewObject));

    public void StratMultipleObjectMove() => StartRoutine(MoveMultiObject());

    /// <summary>Every entry grows in at its start, one a frame; the flights of all then start once, after the last has grown.</summary>
    public void ScaleAndMove() => StartRoutine(StartScaleAndMoveAnimation());

    public void ResetObject() => objectdata.Clear();

    protected override void Update()
    {
        if (DevelopmentKeys.Down(Key.Space))
        {
            StratMultipleObjectMove();
        }
    }

    private IEnumerator StartObjectMoving(Transform start, Transform target, SceneObject obj)
    {
        FlightsStarted++;
        var from = start.Position;
        var to = target.Position;
        obj.SetActive(true);
        var t = 0f;
        while (t < 1f)
        {
            t += MoveSpeed > 0f ? GameTime.DeltaTime / MoveSpeed : 1f;
            var scale = 1f - (0.5f * t);
            obj.Transform.LocalScale = new Vector3(scale, scale, scale);
            obj.Transform.Position = from + (t * (to - from)) + new Vector3(curve.Evaluate(t), 0f, 0f);
            yield return null;
        }

        PlayEndEffect(obj);
        obj.SetActive(false);
    }

    private IEnumerator MoveMultiObject()
    {
        var entries = objectdata.ToList();
        foreach (var entry in entries)
        {
            if (entry is { startPosition: { } start, endPosition: { } end, reward: { } reward })
            {
                StartMoveAnimation(start, end, reward);
            }

            yield return Wait.Seconds(nextObjectMove);
        }

        StartRoutine(Utility.WaitAndCall(entries.Count, ResetObject));
    }

    private IEnumerator StartScaleAndMoveAnimation()
    {
        var scaling = new List<Routine>();
        for (var i = 0; i < objectdata.Count; i++)
        {
            scaling.Add(StartRoutine(ScaleObject(objectdata[i])));
            yield return null;
        }

        foreach (var routine in scaling)
        {
            while (routine.IsRunning)
            {
                yield return null;
            }
        }

        // Once for all the entries: a flight per entry per scaled entry would fly each object N times.
        yield return Wait.Seconds(0.5f);
        StratMultipleObjectMove();
    }

    private IEnumerator ScaleObject(objcetData entry)
    {
        if (entry is not { reward: { } obj })
        {
            yield break;
        }

        if (entry.startPosition != null)
        {
            obj.Transform.Position = entry.startPosition.Position;
        }

        obj.SetActive(true);
        var from = obj.Transform.LocalScale;
        var to = from + new Vector3(0.2f, 0.2f, 0.2f);
        var t = 0f;
        while (t < 1f)
        {
            t = Math.Clamp(t + (scaleSpeed > 0f ? GameTime.DeltaTime / scaleSpeed : 1f), 0f, 1f);
            obj.Transform.LocalScale = Vector3.Lerp(from, to, t);
            yield return null;
        }

        PlayEndEffect(obj);
    }

    private void PlayEndEffect(SceneObject at)
    {
        if (endPs == null)
        {
            return;
        }

        var copy = SceneObject.Instantiate(endPs, at.Transform.Position, SceneObject.Transform);
        copy.Transform.Rotation = at.Transform.Rotation;
        copy.GetComponent<ParticleSystem>()?.Play();
        SceneObject.Destroy(copy, 1f);
    }
}
