using System.Diagnostics;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.LevelBot;
using QuarnProj;

namespace Pantrywick.Bench;

/// <summary>
/// The level simulated headless with the level bot playing it: how many times faster than real time a whole
/// play runs (load, play, result), and the busiest level's logic frame in steady play. The frame figure times
/// the engine step alone (the bot's look at the screen and its taps run between the timed steps, as the
/// host's input does), with the bytes that step allocates.
/// </summary>
public static class LevelBench
{
    public static IEnumerable<string> Run(bool quick)
    {
        yield return RealTimeRatio(quick);
        yield return BusiestLevelFrame(quick, draws: false);
        yield return BusiestLevelFrame(quick, draws: true);
    }

    private static string RealTimeRatio(bool quick)
    {
        var levels = LevelRunner.AuthoredLevels(1, 1);
        using var game = new HeadlessGame(BotSettings.GoodHuman.StepSeconds);
        using var runner = new LevelRunner(game, BotSettings.GoodHuman, new ServingPolicy());

        // The first plays compile the level's code and let tiered compilation settle (a play runs about twice as
        // fast after a dozen plays as after one); the timed ones follow.
        for (var i = 0; i < (quick ? 2 : 12); i++)
        {
            runner.Play(1, 1, levels[0]);
        }

        var plays = quick ? 2 : 7;
        var ratios = new List<double>();
        var cpuRatios = new List<double>();
        var stepShares = new List<double>();
        LevelResult? last = null;
        for (var i = 0; i < plays; i++)
        {
            var simulatedBefore = game.SimulatedSeconds;
            var stepsBefore = game.StepWallTime;
            var cpuBefore = BenchLoop.ThreadCpuMicroseconds();
            var watch = Stopwatch.StartNew();
            last = runner.Play(1, 1, levels[0]);
            ratios.Add((game.SimulatedSeconds - simulatedBefore) / watch.Elapsed.TotalSeconds);
            cpuRatios.Add((game.SimulatedSeconds - simulatedBefore) * 1e6 / (BenchLoop.ThreadCpuMicroseconds() - cpuBefore));
            stepShares.Add((game.StepWallTime - stepsBefore) / watch.Elapsed);
        }

        ratios.Sort();
        cpuRatios.Sort();
        return string.Create(CultureInfo.InvariantCulture,
            $"level {LevelRunner.Name(last!.Level)} headless at full speed, bot playing ({last.Outcome}, {last.Seconds:0} s of play, 1/60 s frames): " +
            $"{ratios[ratios.Count / 2]:0}× real time (median of {plays} plays, spread {ratios[0]:0}–{ratios[^1]:0}×; on this thread's CPU time {cpuRatios[cpuRatios.Count / 2]:0}×, spread {cpuRatios[0]:0}–{cpuRatios[^1]:0}×), {stepShares.Average():P0} of it in engine steps (no render list is built headless)");
    }

    /// <summary>
    /// The types steady play on the busiest level allocates, from the runtime's allocation ticks (about one per
    /// 100 KB) over a long run (<paramref name="frames"/> frames after the warm-up): where the bytes of event frames go.
    /// </summary>
    public static IEnumerable<string> AllocationTypes(int frames)
    {
        using var game = new HeadlessGame(BotSettings.GoodHuman.StepSeconds);
        var (runner, play, _, _) = SteadyBusiestLevel(game);
        using (runner)
        {
            for (var i = 0; i < 4000; i++)
            {
                play.MoveNext();
                game.Step();
            }

            using var sampler = new AllocationSampler();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                play.MoveNext();
                game.Step();
            }

            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var lines = new List<string> { string.Create(CultureInfo.InvariantCulture, $"busiest level, {frames:N0} frames of steady play with the bot: {bytes:N0} bytes allocated ({bytes / (double)frames:0.0} per frame, the bot's own included), {sampler.Samples} allocation ticks by type:") };
            lines.AddRange(sampler.Report());
            return lines;
        }
    }

    /// <summary>The level of the restaurant with the most customers, kept in steady play while it is timed.</summary>
    private static string BusiestLevelFrame(bool quick, bool draws)
    {
        using var game = new HeadlessGame(BotSettings.GoodHuman.StepSeconds, draws: draws);
        var (runner, play, busiest, customers) = SteadyBusiestLevel(game);
        using var owned = runner;
        var framesPerRound = quick ? 200 : 600;
        var rounds = quick ? 5 : 9;
        var warmup = quick ? 1500 : 4000;
        for (var i = 0; i < warmup; i++)
        {
            play.MoveNext();
            game.Step();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var times = new double[rounds];
        var cpu = new double[rounds];
        double longest = 0;
        long longestBytes = 0;
        var longestCause = "";
        long allocated = 0;
        var allocatingFrames = 0;
        var walks = 0;
        for (var r = 0; r < rounds; r++)
        {
            long ticks = 0;
            double cpuUs = 0;
            for (var i = 0; i < framesPerRound; i++)
            {
                play.MoveNext();
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var cpuStart = BenchLoop.ThreadCpuMicroseconds();
                var gcs = GC.CollectionCount(0);
                var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false);
                var walksBefore = Pantrywick.Engine.UI.EventSystem.Current.RaycastWalks;
                var start = Stopwatch.GetTimestamp();
                game.Step();
                var stepTicks = Stopwatch.GetTimestamp() - start;
                walks += Pantrywick.Engine.UI.EventSystem.Current.RaycastWalks - walksBefore;
                var stepCpu = BenchLoop.ThreadCpuMicroseconds() - cpuStart;
                cpuUs += stepCpu;
                ticks += stepTicks;
                var frameBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                var stepUs = stepTicks * 1e6 / Stopwatch.Frequency;
                if (stepUs > longest)
                {
                    longest = stepUs;
                    longestBytes = frameBytes;
                    longestCause = string.Create(CultureInfo.InvariantCulture,
                        $"{stepCpu / 1000:0.00} ms of it on this thread's CPU, {GC.CollectionCount(0) - gcs} collections, {System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false) - compiled} methods compiled, at {game.SimulatedSeconds:0.0} s");
                }

                allocated += frameBytes;
                allocatingFrames += frameBytes > 0 ? 1 : 0;
            }

            times[r] = ticks * 1e6 / Stopwatch.Frequency / framesPerRound;
            cpu[r] = cpuUs / framesPerRound;
        }

        Array.Sort(times);
        Array.Sort(cpu);
        var playing = GameplayManager.Instance is { gameplayState: GameplayState.PLAYING } ? "still playing" : "play ended while timed";
        return string.Create(CultureInfo.InvariantCulture,
            $"busiest level {LevelRunner.Name(busiest)} ({customers} customers authored, {runner.Tapper.Taps} bot taps, {playing}), {(draws ? "step with its render list" : "logic step alone, no render list")}: " +
            $"{times[rounds / 2]:0.0} µs/frame (median of {rounds} rounds of {framesPerRound}, spread {times[0]:0.0}–{times[^1]:0.0}; this thread's CPU {cpu[rounds / 2]:0.0} µs), " +
            $"longest step {longest / 1000:0.00} ms allocating {longestBytes:N0} bytes ({longestCause}), " +
            $"{allocated:N0} bytes allocated in {rounds * framesPerRound:N0} frames ({allocatingFrames:N0} of them allocated), {walks:N0} walks of the UI tree in the steps, after {warmup:N0} warm-up frames");
    }

    /// <summary>The busiest level started with the bot playing it, its time limit and event rules lifted and its wave repeated, so customers keep coming.</summary>
    private static (LevelRunner Runner, IEnumerator<bool> Play, Level Busiest, int Customers) SteadyBusiestLevel(HeadlessGame game)
    {
        var levels = LevelRunner.AuthoredLevels(1, 1);
        var loading = RestaurantLoader.Instance!.OnLoadRestaurantDataOfLevel(new Level(1, 1, levels[0]), null);
        game.RunUntil(() => loading.IsCompleted, 600);
        var content = RestaurantManager.Instance!.currentRestaurantLevelsData!;
        var busiest = levels.Select(n => content.GetLevel(n)!)
            .OrderBy(l => l.customerLevelInfo.customerInfos.Count)
            .ThenBy(l => l.customerLevelInfo.maxCustomerAllowed)
            .ThenBy(l => l.level.levelNumber)
            .Last();
        busiest.levelConstraintInfo.levelRunTime = 1e6f;
        busiest.levelConstraintInfo.otherConstraints.Clear();
        var wave = busiest.customerLevelInfo.customerInfos;
        var authored = wave.ToList();
        while (authored.Count > 0 && wave.Count < 400)
        {
            wave.AddRange(authored.Select(c => new CustomerInfo(c)));
        }

        var runner = new LevelRunner(game, BotSettings.GoodHuman, new ServingPolicy());
        var play = runner.PlayFrames(busiest.level, _ => { }).GetEnumerator();
        game.RunUntil(() => GameplayManager.Instance is { gameplayState: GameplayState.PLAYING } && GameManager.Instance!.currentMode is { IsSequenceRunning: false },
            6000, () => play.MoveNext());
        return (runner, play, busiest.level, authored.Count);
    }
}
