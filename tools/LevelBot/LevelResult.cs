using QuarnProj;

namespace Pantrywick.LevelBot;

/// <summary>One goal of a played level: what it asked and what the play reached.</summary>
public sealed record GoalOutcome(LevelGoalType Type, int Target, int Reached)
{
    public int Margin => Reached - Target;
}

/// <summary>What one bot play of a level came to.</summary>
public sealed record LevelResult
{
    public required Level Level { get; init; }

    public LevelType LevelType { get; init; }

    /// <summary>Set when the level never reached play; the other figures are then empty.</summary>
    public string? LoadFailure { get; init; }

    public bool Won { get; init; }

    /// <summary>Play went on past the time limit and the grace after it: the level never ended.</summary>
    public bool TimedOut { get; init; }

    /// <summary>The level had a time limit; without one, the time rule reports over from the start.</summary>
    public bool TimeLimited { get; init; }

    /// <summary>The rule that ended a lost level (time, customers, an event rule), or NONE.</summary>
    public ConstraintType ViolatedConstraint { get; init; }

    /// <summary>The broken event rule of a level lost to one (a burn, the dustbin, an angry or lost customer).</summary>
    public EventBasedConstraintType ViolatedEventRule { get; init; } = EventBasedConstraintType.NONE;

    public int Stars { get; init; }

    public int Coins { get; init; }

    public int Serves { get; init; }

    public int BestCombo { get; init; }

    /// <summary>In-game seconds from the start of play to its end.</summary>
    public double Seconds { get; init; }

    public int Taps { get; init; }

    public IReadOnlyList<GoalOutcome> Goals { get; init; } = [];

    /// <summary>Durable writes of the preferences file from the start of play to the verdict: none unless progress changed.</summary>
    public int SavesInPlay { get; init; }

    /// <summary>Durable writes of the preferences file from the level's load to the end of its result sequence.</summary>
    public int Saves { get; init; }

    /// <summary>Error lines logged while the level loaded and played.</summary>
    public IReadOnlyList<string> Errors { get; init; } = [];

    /// <summary>"won", or "lost" with what ended play: the time limit, the last customer gone, or the event rule broken.</summary>
    public string Outcome => LoadFailure != null ? "not loaded" : TimedOut ? "never ended" : Won ? "won" : $"lost ({LossReason})";

    private string LossReason => ViolatedConstraint switch
    {
        ConstraintType.EVENT_BASED => ViolatedEventRule.ToString().ToLowerInvariant(),
        ConstraintType.TIME when TimeLimited => "time",
        ConstraintType.TIME or ConstraintType.CUSTOMER => "out of customers",
        _ => ViolatedConstraint.ToString().ToLowerInvariant(),
    };
}
