using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// One log line per thing a player sees happen in a level (an order, a cooked dish, the hands, a serve, a
/// collected bag, the result), prefixed "Play:". Only the log file shows them; they let a bug report, or a test
/// driving the window, follow a level without reading the screen.
/// </summary>
public static class PlayLog
{
    public const string Prefix = "Play: ";

    public static void Note(string what) => Log.Info(Prefix + what);

    /// <summary>An interpolated line, formatted only when the log has a taker for it.</summary>
    public static void Note(ref LogInfoHandler what)
    {
        if (what.IsEnabled)
        {
            Log.Info(Prefix + what.ToStringAndClear());
        }
    }
}
