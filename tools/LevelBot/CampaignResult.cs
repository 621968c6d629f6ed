namespace Pantrywick.LevelBot;

/// <summary>What a campaign came to: whether it reached the game-complete popup, and what it met on the way.</summary>
public sealed class CampaignResult
{
    /// <summary>The game-complete popup opened.</summary>
    public bool Completed { get; set; }

    /// <summary>Why the campaign stopped short of the game-complete popup; null when it reached it.</summary>
    public string? Failure { get; set; }

    /// <summary>Every play of a level, in order, lost ones included.</summary>
    public List<LevelResult> Plays { get; } = new();

    /// <summary>Renovation tasks bought, in order, with their price in stars.</summary>
    public List<(string TaskId, int Stars)> Tasks { get; } = new();

    /// <summary>Objects of unloaded scenes still alive after a full collection, measured after each map visit, in order.</summary>
    public List<int> LiveAfterMapVisits { get; } = new();

    /// <summary>Each growth of <see cref="LiveAfterMapVisits"/>: the scenes whose objects stayed and the static path that keeps them.</summary>
    public List<string> Leaks { get; } = new();

    /// <summary>Times the lives ran out and a life was waited for.</summary>
    public int LifeWaits { get; set; }

    /// <summary>Times the lives ran out and the free refill (a rewarded ad) was taken.</summary>
    public int FreeRefills { get; set; }

    /// <summary>In-game seconds the campaign took, the waits for lives included.</summary>
    public double GameSeconds { get; set; }

    /// <summary>Error lines the game logged during the campaign.</summary>
    public List<string> Errors { get; } = new();
}
