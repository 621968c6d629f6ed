/*
 * Acts as a self-checking component: its callbacks update counters, compare them with the
 * lifecycle rules, let the fuzzer perform a nested action, and finally throw if armed. The
 * counters are updated before the nested action and the throw, so callbacks triggered from inside
 * see the current state. Broken rules go to the fuzzer as messages instead of exceptions, so the
 * run continues and the test reads them at the end. Fuzzer must be set before the component is
 * added, because callbacks use it.
 */
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Tests.Core;

/// <summary>
/// A component of the lifecycle fuzz test: checks each callback against the lifecycle rules, reports broken
/// ones to its fuzzer, and lets the fuzzer act from inside the callback.
/// </summary>
public sealed class FuzzProbe : Behaviour
{
    public LifecycleFuzzer Fuzzer { get; set; } = null!;

    public int Id { get; set; }

    /// <summary>The next callback throws once it has done its work.</summary>
    public bool ThrowNext { get; set; }

    public int Awakes { get; private set; }

    public int Starts { get; private set; }

    public int Destroys { get; private set; }

    /// <summary>Between OnEnable and OnDisable.</summary>
    public bool InEnabledSpan { get; private set; }

    protected internal override void Awake()
    {
        Enter(nameof(Awake));
        Awakes++;
        Check(Awakes == 1, "Awake ran twice");
        Fuzzer.MaybeAct();
        ThrowIfArmed();
    }

    protected internal override void OnEnable()
    {
        Enter(nameof(OnEnable));
        Check(Awakes == 1, "OnEnable before Awake");
        Check(!InEnabledSpan, "OnEnable twice without OnDisable");
        Check(SceneObject.ActiveInHierarchy, "OnEnable on an inactive object");
        // Set before MaybeAct, because a nested action may disable this probe at once, and
        // OnDisable then expects the span to be open.
        InEnabledSpan = true;
        Fuzzer.MaybeAct();
        ThrowIfArmed();
    }

    protected internal override void Start()
    {
        Enter(nameof(Start));
        Starts++;
        Check(Starts == 1, "Start ran twice");
        Check(InEnabledSpan && this.IsAlive(), "Start while not running or while dying");
        Fuzzer.MaybeAct();
        ThrowIfArmed();
    }

    protected internal override void Update() => Tick(nameof(Update));

    protected internal override void LateUpdate() => Tick(nameof(LateUpdate));

    protected internal override void OnDisable()
    {
        Enter(nameof(OnDisable));
        Check(InEnabledSpan, "OnDisable without OnEnable");
        InEnabledSpan = false;
        Fuzzer.MaybeAct();
        ThrowIfArmed();
    }

    protected internal override void OnDestroy()
    {
        // Runs before the count goes up, so a first OnDestroy passes and a second is reported.
        Enter(nameof(OnDestroy));
        Destroys++;
        Check(!InEnabledSpan, "OnDestroy while still enabled");
        Check(!this.IsAlive(), "OnDestroy while reading as alive");
        Fuzzer.MaybeAct();
        ThrowIfArmed();
    }

    /// <summary>A routine of this component resumed.</summary>
    public void RoutineStep(bool isInvoke)
    {
        Check(Destroys == 0 && !IsDestroyed, "routine step after OnDestroy");
        // An invoke may fire while the object is inactive; a routine started with StartRoutine may
        // not resume then.
        Check(isInvoke || SceneObject.ActiveInHierarchy, "routine step on an inactive object");
    }

    public void Check(bool holds, string rule)
    {
        if (!holds)
        {
            Fuzzer.Violation($"probe {Id} on '{SceneObject.Name}': {rule}");
        }
    }

    private void Tick(string callback)
    {
        Enter(callback);
        Check(Starts == 1, $"{callback} before Start");
        Check(InEnabledSpan && IsActiveAndEnabled && SceneObject.ActiveInHierarchy, $"{callback} while not running");
        Check(this.IsAlive(), $"{callback} while dying");
        Fuzzer.MaybeAct();
        ThrowIfArmed();
    }

    private void ThrowIfArmed()
    {
        if (ThrowNext)
        {
            // Cleared before the throw, so arming causes one fault and later callbacks run
            // normally.
            ThrowNext = false;
            throw new InvalidOperationException("fuzz fault");
        }
    }

    private void Enter(string callback) => Check(Destroys == 0, $"{callback} after OnDestroy");
}
