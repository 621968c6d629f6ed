namespace QuarnProj;

/// <summary>The timers of one upgrade state of a dispenser, one per slot.</summary>
public sealed class WorldUITimerMapInfo
{
    public List<WorldUITimer> worldUITimers = new();
}
