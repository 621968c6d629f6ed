using System.Numerics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen;

/// <summary>The kitchen graph's searches: shortest paths, the choice among end nodes, nearest nodes.</summary>
public sealed class KitchenGraphTests : IDisposable
{
    // A(0,0) - B(1,0) - C(2,0), and a detour A - D(0,2) - C; E(5,5) is cut off; F is one-way from C.
    private readonly ChefKitchen _k = new(("A", 0, 0), ("B", 1, 0), ("C", 2, 0), ("D", 0, 2), ("E", 5, 5), ("F", 3, 0));

    public KitchenGraphTests()
    {
        _k.Connect("A", "B");
        _k.Connect("B", "C");
        _k.Connect("A", "D");
        _k.Connect("D", "C");
        _k.Connect("C", "F", bothWays: false);
    }

    public void Dispose() => _k.Dispose();

    private string Names(Graph.Path path) => string.Join(",", path.pathNodes.Select(n => n.Name));

    [Theory]
    [InlineData("A", "C", "A,B,C", 2f)]
    [InlineData("A", "A", "A", 0f)]
    [InlineData("D", "B", "D,A,B", 3f)]
    [InlineData("A", "F", "A,B,C,F", 3f)] // along the one-way edge
    [InlineData("F", "A", "", float.PositiveInfinity)] // and never back
    [InlineData("A", "E", "", float.PositiveInfinity)] // no edge leads there
    public void ShortestPathsFollowEdgesOneWayAndUnreachableEndsAreInfinite(string from, string to, string path, float distance)
    {
        var result = _k.Graph.GetShortestPath(_k[from], _k[to]);

        Assert.Equal(path, Names(result));
        Assert.Equal(distance, result.pathDistance, 3);
        Assert.Equal(path.Length > 0, result.IsReachable);
    }

    [Fact]
    public void AnEndOutsideTheGraphIsUnreachableAndAMissingNodeIsAnArgumentFault()
    {
        var stray = new Pantrywick.Engine.Core.SceneObject("Stray").AddComponent<Node>();

        Assert.False(_k.Graph.GetShortestPath(_k["A"], stray).IsReachable);
        Assert.Throws<ArgumentNullException>(() => _k.Graph.GetShortestPath(_k["A"], null!));
    }

    [Theory]
    [InlineData("B,D", "B")] // B at 1 beats D at 2
    [InlineData("E,B", "B")] // the cut-off end is skipped, not a free path of length 0
    [InlineData("F,C", "C")]
    [InlineData("E", "")] // nothing reachable: no walk at all
    public void TheShortestReachableEndWins(string ends, string expected)
    {
        var paths = _k.Graph.GetAllPossiblePaths(_k["A"], ends.Split(',').Select(n => _k[n]).ToList());

        var best = _k.Graph.GetLeastDistancePath(paths);

        Assert.Equal(expected, best.pathNodes.LastOrDefault()?.Name ?? "");
    }

    [Fact]
    public void EachSearchGivesAPathOfItsOwnThatLaterSearchesLeaveAlone()
    {
        // The search keeps its working sets between calls; the paths it hands out must not share them.
        var first = _k.Graph.GetShortestPath(_k["A"], _k["C"]);
        var unreachable = _k.Graph.GetShortestPath(_k["A"], _k["E"]);
        var second = _k.Graph.GetShortestPath(_k["D"], _k["B"]);
        var ends = new List<Graph.Path>();
        _k.Graph.GetAllPossiblePaths(_k["C"], new() { _k["A"], _k["F"] }, ends);

        Assert.Equal("A,B,C", Names(first));
        Assert.False(unreachable.IsReachable);
        Assert.Equal("D,A,B", Names(second));
        Assert.Equal(new[] { "C,B,A", "C,F" }, ends.Select(Names));
        Assert.NotSame(first.pathNodes, second.pathNodes);

        // A walker's list of paths is written over by its next search: fewer ends leave no stale path behind.
        _k.Graph.GetAllPossiblePaths(_k["A"], new() { _k["E"] }, ends);
        Assert.Single(ends);
        Assert.False(ends[0].IsReachable);
        Assert.Empty(ends[0].pathNodes);
    }

    [Fact]
    public void AmongEquallyFarEndsTheLaterOneInTheListWins()
    {
        using var k = new ChefKitchen(("S", 0, 0), ("L", -1, 0), ("R", 1, 0));
        k.Connect("S", "L");
        k.Connect("S", "R");

        Assert.Equal("R", k.Graph.GetLeastDistancePath(k.Graph.GetAllPossiblePaths(k["S"], new() { k["L"], k["R"] })).pathNodes[^1].Name);
        Assert.Equal("L", k.Graph.GetLeastDistancePath(k.Graph.GetAllPossiblePaths(k["S"], new() { k["R"], k["L"] })).pathNodes[^1].Name);
    }

    [Theory]
    [InlineData(0.9f, 0.1f, "B")]
    [InlineData(0.5f, 0f, "A")] // equally near A and B: the first in the list
    [InlineData(300f, 300f, "A")] // nothing within 100 units: the first node
    public void TheNearestNodeIsTheFirstStrictlyNearest(float x, float y, string expected) =>
        Assert.Equal(expected, _k.Graph.GetNearestNodeToPosition(new Vector3(x, y, 0)).Name);

    [Theory]
    [InlineData(1f, 0.1f, 1.2f, "A,B,C")]
    [InlineData(1f, 0.1f, 0.5f, "B")]
    [InlineData(0.2f, 1.8f, 0.1f, "D")] // none inside the radius: the nearest node is added
    public void NodesNearAPointAreListedInGraphOrderAndNeverEmpty(float x, float y, float radius, string expected) =>
        Assert.Equal(expected, string.Join(",", _k.Graph.GetNearestNodesToPosition(new Vector3(x, y, 0), radius).Select(n => n.Name)));
}
