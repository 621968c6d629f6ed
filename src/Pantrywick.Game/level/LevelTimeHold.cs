using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The level's time held from outside play, by anything that takes the player's input away from the kitchen (a
/// lesson): while one holder keeps it, the level clock, the customers' patience and the wave's waits stand still,
/// so nothing is lost to a wait the player could not act in. Holders are counted apart, so two never release each other.
/// </summary>
public static class LevelTimeHold
{
    private static readonly HashSet<object> Holders = new();

    static LevelTimeHold()
    {
        Runtime.RegisterResetHook(Holders.Clear);
    }

    public static bool IsHeld => Holders.Count > 0;

    public static void Hold(object holder)
    {
        if (Holders.Add(holder) && Holders.Count == 1)
        {
            PlayLog.Note("level time held");
        }
    }

    public static void Release(object holder)
    {
        if (Holders.Remove(holder) && Holders.Count == 0)
        {
            PlayLog.Note("level time runs again");
        }
    }
}
