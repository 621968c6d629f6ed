/*
 * Serves as a probe component that writes a line to a static journal for each lifecycle callback
 * it overrides, so tests can compare the order of calls across several objects. Optional hooks let
 * a test act from inside OnEnable or Update. The journal outlives a test, so its users must clear
 * it first.
 */
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Tests.Core;

/// <summary>Records lifecycle calls of every instance into a shared journal as "name.Callback".</summary>
public sealed class Recorder : Behaviour
{
    public static readonly List<string> Journal = new();

    public string Label { get; set; } = "?";

    public Action<Recorder>? OnUpdateAction { get; set; }

    public Action<Recorder>? OnEnableAction { get; set; }

    protected internal override void Awake() => Journal.Add($"{Label}.Awake");

    protected internal override void OnEnable()
    {
        // The entry is written before the hook runs, so callbacks that the hook triggers appear
        // after this one.
        Journal.Add($"{Label}.OnEnable");
        OnEnableAction?.Invoke(this);
    }

    protected internal override void Start() => Journal.Add($"{Label}.Start");

    protected internal override void Update()
    {
        Journal.Add($"{Label}.Update");
        OnUpdateAction?.Invoke(this);
    }

    protected internal override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected internal override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected internal override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}
