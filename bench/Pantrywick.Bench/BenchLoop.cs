using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using Pantrywick.Engine.Core;

namespace Pantrywick.Bench;

/// <summary>
/// Times a frame function the same way for every benchmark: warm up until the round figures are steady (the
/// JIT's tiered compilation moves hot loops to optimised code in the background, and a figure taken before
/// that is up to 2× too slow), then time several rounds and report their median and spread, and the total
/// bytes allocated over all timed frames. Beside the wall time it reports this thread's CPU time: on a
/// machine with more runnable threads than cores the wall time includes the time the thread waited for a
/// core, which says nothing about the code.
/// </summary>
public static class BenchLoop
{
    /// <summary>Which build and runtime ran, printed first so figures are never compared across builds unknowingly.</summary>
    public static string Describe()
    {
        var engine = typeof(Runtime).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "?";
        var bench = typeof(BenchLoop).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "?";
        var tiered = Environment.GetEnvironmentVariable("DOTNET_TieredCompilation") ?? "default";
        var pgo = Environment.GetEnvironmentVariable("DOTNET_TieredPGO") ?? "default";
        var text = $"build: engine {engine}, bench {bench}; {RuntimeInformation.FrameworkDescription}, {RuntimeInformation.ProcessArchitecture}, " +
            $"{Environment.ProcessorCount} cores, server GC {System.Runtime.GCSettings.IsServerGC}, tiered compilation {tiered}, tiered PGO {pgo}";
        if (File.Exists("/proc/loadavg"))
        {
            text += $"; load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}";
        }

        return engine == "Release" ? text : text + "\nWARNING: not a Release build of the engine; run with -c Release for figures worth comparing";
    }

    public static Result Run(Action frame, bool quick)
    {
        var framesPerRound = quick ? 100 : 400;
        var rounds = quick ? 5 : 9;
        var warmup = WarmUp(frame, framesPerRound, quick);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var times = new double[rounds];
        var cpu = new double[rounds];
        ThreadCpuMicroseconds(); // binds the native call before the allocation count starts
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var r = 0; r < rounds; r++)
        {
            var cpuStart = ThreadCpuMicroseconds();
            times[r] = TimeRound(frame, framesPerRound);
            cpu[r] = (ThreadCpuMicroseconds() - cpuStart) / framesPerRound;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Array.Sort(cpu);
        return new Result(times[rounds / 2], times[0], times[^1], cpu[rounds / 2], rounds, framesPerRound, allocated, warmup);
    }

    /// <summary>Rounds until three in a row agree within 4 % (at least 2,000 frames and 1 s, at most 30 s).</summary>
    private static int WarmUp(Action frame, int framesPerRound, bool quick)
    {
        var watch = Stopwatch.StartNew();
        var recent = new Queue<double>();
        var frames = 0;
        var minFrames = quick ? 1000 : 2000;
        var minTime = TimeSpan.FromSeconds(quick ? 0.5 : 1);
        while (watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            recent.Enqueue(TimeRound(frame, framesPerRound));
            frames += framesPerRound;
            if (recent.Count > 3)
            {
                recent.Dequeue();
            }

            if (frames >= minFrames && watch.Elapsed >= minTime && recent.Count == 3 && recent.Max() <= recent.Min() * 1.04)
            {
                break;
            }
        }

        return frames;
    }

    /// <summary>CPU time this thread has used, in µs (NaN where the system does not say).</summary>
    internal static double ThreadCpuMicroseconds()
    {
        if (!OperatingSystem.IsLinux())
        {
            return double.NaN;
        }

        const int threadCpuClock = 3; // CLOCK_THREAD_CPUTIME_ID
        return clock_gettime(threadCpuClock, out var ts) == 0 ? (ts.Seconds * 1e6) + (ts.Nanoseconds / 1e3) : double.NaN;
    }

    [DllImport("libc", SetLastError = false)]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    private static double TimeRound(Action frame, int frames)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }

        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / frames;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    public sealed record Result(double MedianUs, double MinUs, double MaxUs, double MedianCpuUs, int Rounds, int FramesPerRound, long AllocatedBytes, int WarmupFrames)
    {
        public int TimedFrames => Rounds * FramesPerRound;

        public override string ToString() => string.Create(
            CultureInfo.InvariantCulture,
            $"{MedianUs:0.0} µs/frame (median of {Rounds} rounds of {FramesPerRound}, spread {MinUs:0.0}–{MaxUs:0.0}; CPU {MedianCpuUs:0.0} µs), " +
            $"{AllocatedBytes:N0} bytes allocated in {TimedFrames:N0} frames, after {WarmupFrames:N0} warm-up frames");
    }
}
