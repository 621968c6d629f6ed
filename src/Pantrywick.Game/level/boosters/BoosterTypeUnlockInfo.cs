namespace QuarnProj;

/// <summary>The level from which a booster type can be used.</summary>
public sealed class BoosterTypeUnlockInfo
{
    public BoosterType boosterType;
    public Level unlockAt = new(1, 1, 1);
}
