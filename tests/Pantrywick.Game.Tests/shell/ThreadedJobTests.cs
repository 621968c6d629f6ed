using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

public sealed class ThreadedJobTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Runner : Behaviour
    {
    }

    private sealed class CountingJob : ThreadedJob
    {
        public int Finished;

        protected override void OnFinished() => Interlocked.Increment(ref Finished);
    }

    [Fact]
    public void WaitingOnAFinishedJobEndsAtItsFirstStep()
    {
        var job = new CountingJob();
        Assert.True(job.IsSuccess());
        job.Start();
        SpinWait.SpinUntil(job.IsDone, TimeSpan.FromSeconds(10));

        var routine = new SceneObject("runner").AddComponent<Runner>().StartRoutine(job.WaitFor());

        Assert.True(routine.IsCompleted);
        Assert.Equal(1, job.Finished);
        Assert.True(job.IsSuccess());
    }

    [Fact]
    public void TheRangeKeepsItsPair()
    {
        var range = new IntRange(-3, 7);
        Assert.Equal((-3, 7), (range.x, range.y));
    }
}
