/*
 * Turns one line of the game's probe output into a typed record, matching it against a pattern and
 * keeping the raw text.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pantrywick.Desktop.Tests;

/// <summary>The game's answer to a probe: <c>probe 7: ready 640 487 200 80 frame 311 'Popup/Watch'</c>, busy (why) or absent.</summary>
internal sealed partial record ProbeAnswer(string Query, string State, int X, int Y, int Width, int Height, long Frame, string Line)
{
    public bool Ready => State == "ready";

    public bool Absent => State == "absent";

    public static ProbeAnswer Parse(string line, string query)
    {
        var m = Shape().Match(line);
        if (!m.Success)
        {
            // Any line that doesn't match counts as absent with zeroed numbers, so check the state
            // before using the position.
            return new ProbeAnswer(query, "absent", 0, 0, 0, 0, 0, line);
        }

        int At(int group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
        return new ProbeAnswer(query, m.Groups[1].Value, At(2), At(3), At(4), At(5), long.Parse(m.Groups[6].Value, CultureInfo.InvariantCulture), line);
    }

    public override string ToString() => $"{Query}: {Line}";

    /// <summary>
    /// Unanchored, so a trailing reason such as "(not interactable)" survives only in Line; X and Y
    /// may be negative.
    /// </summary>
    [GeneratedRegex(@"probe \S+: (ready|busy) (-?\d+) (-?\d+) (\d+) (\d+) frame (\d+)")]
    private static partial Regex Shape();
}
