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

        ClosetSystemBuilder.BuildStandAlone();
        var graph = BuildGraph();
        var chef = ChefKitchenBuilder.BuildChef(null, graph, graph.nodes[6]);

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
        // Back row along the counter, front row between; every link both ways.
        var links = new Dictionary<string, List<string>>();
        void Link(int a, int b)
        {
            Links(Nodes[a].Name).Add(Nodes[b].Name);
            Links(Nodes[b].Name).Add(Nodes[a].Name);
        }

        List<string> Links(string name) => links.TryGetValue(name, out var l) ? l : links[name] = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            Link(i, i + 1);
        }

        foreach (var (a, b) in new[] { (5, 0), (5, 1), (5, 6), (6, 1), (6, 3), (6, 7), (7, 3), (7, 4) })
        {
            Link(a, b);
        }

        return ChefKitchenBuilder.BuildGraph(null, Nodes.Select(n => (n.Name, new Vector2(n.X, n.Y), (IEnumerable<string>)Links(n.Name))));
    }

    private static void Device(string name, string art, Vector2 position, float scale, Node node, BasePlayer chef, ChefDemoStep step)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprites.Get(art);
        sprite.SortingOrder = 10;
        step.nodes.Add(node);
        step.position = obj.Transform.Position;
        ChefKitchenBuilder.AddTapTarget(sprite, chef, step);
    }
}
