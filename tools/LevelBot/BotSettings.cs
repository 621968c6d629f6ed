namespace Pantrywick.LevelBot;

/// <summary>How fast the bot's player is: set to what a person of that skill manages, so a level the bot wins such a person can win.</summary>
public sealed record BotSettings
{
    /// <summary>The player's name on the command line (`--player`) and in the report.</summary>
    public string Name { get; init; } = "good";

    /// <summary>From seeing what to do to the finger landing.</summary>
    public double ReactionSeconds { get; init; } = 0.25;

    /// <summary>Shortest time between two taps.</summary>
    public double MinTapIntervalSeconds { get; init; } = 0.25;

    /// <summary>How often the bot looks the screen over for its next tap; a person does not re-read it every frame.</summary>
    public double LookIntervalSeconds { get; init; } = 0.1;

    /// <summary>The simulated frame; the desktop runs at 60 frames a second.</summary>
    public float StepSeconds { get; init; } = 1f / 60f;

    /// <summary>A practised player: a quarter of a second to react, at most four taps a second.</summary>
    public static BotSettings GoodHuman { get; } = new();

    /// <summary>A first-time player: slow to react, at most two taps a second, glancing at the kitchen every 0.3 s. The opening levels must suit them.</summary>
    public static BotSettings Novice { get; } = new() { Name = "novice", ReactionSeconds = 0.6, MinTapIntervalSeconds = 0.5, LookIntervalSeconds = 0.3 };

    /// <summary>A player who knows the kitchen by heart: 0.15 s to react and between taps, glancing at the kitchen every 0.05 s.</summary>
    public static BotSettings Expert { get; } = new() { Name = "expert", ReactionSeconds = 0.15, MinTapIntervalSeconds = 0.15, LookIntervalSeconds = 0.05 };

    /// <summary>The ladder, slowest first.</summary>
    public static IReadOnlyList<BotSettings> Players { get; } = [Novice, GoodHuman, Expert];

    /// <summary>The player of that name, or null.</summary>
    public static BotSettings? Named(string name) => Players.FirstOrDefault(p => p.Name == name);

    /// <summary>The policy this player plays by.</summary>
    public ServingPolicy Policy() => new();

    /// <summary>One line for the report: who played and how fast.</summary>
    public string Describe() =>
        FormattableString.Invariant($"player {Name}: {ReactionSeconds:0.##} s to react, {MinTapIntervalSeconds:0.##} s between taps, looks every {LookIntervalSeconds:0.##} s");
}
