using System.Numerics;
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Text;

namespace QuarnProj;

/// <summary>
/// A developer scene for the chef: the kitchen backdrop, a walk graph on the floor and three kitchen objects
/// (a tomato crate, a plate and a serving cloche). Clicks walk her along the graph with tap markers; the
/// crate fills a hand, the plate and the cloche take from them, and a tap they cannot answer is refused.
/// </summary>
public static class ChefDemoSceneBuilder
{
    public const string SceneName = "ChefDemo";
    public const string KitchenArt = "art/backgrounds/kitchen.svg";
    public const string MarkerArt = "art/ui/tap-marker.svg";

    /// <summary>Node positions: a back row under the counter and a front row, on the floor.</summary>
    public static readonly (string Name, float X, float Y)[] Nodes =
    {
        ("Back 0", -6f, -3.9f), ("Back 1", -3f, -3.9f), ("Back 2", 0f, -3.9f), ("Back 3", 3f, -3.9f), ("Back 4", 6f, -3.9f),
        ("Front 1", -4.5f, -4.9f), ("Front 2", 0f, -4.9f), ("Front 3", 4.5f, -4.9f),
    };

    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.OrthographicSize = 5.4f;
        camera.BackgroundColor = Color.FromBytes(0xF7, 0xE3, 0xC0);

        var backdrop = new SceneObject("Kitchen").AddComponent<SpriteRenderer>();
        backdrop.Sprite = Sprites.Get(KitchenArt);
        backdrop.SortingOrder = -1000;

        new SceneObject("Closet").AddComponent<ClosetSystemManager>();
        var graph = BuildGraph();
        var chef = BuildChef(graph);

        Device("Crate", DemoSceneBuilder.CrateArt, new Vector2(-6f, -0.55f), 0.8f, graph.nodes[0], chef, new ChefDemoCrate());
        Device("Plate", DemoSceneBuilder.PlateArt, new Vector2(0f, -0.7f), 0.7f, graph.nodes[2], chef, new ChefDemoTaker(all: false));
        Device("Cloche", "art/icons/goal-dishes.svg", new Vector2(6f, -0.35f), 1.2f, graph.nodes[4], chef, new ChefDemoTaker(all: true));

        // A sack on the floor between the rows: she passes behind it on the back row and in front on the front row.
        var sack = new SceneObject("Floor Crate").AddComponent<SpriteRenderer>();
        sack.Sprite = Sprites.Get(DemoSceneBuilder.CrateArt);
        sack.Transform.Position = new Vector3(-1.5f, -4.0f, 0f);
        sack.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        sack.SortingOrder = (short)MathF.Truncate(4.45f * 100f);

        var hint = new SceneObject("Hint").AddComponent<TextRenderer>();
        hint.Transform.Position = new Vector3(0f, 4.7f, 0f);
        hint.Text = "Click the crate, the plate or the cloche";
        hint.Font = Fonts.Title;
        hint.FontSize = 0.42f;
        hint.Size = new Vector2(14f, 1f);
        hint.Color = Color.FromBytes(0x5A, 0x3A, 0x2E);
        hint.SortingOrder = 900;
    }

    private static Graph BuildGraph()
    {
        var graph = new SceneObject("Walk Graph").AddComponent<Graph>();
        foreach (var (name, x, y) in Nodes)
        {
            var node = new SceneObject(name).AddComponent<Node>();
            node.Transform.SetParent(graph.Transform, false);
            node.Transform.Position = new Vector3(x, y, 0f);
            graph.nodes.Add(node);
        }

        void Link(int a, int b)
        {
            graph.nodes[a].connectionNodes.Add(graph.nodes[b]);
            graph.nodes[b].connectionNodes.Add(graph.nodes[a]);
        }

        for (var i = 0; i < 4; i++)
        {
            Link(i, i + 1);
        }

        // The front row joins the back row on both sides of each of its nodes.
        Link(5, 0);
        Link(5, 1);
        Link(5, 6);
        Link(6, 1);
        Link(6, 3);
        Link(6, 7);
        Link(7, 3);
        Link(7, 4);
        return graph;
    }

    private static BasePlayer BuildChef(Graph graph)
    {
        var obj = new SceneObject("Chef");
        var actions = obj.AddComponent<PlayerActionHandler>();
        var walker = obj.AddComponent<PlayerPathFinder>();
        walker.playerSpeed = 4f;
        walker.travelNodeGraph = graph;
        var chef = obj.AddComponent<BasePlayer>();
        chef.playerActionHandler = actions;
        chef.playerPathFinder = walker;
        chef.characterTemplate = ChefCharacterTemplate.Create();
        chef.defaultPosNode = graph.nodes[6];
        chef.signatureOfPlayer = new Signature("Chef");
        walker.myPlayer = chef;
        return chef;
    }

    private static void Device(string name, string art, Vector2 position, float scale, Node node, BasePlayer chef, ChefDemoStep step)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprites.Get(art);
        sprite.SortingOrder = 10;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        obj.AddComponent<BoxCollider2D>().Size = sprite.Sprite is { } s ? new Vector2(s.Rect.Width, s.Rect.Height) / s.PixelsPerUnit : Vector2.One;

        var markers = new SceneObject($"{name} Markers").AddComponent<PlayerActionMarker>();
        markers.Transform.Position = new Vector3(position.X, position.Y + 1.1f, 0f);
        markers.markerDistance = 0.42f;
        for (var i = 0; i < 3; i++)
        {
            var mark = new SceneObject($"{name} Mark {i}").AddComponent<SpriteRenderer>();
            mark.Transform.SetParent(markers.Transform, false);
            mark.Sprite = Sprites.Get(MarkerArt);
            mark.SortingOrder = 800;
            mark.SceneObject.SetActive(false);
            markers.actionMarks.Add(mark);
        }

        step.nodes.Add(node);
        step.position = obj.Transform.Position;
        var tap = obj.AddComponent<ChefTapTarget>();
        tap.player = chef;
        tap.playerActionMarker = markers;
        tap.step = step;
    }
}
