using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Tests;

/// <summary>
/// Collects engine log messages that mention <c>filter</c> (usually a test's temp folder), so tests running
/// in parallel do not see each other's messages. Null collects everything.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly string? _filter;
    private readonly List<(LogLevel Level, string Message)> _messages = [];

    public LogCapture(string? filter)
    {
        _filter = filter;
        Log.MessageLogged += OnMessage;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Messages
    {
        get
        {
            lock (_messages)
            {
                return _messages.ToList();
            }
        }
    }

    public IReadOnlyList<string> Errors => Messages.Where(m => m.Level == LogLevel.Error).Select(m => m.Message).ToList();

    public void Dispose() => Log.MessageLogged -= OnMessage;

    private void OnMessage(LogLevel level, string message)
    {
        if (_filter == null || message.Contains(_filter, StringComparison.Ordinal))
        {
            lock (_messages)
            {
                _messages.Add((level, message));
            }
        }
    }
}
