namespace Pantrywick.Engine.Diagnostics;

/// <summary>
/// The engine log: three levels, free text. Sinks are the console (on by default), an optional
/// file and any listener (the test host uses one to fail tests on unexpected errors).
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;

    /// <summary>Raised for every message, after the sinks have written it.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>Raised for every error message only, after <see cref="MessageLogged"/>: for listeners that want no other line.</summary>
    public static event Action<string>? ErrorLogged;

    /// <summary>Raised for every exception passed to <see cref="Exception"/>, just before its error line is written.</summary>
    public static event Action<Exception, string>? ExceptionLogged;

    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>Lowest level echoed to the console; the file and listeners get everything.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Log;

    public static void Info(string message) => Write(LogLevel.Log, message);

    /// <summary>An interpolated info line, formatted only when a sink or listener takes info lines.</summary>
    public static void Info(ref LogInfoHandler message)
    {
        if (message.IsEnabled)
        {
            Write(LogLevel.Log, message.ToStringAndClear());
        }
    }

    /// <summary>
    /// Whether a message of <paramref name="level"/> reaches anything: the console at that level, the file,
    /// a listener of every message, or for errors a listener of errors.
    /// </summary>
    public static bool IsEnabled(LogLevel level) =>
        (ConsoleEnabled && level >= ConsoleLevel) || _file != null || MessageLogged != null || (level == LogLevel.Error && ErrorLogged != null);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception ex, string context)
    {
        ExceptionLogged?.Invoke(ex, context);
        Write(LogLevel.Error, $"{context}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
    }

    public static void Write(LogLevel level, string message)
    {
        var toConsole = ConsoleEnabled && level >= ConsoleLevel;
        lock (Gate)
        {
            // The time-stamped line is made only for a sink that prints it; listeners get the bare message.
            var line = toConsole || _file != null ? Format(level, message) : null;
            if (toConsole)
            {
                (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
            }

            if (_file != null)
            {
                try
                {
                    _file.WriteLine(line);
                }
                catch (IOException)
                {
                    // A full disk must not take the game down with it.
                }
            }
        }

        MessageLogged?.Invoke(level, message);
        if (level == LogLevel.Error)
        {
            ErrorLogged?.Invoke(message);
        }
    }

    /// <summary>Appends every later message to <paramref name="path"/>, replacing any earlier file sink.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFileLocked();
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            // Unbuffered below the writer: a line that fails to reach a full disk is dropped, never left to a
            // later flush (at close, or in a finaliser) that would throw again.
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
            _file = new StreamWriter(stream) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            CloseFileLocked();
        }
    }

    /// <summary>Drops listeners and the file sink; used between tests.</summary>
    public static void Reset()
    {
        MessageLogged = null;
        ErrorLogged = null;
        ExceptionLogged = null;
        CloseFile();
    }

    private static void CloseFileLocked()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // Closing must not abort the game on a full disk: what could not be written is lost to the log only.
        }

        _file = null;
    }

    private static string Format(LogLevel level, string message)
    {
        var tag = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "LOG  ",
        };
        return $"{DateTime.Now.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture)} {tag} {message}";
    }
}
