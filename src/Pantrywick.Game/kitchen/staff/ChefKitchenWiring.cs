using System.Numerics;
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Puts the chef into a built restaurant: its walk graph from the template's nodes, the chef, and taps on its devices.</summary>
public static class ChefKitchenWiring
{
    /// <summary>Feet heights of the kitchen's walk area and the orders they map to: in front of the back counter, behind the front counter and the tray.</summary>
    public static readonly Vector2 WalkHeights = new(-3.4f, -2.4f);
    public static readonly Vector2 WalkOrders = new(29f, 21f);

    /// <summary>The bakery's devices are drawn large; she is drawn to match them.</summary>
    public const float ChefScale = 1.35f;

    public static BasePlayer Attach(Restaurant restaurant, RestaurantTemplate template)
    {
        if (ClosetSystemManager.Instance == null)
        {
            ClosetSystemBuilder.BuildStandAlone(restaurant.SceneObject);
        }

        var graph = ChefKitchenBuilder.BuildGraph(restaurant.SceneObject, template.nodes.Select(n => (n.name, new Vector2(n.x, n.y), (IEnumerable<string>)n.links)));
        var start = graph.nodes.Count > 0 ? graph.nodes[graph.nodes.Count / 2] : null;
        var chef = ChefKitchenBuilder.BuildChef(restaurant.SceneObject, graph, start, Restaurant.WorldSortingLayer, WalkHeights, WalkOrders);
        chef.Transform.LocalScale = new Vector3(ChefScale, ChefScale, 1f);
        foreach (var device in restaurant.SceneObject.GetComponentsInChildren<KitchenDevice>(true))
        {
            if (device.GetComponent<SpriteRenderer>() is { } sprite)
            {
                // The device's world tap button carries the tap, so the level's input switch holds taps back.
                var tap = ChefKitchenBuilder.AddTapTarget(sprite, chef, new KitchenDeviceTapStep(device));
                tap.hearWorldTaps = false;
                device.SceneObject.AddComponent<InputButton>().voidEventToCall.Add(tap.OnTap);
            }
        }

        return chef;
    }
}
