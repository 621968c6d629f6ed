using System.Globalization;
using QuarnProj;

namespace Pantrywick.LevelBot;

/// <summary>
/// One play of one level by one player on one seed, as a child run of the balance check prints it (`--rows`):
/// one tab-separated line, read back by the check.
/// </summary>
public sealed record PlayRow
{
    public required int World { get; init; }

    public required int Restaurant { get; init; }

    public required int Level { get; init; }

    public LevelType Type { get; init; }

    public required string Player { get; init; }

    public int Seed { get; init; }

    public bool Won { get; init; }

    public int Stars { get; init; }

    public IReadOnlyList<GoalOutcome> Goals { get; init; } = [];

    /// <summary>"won", "lost (time)", ...</summary>
    public string Outcome { get; init; } = "";

    public double Seconds { get; init; }

    public int Errors { get; init; }

    /// <summary>The goal met with the least to spare for its size; null without goals.</summary>
    public GoalOutcome? Tightest => Goals.Count == 0 ? null : Goals.MinBy(g => (double)g.Margin / Math.Max(1, g.Target));

    public static PlayRow From(LevelResult result, string player, int seed) => new()
    {
        World = result.Level.worldId,
        Restaurant = result.Level.restaurantId,
        Level = result.Level.levelNumber,
        Type = result.LevelType,
        Player = player,
        Seed = seed,
        Won = result.Won && result.Stars > 0,
        Stars = result.Stars,
        Goals = result.Goals,
        Outcome = result.Outcome,
        Seconds = result.Seconds,
        Errors = result.Errors.Count,
    };

    public string Format()
    {
        var inv = CultureInfo.InvariantCulture;
        var goals = string.Join(",", Goals.Select(g => $"{(int)g.Type}:{g.Target}:{g.Reached}"));
        return string.Join('\t', World.ToString(inv), Restaurant.ToString(inv), Level.ToString(inv), ((int)Type).ToString(inv), Player, Seed.ToString(inv),
            Won ? "1" : "0", Stars.ToString(inv), goals, Outcome.Replace('\t', ' '), Seconds.ToString("0.0", inv), Errors.ToString(inv));
    }

    /// <summary>The row a line holds, or null for a line that is not one (a child's other output).</summary>
    public static PlayRow? Parse(string line)
    {
        var f = line.Split('\t');
        var inv = CultureInfo.InvariantCulture;
        if (f.Length != 12 || !int.TryParse(f[0], inv, out var world) || !int.TryParse(f[1], inv, out var restaurant) || !int.TryParse(f[2], inv, out var level) ||
            !int.TryParse(f[3], inv, out var type) || !int.TryParse(f[5], inv, out var seed) || !int.TryParse(f[7], inv, out var stars) ||
            !double.TryParse(f[10], NumberStyles.Float, inv, out var seconds) || !int.TryParse(f[11], inv, out var errors))
        {
            return null;
        }

        var goals = new List<GoalOutcome>();
        foreach (var goal in f[8].Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var g = goal.Split(':');
            if (g.Length != 3 || !int.TryParse(g[0], inv, out var goalType) || !int.TryParse(g[1], inv, out var target) || !int.TryParse(g[2], inv, out var reached))
            {
                return null;
            }

            goals.Add(new GoalOutcome((LevelGoalType)goalType, target, reached));
        }

        return new PlayRow
        {
            World = world, Restaurant = restaurant, Level = level, Type = (LevelType)type, Player = f[4], Seed = seed, Won = f[6] == "1", Stars = stars,
            Goals = goals, Outcome = f[9], Seconds = seconds, Errors = errors,
        };
    }
}
