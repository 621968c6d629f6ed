/*
 * Builds the graph and the chef through ChefKitchenBuilder instead of by hand, and checks how they
 * are wired, where she starts and how she is sorted. The chef is made inside a build scope and
 * gets a frame to start before anything is checked. Later frames then show that the template's
 * PlayerPrefab goes away while the parts it supplied stay.
 */
using System.Numerics;
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen;

/// <summary>The chef built from plain data: the graph, the character template's start-up and its sorting.</summary>
public sealed class ChefTemplateTests : IDisposable
{
    private readonly GameTestHost _game = new(0.25f);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void GraphLinksAreOneWayAsListedAndUnknownNamesAreSkipped()
    {
        var graph = ChefKitchenBuilder.BuildGraph(null, new (string, Vector2, IEnumerable<string>)[]
        {
            ("A", Vector2.Zero, new[] { "B", "Nowhere" }),
            ("B", Vector2.UnitX, Array.Empty<string>()),
        });

        // "Nowhere" matches no node and leaves no link. B lists nothing, so A reaches B but B
        // can't reach A.
        Assert.Equal(new[] { "B" }, graph.nodes[0].connectionNodes.Select(n => n.Name));
        Assert.Empty(graph.nodes[1].connectionNodes);
        Assert.True(graph.GetShortestPath(graph.nodes[0], graph.nodes[1]).IsReachable);
        Assert.False(graph.GetShortestPath(graph.nodes[1], graph.nodes[0]).IsReachable);
    }

    [Fact]
    public void TheTemplateHandsTheChefItsPartsStartsHerOnHerNodeAndThenGoes()
    {
        ClosetSystemBuilder.BuildStandAlone();
        var graph = ChefKitchenBuilder.BuildGraph(null, new (string, Vector2, IEnumerable<string>)[]
        {
            ("Low", new Vector2(0f, -4f), new[] { "High" }),
            ("High", new Vector2(0f, -2f), new[] { "Low" }),
        });
        BasePlayer chef;
        using (Runtime.BeginBuild())
        {
            // The second node is passed as her start, so a chef left on the first node or at the
            // origin would fail the position check.
            chef = ChefKitchenBuilder.BuildChef(null, graph, graph.nodes[1]);
        }

        _game.Host.RunFrame();

        Assert.Equal(new Vector3(0f, -2f, 0f), chef.Transform.Position);
        Assert.Equal(2, chef.foodSlots.Count);
        Assert.Same(chef.worldSpriteSortOrderHandler, chef.playerPathFinder!.worldSpriteSortOrderHandler);
        Assert.Same(chef, chef.characterController!.player);
        var group = chef.GetComponentInChildren<Pantrywick.Engine.Rendering.SortingGroup>()!;
        // Height -2 gives 200 and, after the walk, height -4 gives 400: lower on the screen means
        // a higher order.
        Assert.Equal(200, group.SortingOrder);

        // Walking down the screen brings her in front.
        chef.RegisterGoAction(graph.nodes[0]);
        _game.Host.RunUntil(() => chef.playerActionHandler!.actionState == ActionState.IDLE, 40);
        Assert.Equal(400, group.SortingOrder);

        Assert.NotNull(chef.GetComponentInChildren<PlayerPrefab>());
        _game.Host.RunFrames(5);
        Assert.Null(chef.GetComponentInChildren<PlayerPrefab>());
        // The skeleton must outlive the PlayerPrefab that has just gone.
        Assert.NotNull(chef.characterController.skeletonAnimation);
    }
}
