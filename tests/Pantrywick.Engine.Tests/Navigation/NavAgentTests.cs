/*
 * Checks how an agent moves over a waypoint graph, frame by frame. The host steps 0.1 s per frame,
 * so the distance covered in a frame is a tenth of the agent's speed. A test warps the agent to
 * its start before setting the destination, then runs frames and compares position, steering
 * target and path state. Where no chain of links reaches the goal, or no graph is set, the route
 * is the destination alone.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Navigation;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Navigation;

public sealed class NavAgentTests : IDisposable
{
    private readonly TestHost _host = new(0.1f);

    public void Dispose() => _host.Dispose();

    /// <summary>An L of three points plus a far point joined only to the corner's end: a shortcut is not allowed.</summary>
    private static WaypointGraph Ell()
    {
        var graph = new WaypointGraph();
        var a = graph.AddPoint(new Vector3(0f, 0f, 0f));
        var b = graph.AddPoint(new Vector3(4f, 0f, 0f));
        var c = graph.AddPoint(new Vector3(4f, 4f, 0f));
        graph.Link(a, b);
        graph.Link(b, c);
        graph.AddPoint(new Vector3(0f, 4f, 0f)); // no links: never a corner
        return graph;
    }

    [Fact]
    public void TheAgentWalksTheLinksCornerByCornerAndStopsOnItsDestination()
    {
        var agent = new SceneObject("walker").AddComponent<NavAgent>();
        agent.Graph = Ell();
        agent.Speed = 10f;
        agent.Warp(Vector3.Zero);
        agent.SetDestination(new Vector3(4f, 4f, 0f));
        // The first leg ends at the corner, which shows that the route follows the links instead
        // of the diagonal.
        Assert.Equal(new Vector3(4f, 0f, 0f), agent.SteeringTarget);

        _host.RunFrame();
        Assert.Equal(new Vector3(1f, 0f, 0f), agent.Transform.Position);
        Assert.Equal(new Vector3(10f, 0f, 0f), agent.Velocity);

        // It reaches the corner at (4, 0) and heads up the second leg.
        _host.RunFrames(4);
        Assert.Equal(new Vector3(4f, 1f, 0f), agent.Transform.Position);
        Assert.Equal(new Vector3(4f, 4f, 0f), agent.SteeringTarget);
        // Only 3 units remain for these five frames, so the spare movement must not carry the
        // agent past its destination.
        _host.RunFrames(5);
        Assert.Equal(new Vector3(4f, 4f, 0f), agent.Transform.Position);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void WithoutAJoiningChainOrAGraphTheAgentGoesStraightAndAStoppedAgentStaysPut()
    {
        var graph = Ell();
        Assert.Equal(new[] { new Vector3(0f, 4f, 0f) }, graph.FindPath(new Vector3(0f, 0f, 0f), new Vector3(0f, 4f, 0f)));

        var agent = new SceneObject("car").AddComponent<NavAgent>();
        agent.Speed = 5f;
        agent.Warp(new Vector3(1f, 1f, 0f));
        agent.SetDestination(new Vector3(1f, 11f, 0f));
        agent.IsStopped = true;
        _host.RunFrames(3);
        Assert.Equal(new Vector3(1f, 1f, 0f), agent.Transform.Position);

        // The destination was kept while the agent was stopped, so it needs no new call. At speed
        // 5, two frames move it 1 unit, from y = 1 to y = 2.
        agent.IsStopped = false;
        _host.RunFrames(2);
        Assert.Equal(new Vector3(1f, 2f, 0f), agent.Transform.Position);
        Assert.Equal(new Vector3(1f, 11f, 0f), agent.SteeringTarget);
    }
}
