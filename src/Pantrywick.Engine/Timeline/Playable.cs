namespace Pantrywick.Engine.Timeline;

/// <summary>A node of a sequencer's graph: its behaviour (none for a mixer), its inputs with their weights and its speed.</summary>
public sealed class Playable
{
    private readonly List<(Playable? Input, float Weight)> _inputs = new();

    private Playable(PlayableGraph graph, PlayableBehaviour? behaviour, int inputCount)
    {
        Graph = graph;
        Behaviour = behaviour;
        for (var i = 0; i < inputCount; i++)
        {
            _inputs.Add((null, 0f));
        }

        graph.Add(this);
    }

    public PlayableGraph Graph { get; }

    public PlayableBehaviour? Behaviour { get; }

    /// <summary>1 plays at the sequencer's pace, 0 holds it; only the root's speed moves the sequencer's time.</summary>
    public double Speed { get; private set; } = 1d;

    /// <summary>A node with <paramref name="inputCount"/> empty inputs and no behaviour (a mixer).</summary>
    public static Playable Create(PlayableGraph graph, int inputCount = 0) => new(graph, null, inputCount);

    /// <summary>A node playing a copy of <paramref name="template"/>; the copy hears <see cref="PlayableBehaviour.OnPlayableCreate"/>.</summary>
    public static Playable Create<T>(PlayableGraph graph, T template)
        where T : PlayableBehaviour
    {
        var playable = new Playable(graph, template.CloneBehaviour(), 0);
        playable.Behaviour!.OnPlayableCreate(playable);
        return playable;
    }

    public PlayableGraph GetGraph() => Graph;

    public T? GetBehaviour<T>()
        where T : PlayableBehaviour => Behaviour as T;

    public double GetSpeed() => Speed;

    public void SetSpeed(double speed) => Speed = speed;

    public int GetInputCount() => _inputs.Count;

    public Playable? GetInput(int index) => _inputs[index].Input;

    public float GetInputWeight(int index) => _inputs[index].Weight;

    public void SetInputWeight(int index, float weight) => _inputs[index] = (_inputs[index].Input, weight);

    /// <summary>Plugs <paramref name="input"/> into slot <paramref name="index"/>, growing the slots when needed.</summary>
    public void ConnectInput(int index, Playable input, float weight = 0f)
    {
        while (_inputs.Count <= index)
        {
            _inputs.Add((null, 0f));
        }

        _inputs[index] = (input, weight);
    }
}
