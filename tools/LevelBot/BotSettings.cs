namespace Pantrywick.LevelBot;

/// <summary>How fast the bot's player is: set to what a good human manages, so a level the bot wins a person can win.</summary>
public sealed record BotSettings
{
    /// <summary>From seeing what to do to the finger landing.</summary>
    public double ReactionSeconds { get; init; } = 0.25;

    /// <summary>Shortest time between two taps.</summary>
    public double MinTapIntervalSeconds { get; init; } = 0.25;

    /// <summary>How often the bot looks the screen over for its next tap; a person does not re-read it every frame.</summary>
    public double LookIntervalSeconds { get; init; } = 0.1;

    /// <summary>The simulated frame; the desktop runs at 60 frames a second.</summary>
    public float StepSeconds { get; init; } = 1f / 60f;

    public static BotSettings GoodHuman { get; } = new();

    /// <summary>A first-time player: slow to react and at most two taps a second. The opening levels must suit them.</summary>
    public static BotSettings Novice { get; } = new() { ReactionSeconds = 0.6, MinTapIntervalSeconds = 0.5 };
}
