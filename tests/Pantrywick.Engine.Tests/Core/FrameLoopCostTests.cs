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
    public void ARoutineStartedInSteadyPlayCostsOnlyItsHandle()
    {
        // A walk or a customer's wait starts a routine at every event; its running state comes from a pool,
        // so what is left is the handle the caller may keep (and the caller's own iterator, reused here).
        var owner = new SceneObject("owner").AddComponent<Plain>();
        var body = new TwoFrames();
        // Warm-up long enough for the frame loop's routine list to reach its steady size.
        for (var i = 0; i < 200; i++)
        {
            body.Restart();
            owner.StartRoutine(body);
            _host.RunFrames(3);
        }

        const int starts = 40;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < starts; i++)
        {
            body.Restart();
            owner.StartRoutine(body);
            _host.RunFrames(3);
        }

        var perStart = (GC.GetAllocatedBytesForCurrentThread() - before) / starts;
        Assert.InRange(perStart, 1, 48);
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

    private sealed class TwoFrames : System.Collections.IEnumerator
    {
        private int _step;

        public object? Current => null;

        public void Restart() => _step = 0;

        public bool MoveNext() => _step++ < 2;

        public void Reset() => _step = 0;
    }
}
