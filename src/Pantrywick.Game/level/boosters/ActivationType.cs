namespace QuarnProj;

/// <summary>How a booster button activates its booster: chosen for the next start, or used at once in play.</summary>
public enum ActivationType
{
    ON_GAME_START = 0,
    INSTANT = 1,
}
