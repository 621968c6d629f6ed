/*
 * Pairs a servable with its unlock level, which GetUnlockLevelOf consults after elements and
 * devices.
 */
namespace QuarnProj;

public sealed class UnlockServableInfo
{
    public SingleServable servable = new();
    public int unlockLevel;
}
