using System.Globalization;
using System.Text;
using QuarnProj;

namespace Pantrywick.LevelBot;

/// <summary>The report: one row per level played (its verdict, then what the play earned and how many taps it took), columns padded to their widest cell.</summary>
public static class ResultTable
{
    private static readonly string[] Header = ["level", "goal", "target", "result", "stars", "margin", "time", "coins", "serves", "best combo", "taps", "saves (in play)"];

    public static string Format(IEnumerable<LevelResult> results)
    {
        var rows = new List<string[]> { Header };
        rows.AddRange(results.Select(Row));
        var widths = Enumerable.Range(0, Header.Length).Select(c => rows.Max(r => r[c].Length)).ToArray();
        var text = new StringBuilder();
        foreach (var row in rows)
        {
            text.AppendLine(string.Join("  ", row.Select((cell, c) => cell.PadRight(widths[c]))).TrimEnd());
        }

        return text.ToString();
    }

    public static string[] Row(LevelResult result)
    {
        var inv = CultureInfo.InvariantCulture;
        var goals = result.Goals;
        var goal = goals.Count == 0 ? "-" : string.Join("+", goals.Select(g => GoalName(g.Type)));
        var target = goals.Count == 0 ? "-" : string.Join("+", goals.Select(g => g.Target.ToString(inv)));

        // With several goals the margin is the closest one's: that is how near the play came to losing.
        var margin = goals.Count == 0 ? "-" : goals.Min(g => g.Margin).ToString("+0;-0;0", inv);
        var time = result.LoadFailure != null ? "-" : result.Seconds.ToString("0.0", inv) + " s";
        var stars = result.LoadFailure != null ? "-" : result.Stars.ToString(inv);
        var outcome = result.LoadFailure != null ? "not loaded: " + result.LoadFailure : result.Outcome;
        string Figure(int value) => result.LoadFailure != null ? "-" : value.ToString(inv);
        return [LevelRunner.Name(result.Level), goal, target, outcome, stars, margin, time, Figure(result.Coins), Figure(result.Serves), Figure(result.BestCombo), Figure(result.Taps), result.LoadFailure != null ? "-" : $"{result.Saves} ({result.SavesInPlay})"];
    }

    private static string GoalName(LevelGoalType type) => type switch
    {
        LevelGoalType.COINS => "coins",
        LevelGoalType.DISHES => "dishes",
        LevelGoalType.LIKES => "likes",
        _ => "none",
    };
}
