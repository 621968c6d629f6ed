namespace QuarnProj;

/// <summary>What an event also reports to attribution, after both analytics services.</summary>
public enum AnalyticsAttribution
{
    None,

    /// <summary>The level event of the game-wide level number ("UniqueLevelNo" of the event).</summary>
    LevelEvent,
}
