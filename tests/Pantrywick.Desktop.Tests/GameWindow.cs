using System.Diagnostics;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The game running in its window on a virtual screen of its own, until disposed. Tests wait for what they
/// need (a log line, a frame that shows the view) instead of counting frames, so a loaded machine only
/// makes them slower. Its output is read as it comes.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(90);

    private readonly Process _process;
    private readonly List<string> _lines;
    private readonly X11Pointer _pointer;
    private const string InputProbeList = "*";
    private bool _disposed;
    private int _probes;

    private GameWindow(Process process, List<string> lines, X11Pointer pointer, XdoTool xdo, ulong window, int width, int height)
    {
        _process = process;
        _lines = lines;
        _pointer = pointer;
        Xdo = xdo;
        Window = window;
        Width = width;
        Height = height;
    }

    public ulong Window { get; }

    public int Width { get; }

    public int Height { get; }

    public X11Pointer Pointer => _pointer;

    /// <summary>Clicks and key taps as a person's devices make them: no hold, often inside one frame.</summary>
    public XdoTool Xdo { get; }

    /// <summary>Everything the game wrote so far (standard output and error).</summary>
    public string Output
    {
        get
        {
            lock (_lines)
            {
                return string.Join('\n', _lines);
            }
        }
    }

    /// <summary>
    /// Starts the game under xvfb-run with <paramref name="args"/> (its window is 1280×720 unless they say
    /// <c>--size</c>); returns once its window exists.
    /// </summary>
    public static GameWindow Start(string workFolder, IDictionary<string, string>? environment, params string[] args)
    {
        var displayFile = Path.Combine(workFolder, $"display-{Guid.NewGuid():N}");
        var start = new ProcessStartInfo
        {
            FileName = "xvfb-run",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.Environment["PANTRYWICK_PROBE"] = "1";
        GameProcess.ShareTheMachine(start);

        // -ac: the test connects to the virtual display from outside the game to read the screen and click.
        // The display is at least 1920×1080 and as large as a bigger window asked for with --size.
        var (screenWidth, screenHeight) = (1920, 1080);
        var sizeAt = Array.IndexOf(args, "--size");
        if (sizeAt >= 0 && sizeAt + 1 < args.Length && args[sizeAt + 1].Split('x') is [var w, var h]
            && int.TryParse(w, out var askedWidth) && int.TryParse(h, out var askedHeight))
        {
            (screenWidth, screenHeight) = (Math.Max(screenWidth, askedWidth), Math.Max(screenHeight, askedHeight));
        }

        foreach (var arg in VirtualDisplay.ServerNumberArguments())
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var arg in new[] { "-s", $"-screen 0 {screenWidth}x{screenHeight}x24 -ac", "sh", "-c", "echo \"$DISPLAY\" > \"$0\"; exec dotnet \"$@\"", displayFile, GameProcess.GameDll })
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // A safety net only: the test ends the game when it has seen what it waits for.
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("200000");
        // Tests run side by side: each keeps the local backend's accounts in its own folder unless it shares one on purpose.
        start.Environment["PANTRYWICK_BACKEND_DIR"] = Path.Combine(workFolder, "backend");
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[key] = value;
        }

        var (width, height) = (1280, 720);
        var size = Array.IndexOf(args, "--size");
        if (size >= 0)
        {
            var parts = args[size + 1].Split('x');
            (width, height) = (int.Parse(parts[0]), int.Parse(parts[1]));
        }

        var process = new Process { StartInfo = start };
        var lines = new List<string>();
        process.OutputDataReceived += (_, e) => Append(lines, e.Data);
        process.ErrorDataReceived += (_, e) => Append(lines, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        X11Pointer? pointer = null;
        try
        {
            pointer = X11Pointer.Connect(displayFile, StartTimeout);
            var window = pointer.WaitForWindow("Pantrywick", StartTimeout);
            return new GameWindow(process, lines, pointer, new XdoTool(File.ReadAllText(displayFile).Trim()), window, width, height);
        }
        catch
        {
            pointer?.Dispose();
            Stop(process);
            throw new InvalidOperationException("The game's window did not come up:\n" + string.Join('\n', Snapshot(lines)));
        }
    }

    /// <summary>How many lines the game has written so far: a mark to wait for a line written after it.</summary>
    public int LineCount
    {
        get
        {
            lock (_lines)
            {
                return _lines.Count;
            }
        }
    }

    /// <summary>Waits until the game has written a line containing <paramref name="fragment"/> (after line <paramref name="after"/>).</summary>
    public string WaitForLine(string fragment, TimeSpan timeout, int after = 0) => WaitForLineAt(fragment, timeout, after).Line;

    /// <summary>The same, with the line's number: a mark to go on reading from.</summary>
    public (string Line, int Index) WaitForLineAt(string fragment, TimeSpan timeout, int after = 0)
    {
        timeout = Waits.Bound(timeout);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            var lines = Snapshot(_lines);
            var index = lines.FindIndex(Math.Max(0, Math.Min(after, lines.Count)), l => l.Contains(fragment, StringComparison.Ordinal));
            if (index >= 0)
            {
                return (lines[index], index);
            }

            if (_process.HasExited)
            {
                break;
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException($"The game never wrote \"{fragment}\":\n{Output}");
    }

    /// <summary>
    /// Waits until every restaurant download the game has begun so far has ended: its end adds the area to an open
    /// map under the common waiting dim, which takes a click of that moment.
    /// </summary>
    public void WaitForDownloads(TimeSpan timeout)
    {
        var lines = Snapshot(_lines);
        for (var i = 0; i < lines.Count; i++)
        {
            var begun = DownloadBegun.Match(lines[i]);
            if (begun.Success)
            {
                WaitForLine($"Restaurant {begun.Groups[1].Value} downloaded", timeout, i + 1);
            }
        }
    }

    private static readonly System.Text.RegularExpressions.Regex DownloadBegun = new(@"Restaurant (\d+-\d+) downloading$");

    /// <summary>Asks the game once where the control named <paramref name="query"/> (object name or shown text) is and whether it takes a click now.</summary>
    public ProbeAnswer Probe(string query, TimeSpan timeout)
    {
        var id = Interlocked.Increment(ref _probes).ToString(System.Globalization.CultureInfo.InvariantCulture);
        lock (_process)
        {
            _process.StandardInput.WriteLine($"probe {id} {query}");
            _process.StandardInput.Flush();
        }

        return ProbeAnswer.Parse(WaitForLine($"probe {id}: ", timeout), query);
    }

    /// <summary>
    /// Waits until the control takes a click (on screen, interactable, on top, done moving in) and gives the window
    /// point to click. Asking again is not pressing again: nothing reaches the game but the questions.
    /// </summary>
    public (int X, int Y) WaitReady(string query, TimeSpan? timeout = null)
    {
        var limit = Waits.Bound(timeout ?? TimeSpan.FromSeconds(60));
        var watch = Stopwatch.StartNew();
        ProbeAnswer? last = null;
        while (watch.Elapsed < limit)
        {
            last = Probe(query, limit);
            if (last.Ready)
            {
                return (last.X, last.Y);
            }

            Thread.Sleep(100);
        }

        var onScreen = _process.HasExited ? "" : Probe(InputProbeList, TimeSpan.FromSeconds(20)).Line;
        throw new TimeoutException($"\"{query}\" never took clicks: {last}\nWhat takes clicks: {onScreen}\n{Output}");
    }

    /// <summary>
    /// Returns once the game has read its input at least once since the call: input sent before (a key held down)
    /// has been seen. Two answers in a row: the second is asked after the first frame's input was read.
    /// </summary>
    public void WaitForInputRead()
    {
        Probe(InputProbeList, TimeSpan.FromSeconds(30));
        Probe(InputProbeList, TimeSpan.FromSeconds(30));
    }

    /// <summary>One click on the control once it takes clicks; the caller then waits for what the click does.</summary>
    public void Press(string query, TimeSpan? timeout = null)
    {
        var (x, y) = WaitReady(query, timeout);
        Xdo.ClickInWindow(Window, x, y);
    }

    /// <summary>Presses the control and waits for a line holding <paramref name="answer"/> written after the press.</summary>
    public string PressAndWait(string query, string answer, TimeSpan? timeout = null) => PressAndWaitAt(query, answer, timeout).Line;

    /// <summary>The same, with the answer's line number.</summary>
    public (string Line, int Index) PressAndWaitAt(string query, string answer, TimeSpan? timeout = null)
    {
        var (x, y) = WaitReady(query, timeout);
        var mark = LineCount;
        Xdo.ClickInWindow(Window, x, y);
        return WaitForLineAt(answer, timeout ?? TimeSpan.FromSeconds(60), mark);
    }

    /// <summary>The lines written from line <paramref name="after"/> on.</summary>
    public IReadOnlyList<string> LinesFrom(int after) => Snapshot(_lines).Skip(after).ToList();

    /// <summary>Waits until <paramref name="condition"/> holds (a saved record, a file), read every 100 ms.</summary>
    public void WaitUntil(Func<bool> condition, string what, TimeSpan? timeout = null)
    {
        var limit = Waits.Bound(timeout ?? TimeSpan.FromSeconds(60));
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < limit)
        {
            try
            {
                if (condition())
                {
                    return;
                }
            }
            catch (Exception ex) when (ex is IOException or System.Text.Json.JsonException or NullReferenceException)
            {
                // Read between two writes of the game: read again.
            }

            if (_process.HasExited)
            {
                break;
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException($"Never came: {what}\n{Output}");
    }

    /// <summary>Reads the window until <paramref name="condition"/> holds; the last image is saved to <paramref name="path"/>.</summary>
    public Screenshot WaitFor(Func<Screenshot, bool> condition, string path, TimeSpan timeout) =>
        _pointer.WaitFor(condition, path, timeout, Window, Width, Height);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _pointer.Dispose();
        Stop(_process);
    }

    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit();
        process.Dispose();
    }

    private static void Append(List<string> lines, string? line)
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
