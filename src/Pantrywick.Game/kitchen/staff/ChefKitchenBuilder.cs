using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Builds the chef's part of a kitchen from plain data, for any scene that has one: the walk graph, the chef
/// (queue, walker, character template) and the tap protocol on a kitchen object's sprite.
/// </summary>
public static class ChefKitchenBuilder
{
    public const string MarkerArt = "art/ui/tap-marker.svg";
    public const int MarkerCount = 3;
    public const float MarkerGap = 0.42f;
    public const float WalkSpeed = 4f;

    /// <summary>Nodes in list order (which decides ties); each link is one way, as listed. Links to unknown names are skipped.</summary>
    public static Graph BuildGraph(SceneObject? parent, IEnumerable<(string Name, Vector2 Position, IEnumerable<string> Links)> nodes)
    {
        var graph = new SceneObject("Walk Graph", parent).AddComponent<Graph>();
        var list = nodes.ToList();
        var byName = new Dictionary<string, Node>(StringComparer.Ordinal);
        foreach (var (name, position, _) in list)
        {
            var node = new SceneObject(name, graph.SceneObject).AddComponent<Node>();
            node.Transform.Position = new Vector3(position, 0f);
            graph.nodes.Add(node);
            byName[name] = node;
        }

        foreach (var (name, _, links) in list)
        {
            byName[name].connectionNodes.AddRange(links.Where(byName.ContainsKey).Select(l => byName[l]));
        }

        return graph;
    }

    public static BasePlayer BuildChef(SceneObject? parent, Graph graph, Node? start, string sortingLayer = SortingLayer.DefaultName, Vector2? heights = null, Vector2? orders = null)
    {
        var obj = new SceneObject("Chef", parent);
        var actions = obj.AddComponent<PlayerActionHandler>();
        var walker = obj.AddComponent<PlayerPathFinder>();
        walker.playerSpeed = WalkSpeed;
        walker.travelNodeGraph = graph;
        var chef = obj.AddComponent<BasePlayer>();
        chef.playerActionHandler = actions;
        chef.playerPathFinder = walker;
        chef.characterTemplate = ChefCharacterTemplate.Create(sortingLayer, heights, orders);
        chef.defaultPosNode = start;
        chef.signatureOfPlayer = new Signature("Chef");
        walker.myPlayer = chef;
        return chef;
    }

    /// <summary>A row of hidden tap markers above a kitchen object's sprite (beside it in the hierarchy).</summary>
    public static PlayerActionMarker AddMarkers(SpriteRenderer sprite)
    {
        var obj = sprite.SceneObject;
        var size = sprite.Sprite is { } art ? new Vector2(art.Rect.Width, art.Rect.Height) / art.PixelsPerUnit : Vector2.One;
        var top = obj.Transform.Position.Y + size.Y * 0.5f * obj.Transform.LocalScale.Y;
        var markers = new SceneObject($"{obj.Name} Markers", obj.Transform.Parent?.SceneObject).AddComponent<PlayerActionMarker>();
        markers.Transform.Position = new Vector3(obj.Transform.Position.X, top + 0.35f, 0f);
        markers.markerDistance = MarkerGap;
        for (var i = 0; i < MarkerCount; i++)
        {
            var mark = new SceneObject($"{obj.Name} Mark {i}", markers.SceneObject).AddComponent<SpriteRenderer>();
            mark.Sprite = Sprites.Get(MarkerArt);
            mark.SortingLayerId = sprite.SortingLayerId;
            mark.SortingOrder = 800;
            mark.SceneObject.SetActive(false);
            markers.actionMarks.Add(mark);
        }

        return markers;
    }

    /// <summary>Makes a kitchen object's sprite tappable for the chef, with a row of markers above it.</summary>
    public static ChefTapTarget AddTapTarget(SpriteRenderer sprite, BasePlayer chef, IChefTapStep step)
    {
        var obj = sprite.SceneObject;
        var size = sprite.Sprite is { } art ? new Vector2(art.Rect.Width, art.Rect.Height) / art.PixelsPerUnit : Vector2.One;
        obj.AddComponent<BoxCollider2D>().Size = size;

        var markers = AddMarkers(sprite);
        var tap = obj.AddComponent<ChefTapTarget>();
        tap.player = chef;
        tap.playerActionMarker = markers;
        tap.step = step;
        return tap;
    }
}
