namespace Pantrywick.Engine.Animation;

/// <summary>
/// A layer of states. Layers are sampled in order, each over the previous one, so a later layer wins on
/// the properties it animates and leaves the others to the layers below.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();

    public AnimatorLayer(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>The state entered when the animator starts; the first state when not set.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorLayer AddState(AnimatorState state)
    {
        _states.Add(state);
        return this;
    }

    public AnimatorLayer AddState(string name, AnimationClip? clip, float speed = 1f) => AddState(new AnimatorState(name, clip, speed));

    public AnimatorLayer AddTransition(AnimatorTransition transition)
    {
        _transitions.Add(transition);
        return this;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in _states)
        {
            if (string.Equals(state.Name, name, StringComparison.Ordinal))
            {
                return state;
            }
        }

        return null;
    }

    internal AnimatorState? Default => (DefaultState != null ? FindState(DefaultState) : null) ?? (_states.Count > 0 ? _states[0] : null);
}
