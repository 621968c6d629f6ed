/*
 * Generates a reproducible stream of lifecycle operations from one seed. The test calls Act
 * between frames; probes and routine steps call MaybeAct, which may re-enter Act, so operations
 * also start in the middle of other operations. Objects, probes and routines are kept in shared
 * lists from which later actions pick their targets, including dead ones. Finish must come last:
 * it unloads the scene and checks the final counters of the probes.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Scenes;

namespace Pantrywick.Engine.Tests.Core;

/// <summary>
/// Drives random lifecycle operations (create, both destroys, activation, enabling, adding components,
/// re-parenting, routines of every wait kind, invokes, scene switches, callbacks that throw) at top level and
/// from inside callbacks and routines, and collects the broken rules its probes report.
/// </summary>
public sealed class LifecycleFuzzer
{
    /// <summary>
    /// A soft limit: above it plain creation turns into a destroy, while instantiating a template
    /// can still add objects.
    /// </summary>
    private const int MaxObjects = 40;
    /// <summary>
    /// Counts Act calls in progress. From the top, Act makes it 1, callbacks may take it to 2 and
    /// 3, and then MaybeAct refuses, which bounds the recursion.
    /// </summary>
    private const int MaxNesting = 3;

    private readonly Rng _rng;
    private readonly List<SceneObject> _objects = new();
    /// <summary>
    /// Never shrinks, because Finish inspects destroyed probes as well. It also means that actions
    /// keep hitting dead probes.
    /// </summary>
    private readonly List<FuzzProbe> _probes = new();
    private readonly List<Routine> _routines = new();
    private readonly Template _template;
    private int _nesting;
    private int _nextId;

    public LifecycleFuzzer(int seed)
    {
        _rng = new Rng(seed);
        // The builder adds its probes through AddProbe, so they get ids and are covered by the
        // checks in Finish.
        _template = new Template("pair", () =>
        {
            var root = new SceneObject("template root");
            AddProbe(root);
            AddProbe(new SceneObject("template child", root));
            return root;
        });
    }

    public List<string> Violations { get; } = new();

    public IReadOnlyList<FuzzProbe> Probes => _probes;

    public void Violation(string message)
    {
        // Keeps the first 20 messages, enough to diagnose a seed without flooding the failure
        // text.
        if (Violations.Count < 20)
        {
            Violations.Add($"frame {GameTime.FrameCount}: {message}");
        }
    }

    /// <summary>Acts now and then from inside a callback or a routine step.</summary>
    public void MaybeAct()
    {
        if (_nesting < MaxNesting && _rng.Value < 0.25f)
        {
            Act();
        }
    }

    public void Act()
    {
        _nesting++;
        try
        {
            ActOnce();
        }
        finally
        {
            // Restored even when the action throws; otherwise the depth would creep up and
            // MaybeAct would stop acting for the rest of the run.
            _nesting--;
        }
    }

    private void ActOnce()
    {
        _objects.RemoveAll(o => o.IsDestroyed);
        // With fewer than three objects the action is always a creation, so the others have
        // targets. The upper bound is exclusive, giving 0 to 16.
        var choice = _objects.Count < 3 ? 0 : _rng.Range(0, 17);
        if (_objects.Count > MaxObjects && choice < 2)
        {
            choice = 3;
        }

        switch (choice)
        {
            case 0:
                Create();
                break;
            case 1:
                using (Runtime.BeginBuild())
                {
                    Create();
                    Create();
                }

                break;
            case 2:
                var under = PickObject();
                // The picked parent may be missing or dying, in which case the copy becomes a
                // root. Only the root of the pair enters the list; its child is reached through
                // the hierarchy.
                _objects.Add(SceneObject.Instantiate(_template, under.IsAlive() ? under!.Transform : null));
                break;
            case 3:
                SceneObject.Destroy(PickObject(), _rng.Value < 0.2f ? 0.05f : 0f);
                break;
            case 4:
                SceneObject.DestroyImmediate(PickObject());
                break;
            case 5:
                Behaviour.Destroy(PickProbe());
                break;
            case 6:
                Behaviour.DestroyImmediate(PickProbe());
                break;
            case 7:
                PickObject()?.SetActive(_rng.Value < 0.6f);
                break;
            case 8:
                if (PickProbe() is { } toggled)
                {
                    toggled.Enabled = !toggled.Enabled;
                }

                break;
            case 9:
                if (PickObject() is { } host && host.IsAlive())
                {
                    AddProbe(host);
                }

                break;
            case 10:
                Reparent();
                break;
            case 11:
            case 12:
                StartRoutine();
                break;
            case 14:
                // Rare: a switch wipes the scene's objects, from the top or from inside any callback.
                if (_rng.Value < 0.15f)
                {
                    SwitchScene();
                }

                break;
            case 15:
            case 16:
                if (PickProbe() is { } thrower)
                {
                    thrower.ThrowNext = true;
                }

                break;
            // Reached by choice 13.
            default:
                StopSomething();
                break;
        }
    }

    private void SwitchScene()
    {
        if (_rng.Value < 0.5f)
        {
            SceneManager.LoadScene("Empty");
        }
        else
        {
            var load = SceneManager.LoadSceneAsync("Empty");
            // Lets an action run from inside the completion event of a load, another point where
            // re-entry can happen.
            load.Completed += _ => MaybeAct();
        }
    }

    private void Create()
    {
        var parent = _rng.Value < 0.6f ? PickObject() : null;
        var obj = new SceneObject($"o{_nextId++}", parent.IsAlive() ? parent : null);
        if (_rng.Value < 0.2f)
        {
            obj.SetActive(false);
        }

        _objects.Add(obj);
        // Adding a probe can run its callbacks, and a nested action there may destroy this very
        // object, so liveness is checked again before each add.
        for (var n = _rng.Range(0, 3); n > 0 && obj.IsAlive(); n--)
        {
            AddProbe(obj);
        }
    }

    private void AddProbe(SceneObject obj)
    {
        var probe = new FuzzProbe { Fuzzer = this, Id = _probes.Count };
        if (_rng.Value < 0.15f)
        {
            probe.Enabled = false;
        }

        // Registered before AddComponent, which may run callbacks that create more probes. Doing
        // it afterwards would give those the same id and break the match between id and list
        // index.
        _probes.Add(probe);
        obj.AddComponent(probe);
    }

    private void Reparent()
    {
        var obj = PickObject();
        if (!obj.IsAlive())
        {
            return;
        }

        var parent = _rng.Value < 0.2f ? null : PickObject();
        // Walks from the new parent up to the root. Meeting obj on the way, or as the parent
        // itself, means the move would make a cycle, so it is dropped.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == obj)
            {
                return;
            }
        }

        if (parent == null || parent.IsAlive())
        {
            obj!.SetParent(parent, _rng.Value < 0.5f);
        }
    }

    private void StartRoutine()
    {
        var owner = PickProbe();
        if (!owner.IsAlive() || !owner!.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (_rng.Value < 0.2f)
        {
            // The invoke flag tells the probe that this step may legally run on an inactive
            // object.
            _routines.Add(owner.Invoke(() => Step(owner, isInvoke: true), _rng.Range(0f, 0.1f)));
            return;
        }

        _routines.Add(owner.StartRoutine(Body(owner, _rng.Range(1, 6))));
    }

    // The rules are checked where a routine resumes; code after an action in the same step runs on, as in
    // any routine that destroys its own object.
    private IEnumerator Body(FuzzProbe owner, int steps)
    {
        MaybeAct();
        for (var i = 0; i < steps; i++)
        {
            // The wait is chosen anew for each of the 1 to 5 steps, so one routine mixes several
            // kinds.
            yield return NextWait(owner);
            Step(owner, isInvoke: false);
        }
    }

    private IEnumerator Nested(FuzzProbe owner)
    {
        MaybeAct();
        yield return null;
        Step(owner, isInvoke: false);
    }

    private object? NextWait(FuzzProbe owner)
    {
        // Drawn once and captured by the conditions below. When true they are satisfied at the
        // first check; when false, a wait begun at frame 7 ends at frame 9 for Until and at frame
        // 8 for While.
        var flag = _rng.Value < 0.5f;
        switch (_rng.Range(0, 9))
        {
            case 0:
                return null;
            case 1:
                return Wait.Frames(_rng.Range(0, 4));
            case 2:
                return Wait.Seconds(_rng.Range(0f, 0.06f));
            case 3:
                return Wait.RealSeconds(_rng.Range(0f, 0.06f));
            case 4:
                return Wait.Until(() => GameTime.FrameCount % 3 == 0 || flag);
            case 5:
                return Wait.While(() => GameTime.FrameCount % 4 != 0 && !flag);
            case 6:
                return Wait.EndOfFrame;
            case 7:
                return Nested(owner);
            default:
                // The handle may be finished, belong to another probe, or be this routine's own or
                // part of a ring, which is why the test expects the "waited on its own handle"
                // error.
                return _routines.Count > 0 ? _routines[_rng.Range(0, _routines.Count)] : null;
        }
    }

    private void Step(FuzzProbe owner, bool isInvoke)
    {
        owner.RoutineStep(isInvoke);
        MaybeAct();
    }

    private void StopSomething()
    {
        // Picked independently of the routine, so a probe is often asked to stop one that it does
        // not own.
        var owner = PickProbe();
        switch (_rng.Range(0, 4))
        {
            // With no routines recorded this falls through to the default, which drops finished
            // handles from the list.
            case 0 when _routines.Count > 0:
                owner?.StopRoutine(_routines[_rng.Range(0, _routines.Count)]);
                break;
            case 1:
                owner?.StopAllRoutines();
                break;
            case 2:
                owner?.CancelInvoke();
                break;
            default:
                _routines.RemoveAll(r => !r.IsRunning);
                break;
        }
    }

    private SceneObject? PickObject() => _objects.Count == 0 ? null : _objects[_rng.Range(0, _objects.Count)];

    private FuzzProbe? PickProbe() => _probes.Count == 0 ? null : _probes[_rng.Range(0, _probes.Count)];

    /// <summary>Unloads everything and checks that every woken probe tore down once and ended disabled.</summary>
    public void Finish()
    {
        SceneManager.LoadScene("Empty");
        foreach (var probe in _probes)
        {
            probe.Check(probe.Awakes <= 1 && probe.Starts <= 1, "woke or started twice");
            if (probe.Awakes == 1)
            {
                probe.Check(probe.Destroys == 1, $"tore down {probe.Destroys} times");
            }
            else
            {
                // A probe may never wake, for instance when its object stayed inactive, and must
                // then get no OnDestroy.
                probe.Check(probe.Destroys == 0, "OnDestroy without Awake");
            }

            probe.Check(!probe.InEnabledSpan, "OnEnable without OnDisable");
        }
    }
}
