using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>
/// A tornado that travels a route of points at <see cref="speed"/> units per second, starting the clearing
/// animation of each point's group as it leaves that point. Its length is the route taken at the last play plus
/// the effect's duration.
/// </summary>
public class TimeTornadoMovement : Behaviour
{
    /// <summary>Read by no operation.</summary>
    public TimeWithCurvePlayer? player;

    /// <summary>The route: each entry's first node is a point. Replaced at each play.</summary>
    public List<Transform_Target> targets = new();

    public float speed = 2f;
    public Transform? target;
    public ParticleSystem? effect;
    public TimeAnimationWithCurve2? baseList;

    /// <summary>The route point the tornado is leaving.</summary>
    public int index;

    private bool _played;

    /// <summary>
    /// Hides the effect until the first segment. A copy played in the frame it was made starts a frame later, so
    /// the hiding must not blank an effect whose tornado already runs.
    /// </summary>
    protected override void Start()
    {
        if (!_played && effect != null && effect.SceneObject.IsAlive())
        {
            effect.SceneObject.SetActive(false);
        }
    }

    public void DoAnimation()
    {
        _played = true;
        ResetData();
        StopAllRoutines();
        index = 0;
        targets = baseList?.targets ?? new List<Transform_Target>();
        if (targets.Count < 2 || speed <= 0f)
        {
            Log.Error($"TimeTornadoMovement on '{Name}': a route needs two points and a speed above 0 (has {targets.Count} points, speed {speed})");
            return;
        }

        effect?.Play();
        StartAnimation();
    }

    /// <summary>Seconds: every segment's length ÷ <see cref="speed"/>, plus the effect's duration.</summary>
    public float GetTornadoAnimationTime()
    {
        var time = effect?.Main.Duration ?? 0f;
        if (speed <= 0f)
        {
            return time;
        }

        for (var i = 0; i + 1 < targets.Count; i++)
        {
            time += Vector3.Distance(Point(i), Point(i + 1)) / speed;
        }

        return time;
    }

    /// <summary>The clearing group back at its start list with its sprites at their default colour.</summary>
    public void ResetData() => baseList?.ResetData();

    /// <summary>Leaves point <see cref="index"/> for the next one.</summary>
    public void StartAnimation()
    {
        if (effect != null && effect.SceneObject.IsAlive())
        {
            effect.SceneObject.SetActive(true);
            effect.Play();
        }

        baseList?.DoAnimation(index);
        var start = Point(index);
        var end = Point(index + 1);
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Segment(start, end));
        }

        index += 1;
    }

    private Vector3 Point(int i) => targets[i].target.Count > 0 ? targets[i].target[0].Position : Vector3.Zero;

    private IEnumerator Segment(Vector3 start, Vector3 end)
    {
        if (target != null)
        {
            target.Position = start;
        }

        var duration = Vector3.Distance(start, end) / speed;
        var t = 0f;
        while (t < 1f)
        {
            t = duration > 0f ? t + (GameTime.DeltaTime / duration) : 1f;
            if (target != null)
            {
                target.Position = start + ((end - start) * Math.Clamp(t, 0f, 1f));
            }

            yield return null;
        }

        if (index < targets.Count - 1)
        {
            StartAnimation();
        }
        else
        {
            effect?.Stop();
        }
    }
}
