/*
 * Exercises the static Log with file output, listeners and the console switch. Since that state is
 * shared by the whole process, the constructor resets it and silences the console, and Dispose
 * resets it again and restores the console switch. Each test then adds just the outputs it needs
 * and checks what reaches them.
 */
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Tests;

/// <summary>Who gets which line, and that a line nobody takes costs no formatting.</summary>
public sealed class LogTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the setting as it was
    /// before the console was turned off.
    /// </summary>
    private readonly bool _console = Log.ConsoleEnabled;

    public LogTests()
    {
        Log.Reset();
        Log.ConsoleEnabled = false;
    }

    public void Dispose()
    {
        Log.Reset();
        Log.ConsoleEnabled = _console;
    }

    [Fact]
    public void AFullDiskUnderTheLogFileLosesLinesButNeverThrowsNotEvenAtClose()
    {
        if (!File.Exists("/dev/full"))
        {
            return; // Linux's always-full device stands for a full disk
        }

        // The device opens normally but fails writes for lack of space, so errors surface only
        // once lines are written or flushed. There are no assertions: the test passes if no call
        // throws.
        Log.OpenFile("/dev/full");
        for (var i = 0; i < 100; i++)
        {
            Log.Error(new string('x', 100));
        }

        // Closing may flush lines still buffered, which is another point where the write can fail.
        Log.CloseFile();
        Log.Error("after close");
    }

    [Fact]
    public void AnInterpolatedInfoLineIsFormattedOnlyWhenSomethingTakesInfoLines()
    {
        var probe = new FormatProbe();
        var errors = new List<string>();
        Log.ErrorLogged += errors.Add;

        // An error listener takes no info line: nothing is formatted.
        Log.Info($"count {probe}");
        Assert.Equal(0, probe.Formatted);

        var lines = new List<(LogLevel, string)>();
        Log.MessageLogged += (level, message) => lines.Add((level, message));
        Log.Info($"count {probe}");
        Log.Error("broken");

        Assert.Equal(1, probe.Formatted);
        Assert.Equal(new[] { (LogLevel.Log, "count probe"), (LogLevel.Error, "broken") }, lines);
        Assert.Equal(new[] { "broken" }, errors);
    }

    [Theory]
    [InlineData(false, LogLevel.Log, false, false)]
    [InlineData(true, LogLevel.Log, false, true)]
    [InlineData(true, LogLevel.Warning, false, false)] // the console prints warnings and up only
    [InlineData(false, LogLevel.Log, true, false)] // an error listener
    public void InfoLinesAreWantedByTheConsoleAtTheirLevelOrAnyListenerOfEveryLine(bool console, LogLevel consoleLevel, bool errorListener, bool wanted)
    {
        // The constructor and Dispose cover only ConsoleEnabled, so the level is restored here,
        // even when an assertion fails.
        var consoleLevelBefore = Log.ConsoleLevel;
        try
        {
            Log.ConsoleEnabled = console;
            Log.ConsoleLevel = consoleLevel;
            if (errorListener)
            {
                Log.ErrorLogged += _ => { };
            }

            Assert.Equal(wanted, Log.IsEnabled(LogLevel.Log));
            // Error lines pass both console levels used here, so either output is enough to want
            // them.
            Assert.Equal(console || errorListener, Log.IsEnabled(LogLevel.Error));
        }
        finally
        {
            Log.ConsoleLevel = consoleLevelBefore;
        }
    }

    /// <summary>
    /// Counts its own ToString calls, which reveals whether a message was formatted.
    /// </summary>
    private sealed class FormatProbe
    {
        public int Formatted { get; private set; }

        public override string ToString()
        {
            Formatted++;
            return "probe";
        }
    }
}
