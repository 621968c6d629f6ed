/*
 * Records the order of lifecycle callbacks and lets a test inject behaviour into them. The
 * callbacks go through Run, which writes to the journal and then invokes the matching hook, if
 * set. Several components can share one journal list, which gives a single ordering across
 * objects.
 */
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Tests.Core;

/// <summary>A component that journals each callback as "label.Callback" and runs the action hooked to it.</summary>
public sealed class Hooked : Behaviour
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "?";

    public Action<Hooked>? OnAwake { get; set; }

    public Action<Hooked>? OnEnabled { get; set; }

    public Action<Hooked>? OnStart { get; set; }

    public Action<Hooked>? OnUpdate { get; set; }

    public Action<Hooked>? OnDisabled { get; set; }

    public Action<Hooked>? OnDestroyed { get; set; }

    protected internal override void Awake() => Run("Awake", OnAwake);

    protected internal override void OnEnable() => Run("OnEnable", OnEnabled);

    protected internal override void Start() => Run("Start", OnStart);

    protected internal override void Update() => Run("Update", OnUpdate);

    protected internal override void LateUpdate() => Run("LateUpdate", null);

    protected internal override void OnDisable() => Run("OnDisable", OnDisabled);

    protected internal override void OnDestroy() => Run("OnDestroy", OnDestroyed);

    private void Run(string callback, Action<Hooked>? action)
    {
        // Written before the action runs, so entries caused by the action follow this one, and a
        // throwing action still leaves its trace.
        Journal.Add($"{Label}.{callback}");
        action?.Invoke(this);
    }
}
