/*
 * Checks how InGameTimeManager makes, pauses, ends and stops waits measured in in-game seconds.
 * The manager runs on a hand-fed frame time, so progress can be counted in frames: a wait's i is
 * the fraction of its length that has passed. Waiter is a small behaviour that yields on a wait's
 * routine and sets done when it resumes, which shows whether the wait really released its waiter.
 * The tests drive frames through the host and look at i, done and the manager's list of running
 * waits.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>In-game waits on a fixed frame time of 0.25 s: they follow the in-game scale and end once past their target.</summary>
public sealed class InGameTimeTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly InGameTimeManager _time;
    private float _frame = 0.25f;

    public InGameTimeTests()
    {
        _time = new SceneObject("InGameTime").AddComponent<InGameTimeManager>();
        // The lambda reads the field on each call, so a test that changes _frame later changes the
        // time of the frames that follow.
        _time.frameDeltaTime = () => _frame;
    }

    public void Dispose() => _game.Dispose();

    private sealed class Waiter : Behaviour
    {
        public bool done;

        public System.Collections.IEnumerator WaitOn(Routine wait)
        {
            yield return wait;
            done = true;
        }
    }

    [Fact]
    public void AWaitStandsStillWhileTheScaleIsZeroAndEndsTheFrameAfterPassingItsTarget()
    {
        var wait = _time.WaitForInGameSeconds(3f);
        var waiter = new SceneObject("Waiter").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.WaitOn(wait.waitForSecondsCorotine!));

        // The first step runs as the wait is made: one second in after three frames.
        _game.Host.RunFrames(3);
        // Four steps of 0.25 s make 1 s of 3, hence i = 1/3.
        Assert.Equal(1f / 3f, wait.i, 0.001f);
        _time.OnSetInGameTimeScale(0f);
        _game.Host.RunFrames(40);
        Assert.Equal(1f / 3f, wait.i, 0.001f);
        Assert.False(waiter.done);

        _time.OnSetInGameTimeScale(1f);
        // Two seconds remain, which is 8 frames at 0.25 s; the upper bound of 10 leaves room for
        // the frame that ends the wait and the one that resumes the waiter.
        var frames = _game.Host.RunUntil(() => waiter.done, 40);
        Assert.InRange(frames, 8, 10);
        Assert.Empty(_time.currentRunningInGameWaitForSeconds);
    }

    [Fact]
    public void AFrameOfNoTimeMakesNoProgress()
    {
        _frame = 0f;
        var wait = _time.WaitForInGameSeconds(1f);
        // With no time passing, i stays at 0 and the wait must stay in the running list instead of
        // ending.
        _game.Host.RunFrames(10);
        Assert.Equal(0f, wait.i);
        Assert.Single(_time.currentRunningInGameWaitForSeconds);
    }

    [Theory]
    [InlineData(0.25f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0f)]
    public void AWaitOfNoSecondsEndsOnTheNextFrameWhateverTheFrameAndScale(float frame, float scale)
    {
        // An instant-cook device waits 0 s, possibly from outside a frame or while the level stands still.
        _frame = frame;
        _time.OnSetInGameTimeScale(scale);
        var wait = _time.WaitForInGameSeconds(0f);
        var waiter = new SceneObject("Waiter").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.WaitOn(wait.waitForSecondsCorotine!));

        // Zero length must not be treated like zero progress: even with a frame or scale of 0 the
        // waiter resumes within two frames.
        Assert.InRange(_game.Host.RunUntil(() => waiter.done, 5), 1, 2);
        Assert.Empty(_time.currentRunningInGameWaitForSeconds);
    }

    [Fact]
    public void StoppedWaitsAreRemovedAndTheirWaitersNeverResume()
    {
        var one = _time.WaitForInGameSeconds(1f);
        var two = _time.WaitForInGameSeconds(1f);
        var three = _time.WaitForInGameSeconds(1f);
        var waiter = new SceneObject("Waiter").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.WaitOn(one.waitForSecondsCorotine!));

        _time.StopInGameCoroutine(one);
        Assert.Equal(new[] { two, three }, _time.currentRunningInGameWaitForSeconds);
        _time.StopAllInGameCoroutines();
        Assert.Empty(_time.currentRunningInGameWaitForSeconds);
        // Twenty frames are 5 s, far more than the 1 s each wait needed, so a routine that was
        // still running would have finished by now.
        _game.Host.RunFrames(20);
        Assert.False(waiter.done);
        Assert.True(two.isStopped);
        Assert.True(two.i < 1f);
    }

    [Fact]
    public void EverySetOfTheScaleIsAnnouncedEvenTheSameValue()
    {
        var raised = 0;
        InGameTimeManager.onInGameTimeChange += () => raised++;
        _time.OnSetInGameTimeScale(1f);
        _time.OnSetInGameTimeScale(1f);
        Assert.Equal(2, raised);
        Assert.Equal(1f, MainSkeletonAnimationUpdator.InGameTimeScale);
        _time.OnSetInGameTimeScale(0f);
        Assert.Equal(0f, MainSkeletonAnimationUpdator.InGameTimeScale);
    }
}
