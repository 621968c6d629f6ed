using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Testing;

/// <summary>
/// Headless test driver: resets all engine state, steps frames on a fixed clock, records the log and,
/// on dispose, fails when an error was logged that the test did not expect.
/// </summary>
public sealed class TestHost : IDisposable
{
    private readonly List<string> _expectedErrors = new();
    private readonly List<(LogLevel Level, string Message)> _messages = new();
    private readonly Action<LogLevel, string> _listener;

    public TestHost(float stepSeconds = 1f / 60f)
    {
        StepSeconds = stepSeconds;
        Runtime.Reset();
        Log.Reset();
        Log.ConsoleEnabled = false;
        _listener = (level, message) =>
        {
            lock (_messages)
            {
                _messages.Add((level, message));
            }
        };
        Log.MessageLogged += _listener;
    }

    public float StepSeconds { get; set; }

    public IReadOnlyList<(LogLevel Level, string Message)> Messages
    {
        get
        {
            lock (_messages)
            {
                return _messages.ToArray();
            }
        }
    }

    public IEnumerable<string> Logs(LogLevel level) => Messages.Where(m => m.Level == level).Select(m => m.Message);

    /// <summary>Allows logged errors containing <paramref name="fragment"/> in this test.</summary>
    public void ExpectError(string fragment) => _expectedErrors.Add(fragment);

    public void RunFrame() => Runtime.Step(StepSeconds);

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(StepSeconds);
        }
    }

    /// <summary>Steps until the condition holds; returns the number of frames taken, or throws after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            Runtime.Step(StepSeconds);
        }

        if (condition())
        {
            return maxFrames;
        }

        throw new TimeoutException($"Condition not met within {maxFrames} frames");
    }

    public void SetFocus(bool focused) => Runtime.SendApplicationFocus(focused);

    public void SetPaused(bool paused) => Runtime.SendApplicationPause(paused);

    public IReadOnlyList<string> UnexpectedErrors() =>
        Logs(LogLevel.Error).Where(e => !_expectedErrors.Any(e.Contains)).ToList();

    public void Dispose()
    {
        Log.MessageLogged -= _listener;
        var unexpected = UnexpectedErrors();
        Runtime.Reset();
        if (unexpected.Count > 0)
        {
            throw new InvalidOperationException("Unexpected errors were logged:\n" + string.Join("\n", unexpected));
        }
    }
}
