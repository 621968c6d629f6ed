namespace Pantrywick.Bench;

/// <summary>Runs the benchmarks and prints their figures. "--quick" runs shorter loops (CI smoke run).</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var quick = args.Contains("--quick");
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
