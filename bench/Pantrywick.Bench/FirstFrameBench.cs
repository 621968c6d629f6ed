using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pantrywick.Bench;

/// <summary>
/// Start to the first drawn frame of the start scene ("Home UI", warm art cache) against a bare Raylib-cs
/// window opened the same way, alternated in one run under Xvfb so both see the same machine state.
/// </summary>
public static class FirstFrameBench
{
    public static IEnumerable<string> Run(string gameDll, bool quick)
    {
        var runs = quick ? 3 : 7;
        var data = Directory.CreateTempSubdirectory("pantrywick-first-frame-").FullName;
        try
        {
            // One run first fills the art cache and the save, as on any launch after the first.
            Measure("dotnet", gameDll, "--frames", "2", "--data-dir", data);
            var game = new List<double>();
            var bare = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                bare.Add(Measure("dotnet", typeof(FirstFrameBench).Assembly.Location, BareWindow.Flag));
                game.Add(Measure("dotnet", gameDll, "--frames", "1", "--data-dir", data));
            }

            if (game.Contains(double.NaN) || bare.Contains(double.NaN))
            {
                yield return "first frame benchmark failed: a run printed no first-frame time";
                yield break;
            }

            game.Sort();
            bare.Sort();
            var ratio = Median(game) / Median(bare);
            yield return Format($"first frame of the start scene (warm art cache) vs a bare Raylib-cs window, {runs} runs each alternated: game {game[0]:0}–{game[^1]:0} ms (median {Median(game):0}), bare {bare[0]:0}–{bare[^1]:0} ms (median {Median(bare):0}) = {ratio:0.00}x (target < 1.5x)");
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    private static double Median(List<double> sorted) => sorted[sorted.Count / 2];

    private static double Measure(params string[] command)
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-a", "-s", "-screen 0 1920x1080x24" }.Concat(command))
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var m = Regex.Match(output + stderr.Result, @"First frame drawn (\d+) ms after start");
        return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }

    private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
