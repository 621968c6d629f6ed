using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on this object and the objects below it. Each
/// frame, after LateUpdate, every layer evaluates its transitions, advances by the frame time × <see cref="Speed"/>
/// × the state's speed, samples its clip and calls the actions bound to the events it passed. A state entered
/// by <see cref="Play"/> or a transition is sampled at its start time first (events there included) and
/// advances from the next frame. Disabling the animator forgets its playback; it starts over at the default
/// states when enabled again.
/// </summary>
public sealed class Animator : Behaviour
{
    private const int MaxPassesPerFrame = 64;

    private readonly Dictionary<string, Action<AnimationEvent>> _events = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, TrackBinding[]> _bindings = new();
    private HashSet<string>? _reported;
    private AnimatorController? _controller;
    private AnimatorLayerState[]? _layers;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value)
            {
                return;
            }

            _controller = value;
            Rebind();
        }
    }

    /// <summary>Multiplies the playback speed of every layer; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    public int LayerCount => _controller?.Layers.Count ?? 0;

    /// <summary>Called by an event whose function has no bound action (after one warning per name).</summary>
    public event Action<AnimationEvent>? UnboundEvent;

    /// <summary>
    /// Plays a state. <paramref name="layer"/> -1 takes the first layer that has it. Without a
    /// <paramref name="normalizedTime"/>, a state that already plays on that layer goes on where it is and any
    /// other starts at 0; with one, the state (re)starts there (0 restarts from the beginning).
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (_controller == null)
        {
            Log.Warning($"Animator on '{Name}' has no controller; '{stateName}' is not played");
            return;
        }

        var layers = EnsureLayers();
        var index = layer;
        AnimatorState? state = null;
        if (layer < 0)
        {
            for (var i = 0; i < layers.Length && state == null; i++)
            {
                state = _controller.Layers[i].FindState(stateName);
                index = i;
            }
        }
        else if (layer < layers.Length)
        {
            state = _controller.Layers[layer].FindState(stateName);
        }

        if (state == null)
        {
            Log.Warning($"Animator on '{Name}': no state '{stateName}' in {(layer < 0 ? "any layer" : $"layer {layer}")} of '{_controller.Name}'");
            return;
        }

        var current = layers[index];
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (current.State == state)
            {
                return;
            }

            normalizedTime = 0f;
        }

        current.Enter(state, float.IsFinite(normalizedTime) ? normalizedTime * state.Length : 0f);
    }

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public bool HasState(int layer, string stateName) =>
        _controller != null && layer >= 0 && layer < _controller.Layers.Count && _controller.Layers[layer].FindState(stateName) != null;

    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        var layers = EnsureLayers();
        if (layer < 0 || layer >= layers.Length || layers[layer].State is not { } state)
        {
            return new AnimatorStateInfo(string.Empty, 0f, 0f, 0f, false);
        }

        var length = state.Length;
        var normalized = length > 0f ? layers[layer].Time / length : 1f;
        return new AnimatorStateInfo(state.Name, length, normalized, state.Speed, state.Clip?.Loop ?? false);
    }

    /// <summary>Makes events named <paramref name="functionName"/> call <paramref name="action"/> (replacing an earlier binding).</summary>
    public void BindEvent(string functionName, Action<AnimationEvent> action) => _events[functionName] = action;

    public void UnbindEvent(string functionName) => _events.Remove(functionName);

    /// <summary>Forgets playback and resolved objects: every layer re-enters its default state at the next frame.</summary>
    public void Rebind()
    {
        _layers = null;
        _bindings.Clear();
    }

    /// <summary>Advances and samples now by <paramref name="deltaTime"/> seconds (the frame loop calls it after LateUpdate).</summary>
    public void Advance(float deltaTime)
    {
        if (_controller == null)
        {
            return;
        }

        var layers = EnsureLayers();
        for (var i = 0; i < layers.Length; i++)
        {
            AdvanceLayer(_controller.Layers[i], layers[i], deltaTime * Speed);
        }
    }

    protected internal override void OnEnable() => AnimationSystem.Current.Add(this);

    protected internal override void OnDisable()
    {
        AnimationSystem.Current.Remove(this);
        _layers = null;
    }

    private AnimatorLayerState[] EnsureLayers()
    {
        if (_layers != null)
        {
            return _layers;
        }

        var count = _controller?.Layers.Count ?? 0;
        _layers = new AnimatorLayerState[count];
        for (var i = 0; i < count; i++)
        {
            _layers[i] = new AnimatorLayerState();
            _layers[i].Enter(_controller!.Layers[i].Default, 0f);
        }

        return _layers;
    }

    private void AdvanceLayer(AnimatorLayer layer, AnimatorLayerState playback, float delta)
    {
        EvaluateTransitions(layer, playback);
        var state = playback.State;
        if (state == null)
        {
            return;
        }

        var from = playback.Time;
        var inclusive = playback.Entered;
        if (!playback.Entered)
        {
            playback.Time = MathF.Max(0f, playback.Time + delta * state.Speed);
        }

        playback.Entered = false;
        var clip = state.Clip;
        if (clip == null)
        {
            return;
        }

        var length = clip.Length;
        var sampleTime = length <= 0f ? 0f : clip.Loop ? MathUtil.Repeat(playback.Time, length) : MathF.Min(playback.Time, length);
        var bindings = playback.Bindings ??= GetBindings(clip);
        for (var i = 0; i < bindings.Length; i++)
        {
            bindings[i].Apply(sampleTime);
        }

        if (clip.Events.Count > 0 && playback.Time >= from)
        {
            FireEvents(clip, playback, from, playback.Time, inclusive);
        }
    }

    private void EvaluateTransitions(AnimatorLayer layer, AnimatorLayerState playback)
    {
        var transitions = layer.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            var current = playback.State;
            var fromAny = t.From == AnimatorTransition.AnyState;
            if (fromAny ? current != null && current.Name == t.To : current == null || current.Name != t.From)
            {
                continue;
            }

            if (t.Bool != null && GetBool(t.Bool) != t.BoolValue)
            {
                continue;
            }

            if (t.ExitTime is { } exit && (current == null || (current.Length > 0f ? playback.Time / current.Length : 1f) < exit || playback.Entered))
            {
                continue;
            }

            if (t.Trigger != null && !_triggers.Remove(t.Trigger))
            {
                continue;
            }

            playback.Enter(layer.FindState(t.To), 0f);
            return;
        }
    }

    /// <summary>Every event whose time, repeated once per pass of a looping clip, lies in (from, to] ([from, to] on entry).</summary>
    private void FireEvents(AnimationClip clip, AnimatorLayerState playback, float from, float to, bool inclusive)
    {
        var version = playback.Version;
        var events = clip.Events;
        var length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            from = MathF.Min(from, length);
            to = MathF.Min(to, length);
            if (to == from && !inclusive)
            {
                return;
            }

            FirePass(events, 0f, from, to, inclusive, playback, version);
            return;
        }

        var firstPass = (int)MathF.Floor(from / length);
        var lastPass = (int)MathF.Floor(to / length);
        if (lastPass - firstPass > MaxPassesPerFrame)
        {
            firstPass = lastPass - MaxPassesPerFrame;
        }

        // A pass may also end exactly at 'to': its events at the clip's end belong to the earlier pass.
        for (var pass = Math.Max(0, firstPass - 1); pass <= lastPass; pass++)
        {
            if (!FirePass(events, pass * length, from, to, inclusive, playback, version))
            {
                return;
            }
        }
    }

    private bool FirePass(IReadOnlyList<AnimationEvent> events, float offset, float from, float to, bool inclusive, AnimatorLayerState playback, int version)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var at = offset + e.Time;
            if (at > to)
            {
                break;
            }

            if (at > from || (inclusive && at >= from))
            {
                Dispatch(e);
                if (playback.Version != version || !HasPlayback())
                {
                    return false;
                }
            }
        }

        return true;
    }

    private bool HasPlayback() => _layers != null;

    private void Dispatch(AnimationEvent e)
    {
        if (_events.TryGetValue(e.FunctionName, out var action))
        {
            try
            {
                action(e);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Animation event '{e.FunctionName}' on '{Name}'");
            }

            return;
        }

        if ((_reported ??= new HashSet<string>(StringComparer.Ordinal)).Add(e.FunctionName))
        {
            Log.Warning($"Animator on '{Name}': animation event '{e.FunctionName}' has no bound action");
        }

        UnboundEvent?.Invoke(e);
    }

    private TrackBinding[] GetBindings(AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out var known))
        {
            return known;
        }

        var bindings = new TrackBinding[clip.Tracks.Count];
        for (var i = 0; i < bindings.Length; i++)
        {
            bindings[i] = TrackBinding.Bind(clip.Tracks[i], SceneObject);
            if (!bindings[i].IsBound)
            {
                Log.Warning($"Animator on '{Name}': clip '{clip.Name}' track {clip.Tracks[i]} has no target");
            }
        }

        _bindings[clip] = bindings;
        return bindings;
    }
}
