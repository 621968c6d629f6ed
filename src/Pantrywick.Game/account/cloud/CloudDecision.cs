namespace QuarnProj;

/// <summary>What a login's download leads to.</summary>
public enum CloudDecision
{
    None = 0,

    /// <summary>No conflict (or no cloud progress to take back): the device's progress is uploaded.</summary>
    UploadDevice = 1,

    /// <summary>The player chooses which progress to keep.</summary>
    AskProgress = 2,

    /// <summary>The cloud copy replaces the device's and the game restarts.</summary>
    AccountSwitch = 3,

    /// <summary>A switch found no complete cloud copy; the device keeps its progress.</summary>
    KeepDevice = 4,
}
