using System.Diagnostics;
using Pantrywick.Engine.Storage;

namespace Pantrywick.Engine.Tests.Storage;

/// <summary>
/// A child process saves in a loop and is killed (SIGKILL) at random points, also in the middle of a write; each
/// restart must find the last acknowledged frame or the one after it, intact, and never anything older or torn.
/// </summary>
public class KillTests : IDisposable
{
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(4);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AKillAtAnyPointOfASaveLoopLosesAtMostTheCurrentFrame()
    {
        var random = new System.Random(16);
        var watch = Stopwatch.StartNew();
        var acknowledged = 0;
        var kills = 0;
        while (kills < 3 || watch.Elapsed < Budget)
        {
            // Large and small records: a large one keeps the kill inside a write more often.
            var payload = random.Next(2) == 0 ? 200 : 1_500_000;
            var last = RunAndKill(payload, random.Next(1, 6), TimeSpan.FromMilliseconds(random.Next(0, 20)));
            kills++;

            using var log = new LogCapture(_folder.Path);
            var store = PrefsStore.Open(_folder.Path);
            var frame = store.GetInt("frame");
            Assert.Empty(store.Problems);
            Assert.Empty(log.Errors);
            Assert.Equal(AtomicLoadSource.File, store.LoadedFrom);
            Assert.InRange(frame, Math.Max(last, acknowledged), Math.Max(last, acknowledged) + 1);
            Assert.StartsWith($"{{\"frame\":{frame},", store.GetString("Record"));
            var record = store.GetString("Record");
            Assert.True(record == SaveLoopChild.Record(frame, 200) || record == SaveLoopChild.Record(frame, 1_500_000), "the record is torn");
            acknowledged = frame;
        }

        Assert.True(acknowledged > kills, "the child saved too few frames to test anything");
    }

    /// <summary>
    /// Starts the loop, kills it <paramref name="after"/> its <paramref name="frames"/>th save past the first
    /// (counted, not timed: a loaded machine saves a frame in a second where a quiet one takes milliseconds), and
    /// returns the last frame it reported done.
    /// </summary>
    private int RunAndKill(int payloadBytes, int frames, TimeSpan after)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(SaveLoopChild).Assembly.Location);
        start.ArgumentList.Add(SaveLoopChild.Command);
        start.ArgumentList.Add(_folder.Path);
        start.ArgumentList.Add(payloadBytes.ToString(System.Globalization.CultureInfo.InvariantCulture));

        using var process = Process.Start(start)!;
        var last = 0;
        var first = -1;
        var firstLine = new TaskCompletionSource();
        var enough = new TaskCompletionSource();
        process.OutputDataReceived += (_, e) =>
        {
            if (int.TryParse(e.Data, out var n))
            {
                Volatile.Write(ref last, n);
                if (first < 0)
                {
                    first = n;
                }

                firstLine.TrySetResult();
                if (n >= first + frames)
                {
                    enough.TrySetResult();
                }
            }
        };
        process.BeginOutputReadLine();

        // Wait for the child to be saving (start-up takes a while), then kill it at a random point.
        Assert.True(firstLine.Task.Wait(TimeSpan.FromSeconds(30)) || process.HasExited, "the save loop did not start");
        Assert.False(process.HasExited, process.HasExited ? process.StandardError.ReadToEnd() : "");
        Assert.True(enough.Task.Wait(TimeSpan.FromSeconds(60)) || process.HasExited, "the save loop stopped saving");
        Assert.False(process.HasExited, process.HasExited ? process.StandardError.ReadToEnd() : "");
        Thread.Sleep(after);
        process.Kill();
        process.WaitForExit();
        return Volatile.Read(ref last);
    }
}
