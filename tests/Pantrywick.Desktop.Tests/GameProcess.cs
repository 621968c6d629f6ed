using System.Diagnostics;

namespace Pantrywick.Desktop.Tests;

/// <summary>Starts the built game executable, under xvfb-run when a window is needed.</summary>
public static class GameProcess
{
    /// <summary>
    /// How long a run may take before it counts as hung: a bound, not a wait. Runs end by a frame count or by what
    /// they do, and a machine loaded by other builds draws only a few frames a second.
    /// </summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(6);

    public static bool HasXvfb => FindOnPath("xvfb-run") != null;

    /// <summary>The repository's root (where Pantrywick.sln is).</summary>
    public static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Pantrywick.sln")))
                {
                    return dir.FullName;
                }
            }

            throw new InvalidOperationException("Pantrywick.sln not found above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>The game's main assembly, built by the project reference in the same configuration as these tests.</summary>
    public static string GameDll
    {
        get
        {
            // .../tests/Pantrywick.Desktop.Tests/bin/<Configuration>/<tfm>/
            var tfmDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var configuration = tfmDir.Parent!.Name;
            var path = Path.Combine(RepoRoot, "src", "Pantrywick.Desktop", "bin", configuration, tfmDir.Name, "Pantrywick.dll");
            return File.Exists(path) ? path : throw new FileNotFoundException("The game is not built", path);
        }
    }

    /// <summary>The level bot's assembly, built by the project reference beside the game.</summary>
    public static string LevelBotDll
    {
        get
        {
            var game = new FileInfo(GameDll).Directory!;
            var path = Path.Combine(RepoRoot, "tools", "LevelBot", "bin", game.Parent!.Name, game.Name, "LevelBot.dll");
            return File.Exists(path) ? path : throw new FileNotFoundException("The level bot is not built", path);
        }
    }

    public static Result Run(bool window, IDictionary<string, string>? environment, params string[] args) => RunAssembly(GameDll, window, environment, args);

    /// <summary>Runs one of the repository's built assemblies (the game, the level bot) with <paramref name="args"/>.</summary>
    public static Result RunAssembly(string assembly, bool window, IDictionary<string, string>? environment, params string[] args) =>
        RunAssembly(assembly, window, environment, Timeout, args);

    /// <summary>As above, for a run known to take longer than <see cref="Timeout"/> (a whole long level in real time).</summary>
    public static Result RunAssembly(string assembly, bool window, IDictionary<string, string>? environment, TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo
        {
            FileName = window ? "xvfb-run" : "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (window)
        {
            foreach (var arg in VirtualDisplay.ServerNumberArguments())
            {
                start.ArgumentList.Add(arg);
            }

            ShareTheMachine(start);
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("-screen 0 1920x1080x24");
            start.ArgumentList.Add("dotnet");
        }

        start.ArgumentList.Add(assembly);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (environment != null)
        {
            foreach (var (key, value) in environment)
            {
                start.Environment[key] = value;
            }
        }

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {timeout.TotalSeconds} s: {string.Join(' ', args)}");
        }

        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Window tests run side by side: the software renderer draws each game on two threads instead of one per core,
    /// so several games and the machine's other work share the cores instead of crowding them.
    /// </summary>
    public static void ShareTheMachine(ProcessStartInfo start)
    {
        if (Environment.GetEnvironmentVariable("LP_NUM_THREADS") == null)
        {
            start.Environment["LP_NUM_THREADS"] = "2";
        }
    }

    internal static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (dir.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    public sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        public string All => Stdout + "\n" + Stderr;
    }
}
