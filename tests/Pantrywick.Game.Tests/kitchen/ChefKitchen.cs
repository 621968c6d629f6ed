using System.Numerics;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen;

/// <summary>
/// A small kitchen on a fixed step of 0.25 s: a graph of named nodes, and a chef (queue, walker at 2 units a
/// second, two hands) standing on the first node. Taps go through the real tap protocol.
/// </summary>
public sealed class ChefKitchen : IDisposable
{
    public ChefKitchen(params (string Name, float X, float Y)[] nodes)
    {
        Graph = new SceneObject("Graph").AddComponent<Graph>();
        foreach (var (name, x, y) in nodes)
        {
            var node = new SceneObject(name).AddComponent<Node>();
            node.Transform.Position = new Vector3(x, y, 0f);
            Graph.nodes.Add(node);
        }

        // Built as a scene is: fields set before the components wake.
        var build = Runtime.BeginBuild();
        var chef = new SceneObject("Chef");
        Actions = chef.AddComponent<PlayerActionHandler>();
        Walker = chef.AddComponent<PlayerPathFinder>();
        Walker.playerSpeed = 2f;
        Walker.minPlayerDistanceFromTargetToTakeAction = 0.3f;
        Walker.travelNodeGraph = Graph;
        Player = chef.AddComponent<BasePlayer>();
        Player.playerActionHandler = Actions;
        Player.playerPathFinder = Walker;
        Walker.myPlayer = Player;
        for (var i = 0; i < 2; i++)
        {
            Player.foodSlots.Add(new SceneObject($"Hand {i}").AddComponent<PlayerFoodSlot>());
        }

        if (Graph.nodes.Count > 0)
        {
            chef.Transform.Position = Graph.nodes[0].Transform.Position;
        }

        build.Dispose();

        // One frame so the chef starts and the frame clock holds a step.
        Host.RunFrame();
    }

    public GameTestHost Game { get; } = new(0.25f);

    public Pantrywick.Engine.Testing.TestHost Host => Game.Host;

    public Graph Graph { get; }

    public PlayerActionHandler Actions { get; }

    public PlayerPathFinder Walker { get; }

    public BasePlayer Player { get; }

    public List<string> Log { get; } = new();

    public Vector3 ChefPosition => Player.Transform.Position;

    public Node this[string name] => Graph.nodes.Single(n => n.Name == name);

    public void Connect(string from, string to, bool bothWays = true)
    {
        this[from].connectionNodes.Add(this[to]);
        if (bothWays)
        {
            this[to].connectionNodes.Add(this[from]);
        }
    }

    /// <summary>A tap target acting from the given nodes (or, with none, at its own position) with three marker sprites.</summary>
    public Target AddTarget(string name, Vector3 position, params string[] nodes)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var target = obj.AddComponent<Target>();
        target.log = Log;
        target.nodes = nodes.Select(n => this[n]).ToList();
        var markers = new SceneObject($"{name} Markers").AddComponent<PlayerActionMarker>();
        markers.Transform.Position = position + new Vector3(0f, 1f, 0f);
        for (var i = 0; i < 3; i++)
        {
            var mark = new SceneObject($"{name} Mark {i}").AddComponent<Pantrywick.Engine.Rendering.SpriteRenderer>();
            mark.SceneObject.SetActive(false);
            markers.actionMarks.Add(mark);
        }

        var tap = obj.AddComponent<ChefTapTarget>();
        tap.player = Player;
        tap.playerActionMarker = markers;
        tap.step = target;
        target.tap = tap;
        target.markers = markers;
        return target;
    }

    public void Dispose() => Game.Dispose();

    /// <summary>A tap target that logs its arrivals and may refuse taps or fail its step.</summary>
    public sealed class Target : Behaviour, IChefTapStep
    {
        public List<string> log = new();
        public List<Node> nodes = new();
        public bool takesTaps = true;
        public bool stepSucceeds = true;
        public ChefTapTarget tap = null!;
        public PlayerActionMarker markers = null!;

        public List<Node>? InteractableNodes => nodes;

        public Vector3 TapPosition => Transform.Position;

        public bool CanTakeTap(BasePlayer player) => takesTaps;

        public bool OnChefArrived(BasePlayer player)
        {
            log.Add($"{Name}@{player.Transform.Position.X:0.##},{player.Transform.Position.Y:0.##}");
            return stepSucceeds;
        }

        public void Tap() => tap.OnTap();
    }
}
