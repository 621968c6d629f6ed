using Pantrywick.Engine.Core;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Core;

/// <summary>What the frame loop does for components and systems it looks up often: no allocation, no stale answer.</summary>
public sealed class FrameLoopCostTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SwitchingAPooledObjectOffAndOnAgainAllocatesNothing()
    {
        // A pooled customer is switched off and on again on every visit: its components' OnDisable, OnEnable
        // and Awake-once bookkeeping must not cost garbage of its own.
        var obj = new SceneObject("pooled");
        var child = new SceneObject("part", obj);
        var counter = obj.AddComponent<Counter>();
        child.AddComponent<Counter>();
        obj.AddComponent<Plain>();
        for (var i = 0; i < 200; i++)
        {
            obj.SetActive(false);
            obj.SetActive(true);
            _host.RunFrame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            obj.SetActive(false);
            obj.SetActive(true);
            _host.RunFrame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(221, counter.Enables);
        Assert.Equal(220, counter.Disables);
        Assert.Equal(1, counter.Starts);
    }

    [Fact]
    public void UpdateAndLateUpdateReachEveryTypeThatOverridesThemHoweverDeepItDerives()
    {
        var obj = new SceneObject("a");
        var leaf = obj.AddComponent<Leaf>();
        var late = obj.AddComponent<LateOnly>();
        obj.AddComponent<Middle>();

        _host.RunFrames(3);

        Assert.Equal((3, 0), (leaf.Updates, leaf.Lates));
        Assert.Equal((0, 3), (late.Updates, late.Lates));
    }

    [Fact]
    public void ASystemLookedUpByTypeFollowsRemovalAndReset()
    {
        var first = Runtime.EnsureSystem<Ticker>(FramePhase.Input);
        Assert.Same(first, Runtime.GetSystem<Ticker>());
        Assert.Same(first, Runtime.EnsureSystem<Ticker>(FramePhase.Input));

        Runtime.RemoveSystem(first);
        Assert.Null(Runtime.GetSystem<Ticker>());
        var second = Runtime.EnsureSystem<Ticker>(FramePhase.Input);
        Assert.NotSame(first, second);
        _host.RunFrame();
        Assert.Equal((0, 1), (first.Runs, second.Runs));

        Runtime.Reset();
        Assert.Null(Runtime.GetSystem<Ticker>());
        Assert.NotSame(second, Runtime.EnsureSystem<Ticker>(FramePhase.Input));
    }

    private sealed class Plain : Behaviour
    {
    }

    private sealed class Counter : Behaviour
    {
        public int Enables;
        public int Disables;
        public int Starts;

        protected internal override void OnEnable() => Enables++;

        protected internal override void OnDisable() => Disables++;

        protected internal override void Start() => Starts++;

        protected internal override void Update()
        {
        }
    }

    private class Middle : Behaviour
    {
        public int Updates;
        public int Lates;
    }

    private sealed class Leaf : Middle
    {
        protected internal override void Update() => Updates++;
    }

    private sealed class LateOnly : Middle
    {
        protected internal override void LateUpdate() => Lates++;
    }

    private sealed class Ticker : IFrameSystem
    {
        public int Runs;

        public void RunFrame() => Runs++;
    }
}
