using System.Diagnostics;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The local outside services write their files as the game runs: under the TEST profile the attribution
/// service starts in its sandbox file, the second analytics service starts its session, and the window's
/// focus loss and return reach attribution as pause and resume.
/// </summary>
public sealed class AnalyticsFilesWindowTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-analytics-files-");

    public void Dispose() => _dir.Delete(true);

    private static string[] WaitForLines(string path, Func<string[], bool> condition, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        var lines = Array.Empty<string>();
        while (watch.Elapsed < timeout)
        {
            lines = File.Exists(path) ? File.ReadAllLines(path) : Array.Empty<string>();
            if (condition(lines))
            {
                return lines;
            }

            Thread.Sleep(200);
        }

        throw new TimeoutException($"{path} never held what was waited for:\n{string.Join('\n', lines)}");
    }

    [WindowFact(NeedsXdoTool = true)]
    public void UnderTheTestProfileAttributionStartsInTheSandboxAndFollowsTheWindowsFocus()
    {
        // The profile variable is read by debug builds only.
#if DEBUG
        var data = Path.Combine(_dir.FullName, "data");
        using var game = GameWindow.Start(_dir.FullName, new Dictionary<string, string> { ["PANTRYWICK_PROFILE"] = "TEST" }, "--data-dir", data);
        var sandbox = Path.Combine(data, "attribution_sandbox.jsonl");

        WaitForLines(sandbox, l => l.Any(x => x.Contains("\"kind\":\"start\"", StringComparison.Ordinal)), TimeSpan.FromSeconds(60));
        WaitForLines(Path.Combine(data, "gameanalytics.jsonl"), l => l.Any(x => x.Contains("\"kind\":\"session_start\"", StringComparison.Ordinal)), TimeSpan.FromSeconds(10));
        game.Xdo.Run("windowfocus", "--sync", game.Pointer.Root.ToString());
        WaitForLines(sandbox, l => l.Any(x => x.Contains("\"kind\":\"pause\"", StringComparison.Ordinal)), TimeSpan.FromSeconds(20));
        game.Xdo.Run("windowfocus", "--sync", game.Window.ToString());
        var lines = WaitForLines(sandbox, l => l.Any(x => x.Contains("\"kind\":\"resume\"", StringComparison.Ordinal)), TimeSpan.FromSeconds(20));

        Assert.Equal(new[] { "start", "pause", "resume" }, lines.Select(l => l.Split("\"kind\":\"")[1].Split('"')[0]));
        Assert.Contains("\"environment\":\"Sandbox\"", lines[0]);
        Assert.False(File.Exists(Path.Combine(data, "attribution.jsonl")));
#endif
    }
}
