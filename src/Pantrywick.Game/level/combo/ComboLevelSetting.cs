using System.Numerics;

namespace QuarnProj;

/// <summary>A band of combo values (both ends included) and the bonus it pays on each served item.</summary>
public class ComboLevelSetting
{
    public Vector2 comboRange;
    public RewardType rewardType = RewardType.COIN;
    public int rewardValue;
}
