namespace QuarnProj;

/// <summary>
/// Which result of the level just played a story line speaks of: a line that states the result is written once for
/// each, and only the one that fits plays. Stored as numbers; a line without one plays whatever happened.
/// </summary>
public enum DialogueResultCondition
{
    ANY = 0,

    /// <summary>Every guest of the level was served in full.</summary>
    EVERY_GUEST_SERVED = 1,

    /// <summary>At least one guest left without all of the order.</summary>
    GUEST_LEFT = 2,
}
