/*
 * Puts scenes, frames, components and routines through misuse and checks that the engine ends in a
 * defined state. The tests hook misbehaviour into Hooked components or engine events, drive frames
 * through the host or Runtime, then inspect the shared journal, the logged errors and the liveness
 * of handles. Errors a test provokes are announced with ExpectError beforehand. The test framework
 * creates a new instance for each case, so the host and journal start fresh and Dispose ends the
 * host.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Core;

/// <summary>The engine driven as a careless or hostile caller would: switches from teardown, throwing listeners, dead handles.</summary>
public sealed class HostileCallerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Label and Journal are set before AddComponent, since Awake and OnEnable may run during that
    /// call and already write to the journal.
    /// </summary>
    private Hooked Add(SceneObject obj, string label) => obj.AddComponent(new Hooked { Label = label, Journal = _journal });

    private void RegisterTicking(string name) =>
        SceneManager.Register(name, scene => Add(new SceneObject($"{name}-root"), name));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASwitchAskedForWhileASceneUnloadsRunsAfterItAndLeavesOneActiveScene(bool async)
    {
        RegisterTicking("First");
        RegisterTicking("Second");
        RegisterTicking("Third");
        SceneManager.LoadScene("First");
        var first = SceneManager.ActiveScene;
        var root = first.Roots[0].GetComponent<Hooked>()!;
        // Destroying First's root happens while Second is being loaded, so this request arrives in
        // the middle of a switch.
        root.OnDestroyed = _ => SceneManager.LoadScene("Third");

        if (async)
        {
            var load = SceneManager.LoadSceneAsync("Second");
            _host.RunUntil(() => load.IsDone, 20);
        }
        else
        {
            SceneManager.LoadScene("Second");
        }

        // Clearing here leaves two frames of entries: exactly two updates from Third prove that
        // neither First nor Second still ticks.
        _journal.Clear();
        _host.RunFrames(2);
        Assert.Equal("Third", SceneManager.ActiveScene.Name);
        Assert.Equal(new[] { "Third", "KeepAlive" }, SceneManager.LoadedScenes.Select(s => s.Name));
        Assert.Equal(new[] { "Third.Update", "Third.Update" }, _journal.Where(e => e.EndsWith(".Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnUnloadThatAlwaysSwitchesAgainIsCutWithAnError()
    {
        // The hook is part of the scene's builder, so each newly built Loop scene asks for another
        // switch when it is torn down, and the chain would have no natural end.
        SceneManager.Register("Loop", scene => Add(new SceneObject("loop"), "loop").OnDestroyed = _ => SceneManager.LoadScene("Loop"));
        _host.ExpectError("each unload asked for another switch");
        SceneManager.LoadScene("Loop");
        // The first load has no Loop scene to unload; this second one tears down the first and
        // sets off the chain.
        SceneManager.LoadScene("Loop");
        // The two are the active scene and KeepAlive, so the cut chain leaves no extra scene
        // behind.
        Assert.Equal(2, SceneManager.LoadedScenes.Count);
        Assert.Single(_host.Logs(LogLevel.Error), e => e.Contains("each unload asked for another switch", StringComparison.Ordinal));
    }

    public static TheoryData<string> Listeners => new() { "SceneLoaded", "Completed", "FrameCompleted" };

    [Theory]
    [MemberData(nameof(Listeners))]
    public void AThrowingEngineListenerIsLoggedAndTheLoadAndTheFrameGoOn(string listener)
    {
        _host.ExpectError("boom");
        RegisterTicking("Next");
        var others = 0;
        var throws = 0;
        Action fail = () =>
        {
            // Counted before throwing, so the test can prove that the failing listener really ran.
            throws++;
            throw new InvalidOperationException("boom");
        };
        var load = SceneManager.LoadSceneAsync("Next");
        switch (listener)
        {
            case "SceneLoaded":
                SceneManager.SceneLoaded += _ => fail();
                SceneManager.SceneLoaded += _ => others++;
                break;
            case "Completed":
                load.Completed += _ => fail();
                load.Completed += _ => others++;
                break;
            default:
                Runtime.FrameCompleted += () => fail();
                Runtime.FrameCompleted += () =>
                {
                    // This event fires for frames before the load completes too; counting only
                    // once it is done shows that the load finished despite a listener that throws
                    // every frame.
                    if (load.IsDone)
                    {
                        others++;
                    }
                };
                break;
        }

        var destroyed = new SceneObject("doomed");
        // A pending destroy is added to check that the end-of-frame work still happens when
        // listeners throw.
        SceneObject.Destroy(destroyed);
        for (var frame = 0; frame < SceneManager.LoadFrames + 3; frame++)
        {
            Runtime.Step(_host.StepSeconds);
        }

        Assert.True(load.IsDone);
        Assert.True(throws >= 1);
        Assert.True(others >= 1, "the listener after the throwing one was not called");
        Assert.True(destroyed.IsDestroyed);
        Assert.Contains("Next.Start", _journal);
        Assert.Contains("Next.LateUpdate", _journal);
    }

    [Fact]
    public void TryStepKeepsAHostLoopGoingWhenTheFrameItselfFails()
    {
        // A log listener that throws escapes the guard of the component that failed.
        Action<LogLevel, string> rethrow = (_, m) =>
        {
            // The filter matters: the failure of the step is logged as well, and throwing on that
            // message too would hit the handler that is meant to contain the failure.
            if (m.Contains("update failed", StringComparison.Ordinal))
            {
                throw new InvalidOperationException("listener failed");
            }
        };
        _host.ExpectError("update failed");
        _host.ExpectError("Frame step failed");
        Add(new SceneObject("a"), "a").OnUpdate = _ => throw new InvalidOperationException("update failed");
        Log.MessageLogged += rethrow;
        try
        {
            Assert.False(Runtime.TryStep(_host.StepSeconds));
            // The second false shows that the component is still updated after its first failure
            // and that the loop survives repeated ones.
            Assert.False(Runtime.TryStep(_host.StepSeconds));
        }
        finally
        {
            Log.MessageLogged -= rethrow;
        }

        // The component still throws here, but with the listener gone its own guard absorbs the
        // error and the frame counts as successful.
        Assert.True(Runtime.TryStep(_host.StepSeconds));
    }

    [Fact]
    public void AComponentAddedToADyingObjectIsRefusedYetSafeToUse()
    {
        _host.ExpectError("Cannot add");
        var obj = new SceneObject("dying");
        Hooked? late = null;
        // OnDisable runs during DestroyImmediate, so the add happens while the object is already
        // dying. The caller still gets an instance back, and the checks below cover its name,
        // liveness and routines.
        Add(obj, "owner").OnDisabled = self => late = Add(self.SceneObject, "late");
        SceneObject.DestroyImmediate(obj);

        Assert.NotNull(late);
        Assert.Equal("dying", late.Name);
        Assert.False(late.IsAlive());
        var routine = late.StartRoutine(Forever());
        Assert.False(routine.IsRunning);
        _host.RunFrames(2);
        Assert.DoesNotContain(_journal, e => e.StartsWith("late.", StringComparison.Ordinal));
        Assert.Empty(obj.GetComponents<Hooked>());
    }

    [Fact]
    public void ARoutineWaitingOnItsOwnHandleOrARingBackToItIsEndedWithAnError()
    {
        _host.ExpectError("waited on its own handle");
        var owner = Add(new SceneObject("owner"), "owner");
        Routine? self = null;
        // The handle is passed as a function because self is assigned only after StartRoutine
        // returns; WaitOn yields one frame before reading it.
        self = owner.StartRoutine(WaitOn(() => self!));
        Routine? a = null;
        Routine? b = null;
        a = owner.StartRoutine(WaitOn(() => b!));
        b = owner.StartRoutine(WaitOn(() => a!));
        _host.RunFrames(3);

        Assert.False(self.IsRunning);
        // Closing the ring must end at least one of the two; the other was waiting on that one and
        // is given two more frames to finish.
        Assert.False(a.IsRunning && b.IsRunning);
        _host.RunFrames(2);
        Assert.False(a.IsRunning || b.IsRunning);
        // One error comes from the routine waiting on itself and one from the ring, so the ring is
        // reported once and not once per member.
        Assert.Equal(2, _host.Logs(LogLevel.Error).Count(e => e.Contains("waited on its own handle", StringComparison.Ordinal)));
    }

    [Fact]
    public void ComponentsOfADyingTreeCannotBeReEnabledFromATeardownCallback()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        var first = Add(child, "first");
        Add(child, "second").OnDisabled = _ =>
        {
            // Switching off and on inside a sibling's teardown would normally produce an OnDisable
            // and OnEnable pair; the counts below require one OnDisable in total and no OnEnable.
            first.Enabled = false;
            first.Enabled = true;
        };
        _journal.Clear();
        SceneObject.DestroyImmediate(root);

        Assert.DoesNotContain("first.OnEnable", _journal);
        Assert.Equal(1, _journal.Count(e => e == "first.OnDisable"));
        Assert.Equal(1, _journal.Count(e => e == "first.OnDestroy"));
    }

    [Fact]
    public void AComponentThatDestroysItselfWhileWakingLeavesItsSiblingsToWake()
    {
        SceneObject obj;
        using (Runtime.BeginBuild())
        {
            obj = new SceneObject("built");
            // The hook is attached after Add returns, so it takes effect only because Awake waits
            // until the build scope closes. By then b and c are on the object too, and removing a
            // must not make the waking pass skip them.
            Add(obj, "a").OnAwake = self => Behaviour.DestroyImmediate(self);
            Add(obj, "b");
            Add(obj, "c");
        }

        Assert.Contains("b.Awake", _journal);
        Assert.Contains("c.Awake", _journal);
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator WaitOn(Func<Routine> handle)
    {
        // Gives the caller a frame to store the handle that the next line reads.
        yield return null;
        yield return handle();
    }
}
