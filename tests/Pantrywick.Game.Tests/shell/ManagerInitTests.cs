/*
 * Pins the start-up sequencer frame by frame, using small scenes from StartupScene and probe
 * managers that record when they woke and were initialised. The sequence is to show the boot view,
 * wake the manager objects two frames apart, work through the list in order, then fill the bar,
 * hide the view and call back. SERIAL entries finish at once, while ASYNCH entries hold the list
 * until their routine ends. A static flag, isInitOnce, makes later requests call back immediately.
 * The frame numbers depend on one another, so a single extra wait shifts all the later ones.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

public sealed class ManagerInitTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private IEnumerable<string> Logs => _host.Host.Logs(LogLevel.Log);

    [Fact]
    public void StartUpWakesManagersTwoFramesApartThenInitialisesTheListInOrderWhileTheBarFills()
    {
        // Assigned inside the Build callback, so the probes may be used only after Build has run
        // it.
        SerialProbe first = null!, third = null!;
        AsyncProbe second = null!;
        var scene = StartupScene.Build((managers, list) =>
        {
            first = StartupScene.AddManager<SerialProbe>(managers, "First");
            second = StartupScene.AddManager<AsyncProbe>(managers, "Second");
            third = StartupScene.AddManager<SerialProbe>(managers, "Third");
            list.Add(new ManagerInitInfo(first, ManagerType.SERIAL));
            list.Add(new ManagerInitInfo(second, ManagerType.ASYNCH));
            list.Add(new ManagerInitInfo(third, ManagerType.SERIAL));
        });

        var bars = new List<float>();
        var calledBackAt = -1;
        // The limit of 20 frames makes a start-up that never finishes fail instead of hanging. The
        // bar is stored once per frame, so bars[n] belongs to frame n + 1.
        for (var frame = 1; frame <= 20 && calledBackAt < 0; frame++)
        {
            _host.Host.RunFrame();
            bars.Add(scene.Boot.BarFill);
            if (scene.CalledBack)
            {
                calledBackAt = frame;
            }
        }

        // The boot view shows on the first frame with a random start, then waits two frames per object.
        Assert.InRange(bars[0], ManagerInit.BarStartMin, ManagerInit.BarStartMax);
        Assert.Equal(bars[0], bars[1]);
        // Two frames pass before each object wakes: frame 1 + 2 = 3, then 5, then 7.
        Assert.Equal(new[] { 3, 5, 7 }, new[] { first.AwakeFrame, second.AwakeFrame, third.AwakeFrame });
        Assert.Equal(new[] { 0.15f, 0.15f }, bars.GetRange(2, 2));
        // Waking moves the bar from 0.15 to 0.55, shared equally among the objects. With three
        // objects each adds about 0.133, so it reads 0.283 on frame 5 and 0.417 on frame 7.
        Assert.Equal(0.15f + 0.40f / 3, bars[4], 5);
        Assert.Equal(0.15f + 0.80f / 3, bars[6], 5);

        // The list starts on frame 9; the serial entry is done at once, the waiting one holds start-up.
        Assert.Equal(9, first.InitFrame);
        Assert.Equal(0.55f, bars[8], 5);
        Assert.Equal(11, second.DoneFrame);
        // The list resumes on the frame after the waiting entry ends, so the third entry comes at
        // 12 and not 11.
        Assert.Equal(12, third.InitFrame);

        // Garbage collection costs a frame; then the bar is full, the boot view hidden and the screen called back.
        Assert.Equal(14, calledBackAt);
        Assert.Equal(1f, scene.Boot.BarFill);
        Assert.False(scene.Boot.SceneObject.ActiveSelf);
        Assert.True(ManagerInit.isInitOnce);
        Assert.Equal(new[] { 1, 1, 1 }, new[] { first.InitCount, second.InitCount, third.InitCount });
        // Second starts on frame 9 and the list goes on at 12: three frames of 0.25 make 0.75. The
        // serial entries take no game time, so the total is the same.
        Assert.Equal(
            new[] { "Time Taken For First - 0", "Time Taken For Second - 0.75", "Time Taken For Third - 0", "Total Time Taken -0.75" },
            Logs.Where(l => l.Contains("Time Taken")));
    }

    [Fact]
    public void ALaterRequestInTheSameProcessCallsBackAtOnceWithoutTheBootView()
    {
        var scene = StartupScene.Build((_, _) => { });
        _host.Host.RunUntil(() => scene.CalledBack, 50);
        var calls = 0;

        // No frame is run after this request, so the call back must happen inside OnManagersInit.
        ManagerInit.Instance!.OnManagersInit(() => calls++);

        Assert.Equal(1, calls);
        Assert.False(scene.Boot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnEmptyListStillWakesTheManagerObjectsLogsZeroAndCallsBack()
    {
        SerialProbe probe = null!;
        var scene = StartupScene.Build((managers, _) => probe = StartupScene.AddManager<SerialProbe>(managers, "Lonely"));

        _host.Host.RunUntil(() => scene.CalledBack, 50);

        Assert.Equal(3, probe.AwakeFrame);
        // The probe still reads -1, its value when it was never initialised: waking depends on the
        // managers' parent, initialising on the list.
        Assert.Equal(-1, probe.InitFrame);
        Assert.Equal(new[] { "Total Time Taken -0" }, Logs.Where(l => l.Contains("Time Taken")));
    }

    [Fact]
    public void WithoutManagerObjectsTheBarKeepsItsRandomStartUntilTheFirstEntryIsDone()
    {
        // Placed outside the managers' parent, so there is nothing to wake although the list has
        // an entry.
        var other = new SceneObject("Elsewhere");
        var serial = other.AddComponent<SerialProbe>();
        var scene = StartupScene.Build((_, list) => list.Add(new ManagerInitInfo(serial, ManagerType.SERIAL)));

        _host.Host.RunFrames(2);
        var start = scene.Boot.BarFill;
        Assert.InRange(start, ManagerInit.BarStartMin, ManagerInit.BarStartMax);

        _host.Host.RunFrame();
        // With no objects to wake, the list already starts on frame 3, and its first finished
        // entry lifts the bar to 0.55.
        Assert.Equal(3, serial.InitFrame);
        Assert.Equal(0.55f, scene.Boot.BarFill, 5);
    }

    [Fact]
    public void AWaitingEntryWithoutARoutineCostsOneFrame()
    {
        AsyncProbe empty = null!;
        SerialProbe after = null!;
        StartupScene.Build((managers, list) =>
        {
            empty = StartupScene.AddManager<AsyncProbe>(managers, "Empty");
            // Makes the probe hand back no routine, which the sequencer must accept as an entry
            // that is already done.
            empty.ReturnNothing = true;
            after = StartupScene.AddManager<SerialProbe>(managers, "After");
            list.Add(new ManagerInitInfo(empty, ManagerType.ASYNCH));
            list.Add(new ManagerInitInfo(after, ManagerType.SERIAL));
        });

        _host.Host.RunUntil(() => after.InitFrame > 0, 50);

        // Two objects wake on frames 3 and 5, so the list starts on 7; the entry without a routine
        // costs one frame, logged as 0.25.
        Assert.Equal(7 + 1, after.InitFrame);
        Assert.Contains("Time Taken For Empty - 0.25", Logs);
    }

    [Fact]
    public void AMiswiredEntryIsReportedAndStartUpGoesOn()
    {
        SerialProbe serial = null!;
        AsyncProbe waiting = null!;
        var scene = StartupScene.Build((managers, list) =>
        {
            serial = StartupScene.AddManager<SerialProbe>(managers, "Serial");
            waiting = StartupScene.AddManager<AsyncProbe>(managers, "Waiting");
            // Deliberately mismatched: a serial probe is listed as ASYNCH.
            list.Add(new ManagerInitInfo(serial, ManagerType.ASYNCH));
            list.Add(new ManagerInitInfo(waiting, ManagerType.ASYNCH));
        });
        // Announced before any frame runs, since the error is logged during start-up.
        _host.Host.ExpectError("Start-up entry 0 (Serial) is ASYNCH");

        _host.Host.RunUntil(() => scene.CalledBack, 50);

        // The mismatched entry is skipped and not run in some other way, and the entry after it is
        // still initialised.
        Assert.Equal(0, serial.InitCount);
        Assert.Equal(1, waiting.InitCount);
        Assert.Single(_host.Host.Logs(LogLevel.Error));
    }

    [Fact]
    public void ASecondRequestWhileStartUpRunsReplacesTheCallBackButDoesNotInitialiseTwice()
    {
        AsyncProbe slow = null!;
        var scene = StartupScene.Build((managers, list) =>
        {
            slow = StartupScene.AddManager<AsyncProbe>(managers, "Slow");
            list.Add(new ManagerInitInfo(slow, ManagerType.ASYNCH));
        });
        // The only object wakes on frame 3 and the list starts on 5. The probe's routine takes two
        // more frames, so after frame 6 the request lands in the middle of it.
        _host.Host.RunFrames(6);
        var laterCalls = 0;

        ManagerInit.Instance!.OnManagersInit(() => laterCalls++);
        // Waits on the flag because the scene's own call back has been replaced and will not come.
        _host.Host.RunUntil(() => ManagerInit.isInitOnce, 50);

        Assert.Equal(1, slow.InitCount);
        Assert.Equal(1, laterCalls);
        Assert.False(scene.CalledBack);
    }

    [Fact]
    public void TheFirstSequencerKeepsTheInstanceUntilItsObjectIsDestroyed()
    {
        var first = new SceneObject("A").AddComponent<ManagerInit>();
        var second = new SceneObject("B").AddComponent<ManagerInit>();
        Assert.Same(first, ManagerInit.Instance);

        SceneObject.DestroyImmediate(first.SceneObject);
        var third = new SceneObject("C").AddComponent<ManagerInit>();

        Assert.Same(third, ManagerInit.Instance);
        // The second sequencer woke while the slot was taken. It is not moved up when the first is
        // destroyed, so the next one to wake gets the slot.
        Assert.NotSame(second, ManagerInit.Instance);
    }
}
