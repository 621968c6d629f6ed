namespace Pantrywick.Bench;

/// <summary>Runs the benchmarks and prints their figures. "--quick" runs shorter loops (CI smoke run); "--first-frame" runs only the start-up comparison.</summary>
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

        foreach (var line in CoreBench.Run(quick))
        {
            Console.WriteLine(line);
        }

        Console.WriteLine(PrefsBench.Run());
        foreach (var line in SaveBench.Run(quick))
        {
            Console.WriteLine(line);
        }

        foreach (var line in TweenBench.Run(quick))
        {
            Console.WriteLine(line);
        }

        foreach (var line in AnimBench.Run(quick))
        {
            Console.WriteLine(line);
        }

        foreach (var line in UiBench.Run(quick))
        {
            Console.WriteLine(line);
        }

        foreach (var line in RenderBench.Run(quick))
        {
            Console.WriteLine(line);
        }

        return 0;
    }
}
