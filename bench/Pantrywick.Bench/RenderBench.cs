/*
 * Times the drawing of one fixed load and the game's start-up, giving each figure as a line of
 * text. The headless part builds the render list in this process; the window part runs the built
 * game under xvfb-run and picks its figures out of the console output by pattern. A missing game
 * build or a missing xvfb-run turns the window part into a single line saying it was skipped. The
 * patterns here and the text the game prints have to agree, since the figures travel as text.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using QuarnProj;

namespace Pantrywick.Bench;

/// <summary>
/// Render benchmarks: the engine's render-list build for 2,000 sprites from 3 textures plus 200 text runs
/// (headless, µs and bytes per frame); then, under Xvfb, the same load drawn through the engine and with
/// raw raylib in one window (the game's "--bench" mode), and cold start to the first drawn frame with a cold
/// and a warm art cache.
/// </summary>
public static class RenderBench
{
    public const int Sprites = 2000;
    public const int Texts = 200;

    public static IEnumerable<string> Run(bool quick = false, bool headlessOnly = false)
    {
        // AddRange drains each iterator here, so the headless benchmark is over before a game
        // process starts, and the clean-up in Window has run by the time the lines are returned.
        var lines = new List<string>();
        lines.AddRange(Headless(quick));
        if (!headlessOnly)
        {
            lines.AddRange(Window(quick));
        }

        return lines;
    }

    private static IEnumerable<string> Headless(bool quick)
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        Screen.SetSize(1280, 720);
        RenderBenchScene.Build(Sprites, Texts);
        var render = RenderSystem.Current;
        // One frame runs before the timing starts, so the measured calls rebuild the list of a
        // scene that has already been stepped.
        Runtime.Step(1f / 60f);
        var result = BenchLoop.Run(() => render.Build(), quick);
        var items = render.List.Count;
        Runtime.Reset();
        Log.ConsoleEnabled = true;
        yield return Format($"render list, {Sprites:N0} sprites + {Texts} texts ({items:N0} items): {result} (target < 500 µs)");
    }

    /// <summary>Only the first-frame comparison against a bare window.</summary>
    public static IEnumerable<string> FirstFrameOnly(bool quick)
    {
        var dll = FindGame();
        return dll == null ? ["first frame benchmark skipped: the game is not built (dotnet build -c Release src/Pantrywick.Desktop)"] : FirstFrameBench.Run(dll, quick);
    }

    private static IEnumerable<string> Window(bool quick)
    {
        var dll = FindGame();
        if (dll == null)
        {
            yield return "window benchmarks skipped: the game is not built (dotnet build -c Release src/Pantrywick.Desktop)";
            yield break;
        }

        if (!File.Exists("/usr/bin/xvfb-run") && !File.Exists("/bin/xvfb-run"))
        {
            yield return "window benchmarks skipped: xvfb-run is not installed";
            yield break;
        }

        var data = Directory.CreateTempSubdirectory("pantrywick-bench-").FullName;
        try
        {
            var bench = Start(dll, "--bench", "--frames", quick ? "60" : "300", "--data-dir", data);
            // A line such as "BENCH engine_frame_us 412.5" becomes the entry engine_frame_us =
            // 412.5. ToDictionary throws on a repeated key, so the game must print each figure
            // name once.
            var figures = Regex.Matches(bench, @"^BENCH (\w+) ([\d.]+)", RegexOptions.Multiline)
                .ToDictionary(m => m.Groups[1].Value, m => double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
            if (figures.TryGetValue("engine_frame_us", out var engine) && figures.TryGetValue("raw_frame_us", out var raw))
            {
                yield return Format($"window frame under Xvfb, same load: engine {engine:0} µs vs raw raylib {raw:0} µs = {engine / raw:0.00}x (target < 1.25x); render list in that run {figures["render_list_us"]:0} µs");
                yield return Format($"first-time rasterisation of the art set: {figures["art_files"]:0} SVGs at 1:1 in {figures["art_rasterise_ms"]:0} ms");
            }
            else
            {
                yield return "window benchmark failed: " + bench;
            }

            // Both starts share a data folder apart from the one the --bench run used: the first
            // finds it new, the second finds what the first left there. Their order is what makes
            // one cold and the other warm.
            var cold = FirstFrame(Start(dll, "--scene", "Demo", "--frames", "2", "--data-dir", data + "/start"));
            var warm = FirstFrame(Start(dll, "--scene", "Demo", "--frames", "2", "--data-dir", data + "/start"));
            yield return $"start to first drawn frame (Demo scene): cold art cache {cold}; warm art cache {warm} (target < 1.5 s)";
            foreach (var line in FirstFrameBench.Run(dll, quick))
            {
                yield return line;
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    private static string FirstFrame(string output)
    {
        var m = Regex.Match(output, @"First frame drawn (\d+) ms after start \(art: (\d+) rasterised in (\d+) ms");
        return m.Success ? $"{m.Groups[1].Value} ms ({m.Groups[2].Value} SVGs rasterised in {m.Groups[3].Value} ms)" : "unknown";
    }

    private static string Start(string dll, params string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-a", "-s", "-screen 0 1920x1080x24", "dotnet", dll }.Concat(args))
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read, since a child
        // that fills an unread pipe would block and never exit.
        var stderr = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output + stderr.Result;
    }

    private static string? FindGame()
    {
        // Climbs from the program's own folder to the file system root, trying Release before
        // Debug at each level; null means no level had a build.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            foreach (var configuration in new[] { "Release", "Debug" })
            {
                var path = Path.Combine(dir.FullName, "src", "Pantrywick.Desktop", "bin", configuration, "net10.0", "Pantrywick.dll");
                if (File.Exists(path))
                {
                    return path;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the invariant culture can be applied,
    /// so 2000 prints as 2,000 on every machine.
    /// </summary>
    private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
