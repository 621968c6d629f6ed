using System.Diagnostics;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// A desktop logging out (SIGTERM), a terminal's Ctrl+C (SIGINT) or its closing (SIGHUP) end the game through the
/// Quit dialog's path, once even when the signal comes twice: the session ends in the analytics file, its length is
/// saved and the exit is clean.
/// </summary>
public sealed class QuitSignalWindowTests
{
    // A bound, not a wait: on a loaded machine the start-up after the signal (the art, the first frame) takes minutes.
    private static readonly TimeSpan Timeout = GameProcess.Timeout;

    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void ASignalRunsTheQuitPathOnce(string signal)
    {
        var root = Path.Combine(Path.GetTempPath(), "pantrywick-tests", Guid.NewGuid().ToString("N"));
        var data = Path.Combine(root, "data");
        var pidFile = Path.Combine(root, "pid");
        Directory.CreateDirectory(root);
        var start = new ProcessStartInfo { FileName = "xvfb-run", RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };

        // The shell writes its id and becomes the game, so the signal reaches the game itself.
        // A display number of its own, as every window test has: xvfb-run's -a races with other servers starting.
        // A hang-up ignored by whatever started the tests (nohup), or Ctrl+C ignored by a background job of a shell
        // without job control, stays ignored in every child, the game included, as it should: the game gets the
        // default dispositions back, as from a terminal.
        foreach (var arg in VirtualDisplay.ServerNumberArguments().Concat(new[] { "-s", "-screen 0 1280x720x24", "env", "--default-signal=HUP,INT", "sh", "-c", "echo $$ > \"$0\"; exec dotnet \"$@\"", pidFile, GameProcess.GameDll, "--data-dir", data, "--frames", "200000" }))
        {
            start.ArgumentList.Add(arg);
        }

        var lines = new List<string>();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Add(lines, e.Data);
        process.ErrorDataReceived += (_, e) => Add(lines, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            // The connectivity check is the start-up step that takes a second of its own: the session has a length by then.
            WaitForLine(lines, process, "Time Taken For InternetChecker");
            var pid = File.ReadAllText(pidFile).Trim();
            Kill(signal, pid);
            Kill(signal, pid);

            Assert.True(process.WaitForExit(Timeout), "the game did not end after the signal:\n" + string.Join('\n', Snapshot(lines).TakeLast(60)));
            process.WaitForExit();
            var output = Snapshot(lines);
            Assert.Equal(0, process.ExitCode);
            Assert.Single(output, l => l.Contains("the game quits as its Quit dialog does", StringComparison.Ordinal));
            Assert.Single(File.ReadAllLines(Path.Combine(data, "gameanalytics.jsonl")), l => l.Contains("\"session_end\"", StringComparison.Ordinal));
            Assert.True(SessionLength(data) >= 1, $"the saved session length is {SessionLength(data)}");
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }

            Directory.Delete(root, recursive: true);
        }
    }

    private static void Kill(string signal, string pid)
    {
        using var kill = Process.Start("kill", ["-s", signal, pid])!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    private static double SessionLength(string data) =>
        (double?)SavedGame.Session(Path.Combine(data, "prefs.json"))?["SessionLength"] ?? -1;

    private static void WaitForLine(List<string> lines, Process process, string fragment)
    {
        var watch = Stopwatch.StartNew();
        while (!Snapshot(lines).Any(l => l.Contains(fragment, StringComparison.Ordinal)))
        {
            if (process.HasExited || watch.Elapsed > Timeout)
            {
                throw new TimeoutException($"The game never wrote \"{fragment}\":\n{string.Join('\n', Snapshot(lines))}");
            }

            Thread.Sleep(100);
        }
    }

    private static void Add(List<string> lines, string? line)
    {
        if (line != null)
        {
            lock (lines)
            {
                lines.Add(line);
            }
        }
    }

    private static List<string> Snapshot(List<string> lines)
    {
        lock (lines)
        {
            return lines.ToList();
        }
    }
}
