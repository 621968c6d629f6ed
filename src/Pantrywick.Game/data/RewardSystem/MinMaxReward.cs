/*
 * Init overwrites only the quantity of rewardData, so the reward type stays as configured; a range
 * of 3 to 5 gives 3, 4 or 5.
 */
using Pantrywick.Engine.Serialization;

namespace Brask.RewardSystem;

/// <summary>The configured reward with a quantity drawn from <see cref="range"/>.</summary>
public class MinMaxReward : BaseReward
{
    public Range range = new();

    public override void Init() => rewardData.quantity = range.GetValue();

    public override string SerializeData() => Json.Serialize(this);

    public override void DeserializeData(string text)
    {
        // A bare range such as {"min":3,"max":5} replaces only the range and leaves rewardData
        // alone.
        if (TryReadOwnMember<Range>(text, nameof(range), out var own))
        {
            range = own!;
            return;
        }

        if (ReadKind<MinMaxReward>(text) is { } read)
        {
            rewardData = read.rewardData;
            range = read.range;
        }
    }
}
