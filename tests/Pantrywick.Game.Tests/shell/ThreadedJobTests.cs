/*
 * Checks when a ThreadedJob counts as done and how a routine on the frame loop waits for it. One
 * test lets the job end before the wait begins; the other holds the worker thread at a gate while
 * frames pass, so both sides of the wait are seen. The last test is about IntRange and shares
 * nothing with the jobs.
 */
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

        // No frame is run after this, so the routine must complete inside StartRoutine itself, on
        // its first step.
        var routine = new SceneObject("runner").AddComponent<Runner>().StartRoutine(job.WaitFor());

        Assert.True(routine.IsCompleted);
        Assert.Equal(1, job.Finished);
        Assert.True(job.IsSuccess());
    }

    private sealed class GatedJob : ThreadedJob
    {
        public readonly ManualResetEventSlim Gate = new();
        public readonly ManualResetEventSlim Running = new();

        protected override void ThreadFunction()
        {
            Running.Set();
            // The time limit lets the worker thread end even if the test fails before it opens the
            // gate.
            Gate.Wait(TimeSpan.FromSeconds(10));
            base.ThreadFunction();
        }
    }

    [Fact]
    public void AJobIsDoneOnlyOnceItsThreadHasEnded()
    {
        var job = new GatedJob();
        Assert.False(job.IsDone());
        job.Start();
        // Without this wait IsDone could be false merely because the thread had not begun.
        Assert.True(job.Running.Wait(TimeSpan.FromSeconds(10)));

        var routine = new SceneObject("runner").AddComponent<Runner>().StartRoutine(job.WaitFor());
        _host.Host.RunFrames(3);
        Assert.False(job.IsDone());
        Assert.True(routine.IsRunning);

        job.Gate.Set();
        Assert.True(SpinWait.SpinUntil(job.IsDone, TimeSpan.FromSeconds(10)));
        _host.Host.RunFrames(1);
        Assert.True(routine.IsCompleted);
    }

    [Fact]
    public void TheRangeKeepsItsPair()
    {
        var range = new IntRange(-3, 7);
        Assert.Equal((-3, 7), (range.x, range.y));
    }
}
