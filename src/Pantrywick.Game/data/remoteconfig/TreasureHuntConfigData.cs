using Brask.RewardSystem;

namespace QuarnProj;

/// <summary>
/// The remote record of the treasure hunt: its switch, its unlock level and, by card, the rewards of the first card
/// set. The dates are carried for the console; the hunt's day is the device's local calendar day.
/// </summary>
public sealed class TreasureHuntConfigData
{
    public bool isActive;
    public Level unlockLevel = new();
    public string startDate = string.Empty;
    public string endDate = string.Empty;
    public List<Rewards> rewards = new();
}
