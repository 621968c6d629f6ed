using System.Globalization;
using QuarnProj;

namespace Pantrywick.LevelBot;

/// <summary>
/// What each level type asks of the player ladder, judged over the same seeds for every player:
/// a normal level is won by the novice on every seed; a hard level by the good player on every seed and lost by
/// the novice on at least two seeds in three; a super hard level by the good player on every seed with a small
/// margin and lost by the novice on every seed; and the first five levels of a restaurant by the novice on every seed.
/// </summary>
public static class BalanceRule
{
    /// <summary>Seeds every level is judged on (0 is the one the balance tables show).</summary>
    public static readonly int[] Seeds = [0, 1, 2];

    /// <summary>Levels of a restaurant that a first-time player must never fail.</summary>
    public const int OpeningLevels = 5;

    /// <summary>A super hard level's small margin: the good player's tightest goal ends at most this share of its target over it...</summary>
    public const double SmallMarginShare = 0.15;

    /// <summary>...or this many over, whichever is more (a dish or like goal counts in ones).</summary>
    public const int SmallMarginFloor = 3;

    /// <summary>The most a goal of <paramref name="target"/> may be passed by on a super hard level.</summary>
    public static int SmallMargin(int target) => Math.Max(SmallMarginFloor, (int)Math.Floor(target * SmallMarginShare));

    /// <summary>Where one level's plays break its type's rule; empty when it holds.</summary>
    public static IReadOnlyList<string> Breaches(LevelType type, int level, IReadOnlyList<PlayRow> plays)
    {
        var breaches = new List<string>();
        var novice = By(plays, BotSettings.Novice.Name);
        var good = By(plays, BotSettings.GoodHuman.Name);
        var noviceLosses = novice.Count(p => !p.Won);
        foreach (var play in plays.Where(p => p.Errors > 0))
        {
            breaches.Add($"{play.Player} seed {play.Seed} logged {play.Errors} error(s)");
        }

        if (level <= OpeningLevels || type == LevelType.NORMAL)
        {
            foreach (var lost in novice.Where(p => !p.Won))
            {
                breaches.Add($"the novice loses on seed {lost.Seed} ({lost.Outcome}){(level <= OpeningLevels ? ", an opening level" : "")}");
            }
        }

        if (type is LevelType.HARD or LevelType.SUPERHARD)
        {
            foreach (var lost in good.Where(p => !p.Won))
            {
                breaches.Add($"the good player loses on seed {lost.Seed} ({lost.Outcome})");
            }
        }

        if (type == LevelType.HARD && noviceLosses * 3 < novice.Count * 2)
        {
            breaches.Add($"the novice loses {noviceLosses} of {novice.Count} seeds, a hard level needs two in three");
        }

        if (type == LevelType.SUPERHARD)
        {
            if (noviceLosses < novice.Count)
            {
                breaches.Add($"the novice wins {novice.Count - noviceLosses} of {novice.Count} seeds, a super hard level none");
            }

            foreach (var play in good.Where(p => p.Won && p.Tightest is { } t && t.Margin > SmallMargin(t.Target)))
            {
                var t = play.Tightest!;
                breaches.Add(FormattableString.Invariant($"the good player passes {t.Type} {t.Target} by {t.Margin} on seed {play.Seed}, more than {SmallMargin(t.Target)}"));
            }
        }

        return breaches;
    }

    private static List<PlayRow> By(IReadOnlyList<PlayRow> plays, string player) => plays.Where(p => p.Player == player).ToList();

    /// <summary>
    /// The balance table: a row per level with its type, goals and, per player, the seeds won and the seed-0 margin,
    /// then whether the rule holds.
    /// </summary>
    public static string Table(IReadOnlyList<PlayRow> plays)
    {
        var inv = CultureInfo.InvariantCulture;
        var players = BotSettings.Players.Select(p => p.Name).Where(n => plays.Any(p => p.Player == n)).ToList();
        var header = new List<string> { "level", "type", "goal", "target" };
        header.AddRange(players);
        header.Add("rule");
        var rows = new List<string[]> { header.ToArray() };
        foreach (var level in plays.GroupBy(p => (p.World, p.Restaurant, p.Level)).OrderBy(g => g.Key))
        {
            var list = level.ToList();
            var first = list.OrderBy(p => p.Seed).First();
            var row = new List<string>
            {
                $"W{level.Key.World}R{level.Key.Restaurant}L{level.Key.Level}",
                first.Type switch { LevelType.HARD => "hard", LevelType.SUPERHARD => "super hard", _ => "normal" },
                first.Goals.Count == 0 ? "-" : string.Join("+", first.Goals.Select(g => g.Type.ToString().ToLowerInvariant())),
                first.Goals.Count == 0 ? "-" : string.Join("+", first.Goals.Select(g => g.Target.ToString(inv))),
            };
            foreach (var player in players)
            {
                var mine = list.Where(p => p.Player == player).OrderBy(p => p.Seed).ToList();
                // Wins over seeds, then each seed's tightest margin in seed order.
                row.Add($"{mine.Count(p => p.Won)}/{mine.Count} " + string.Join(" ", mine.Select(p => p.Tightest is { } t ? t.Margin.ToString("+0;-0;0", inv) : "-")));
            }

            row.Add(Breaches(first.Type, first.Level, list).Count == 0 ? "holds" : "BREACHED");
            rows.Add(row.ToArray());
        }

        var widths = Enumerable.Range(0, header.Count).Select(c => rows.Max(r => r[c].Length)).ToArray();
        return string.Concat(rows.Select(r => "| " + string.Join(" | ", r.Select((cell, c) => cell.PadRight(widths[c]))) + " |\n" +
                                              (r == rows[0] ? "|" + string.Concat(widths.Select(w => new string('-', w + 2) + "|")) + "\n" : "")));
    }
}
