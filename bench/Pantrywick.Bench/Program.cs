namespace Pantrywick.Bench;

/// <summary>
/// Runs the benchmarks and prints their figures. "--quick" runs shorter loops (CI smoke run); "--only NAME"
/// (core, prefs, save, tween, anim, ui, render, level; repeatable) runs only those; "--headless" leaves out the
/// benchmarks that start the game under Xvfb; "--first-frame" runs only the start-up comparison; "--alloc-types N"
/// plays the busiest level for N frames and prints the types its allocation ticks name.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains(BareWindow.Flag))
        {
            return BareWindow.Run(1280, 720);
        }

        var quick = args.Contains("--quick");
        if (args.Contains("--first-frame"))
        {
            foreach (var line in RenderBench.FirstFrameOnly(quick))
            {
                Console.WriteLine(line);
            }

            return 0;
        }

        var allocTypes = Array.IndexOf(args, "--alloc-types");
        if (allocTypes >= 0)
        {
            if (allocTypes + 1 >= args.Length || !int.TryParse(args[allocTypes + 1], out var frames) || frames <= 0)
            {
                Console.Error.WriteLine("--alloc-types needs a positive number of frames");
                return 2;
            }

            foreach (var line in LevelBench.AllocationTypes(frames))
            {
                Console.WriteLine(line);
            }

            return 0;
        }

        var only = args.Select((a, i) => (a, i)).Where(p => p.a == "--only" && p.i + 1 < args.Length).Select(p => args[p.i + 1]).ToHashSet();
        bool Wanted(string name) => only.Count == 0 || only.Contains(name);

        Console.WriteLine(BenchLoop.Describe());
        var benches = new (string Name, Func<IEnumerable<string>> Run)[]
        {
            ("core", () => CoreBench.Run(quick)),
            ("prefs", () => [PrefsBench.Run()]),
            ("save", () => SaveBench.Run(quick)),
            ("tween", () => TweenBench.Run(quick)),
            ("anim", () => AnimBench.Run(quick)),
            ("ui", () => UiBench.Run(quick)),
            ("render", () => RenderBench.Run(quick, args.Contains("--headless"))),
            ("level", () => LevelBench.Run(quick)),
        };
        foreach (var (name, run) in benches)
        {
            if (!Wanted(name))
            {
                continue;
            }

            foreach (var line in run())
            {
                Console.WriteLine(line);
            }
        }

        return 0;
    }
}
