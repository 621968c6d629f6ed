using System.Numerics;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen;

/// <summary>The walk: node by node at a fixed speed on scaled time, facing the walk.</summary>
public sealed class ChefWalkTests : IDisposable
{
    // 2 units a second on a 0.25 s step: half a unit per frame. A(0,0) - B(1,0) - C(2,0) - U(2,1) straight up.
    private readonly ChefKitchen _k = new(("A", 0, 0), ("B", 1, 0), ("C", 2, 0), ("U", 2, 1));
    private int _completions;

    public ChefWalkTests()
    {
        _k.Connect("A", "B");
        _k.Connect("B", "C");
        _k.Connect("C", "U");
        EventManager.onPlayerActionComplete += Completed;
    }

    public void Dispose()
    {
        EventManager.onPlayerActionComplete -= Completed;
        _k.Dispose();
    }

    private void Completed() => _completions++;

    [Fact]
    public void AWalkStepsHalfAUnitPerFrameAndCompletesOneFrameAfterTheLastNode()
    {
        _k.Walker.GoTo(_k["C"]);
        var xs = new List<float> { _k.ChefPosition.X };
        for (var i = 0; i < 4; i++)
        {
            _k.Host.RunFrame();
            xs.Add(_k.ChefPosition.X);
        }

        // The step inside GoTo moves at once; a frame that reaches a node leaves the rest of its step unused.
        Assert.Equal(new[] { 0.5f, 1f, 1.5f, 2f, 2f }, xs);
        Assert.Equal(0, _completions);
        _k.Host.RunFrame();
        Assert.Equal(1, _completions);
        _k.Host.RunFrames(3);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void WalksChainedFromTheEndOfTheLastEachFollowTheirOwnNodes()
    {
        // The next walk starts inside the last step of the one before (as the action queue does), while that
        // one still holds its nodes; the walker keeps its node lists from walk to walk, so they must not mix.
        var targets = new Queue<string>(new[] { "A", "U", "B", "U" });
        EventManager.onPlayerActionComplete += Next;
        void Next()
        {
            if (targets.Count > 0)
            {
                _k.Walker.GoTo(_k[targets.Dequeue()]);
            }
        }

        var trace = new List<string>();
        _k.Walker.GoTo(_k["C"]);
        for (var i = 0; i < 40; i++)
        {
            _k.Host.RunFrame();
            var at = _k.Graph.nodes.FirstOrDefault(n => Vector3.DistanceSquared(n.Transform.Position, _k.ChefPosition) < 1e-6f);
            if (at != null && (trace.Count == 0 || trace[^1] != at.Name))
            {
                trace.Add(at.Name);
            }
        }

        EventManager.onPlayerActionComplete -= Next;
        Assert.Equal("B,C,B,A,B,C,U,C,B,C,U", string.Join(",", trace));
        Assert.Equal(5, _completions);
    }

    [Fact]
    public void AtTimeScaleZeroTheWalkHoldsInPlaceAndGoesOnWhenTimeRunsAgain()
    {
        _k.Walker.GoTo(_k["C"]);
        _k.Host.RunFrame();
        var held = _k.ChefPosition;

        GameTime.TimeScale = 0f;
        _k.Host.RunFrames(10);
        Assert.Equal(held, _k.ChefPosition);
        Assert.Equal(0, _completions);

        GameTime.TimeScale = 1f;
        _k.Host.RunUntil(() => _completions == 1, 20);
        Assert.Equal(_k["C"].Transform.Position, _k.ChefPosition);
    }

    [Fact]
    public void TheWalkReadsItsOwnClockAndItsSpeedOnceAtTheStart()
    {
        _k.Walker.frameTime = () => 0.1f;
        _k.Walker.GoTo(_k["C"]);
        _k.Walker.runPlayerSpeed = 100f; // a change during a walk waits for the next walk

        _k.Host.RunFrame();

        Assert.Equal(0.4f, _k.ChefPosition.X, 4);
    }

    [Fact]
    public void FacingFollowsTheWalkAndStaysOnAVerticalLeg()
    {
        _k.Walker.GoTo(_k["U"]);
        Assert.Equal(1, _k.Walker.directionInteger);
        _k.Host.RunUntil(() => _completions == 1, 40);
        Assert.Equal(1, _k.Walker.directionInteger);

        _k.Walker.GoTo(_k["A"]);
        _k.Host.RunUntil(() => _completions == 2, 40);
        Assert.Equal(-1, _k.Walker.directionInteger);
    }

    [Fact]
    public void AChefOffTheGraphBesideTheEndNodeDoesNotMove()
    {
        _k.Player.Transform.Position = new Vector3(0.2f, 0.3f, 0f);

        _k.Walker.GoTo(new List<Node> { _k["A"] });

        Assert.Equal(1, _completions);
        Assert.Equal(new Vector3(0.2f, 0.3f, 0f), _k.ChefPosition);
    }

    [Fact]
    public void APositionWalkEndsAtTheBestNodeNearTheTarget()
    {
        _k.Walker.GoTo(new Vector3(2.1f, 0.1f, 0f));
        _k.Host.RunUntil(() => _completions == 1, 40);

        Assert.Equal(_k["C"].Transform.Position, _k.ChefPosition);
    }
}
