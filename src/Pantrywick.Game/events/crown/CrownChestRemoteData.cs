namespace QuarnProj;

/// <summary>The crown chest's remote record: from which level it runs, the first chest's keys, every later chest's keys.</summary>
public sealed class CrownChestRemoteData
{
    public Level openAtLevel = new();
    public int openAtLevelCapacity = 10;
    public int levelGap = 5;
    public bool isActive;
}
