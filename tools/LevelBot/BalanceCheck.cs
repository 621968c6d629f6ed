using System.Diagnostics;

namespace Pantrywick.LevelBot;

/// <summary>
/// Plays every level for every player on each of the rule's seeds and judges each level by its type's rule. The
/// engine's state is one per process, so plays run in parallel as child runs of this tool (`--rows`), one per
/// restaurant, player and seed; each level starts from its own seed, so a child's rows equal a lone play's.
/// </summary>
public static class BalanceCheck
{
    /// <summary>Runs the check, writes the table and every breach; true when the rule holds for every level.</summary>
    public static bool Run(int world, IReadOnlyList<int> restaurants, int jobs, TextWriter output, TextWriter errors)
    {
        var started = Stopwatch.StartNew();
        // The slowest player's runs first, so the last to finish is a short one.
        var runs = (from player in BotSettings.Players
                    from restaurant in restaurants
                    from seed in BalanceRule.Seeds
                    select (player, restaurant, seed)).ToList();
        var plays = new List<PlayRow>();
        var failures = new List<string>();
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, run =>
        {
            var (rows, failure) = Child(world, run.restaurant, run.player.Name, run.seed);
            lock (plays)
            {
                plays.AddRange(rows);
                if (failure != null)
                {
                    failures.Add($"W{world}R{run.restaurant} {run.player.Name} seed {run.seed}: {failure}");
                }
            }
        });

        output.Write(BalanceRule.Table(plays));
        var breaches = new List<string>(failures);
        foreach (var level in plays.GroupBy(p => (p.World, p.Restaurant, p.Level)).OrderBy(g => g.Key))
        {
            var first = level.First();
            var expected = BotSettings.Players.Count * BalanceRule.Seeds.Length;
            if (level.Count() != expected)
            {
                breaches.Add($"W{world}R{first.Restaurant}L{first.Level}: {level.Count()} plays of {expected}");
            }

            breaches.AddRange(BalanceRule.Breaches(first.Type, first.Level, level.ToList()).Select(b => $"W{world}R{first.Restaurant}L{first.Level}: {b}"));
        }

        foreach (var breach in breaches)
        {
            errors.WriteLine(breach);
        }

        output.WriteLine(FormattableString.Invariant($"{plays.Count} plays in {started.Elapsed.TotalSeconds:0} s, {jobs} at once: ") +
                         (breaches.Count == 0 ? "the rule holds for every level" : $"{breaches.Count} breach(es)"));
        return breaches.Count == 0 && plays.Count > 0;
    }

    /// <summary>One child run of this tool: its rows, and what went wrong if it did not end normally.</summary>
    private static (List<PlayRow> Rows, string? Failure) Child(int world, int restaurant, string player, int seed)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var host = Environment.ProcessPath ?? "dotnet";
        start.FileName = host;
        // Run through the dotnet host, the tool's own assembly comes first.
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            start.ArgumentList.Add(typeof(BalanceCheck).Assembly.Location);
        }

        foreach (var arg in new[] { "--world", $"{world}", "--restaurant", $"{restaurant}", "--player", player, "--seed", $"{seed}", "--rows" })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {host}");
        var stderr = process.StandardError.ReadToEndAsync();
        var rows = new List<PlayRow>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (PlayRow.Parse(line) is { } row)
            {
                rows.Add(row);
            }
        }

        process.WaitForExit();
        var error = stderr.Result.Trim();
        // Exit 1 only says a level was lost, which the rule judges; anything else is a broken run.
        return (rows, process.ExitCode is 0 or 1 && rows.Count > 0 ? null : $"exit code {process.ExitCode}: {error}");
    }
}
