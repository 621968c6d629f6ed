/*
 * Checks when routines start, resume, stop and complete under the different kinds of wait. The
 * host advances time by 0.1 seconds a frame, so a wait in seconds converts to a fixed number of
 * frames. Most tests start Body on a Host component and step frames, then compare the log, whose
 * entries carry the frame number at which each step ran. The log and the owner belong to the test
 * instance, while the time scale is set through the static GameTime.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost _host = new(0.1f);
    private readonly Host _owner;
    private readonly List<string> _log = new();

    public RoutineTests()
    {
        // The owner is active at once and no frame has run yet, so routines started directly in a
        // test log their first step as frame 0.
        _owner = new SceneObject("owner").AddComponent<Host>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Logs one entry on either side of a single yield, so the difference between the two frame
    /// numbers is the length of the wait. A null argument is yielded as it is and resumes on the
    /// next frame.
    /// </summary>
    private IEnumerator Body(object? wait)
    {
        _log.Add($"begin@{GameTime.FrameCount}");
        yield return wait;
        _log.Add($"end@{GameTime.FrameCount}");
    }

    /// <summary>
    /// With 0.1 seconds a frame, one second takes ten frames, so a start on frame 1 resumes on 11.
    /// At half time scale a frame adds 0.05 seconds and the wait takes twenty, resuming on 21. Real
    /// seconds ignore the scale and still end on 11 at scale 0, and the end-of-frame wait resumes
    /// within frame 1 itself.
    /// </summary>
    public static TheoryData<string, float, int> Waits() => new()
    {
        // wait kind, time scale, frame on which the routine resumes (started on frame 1)
        { "null", 1f, 2 },
        { "frames3", 1f, 4 },
        { "seconds1", 1f, 11 },
        { "seconds1", 0.5f, 21 },
        { "real1", 0f, 11 },
        { "endOfFrame", 1f, 1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void EachWaitKindResumesOnTheExpectedFrame(string kind, float timeScale, int expectedFrame)
    {
        GameTime.TimeScale = timeScale;
        object? wait = kind switch
        {
            "null" => null,
            "frames3" => Wait.Frames(3),
            "seconds1" => Wait.Seconds(1f),
            "real1" => Wait.RealSeconds(1f),
            "endOfFrame" => Wait.EndOfFrame,
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

        // Start from inside frame 1's Update, as game code does.
        _owner.OnUpdate = () => _owner.StartRoutine(Body(wait));
        _host.RunFrame();
        // Without removing the hook, the next Update would start another routine and add a second
        // "begin" entry.
        _owner.OnUpdate = null;
        // The limit of 100 frames ends the run if the routine never resumes. The slowest case
        // needs 21.
        _host.RunUntil(() => _log.Count == 2, 100);
        Assert.Equal(new[] { "begin@1", $"end@{expectedFrame}" }, _log);
    }

    [Fact]
    public void ScaledWaitNeverEndsAtTimeScaleZero()
    {
        GameTime.TimeScale = 0f;
        var routine = _owner.StartRoutine(Body(Wait.Seconds(0.5f)));
        // At scale 0 scaled time stands still, so even 50 frames bring the wait no nearer to its
        // end.
        _host.RunFrames(50);
        Assert.True(routine.IsRunning);
        GameTime.TimeScale = 1f;
        // Five frames of 0.1 seconds make up the whole 0.5 seconds, which shows that the frozen
        // frames counted for nothing and that the routine was merely held.
        _host.RunFrames(5);
        Assert.True(routine.IsCompleted);
    }

    [Fact]
    public void FirstStepRunsInsideTheCall()
    {
        var routine = _owner.StartRoutine(Body(null));
        // No frame has been run, so the entry can come only from StartRoutine running the body up
        // to its first yield.
        Assert.Equal(new[] { "begin@0" }, _log);
        Assert.True(routine.IsRunning);
    }

    [Fact]
    public void UntilAndWhileAreCheckedOnLaterFrames()
    {
        var open = false;
        _owner.StartRoutine(Body(Wait.Until(() => open)));
        _owner.StartRoutine(Body(Wait.While(() => !open)));
        _host.RunFrames(3);
        // Both routines have logged their begin and are still held after three frames, since
        // neither condition has changed.
        Assert.Equal(2, _log.Count);
        // The variable is captured by both conditions, so one assignment releases the Until and
        // the While together on frame 4.
        open = true;
        _host.RunFrame();
        Assert.Equal(new[] { "begin@0", "begin@0", "end@4", "end@4" }, _log);
    }

    [Fact]
    public void NestedEnumeratorRunsInlineAndHandleWaitWaitsForTheOtherRoutine()
    {
        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as part of this routine. Its first step happens
            // inside StartRoutine, and the outer body goes on in the frame in which the inner one
            // ends, hence "end@2" and "outer@2".
            yield return Body(Wait.Frames(2));
            _log.Add($"outer@{GameTime.FrameCount}");
        }

        var inner = _owner.StartRoutine(Outer());
        IEnumerator Waiter()
        {
            yield return inner;
            _log.Add($"waiter@{GameTime.FrameCount}");
        }

        _owner.StartRoutine(Waiter());
        _host.RunFrames(4);
        // The waiter is checked after the routine it waits for, so it resumes in the same frame.
        Assert.Equal(new[] { "begin@0", "end@2", "outer@2", "waiter@2" }, _log);
    }

    [Fact]
    public void StopByHandleAndStaleHandlesDoNotTouchOtherRoutines()
    {
        var first = _owner.StartRoutine(Body(Wait.Frames(5)));
        _owner.StopRoutine(first);
        var second = _owner.StartRoutine(Body(Wait.Frames(2)));
        // The first routine has already been stopped, so its handle is stale. Stopping through it
        // again must leave the second routine running to its end on frame 2.
        _owner.StopRoutine(first);
        _host.RunFrames(3);
        // A stopped routine is neither running nor completed. IsCompleted is kept for those that
        // reached their end.
        Assert.False(first.IsCompleted);
        Assert.True(second.IsCompleted);
        Assert.Equal(new[] { "begin@0", "begin@0", "end@2" }, _log);
    }

    [Fact]
    public void AHandleKeptPastItsRoutineNeverReachesTheNewerRoutineThatReusesItsState()
    {
        // Routine state is pooled: a routine that ends in its first step hands its state straight on to the next start.
        IEnumerator Instant()
        {
            _log.Add("instant");
            yield break;
        }

        var other = new SceneObject("other").AddComponent<Host>();
        // The two old handles differ in how they ended: this one finished in its first step and
        // counts as completed, while the next one is stopped halfway and does not.
        var ended = _owner.StartRoutine(Instant());
        var stopped = _owner.StartRoutine(Body(Wait.Frames(50)));
        _owner.StopRoutine(stopped);
        _host.RunFrame();
        var newer = other.StartRoutine(Body(Wait.Frames(3)));
        var newest = _owner.StartRoutine(Body(Wait.Frames(3)));

        // Stops through the old handles, by the owner, by the handle itself, twice: no effect on the newer routines.
        _owner.StopRoutine(ended);
        ended.Stop();
        stopped.Stop();
        other.StopRoutine(stopped);
        Assert.True(ended.IsCompleted);
        Assert.False(ended.IsRunning);
        Assert.False(stopped.IsCompleted);
        Assert.False(stopped.IsRunning);
        Assert.True(newer.IsRunning);
        Assert.True(newest.IsRunning);

        // A routine waiting on an old handle goes on at once rather than waiting for whoever reuses its state.
        IEnumerator Waiter()
        {
            yield return ended;
            _log.Add($"waiter@{GameTime.FrameCount}");
        }

        _owner.StartRoutine(Waiter());
        _host.RunFrames(4);
        Assert.True(newer.IsCompleted);
        Assert.True(newest.IsCompleted);
        // The frame before the newer starts makes them begin on frame 1, so three frames of
        // waiting end on 4. The waiter starts on frame 1 as well and resumes on 2, because the
        // handle it yields has already ended.
        Assert.Equal(new[] { "instant", "begin@0", "begin@1", "begin@1", "waiter@2", "end@4", "end@4" }, _log);
    }

    [Fact]
    public void DeactivatingTheObjectStopsRoutinesButDisablingTheComponentDoesNot()
    {
        var a = _owner.StartRoutine(Body(Wait.Frames(3)));
        _owner.Enabled = false;
        // Disabling the component leaves the routine running, so its three-frame wait still
        // completes.
        _host.RunFrames(3);
        Assert.True(a.IsCompleted);

        _owner.Enabled = true;
        var b = _owner.StartRoutine(Body(Wait.Frames(3)));
        // Deactivation ends the routine for good: five frames exceed its wait of three, yet it
        // never completes.
        _owner.SceneObject.SetActive(false);
        _host.RunFrames(5);
        Assert.False(b.IsRunning);
        Assert.False(b.IsCompleted);
    }

    [Fact]
    public void RoutineOnAnotherComponentBelongsToThatComponent()
    {
        var other = new SceneObject("other").AddComponent<Host>();
        var routine = other.StartRoutine(Body(Wait.Frames(3)));
        Assert.Same(other, routine.Owner);
        // Body is a method of the test class, but the routine belongs to the component that
        // started it, so destroying that component's object ends it before its three frames are
        // over.
        SceneObject.Destroy(other.SceneObject);
        _host.RunFrames(4);
        Assert.False(routine.IsCompleted);
    }

    [Fact]
    public void InvokeRunsAfterScaledDelayUnlessCancelled()
    {
        var calls = 0;
        _owner.Invoke(() => calls++, 0.3f);
        // Two frames give 0.2 seconds, short of the 0.3 delay. Two more pass it, and the count of
        // 1 shows that the call does not repeat.
        _host.RunFrames(2);
        Assert.Equal(0, calls);
        _host.RunFrames(2);
        Assert.Equal(1, calls);

        _owner.Invoke(() => calls++, 0.3f);
        _owner.CancelInvoke();
        _host.RunFrames(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ExceptionInsideARoutineEndsOnlyThatRoutine()
    {
        _host.ExpectError("bad step");
        IEnumerator Failing()
        {
            // The yield moves the exception to a later frame, so it is raised while the host steps
            // routines and not inside StartRoutine.
            yield return null;
            throw new InvalidOperationException("bad step");
        }

        var failing = _owner.StartRoutine(Failing());
        var healthy = _owner.StartRoutine(Body(Wait.Frames(2)));
        _host.RunFrames(3);
        Assert.False(failing.IsRunning);
        Assert.True(healthy.IsCompleted);
    }

    /// <summary>
    /// A component with a replaceable Update, which lets a test start routines from inside a frame.
    /// </summary>
    public sealed class Host : Behaviour
    {
        public Action? OnUpdate { get; set; }

        protected internal override void Update() => OnUpdate?.Invoke();
    }
}
